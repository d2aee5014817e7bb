using System.Globalization;
using Corvelle.Core;
using Corvelle.Gameplay;

namespace Corvelle.Menus;

/// <summary>
/// One save slot card of the title menu: the slot's number, what it has earned, and its player's hand, in the sleeve,
/// skin and nail colours they chose, resting on a button. It scrolls notes while focused, widens and lifts the hand
/// when the slot is opened, presses the button when the slot is started, and pulses on the beat. It writes nothing.
/// </summary>
public sealed class SlotUI : CVBase
{
    public const float buttonAwayPosX = -100, buttonVisiblePosX = 17.5f;
    public const int handNotPressed = 0, handPressed = 1;
    public const int buttonUnpressed = 0, buttonPressed = 1, buttonPressedSplash = 2;

    public const float CardHeight = 84;

    private const float ResizeSeconds = 0.4f;
    private const float FlashSeconds = 0.4f;
    private const float BackgroundAlpha = 0.7f;
    private const float OpenOutlineAlpha = 1;

    // Where things sit on the card, in units from its edges.
    private const float ClipInset = 2;
    private const float ButtonBottom = 2, HandBottom = 5;
    private const float TitleTop = -5, StatsTop = -19, PercentTop = -31;
    private const float StatsLeft = 8, IconGap = 2, CountWidth = 24, ScrollsLeft = 44;
    private const float ArrowOffBeatX = 22, ArrowOnBeatX = 23;

    // The hand's cuff and wrist, in its picture, where the sleeve begins.
    private const float CuffX = 65, WristBottom = 13;

    /// <summary>The tip of the pointing finger, as a share of the button picture: the cap's centre.</summary>
    private static readonly Vector2 ButtonPivot = new(24f / 56, 0);

    private const string Pictures = "Sprites/Menu/";
    private const string ButtonPictures = "Sprites/Hands/Slot/SlotButton_";
    private const string SleevePicture = "Sprites/Hands/Sleeve";

    private static readonly ShaderProperty DrawingID = "_Drawing", TintID = "_TintColor", MaskID = "_MaskTex", MaskTransformID = "_MaskTex_ST";

    public int slot;
    public RectNode? rectTransform;
    public Image? border, outline, background, contents, hand, nails, palm, button, leftArrow, rightArrow, flashBorder, flashBackground;
    public Image? arm;
    public Label? title, stars, scrolls, percent;
    public Material? notes;
    public Sprite[] outlineFrames = [], buttonFramesNormal = [], buttonFramesGold = [], handFrames = [], nailFrames = [], palmFrames = [];

    /// <summary>How much of the sleeve colour the background, the notes and the border take.</summary>
    public float mult1 = 0.3f, mult2 = 0.6f, mult3 = 1.1f;

    public Color goldColor = Color.FromRgb(0xffd454);

    /// <summary>Texture widths a second.</summary>
    public Vector2 notesSpeed = new(0.12f, 0.2f);

    public float slotClosedHandX = 29, slotOpenHandX = 50, slotClosedWidth = 103, slotOpenWidth = 250;

    /// <summary>Where the card rests; the title menu moves it away and back.</summary>
    public float originalPosX;

    /// <summary>The card's own move, which the title menu's slot motions start and stop.</summary>
    public Tween? moveTween;

    public Tween? sizeDeltaTween;
    public bool focused;
    public bool isGold;

    private Vector2 notesOffset, notesTileSize = Vector2.One;

    public Sprite[] buttonFrames => isGold ? buttonFramesGold : buttonFramesNormal;

    private ArmSkin skin => Persistence.skins[slot, (int)CVPlayer.P1];

    /// <summary>Makes the card of one slot, resting at an X of the slot panel.</summary>
    public static SlotUI Build(RectNode panel, int slot, float restingX)
    {
        RectNode box = new RectNode("Slot " + (slot + 1), panel).Place(Anchor.MiddleCenter, restingX, 0, 103, CardHeight);
        SlotUI card = box.Add(new SlotUI { slot = slot, rectTransform = box });
        card.BuildLooks(box);
        card.Create();
        return card;
    }

