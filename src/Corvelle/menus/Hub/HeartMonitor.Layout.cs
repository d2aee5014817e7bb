/*
 * Builds the node tree of the heart monitor and fills the fields that the rest of the class works
 * on. Create is the way in: it makes the panel, hands over the hub and its camera, then calls
 * Build, then Initialize, and leaves the panel at its hidden height. Build calls one method for
 * each area of the casing, and their order is also the order of drawing. The speeds, rank pictures
 * and sprites gathered here are what the input code later looks up by index, name or reference.
 */
using Corvelle.Core;
using Corvelle.CustomLevels;

namespace Corvelle.Menus;

// The monitor's parts, laid out on its casing. Positions are from the casing's upper left corner, y downwards.
public sealed partial class HeartMonitor
{
    public const string Sheet = "Sprites/HeartMonitor";

    private const float PanelWidth = 152, PanelHeight = 190;
    /// <summary>
    /// The rows fill the screen from 7 down to 163: header 9 to 29, portrait 31 to 95, notes 97 to
    /// 143 and controls 143 to 163. Making one taller means moving those below it. The phone, at
    /// 167, lies under the screen.
    /// </summary>
    private const float ScreenX = 7, ScreenY = 7, ScreenWidth = 138, ScreenHeight = 156;
    private const float HeaderX = 8, HeaderY = 9, HeaderWidth = 136, HeaderHeight = 20;
    private const float PortraitX = 10, PortraitY = 31, PortraitWindowWidth = 54, PortraitWindowHeight = 64, PortraitScale = 2;
    private const float NameX = 68, NameY = 32, NameWidth = 74, NameHeight = 20;
    private const float RankX = 68, RankY = 57, StarX = 102, StarY = 56, PapyrusX = 100, PapyrusY = 77;
    private const float NotesX = 8, NotesY = 97, NotesWidth = 136, NotesHeight = 46, NotesPadding = 3;
    private const float ControlsX = 8, ControlsY = 143, ControlsWidth = 136, ControlsHeight = 20;
    /// <summary>
    /// The window over the options is 20 high. The start plate takes 5 to 15 of it, while the speed
    /// plate begins at 19 and ends at 29, so the options must scroll before it can be seen.
    /// </summary>
    private const float PlateX = 3, StartPlateY = 5, SpeedPlateY = 19, PlateWidth = 130, PlateHeight = 10;
    private const float ArrowInset = 6, ArrowWidth = 4, ArrowHeight = 7, HandX = -19;
    private const float PhoneX = 36, PhoneY = 167;
    /// <summary>
    /// The step is used both for the marks on the track and for the disc's stops in BuildPhone,
    /// which keeps the disc centred on a mark.
    /// </summary>
    private const float SpeedTrackStep = 27.5f, SpeedMarkSize = 9, SpeedDiscSize = 11;
    private const float HandSeconds = 0.25f, SpeedFrameSeconds = 1f / 6, GlitchFrameSeconds = 1f / 24;
    /// <summary>
    /// This is the middle of the 136 wide header and controls. Half the hint's width is taken off
    /// where it is placed: 8 + 68 - 3.5 puts its left edge at 72.5.
    /// </summary>
    private const float MoreHintX = 136 / 2f, MoreHintWidth = 7, MoreHintHeight = 4;

    private static readonly Color TitleColor = Color.FromRgb(0xCCFF22), NameColor = Color.FromRgb(0x6AF2F0), NotesColor = Color.FromRgb(0xD8F4F0);

    /// <summary>
    /// Each name must be one that Rank.FromString can read, and must have a picture under Ranks
    /// once its sign is spelled out.
    /// </summary>
    private static readonly string[] RankNames =
        ["F-", "D-", "C-", "B-", "A-", "S-", "F", "D", "C", "B", "A", "S", "F+", "D+", "C+", "B+", "A+", "S+"];

    /// <summary>Builds the monitor in an overlay, hidden below the screen, for the hub (or none) whose camera it follows.</summary>
    public static HeartMonitor Create(RectNode screen, scnLevelSelect? levelSelect, Camera? hubCamera)
    {
        // Both anchors are the middle of the screen, so the size is absolute, and the pivot makes
        // the position that of the casing's upper left corner.
        var panel = new RectNode("HeartMonitor", screen)
        {
            AnchorMin = new Vector2(0.5f, 0.5f),
            AnchorMax = new Vector2(0.5f, 0.5f),
            Pivot = new Vector2(0, 1),
            SizeDelta = new Vector2(PanelWidth, PanelHeight),
        };
        HeartMonitor monitor = panel.Add<HeartMonitor>();
        monitor.panel = panel;
        monitor.levelSelect = levelSelect;
        monitor.hubCamera = hubCamera;
        // Build must come first, as Initialize follows on the finished tree. The hidden height is
        // read last, once the panel and the camera are set, and is kept in hideY as well as
        // applied.
        monitor.Build();
        monitor.Initialize();
        panel.AnchoredY = monitor.hideY = monitor.HiddenY;
        return monitor;
    }

