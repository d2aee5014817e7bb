using Corvelle.Core;

namespace Corvelle.Timing;

/// <summary>A key hint: the glyphs of some keys, as they look on the controller in use, and what they do.</summary>
public sealed class KeyHelper : CVBase
{
    public const float buttonSpacing = 2;

    private static bool setDefaultKeyHelperInfo;
    private static ControllerType lastControllerType = ControllerType.None;

    /// <summary>Redraws the glyphs of the panel of shortcuts; the panel fills it in while it is shown.</summary>
    public static Action? redrawShortcuts;

    /// <summary>The glyph set in force.</summary>
    public static KeyHelperInfo currentInfo { get => field ??= SetOf(ControllerType.Keyboard); private set; }

    public required RectNode rect { get; init; }
    public required Label text { get; init; }
    public required KeyHelperButton[] buttons { get; init; }

    public RectNode textRect => text.Box;

    public string localizationKey { get; set; } = "";

    /// <summary>What the glyphs were last drawn for.</summary>
    public ControllerType currentControllerType { get; private set; }

    /// <summary>The hint has been laid out. Clear it to have that done again.</summary>
    public bool enabledOnce { get; set; }

    /// <summary>Whether the current set has a picture for every glyph.</summary>
    public bool shouldShow => buttons.All(button => button.foundTypeInfo);

    public static KeyHelper Create(Node parent, string localizationKey, params (CVInputAction Action, Key Key)[] glyphs)
    {
        var box = new RectNode("Key hint", parent, active: false) { Height = KeyHelperButton.normalHeight };
        KeyHelperButton[] buttons = [.. glyphs.Select(glyph => KeyHelperButton.Create(box, glyph.Action, glyph.Key))];
        Label label = box.AddLabel().Place(Anchor.LowerLeft, 0, 0, 0, KeyHelperButton.normalHeight);
        label.Wrap = false;
        var hint = box.Add(new KeyHelper { rect = box, text = label, buttons = buttons, localizationKey = localizationKey });
        box.Active = true;
        return hint;
    }

    /// <summary>Chooses the glyph set of a pad, or without one the keyboard's.</summary>
    public static void UpdateCurrentInfo(Gamepad? controller)
    {
        currentInfo = DebugSettings.instance.RunningOnSteamDeck ? SetOf(ControllerType.Steam)
            : controller is null ? SetOf(ControllerType.Keyboard)
            : SetOf(controller);

        if (redrawShortcuts is { } redraw && lastControllerType != currentInfo.type)
        {
            lastControllerType = currentInfo.type;
            redraw();
        }
    }

    public static bool FindGuid(string[] guids, string targetGuid) => Array.IndexOf(guids, targetGuid) >= 0;

    /// <summary>Redraws the glyphs for <see cref="currentInfo"/>.</summary>
    public void ControllerTypeWasUpdated()
    {
        currentControllerType = currentInfo.type;
        foreach (KeyHelperButton button in buttons)
            button.UpdateControllerType();
        UpdateWidth();
    }

    protected override void OnEnable()
    {
        if (!setDefaultKeyHelperInfo)
        {
            setDefaultKeyHelperInfo = true;
            UpdateCurrentInfo(Gamepads.All is [var first, ..] ? first : null);
        }

        if (localizationKey.Length == 0)
            return;

        text.Text = CVString.Get(localizationKey);
        text.Font = CVString.GetAppropiateFontForString(text.Text);
        CVStringToUIText.Apply(text, true, false, 0);
        if (!enabledOnce)
            UpdateWidth();
    }

    protected override void OnStart() => ControllerTypeWasUpdated();

    protected override void OnUpdate()
    {
        if (!enabledOnce)
            UpdateWidth();
    }

    private static KeyHelperInfo SetOf(ControllerType type)
    {
        foreach (KeyHelperInfo set in CVConstants.data.keyHelperInfos)
        {
            if (set.type == type)
                return set;
        }

        throw new InvalidOperationException($"There are no key hints for {type}.");
    }

    private static KeyHelperInfo SetOf(Gamepad pad)
    {
        foreach (KeyHelperInfo set in CVConstants.data.keyHelperInfos)
        {
            bool isFallback = set.type is ControllerType.Keyboard or ControllerType.Xbox or ControllerType.Steam;
            if (!isFallback && FindGuid(set.guids, KeyGlyphs.HardwareTypeOf(pad)))
                return set;
        }

        return SetOf(ControllerType.Xbox);
    }

    /// <summary>Lines the glyphs and the label up. A label with nothing to show postpones it.</summary>
    private void UpdateWidth()
    {
        if (string.IsNullOrWhiteSpace(text.Text))
            return;

        float x = 0;
        foreach (KeyHelperButton button in buttons)
        {
            button.rect.AnchoredPosition = new Vector2(x, 0);
            x += button.rect.Width + buttonSpacing;
        }

        textRect.Width = text.PreferredWidth;
        textRect.AnchoredPosition = new Vector2(x, 0);
        rect.Width = x + textRect.Width + buttonSpacing;
        enabledOnce = true;
    }
}