    private void BuildLooks(RectNode box)
    {
        outlineFrames = Frames(Pictures + "SlotOutline");
        (buttonFramesNormal, buttonFramesGold) = (Frames(ButtonPictures + "Normal"), Frames(ButtonPictures + "Gold"));
        (handFrames, nailFrames, palmFrames) = (Frames(Pictures + "SlotHand"), Frames(Pictures + "SlotNails"), Frames(Pictures + "SlotPalm"));
        background = box.AddImage(AssetStore.Sprite(Pictures + "SlotPlate")).Fill();
        RectNode inside = box.AddClip(ClipInset);
        notes = new Material("Shaders/NotePattern");
        Texture tile = AssetStore.Texture(Pictures + "SlotNotes");
        notes.SetTexture(MaskID, tile);
        notesTileSize = tile.Size;
        contents = inside.AddImage(Color.White).Named("Notes");
        button = Part(inside, buttonFramesNormal[buttonUnpressed], ButtonPivot, ButtonBottom);
        hand = Part(inside, handFrames[handPressed], new Vector2(0.5f, 0), HandBottom);
        arm = hand.Box.AddImage(AssetStore.Sprite(SleevePicture)).Named("Sleeve");
        arm.Box.Place(Anchor.LowerLeft, CuffX, WristBottom, arm.Sprite!.Width, arm.Sprite.Height);
        arm.Box.Pivot = Vector2.Zero;
        arm.Material = new Material("Shaders/Sleeve");
        palm = Part(inside, palmFrames[handPressed], new Vector2(0.5f, 0), HandBottom);
        nails = Part(inside, nailFrames[handPressed], new Vector2(0.5f, 0), HandBottom);
        border = box.AddImage(AssetStore.Sprite(Pictures + "SlotBorder")).Fill();
        outline = box.AddImage(outlineFrames[0]).Fill();
        title = box.AddMenuText("").Place(Anchor.UpperCenter, 0, TitleTop, 40, MenuStyle.BodySize + 2);
        title.Outlined(Color.Black);
        leftArrow = Arrow(box, "arrowLeft", -ArrowOffBeatX);
        rightArrow = Arrow(box, "arrowRight", ArrowOffBeatX);
        stars = Count(box, "SlotStar", StatsLeft, StatsTop);
        scrolls = Count(box, "SlotScroll", ScrollsLeft, StatsTop);
        percent = box.AddMenuText("", MenuStyle.BodySize, Anchor.MiddleLeft).Place(Anchor.UpperLeft, StatsLeft, PercentTop, 60, MenuStyle.BodySize + 2);
        percent.Outlined(Color.Black);
        flashBackground = box.AddImage(AssetStore.Sprite(Pictures + "SlotPlate")).Fill();
        flashBorder = box.AddImage(AssetStore.Sprite(Pictures + "SlotBorder")).Fill();
        foreach (Image part in new[] { background, contents, border, outline, flashBackground, flashBorder, hand, palm, nails, arm, button, leftArrow, rightArrow })
        {
            part.CatchesPointer = false;
        }
    }

    private static Sprite[] Frames(string picture)
    {
        SpriteSheet sheet = AssetStore.Sheet(picture);
        return [.. Enumerable.Range(0, sheet.Count).Select(i => sheet[i])];
    }

    private static Image Part(RectNode parent, Sprite sprite, Vector2 pivot, float bottom)
    {
        Image part = parent.AddImage(sprite);
        part.Box.Place(Anchor.LowerCenter, 0, bottom, sprite.Width, sprite.Height);
        part.Box.Pivot = pivot;
        return part;
    }

    private static Image Arrow(RectNode box, string picture, float x)
    {
        Image arrow = box.AddImage(AssetStore.Sprite("Sprites/Menus/" + picture), Theme.Focus);
        arrow.Box.Place(Anchor.UpperCenter, x, TitleTop - 2, arrow.Sprite!.Width, arrow.Sprite.Height);
        return arrow;
    }

    /// <summary>An icon with a number beside it.</summary>
    private static Label Count(RectNode box, string icon, float left, float top)
    {
        Image mark = box.AddImage(AssetStore.Sprite(Pictures + icon));
        mark.Box.Place(Anchor.UpperLeft, left, top, mark.Sprite!.Width, mark.Sprite.Height);
        mark.Box.Pivot = new Vector2(0, 1);
        Label count = box.AddMenuText("", MenuStyle.BodySize, Anchor.MiddleLeft)
            .Place(Anchor.UpperLeft, left + mark.Sprite.Width + IconGap, top + 1, CountWidth, MenuStyle.BodySize + 2);
        count.Box.Pivot = new Vector2(0, 1);
        count.Outlined(Color.Black);
        return count;
    }

    /// <summary>What the scene set up: the card's own materials, where it rests, the button away, and the slot read.</summary>
    private void Create()
    {
        contents!.Material = notes = notes!.Clone();
        arm!.Material = arm.Material!.Clone();
        originalPosX = rectTransform!.AnchoredX;
        button!.Box.AnchoredX = buttonAwayPosX;
        hand!.Box.AnchoredX = palm!.Box.AnchoredX = nails!.Box.AnchoredX = slotClosedHandX;
        flashBorder!.Enabled = flashBackground!.Enabled = false;
        SetFocused(false);
        LoadSlotData();
    }

    /// <summary>Reads the slot again: its player's hand and how far its story has come. Makes it the current slot.</summary>
    public void LoadSlotData()
    {
        SetSkin(skin, arm!, hand!, nails!, palm!);
        Persistence.currentSlotIndex = slot;
        GameCompletion completion = Persistence.GetGameCompletion();
        stars!.Text = ((int)completion.passedLevels).ToString(CultureInfo.InvariantCulture);
        scrolls!.Text = ((int)completion.perfectLevels).ToString(CultureInfo.InvariantCulture);
        (percent!.Text, isGold) = ShownPercentage(completion.percentCompletion);
        Color shown = isGold ? goldColor : Color.White;
        foreach (Graphic part in new Graphic[] { percent, scrolls, stars, title!, leftArrow!, rightArrow!, outline! })
        {
            part.Color = shown;
        }

        button!.Sprite = buttonFrames[buttonUnpressed];
    }