    private static Sprite Picture(string name) => AssetStore.Sprite(Sheet + "/" + name);

    /// <summary>
    /// Takes y downwards and turns it round for the box, unlike RectNode.Place, whose callers here
    /// negate it themselves. A width or height of 0 means the sprite's own, each judged separately.
    /// </summary>
    private static Image Place(Node parent, Sprite sprite, float x, float y, float width = 0, float height = 0)
    {
        Image image = parent.AddImage(sprite, Color.White);
        image.Box.Place(Anchor.UpperLeft, x, -y, width > 0 ? width : sprite.Width, height > 0 ? height : sprite.Height);
        image.CatchesPointer = false;
        return image;
    }

    private static SpriteAnimation Animate(Image image, string sheet, float frameSeconds)
    {
        SpriteAnimation animation = image.Node.Add<SpriteAnimation>();
        // All frames of the sheet are used, each shown for frameSeconds; the hands at 0.25
        // therefore change four times a second.
        animation.currentAnimationData = new SpriteAnimation.SpriteAnimationData { name = sheet, sprites = [.. AssetStore.Sheet(sheet).Frames] };
        animation.singleSpriteDuration = frameSeconds;
        return animation;
    }

    private void Build()
    {
        // The casing goes in first so that everything else is drawn over it.
        Place(panel, Picture("panel"), 0, 0);
        BuildHeader();
        BuildPatient();
        BuildNotes();
        BuildControls();
        BuildPhone();

        // The glass's sweep, crack and tearing lie over everything on the screen.
        BuildScreenEffects();
        bpmManager = panel.AddChild("Beat").Add<BpmAnimationManager>();
    }

    private void BuildScreenEffects()
    {
        // The glass clips its children to the screen, so the band and the tearing cannot spill
        // onto the casing.
        RectNode glass = panel.AddClip().Place(Anchor.UpperLeft, ScreenX, -ScreenY, ScreenWidth, ScreenHeight);
        glass.Name = "Glass";
        scanlines = Place(glass, Picture("scanline"), -1, 0).Box;
        // This is the resting place from which SweepScanline starts and to which it returns.
        scanlines.AnchoredY = scanlinesTopY;
        screenCrackImage = Place(glass, Picture("screenCrack"), 0, 0).Box;
        screenCrackImage.Active = false;
        foreach (string tear in (string[])["glitchA", "glitchB", "glitchC"])
        {
            // The first frame gives the image its size. Each tear stops at the end of its loop and
            // stays hidden until it is started.
            SpriteAnimation glitch = Animate(Place(glass, AssetStore.Sheet(Sheet + "/" + tear).Frames[0], 0, 0), Sheet + "/" + tear, GlitchFrameSeconds);
            glitch.stopOnLoopEnding = true;
            glitch.Node.Active = false;
            glitches.Add(glitch);
        }

    }

    private void BuildHeader()
    {
        guestCredits = panel.AddRect("Guest credits").Place(Anchor.UpperLeft, HeaderX, -HeaderY, HeaderWidth, HeaderHeight);
        Place(guestCredits, Picture("header"), 0, 0);
        // The clip shows only the part of the credits that lies within the header, while the
        // container slides behind it.
        RectNode window = guestCredits.AddClip();
        creditsContainer = window.AddRect("Credits").Place(Anchor.UpperLeft, 0, 0, HeaderWidth, CreditLineHeight);
        // Read before anything scrolls, since every credit line is measured from this height.
        creditsContainerHomeY = creditsContainer.AnchoredY;
        levelName = creditsContainer.AddLabel("", Anchor.MiddleCenter, TitleColor);
        levelName.Box.Place(Anchor.UpperLeft, 0, 0, HeaderWidth, CreditLineHeight);
        // A title that wrapped would need more than the one line that scrolling allows for.
        levelName.Style = levelName.Style with { Wrap = false };
        // Placed on the panel, because the header's window would cut it off. At 9 - 4 - 1 = 4 it
        // ends at 8, one unit above the header.
        upArrow = Place(panel, Picture("moreAbove"), HeaderX + MoreHintX - MoreHintWidth / 2, HeaderY - MoreHintHeight - 1).Box;
        upArrow.Active = false;
    }

