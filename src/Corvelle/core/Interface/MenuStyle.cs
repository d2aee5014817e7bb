namespace Corvelle.Core;

/// <summary>The one type scale, spacing unit and focus colour that every menu screen shares.</summary>
public static class MenuStyle
{
    /// <summary>The spacing unit: gaps and paddings are whole multiples of it.</summary>
    public const float Unit = 4;

    public const float TitleSize = 16;
    public const float BodySize = 8;
    public const float SmallSize = 6;

    /// <summary>How long a menu's sections take to fade in or out.</summary>
    public const float FadeSeconds = 0.5f;

    public const string MoveSound = "sndPagerCursorMove";
    public const string ButtonSound = "sndPagerButton";
    public const string ConfirmSound = "sndMenuSelect";

    public static Color Idle => Theme.Text;
    public static Color Focused => Theme.Focus;
    public static Color Faint => Theme.FaintText;

    /// <summary>A label in the current language's font, at a size of the scale.</summary>
    public static Label AddMenuText(this Node parent, string text, float size = BodySize, Anchor alignment = Anchor.MiddleCenter)
    {
        Label label = parent.AddLabel(text, alignment, Idle);
        label.Sized(size, CVString.currentLanguageFont);
        label.Wrap = true;
        return label;
    }
}
