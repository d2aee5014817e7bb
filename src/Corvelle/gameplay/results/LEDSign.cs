using Corvelle.Core;

namespace Corvelle.Gameplay;

/// <summary>The sign that is let down from the top of the screen to show a few words.</summary>
public sealed class LEDSign : CVBase
{
    public const float StatusTextTime = 4;

    /// <summary>What the casing and its arms add to the width of the plate.</summary>
    private const float CasingWidth = 90;

    private const float CasingHeight = 13;
    private const float PlateTop = 7;
    private const float PlateBottom = 4;

    /// <summary>The casing lights a margin of its own, into which the text may reach.</summary>
    private const float TextOverhang = 3;

    private const float WidestText = 322;
    private const float FitToText = -1;

    /// <summary>Presses show their timing on the sign.</summary>
    public static bool showMarginError;

    public Label message = null!;
    public RectNode rect = null!, messageBackground = null!;
    public Ease showEase = Ease.OutBack, hideEase = Ease.InQuad;
    public float animDuration = 0.3f;
    public float hiddenYPos = 32, showYPos = 2;

    /// <summary>A timed text is counting down.</summary>
    public bool hideTextAfterSomeTime;

    private bool useUnscaledDeltaTime;
    private float remainingStatusTextTime;

    /// <summary>Shows a text on the level's sign for the usual time.</summary>
    public static string? status
    {
        set => game.statusText.SetStatusText(value);
    }

    public static Color statusColor
    {
        set => game.statusText.message.Color = value;
    }

    public static LEDSign Create(Node screen)
    {
        Image casing = screen.AddImage(AssetStore.Sprite("Sprites/Hud/sign")).Named("StatusSign");
        casing.CatchesPointer = false;
        Image plate = casing.Node.AddImage(AssetStore.Sprite("Sprites/Hud/signPlate"))
            .Span(new Vector2(0.5f, 0), new Vector2(0.5f, 1), new Insets(Top: PlateTop, Bottom: PlateBottom));
        (plate.Mode, plate.CatchesPointer) = (ImageMode.Tile, false);
        Label text = casing.Node.AddLabel("", Anchor.UpperCenter, Swatches.Gold3).Place(Anchor.UpperCenter, 0, -PlateTop - 1, WidestText, 0);
        text.Wrap = true;

        var sign = new LEDSign { message = text, rect = casing.Box, messageBackground = plate.Box };
        casing.Place(Anchor.UpperCenter, 0, sign.hiddenYPos, CasingWidth, CasingHeight);
        return casing.Node.Add(sign);
    }

    /// <summary>Shows a text for so many seconds; an empty one hides the sign.</summary>
    public void SetStatusText(
        string? text, Color? color = null, float duration = StatusTextTime, bool narrate = false, bool useUnscaledTime = false)
    {
        if (text.IsNullOrEmpty())
        {
            Hide();
            return;
        }

        SetText(text);
        (remainingStatusTextTime, hideTextAfterSomeTime, useUnscaledDeltaTime) = (duration, true, useUnscaledTime);
        message.Color = color ?? message.Color;
        if (narrate)
            Narrate(text);
    }

    /// <summary>Shows a localized text, with no countdown of its own.</summary>
    public void Show(string textToken, bool narrate = false)
    {
        SetText(CVString.Get(textToken));
        if (narrate)
            Narrate(message.Text);
    }

    public void Hide() => SlideTo(hiddenYPos, hideEase).OnComplete(() => message.Enabled = false);

    public void SetText(string value)
    {
        message.Text = value;
        message.Font = CVString.GetAppropiateFontForString(value);
        message.Enabled = true;
        UpdateWidth();
        SlideTo(showYPos, showEase);
    }

    public void Narrate(string str) => Narration.Say(str.RemoveRichTextColorTags(), NarrationCategory.Notification);

    protected override void OnUpdate()
    {
        if (!hideTextAfterSomeTime)
            return;

        remainingStatusTextTime -= useUnscaledDeltaTime ? Clock.UnscaledDelta : Clock.Delta;
        if (remainingStatusTextTime > 0)
            return;

        hideTextAfterSomeTime = false;
        Hide();
    }

    private void UpdateWidth()
    {
        Vector2 text = message.Layout.Size;
        float fixedWidth = scnGame.instance?.currentLevel?.statusSignWidth ?? FitToText;

        // An even width keeps the centred casing on whole pixels.
        messageBackground.Width = fixedWidth == FitToText ? 2 * MathF.Ceiling((text.X - TextOverhang) / 2) : fixedWidth;
        rect.Size = new Vector2(messageBackground.Width + CasingWidth, MathF.Ceiling(text.Y) + CasingHeight);
        hiddenYPos = rect.Height + showYPos;
    }

    private Tween SlideTo(float anchoredY, Ease ease)
    {
        this.KillTweens();
        return Tween.To(() => rect.AnchoredY, value => rect.AnchoredY = value, anchoredY, animDuration)
            .Snapped().Eased(ease).Unscaled().WithTarget(this);
    }
}