    private void BuildPatient()
    {
        Place(panel, Picture("portraitWindow"), PortraitX, PortraitY);
        // The portrait sits 2 units inside its window on every side, which leaves 50 by 60.
        characterPortraitStatic = Place(panel, Picture("portraitWindow"), PortraitX + 2, PortraitY + 2,
            PortraitWindowWidth - 4, PortraitWindowHeight - 4);
        characterName = panel.AddLabel("", Anchor.UpperLeft, NameColor);
        characterName.Box.Place(Anchor.UpperLeft, NameX, -NameY, NameWidth, NameHeight);

        rankContainer = panel.AddRect("Rank").Place(Anchor.UpperLeft, RankX, -RankY, 30, 24);
        rankRawImage = Place(rankContainer, Picture("Ranks/F"), 0, 0);
        star = Place(panel, Picture("star"), StarX, StarY).Box;
        papyrus = Place(panel, Picture("papyrus"), PapyrusX, PapyrusY).Box;
        foreach (string rank in RankNames)
        {
            // The signs are spelled out for the picture's name only: "A+" loads Ranks/APlus and
            // "F-" loads Ranks/FMinus, while the entry keeps the rank as written.
            string name = rank.Replace("+", "Plus").Replace("-", "Minus");
            normalRankSprites.Add(new RankSprite(rank, Picture("Ranks/" + name)));
        }

        // A boss is graded by its seal: failed below a pass, cleared, without checkpoints, perfect.
        foreach (string rank in RankNames)
        {
            Rank value = Rank.FromString(rank);
            // The first test that holds decides, so a perfected rank gets the perfect seal
            // whatever its other flags say. All the ranks are entered, though they share four
            // pictures, so that both lists can be searched by the same names.
            string seal = value.perfected ? "Perfect" : value.noCheckpoints ? "NoCheckpoints" : value.passed ? "Cleared" : "Failed";
            bossRankSprites.Add(new RankSprite(rank, Picture("Ranks/Boss" + seal)));
        }
    }

    private void BuildNotes()
    {
        Image notes = Place(panel, Picture("notes"), NotesX, NotesY, NotesWidth, NotesHeight);
        // Two labels share the same 130 by 40 space inside the margins, and only the pixel one
        // starts out visible.
        descriptionPixel = NotesText(notes.Box, "Notes");
        descriptionVector = NotesText(notes.Box, "Notes in outline");
        descriptionVector.Node.Active = false;
    }

    private static Label NotesText(RectNode box, string name)
    {
        Label text = box.AddLabel("", Anchor.UpperLeft, NotesColor);
        text.Node.Name = name;
        text.Box.Place(Anchor.UpperLeft, NotesPadding, -NotesPadding, NotesWidth - 2 * NotesPadding, NotesHeight - 2 * NotesPadding);
        return text;
    }

    private void BuildControls()
    {
        RectNode window = panel.AddClip().Place(Anchor.UpperLeft, ControlsX, -ControlsY, ControlsWidth, ControlsHeight);
        scrollableContainer = window.AddRect("Options").Place(Anchor.UpperLeft, 0, 0, ControlsWidth, ControlsHeight);
        // The plates need the container made just above, and the selector needs the start plate to
        // frame. Being added after the plates, the selector is drawn over them.
        BuildStart();
        BuildSpeed();
        selector = Place(scrollableContainer, Picture("selector"), 0, 0).Box;
        selector.Name = "Selector";
        FrameWithSelector(start, scrollableContainer);
        // It stands at 143 + 20 = 163, just under the options' window and outside its clip.
        downArrow = Place(panel, Picture("moreBelow"), ControlsX + MoreHintX - MoreHintWidth / 2, ControlsY + ControlsHeight).Box;
        downArrow.Active = false;
    }

