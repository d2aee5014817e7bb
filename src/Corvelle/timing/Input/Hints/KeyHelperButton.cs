
/*
 * Draws a single glyph of a key hint and moves it with the player's input. Create assembles a cap
 * with a text legend and a symbol on it; UpdateControllerType then picks the look from the current
 * glyph set and has to run again when that set changes. On a keyboard the face comes from keyCode,
 * on a pad from inputAction. The width set here is what KeyHelper reads when it lines the glyphs
 * up, so it redraws them before it measures. OnUpdate changes only the pressed flag and the
 * height.
 */
namespace Corvelle.Timing;

/// <summary>One glyph of a key hint: a key's cap or a pad's button, which sinks while it is pressed.</summary>
public sealed class KeyHelperButton : Component
{
    public const float joystickWidth = 9;
    public const float smallWidth = 12;
    public const float bigWidth = 23;
    public const float normalHeight = 10;
    public const float pressedHeight = 9;

    private const string NumberRowPrefix = "Alpha";

    private static readonly Color Legend = Color.FromRgb(0x0B0F1F);

    /// <summary>None for a plain key.</summary>
    public CVInputAction inputAction { get; init; } = CVInputAction.None;

    public Key keyCode { get; init; }

    /// <summary>Main keys that mean something else on this screen, and so do not move a Main glyph.</summary>
    public Key[] ignoreKeys { get; set; } = [];

    public required Image background { get; init; }
    public required Label label { get; init; }
    public required Image icon { get; init; }

    public RectNode rect => background.Box;

    public bool pressed { get; private set; }

    /// <summary>The current glyph set has a picture for this glyph.</summary>
    public bool foundTypeInfo { get; private set; }

    public static KeyHelperButton Create(Node parent, CVInputAction action, Key key)
    {
        Image cap = parent.AddImage(KeyGlyphs.Cap.sprite, KeyGlyphs.Cap.color).Named($"{key}");
        cap.Place(Anchor.LowerLeft, 0, 0, smallWidth, normalHeight);

        // The legend hangs from the top, so that it goes down with the cap.
        Label legend = cap.Box.AddLabel("", Anchor.UpperCenter, Legend).Fill(new Insets(Top: 1));
        (legend.Font, legend.Wrap) = (PixelFont.Load("Fonts/Caption"), false);
        Image symbol = cap.Box.AddImage(null, Legend);
        return cap.Node.Add(
            new KeyHelperButton { inputAction = action, keyCode = key, background = cap, label = legend, icon = symbol });
    }

    /// <summary>Redraws the glyph for <see cref="KeyHelper.currentInfo"/>.</summary>
    public void UpdateControllerType()
    {
        ButtonInfo info = KeyHelper.currentInfo.For(inputAction);
        // KeyHelper.shouldShow depends on this. Actions without a button in the set, such as Skip
        // or None, leave it false and keep the background they had, which is the cap from Create.
        foundTypeInfo = info.sprite is not null;
        if (foundTypeInfo)
            (background.Sprite, background.Color) = (info.sprite, info.color);

        bool keyboard = KeyHelper.currentInfo.type == ControllerType.Keyboard;
        // This switches both nodes for the whole controller type; UpdateKeyboardLabels then
        // enables the text or the symbol as the key needs.
        label.Node.Active = icon.Node.Active = keyboard;
        if (keyboard)
            UpdateKeyboardLabels();
        else
            rect.Width = joystickWidth;
    }

    public void UpdateKeyboardLabels()
    {
        (string text, string? symbol, float width) = FaceOf(keyCode);
        label.Text = text;
        label.Enabled = text.Length > 0;
        rect.Width = width;
        icon.Enabled = symbol is not null;
        if (symbol is null)
            return;

        icon.Sprite = KeyGlyphs.Picture(symbol);
        // Centred on the pressed height, with the gap rounded up to a whole unit: a symbol 4 high
        // gives (9 - 4) / 2 = 2.5, so it sits 3 below the top edge.
        float gapAbove = MathF.Ceiling((pressedHeight - icon.Sprite.Height) / 2);
        icon.Place(Anchor.UpperCenter, 0, -gapAbove, icon.Sprite.Width, icon.Sprite.Height);
    }

    protected override void OnUpdate()
    {
        // While an ignored key is held, Main falls through to the last arm and the glyph stays as
        // it was; actions not listed here do the same. Skip, Restart and Quit are true only in the
        // frame of the press, so their glyphs sink just for that frame.
        pressed = inputAction switch
        {
            CVInputAction.Main when !CVInput.CheckForStateInKeys(ignoreKeys, CVButtonState.IsDown) => CVInput.anyPlayerIsPressed,
            CVInputAction.Cancel => CVInput.cancelIsPressed,
            CVInputAction.Left => CVInput.leftIsPressed,
            CVInputAction.Right => CVInput.rightIsPressed,
            CVInputAction.Up => CVInput.upIsPressed,
            CVInputAction.Down => CVInput.downIsPressed,
            CVInputAction.Skip => CVInput.skipPressed,
            CVInputAction.Restart => CVInput.restartPressed,
            CVInputAction.Quit => CVInput.quitPressed,
            CVInputAction.None => Keyboard.Held(keyCode),
            _ => pressed,
        };
        // The cap is anchored at its lower edge, so going from 10 to 9 lowers its top by one and
        // the legend with it.
        rect.Height = pressed ? pressedHeight : normalHeight;
    }

    /// <summary>
    /// A face has either text or a symbol, and Key.None has neither. Keys not listed show their
    /// enum name without the number row prefix, so Alpha1 reads "1" and F5 stays "F5".
    /// </summary>
    private static (string Text, string? Symbol, float Width) FaceOf(Key key) => key switch
    {
        Key.None => ("", null, joystickWidth),
        Key.Tab => ("tab", null, smallWidth),
        Key.Return => ("", "keyReturn", bigWidth),
        Key.Space => ("", "keySpace", bigWidth),
        Key.Escape => ("esc", null, bigWidth),
        Key.UpArrow => ("", "keyUp", smallWidth),
        Key.DownArrow => ("", "keyDown", smallWidth),
        Key.RightArrow => ("→", null, smallWidth),
        Key.LeftArrow => ("←", null, smallWidth),
        _ => (key.ToString().Replace(NumberRowPrefix, ""), null, smallWidth),
    };
}
