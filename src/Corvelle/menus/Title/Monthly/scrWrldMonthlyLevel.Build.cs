/*
 * Builds the monthly title as a node tree in one pass from Build, which creates the game manager,
 * the world with its backdrop, and a camera and listener beside that world. Each screen then
 * becomes a group under one shared scenes node, and the helpers store in the title's fields the
 * nodes and texts it needs later. Text that is not kept in a field is set once, from the language
 * and state at build time. The overlay canvas comes last and carries the release date and the quit
 * form.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Stages;
using GC = Corvelle.Core.GC;

namespace Corvelle.Menus;

// The screens of the monthly title, each a stage group under the container, and the interface canvas with the quit panel.
public sealed partial class scrWrldMonthlyLevel
{
    public const string WorldObject = "Wrld";

    private const string Pictures = "Sprites/Menu/";
    /// <summary>
    /// Heights are offsets from the middle of a screen group, positive upwards; Line is the step
    /// between neighbouring rows of a list.
    /// </summary>
    private const float HeadingY = 70, HeadingSize = 12, BodySize = 8, SmallSize = 6, Line = 18;
    private const float MonitorY = 46, NameY = 18, SubtitleY = 0, PromptY = -34, TipY = -56;

    /// <summary>The level lists of the two player counts, three cases each.</summary>
    public static readonly Level[] OnePlayerLevels = [Level.VirezarodHard, Level.Boss2, Level.Razizu];
    /// <summary>
    /// The order counts: an entry's index sets its row on the screen, the number in its node's name
    /// and its place in the title's list of texts.
    /// </summary>
    public static readonly Level[] TwoPlayerLevels = [Level.DojoVirezarod, Level.ZeveveDuet, Level.HalveksTango];

    /// <summary>The switch's options, in the order of the option numbers.</summary>
    public static readonly string[] OptionKeys =
        ["monthly.option.start", "monthly.option.credits", "monthly.option.resolution", "monthly.option.quit"];

    public static void Build()
    {
        // Comes before the first use of gm, whose parentContainer holds both the world and the
        // camera.
        scrGameManager.Create();
        // The world stands where a level's stage does, so that the effects' overlay covers it as it covers a level.
        Vector2 centre = CVUtils.CVFullNativeResolution / 2;
        Node world = new(WorldObject, gm.parentContainer) { LocalPosition = new Vector3(centre, 0) };
        // The camera is a sibling of the world, not its child, so moving the world or its scenes
        // does not carry the view along.
        var eye = new Node("WorldCamera", gm.parentContainer) { LocalPosition = CVUtils.CameraCenterWithZ(CVCamera.RestZ) };
        Camera camera = eye.Add(new Camera { BackgroundColor = Color.Black, ClearMode = ClearMode.Color });
        new Node("Listener", eye).Add<SoundListener>();
        Picture(world, "Backdrop", "MonthlyBackdrop", 0, 0, CVSortingLayer.Background);

        scrWrldMonthlyLevel title = world.Add(new scrWrldMonthlyLevel { worldCamera = camera });
        // The screens hang from this node while the backdrop hangs from the world, so moving it
        // shifts every screen together and leaves the backdrop in place.
        title.mScenes = world.AddChild("Scenes", 0, 0, ScenesZ);
        title.BuildIntro(title.mScenes.AddChild("Intro"));
        title.BuildPlayers(title.mScenes.AddChild("Players"));
        // The last argument is filled by the call, so the title's list must already exist; the
        // returned node is the screen itself.
        title.mOnePlayerScene = BuildLevelList(title.mScenes.AddChild("OnePlayer"), "monthly.onePlayer.title", "Level1P_", OnePlayerLevels, title.mOnePlayerLevels);
        title.mTwoPlayerScene = BuildLevelList(title.mScenes.AddChild("TwoPlayer"), "monthly.twoPlayer.title", "Level2P_", TwoPlayerLevels, title.mTwoPlayerLevels);
        title.BuildEnterLevel(title.mScenes.AddChild("EnterLevel"));
        title.BuildCredits(title.mScenes.AddChild("Credits"));
        // This group holds only the heading; the survey form is on the canvas, so showing or
        // moving the quit screen means handling both.
        title.mQuitScene = title.mScenes.AddChild("Quit");
        Words(title.mQuitScene, "Heading", HeadingY, HeadingSize, CVString.Get("monthly.quit.title"));

        Canvas canvas = Canvas.Overlay("Canvas");
        // Set before the next lines, which use it as the parent of the date and the quit panel.
        title.mCanvas = canvas.Box;
        title.nextReleaseDate = title.mCanvas.AddMenuText(CVString.Get("monthly.nextRelease"), MenuStyle.SmallSize, Anchor.MiddleRight)
            .Place(Anchor.LowerRight, -MenuStyle.Unit, MenuStyle.Unit, 160, 10);
        title.nextReleaseDate.Color = Theme.FaintText;
        title.mQuitPanel = MonthlyQuitPanel.Build(title.mCanvas);
    }

    private void BuildIntro(Node intro)
    {
        mIntroScene = intro;
        SpriteSheet monitor = AssetStore.Sheet(Pictures + "logoMonitor");
        // Picture shows the sheet's first sprite until the animator takes over; "with" makes a
        // looping copy, so the sheet's own clip keeps its setting.
        Picture(intro, "Monitor", "logoMonitor", 0, MonitorY).Node.Add(new QuillAnimator()).Play(monitor.All with { Loops = true });
        Picture(intro, "Name", "introName", 0, NameY);
        subtitleIntroText = Text(intro, "Subtitle", SubtitleY, SmallSize, CVString.Get("monthly.subtitle"));
        subtitleIntroText.Color = Theme.Accent;
        mPressSpaceToStart = Words(intro, "Press space to start", PromptY, BodySize, CVString.Get("status.beginLevelInstructions"));
        // Starts empty and stands at the same height as the start prompt, so the two would overlap
        // if both showed text.
        Node options = Words(intro, "TextSwitch", PromptY, BodySize, "");
        mTextSwitch = options.Add(new TextSwitch { options = OptionKeys });
        mLeftRightTip = Text(intro, "Left right tip", TipY, SmallSize, CVString.Get("monthly.tip"));
        mLeftRightTip.Color = Theme.FaintText;
    }

    private void BuildPlayers(Node players)
    {
        mPlayersScene = players;
        Words(players, "Heading", HeadingY, HeadingSize, CVString.Get("monthly.players.title"));
        mOnePlayerButton = Text(players, "OnePlayerButton", Line, BodySize, CVString.Get("monthly.players.one"));
        mOnePlayerButton.Node.LocalX = -70;
        mTwoPlayersButton = Text(players, "TwoPlayersButton", Line, BodySize, CVString.Get("monthly.players.two"));
        mTwoPlayersButton.Node.LocalX = 70;
        // One player is the choice shown first, so only this button is dimmed.
        mTwoPlayersButton.Color = NotSelectedColor;
    }

    private static Node BuildLevelList(Node screen, string heading, string prefix, Level[] levels, List<StageText> list)
    {
        Words(screen, "Heading", HeadingY, HeadingSize, CVString.Get(heading));
        for (int i = 0; i < levels.Length; i++)
        {
            // With Line at 18, entries 0, 1 and 2 stand at 18, 0 and -18, centred on the middle; a
            // fourth would land at -36, close to where other screens put their prompt.
            StageText entry = Text(screen, prefix + i, Line * (1 - i), BodySize, CVString.Get("levelSelect." + levels[i]));
            entry.Color = i == 0 ? SelectedColor : NotSelectedColor;
            list.Add(entry);
        }

        return screen;
    }

    private void BuildEnterLevel(Node screen)
    {
        mEnterLevelScene = screen;
        Words(screen, "Heading", HeadingY, HeadingSize, CVString.Get("monthly.enterLevel.title"));
        // The level is read here, once; a later change of MonthlyLevelToGo does not alter this
        // text.
        StageText name = Text(screen, "LevelName", Line, HeadingSize, CVString.Get("levelSelect." + GC.MonthlyLevelToGo));
        name.Color = Theme.Focus;
        Words(screen, "Press", PromptY, BodySize, CVString.Get("monthly.enterLevel.press"));
        Text(screen, "Back", TipY, SmallSize, CVString.Get("monthly.back")).Color = Theme.FaintText;
    }

    private void BuildCredits(Node screen)
    {
        mCreditsScene = screen;
        Words(screen, "Heading", HeadingY, HeadingSize, CVString.Get("monthly.credits.title"));
        Node[] pages = new Node[CreditPages.PageKeys.Length];
        for (int i = 0; i < pages.Length; i++)
            pages[i] = Words(screen, "Page" + i, 4, BodySize, CVString.Get(CreditPages.PageKeys[i]));
        animCredits = screen.Add(new CreditPages { pages = pages });
        // Needs the pages assigned first, and at least one of them, since the clamp throws on an
        // empty array. The pages share one position, so this also hides all but the first.
        animCredits.ShowFrame(0);
        Text(screen, "Next", TipY, SmallSize, CVString.Get("monthly.credits.next")).Color = Theme.FaintText;
    }

    private static QuillSprite Picture(Node parent, string name, string picture, float x, float y,
        CVSortingLayer layer = CVSortingLayer.Foreground) =>
        parent.AddChild(name, x, y).Add(new QuillSprite
        {
            Sprite = AssetStore.Sheet(Pictures + picture)[0],
            SortingLayer = layer.ToString(),
        });

    private static StageText Text(Node parent, string name, float y, float size, string text) =>
        parent.AddChild(name, 0, y).Add(new StageText
        {
            Text = text,
            SortingLayer = nameof(CVSortingLayer.Foreground),
        }).Sized(size).Outlined(Color.Black);

    /// <summary>
    /// For callers that need the node rather than the text, to toggle it or add a component to it.
    /// </summary>
    private static Node Words(Node parent, string name, float y, float size, string text) => Text(parent, name, y, size, text).Node;
}