    private void BuildStart()
    {
        string pager = PagerStyle.Sheet + "/start";
        // OnLateUpdate compares the plate with these very sprites to tell whether it is lit, so
        // the plate must be given these and not others.
        startBackground1PIdle = AssetStore.Sprite(pager + "1PDefault");
        startBackground1PSelected = AssetStore.Sprite(pager + "1PSelected");
        startBackground2PIdle = AssetStore.Sprite(pager + "2PDefault");
        startBackground2PSelected = AssetStore.Sprite(pager + "2PSelected");
        leftArrow1PSprite = AssetStore.Sprite(pager + "Arrow1P");
        leftArrow2PSprite = AssetStore.Sprite(pager + "Arrow2P");

        start = scrollableContainer.AddRect("Start").Place(Anchor.UpperLeft, PlateX, -StartPlateY, PlateWidth, PlateHeight);
        startBackground = start.AddImage(startBackground1PSelected, Color.White);
        startBackground.CatchesPointer = false;
        // The word and the hands hang on a node of their own, so they can shift while the plate
        // stays still.
        startButtonContent = start.AddRect("Start word");
        // Added before the word so that it lies beneath it, one unit to the right and one down.
        startShadow = startButtonContent.AddImage(Color.White);
        startShadow.Box.Place(Anchor.MiddleCenter, 1, -1, 0, 0);
        startShadow.Color = startShadow1PColor;
        startImage = startButtonContent.AddImage(Color.White);
        startImage.Box.Place(Anchor.MiddleCenter, 0, 0, 0, 0);
        // Both hands are built now and only the one-player pair is shown. Both join the animations
        // list.
        onePlayerAnim = Hands(pager + "Hand1P");
        twoPlayerAnim = Hands(pager + "Hand2P");
        twoPlayerAnim.Node.Active = false;
        animations.Add(onePlayerAnim);
        animations.Add(twoPlayerAnim);

        // The arrows stand just inside the plate's ends: the window that clips the options leaves no room beside it.
        leftArrow = start.AddRect("Left arrow").Place(Anchor.MiddleLeft, ArrowInset, 0, ArrowWidth, ArrowHeight);
        leftArrowImage = leftArrow.AddImage(leftArrow2PSprite, Color.White);
        // One picture serves both arrows; the left one is mirrored.
        leftArrow.LocalScale = new Vector3(-1, 1, 1);
        rightArrow = start.AddRect("Right arrow").Place(Anchor.MiddleRight, -ArrowInset, 0, ArrowWidth, ArrowHeight);
        rightArrowImage = rightArrow.AddImage(leftArrow2PSprite, Color.White);
    }

    private SpriteAnimation Hands(string sheet)
    {
        // The first frame sets the size for the whole animation.
        IReadOnlyList<Sprite> frames = AssetStore.Sheet(sheet).Frames;
        Image hand = startButtonContent.AddImage(frames[0], Color.White);
        hand.Box.Place(Anchor.MiddleRight, HandX, 0, frames[0].Width, frames[0].Height);
        hand.CatchesPointer = false;
        return Animate(hand, sheet, HandSeconds);
    }

    private void BuildSpeed()
    {
        speedSelected = Picture("speedSelected");
        speedIdle = Picture("speedIdle");
        speed = scrollableContainer.AddRect("Speed").Place(Anchor.UpperLeft, PlateX, -SpeedPlateY, PlateWidth, PlateHeight);
        speedBackground = speed.AddImage(speedIdle, Color.White);
        speedBackground.CatchesPointer = false;
        speedContainer = speed.AddRect("Speed track");
        // The order here is the order of drawing: the disc lies over the normal mark but under the
        // other two. It is 11 wide against their 9, so a rim of one unit shows round them.
        SpeedMark(PagerStyle.Sheet + "/speedNormal", 0);
        speedDisc = SpeedMark(PagerStyle.Sheet + "/speedDisc", 0, SpeedDiscSize).Box;
        // Only chili and ice are animated; ChangeLevelSpeed plays the one chosen and stops the one
        // left.
        speedSettingChilli = Animate(SpeedMark(PagerStyle.Sheet + "/speedChili", -SpeedTrackStep), PagerStyle.Sheet + "/speedChili", SpeedFrameSeconds);
        speedSettingIce = Animate(SpeedMark(PagerStyle.Sheet + "/speedIce", SpeedTrackStep), PagerStyle.Sheet + "/speedIce", SpeedFrameSeconds);
    }

    private Image SpeedMark(string sheet, float x, float size = SpeedMarkSize)
    {
        Image mark = speedContainer.AddImage(AssetStore.Sheet(sheet).Frames[0], Color.White);
        mark.Box.Place(Anchor.MiddleCenter, x, 0, size, size);
        mark.CatchesPointer = false;
        return mark;
    }

    private void BuildPhone()
    {
        // The order is that of the track from left to right, and it decides what
        // currentLevelSpeedIndex means. Only the normal screen starts active. ChangeLevelSpeed
        // hides just the screen it leaves, so the active screen and the index must agree from the
        // start.
        foreach ((LevelSpeed name, float x) in ((LevelSpeed, float)[])[(LevelSpeed.Chili, -SpeedTrackStep), (LevelSpeed.Normal, 0), (LevelSpeed.Ice, SpeedTrackStep)])
        {
            RectNode screen = Place(panel, Picture("Phone/" + name), PhoneX, PhoneY).Box;
            screen.Active = name == LevelSpeed.Normal;
            speedSettings.Add(new SpeedSetting(name, x, screen));
        }
    }
}