    /// <summary>The percentage rounded to a whole number, halves to the even one, and whether that makes the card gold.</summary>
    public static (string Text, bool Gold) ShownPercentage(float percentage)
    {
        double rounded = Math.Round(percentage, MidpointRounding.ToEven);
        return (rounded.ToString(CultureInfo.InvariantCulture) + "%", rounded >= 100);
    }

    /// <summary>Dresses the hand: the sleeve's painting and colour, the skin, the nails and the palm.</summary>
    public static void SetSkin(ArmSkin armSkin, Image drawing, Image hand, Image nails, Image palm)
    {
        Texture painting = armSkin.drawing ?? gc.emptyTexture;
        painting.Filter = Corvelle.Engine.Graphics.TextureFilter.Point;
        Material material = drawing.Material ?? new Material("Shaders/Sleeve");
        material.SetTexture(DrawingID, painting);
        material.SetColor(TintID, armSkin.sleeveColor);
        drawing.Material = material.Clone();
        hand.Color = armSkin.skinColor;
        nails.Color = armSkin.nailsColor;
        palm.Color = armSkin.skinColor.WithLightnessBoost(armSkin.palmLightness);
    }

    public void Localize()
    {
        Label number = title!;
        number.Font = CVString.currentLanguageFont;
        number.Text = CVString.Get("slotMenu.slotSelect.title").Replace("[number]", (slot + 1).ToString(CultureInfo.InvariantCulture));
    }

    public void SetFocused(bool on)
    {
        focused = on;
        outline!.Enabled = leftArrow!.Enabled = rightArrow!.Enabled = on;
    }

    public void SetOpen(bool on)
    {
        sizeDeltaTween?.Kill();
        sizeDeltaTween = rectTransform!.TweenSizeDeltaX(on ? slotOpenWidth : slotClosedWidth, ResizeSeconds).Eased(Ease.OutBack).Unscaled();
        float handX = on ? slotOpenHandX : slotClosedHandX;
        int pose = on ? handNotPressed : handPressed;
        foreach (Image part in new[] { hand!, nails!, palm! })
        {
            part.Box.KillTweens();
            part.Box.TweenAnchoredX(handX, ResizeSeconds).Eased(Ease.OutBack).Unscaled();
        }

        ShowHandPose(pose);
        button!.Sprite = buttonFrames[buttonUnpressed];
        button.Box.KillTweens();
        button.Box.TweenAnchoredX(on ? buttonVisiblePosX : buttonAwayPosX, ResizeSeconds).Eased(Ease.OutQuad).Unscaled();
        outline!.Alpha = OpenOutlineAlpha;
        leftArrow!.Enabled = rightArrow!.Enabled = !on;
    }

    public void PressButton()
    {
        button!.Sprite = buttonFrames[buttonPressed];
        ShowHandPose(handPressed);
        FlashImage(flashBorder!);
        FlashImage(flashBackground!);
    }

    public void Flash()
    {
        FlashImage(flashBorder!);
        FlashImage(flashBackground!);
    }

    public void OnBeat(bool on)
    {
        outline!.Sprite = outlineFrames[on ? 1 : 0];
        leftArrow!.Box.AnchoredX = on ? -ArrowOnBeatX : -ArrowOffBeatX;
        rightArrow!.Box.AnchoredX = on ? ArrowOnBeatX : ArrowOffBeatX;
    }

    protected override void OnUpdate()
    {
        Color sleeve = skin.sleeveColor;
        background!.Color = Tinted(sleeve, mult1);
        contents!.Color = Tinted(sleeve, mult2);
        border!.Color = Tinted(sleeve, mult3);
        ScrollNotes(Clock.UnscaledDelta);
    }

    /// <summary>The pattern moves on while the card is focused and waits where it was while it is not.</summary>
    public void ScrollNotes(float seconds)
    {
        if (focused)
        {
            notesOffset = new Vector2((notesOffset.X + seconds * notesSpeed.X) % 1, (notesOffset.Y + seconds * notesSpeed.Y) % 1);
        }

        Vector2 tiles = rectTransform!.Size / notesTileSize;
        notes!.SetVector(MaskTransformID, new Vector4(tiles, notesOffset.X, notesOffset.Y));
    }

    public Vector2 NotesOffset => notesOffset;

    private void ShowHandPose(int pose)
    {
        hand!.Sprite = handFrames[pose];
        nails!.Sprite = nailFrames[pose];
        palm!.Sprite = palmFrames[pose];
    }

    private static Color Tinted(Color c, float mult) => new(c.R * mult, c.G * mult, c.B * mult, BackgroundAlpha);

    /// <summary>Lights the picture up white and lets it fade away.</summary>
    private static void FlashImage(Image image)
    {
        image.Enabled = true;
        image.Color = Color.White;
        image.KillTweens();
        image.TweenColor(Color.White.WithAlpha(0), FlashSeconds).Eased(Ease.InQuad).Unscaled().OnComplete(() => image.Enabled = false);
    }
}
