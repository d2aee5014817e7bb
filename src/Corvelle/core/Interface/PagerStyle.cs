
namespace Corvelle.Core;

/// <summary>The pager's looks: a pale screen with dark ink, a band that marks the selected row, and the casing's skins.</summary>
public static class PagerStyle
{
    public const string Sheet = "Sprites/Menus";

    /// <summary>Row labels; the faces of languages without the pixel font are drawn a size smaller.</summary>
    public const float TextSize = 8;
    public const float NonLatinTextSize = 7;

    public static Color Screen => Color.FromRgb(0xA9DCC8);
    public static Color Ink => Color.FromRgb(0x142238);
    public static Color InkFaint => Ink.WithAlpha(0.35f);
    public static Color Selector => Color.FromRgb(0x6FB8A5);
    public static Color SelectorPressed => Color.FromRgb(0xFFD166);
    public static Color Separator => Ink.WithAlpha(0.15f);
    public static Color Shadow => Color.Black.WithAlpha(0.17f);
    public static Color PaneText => Theme.Text;
    public static Color OptionDetail => Color.FromRgb(0x3594B5);

    public static Sprite LeftArrow => AssetStore.Sprite(Sheet + "/arrowLeft");
    public static Sprite RightArrow => AssetStore.Sprite(Sheet + "/arrowRight");
    public static Sprite ModeArrow => AssetStore.Sprite(Sheet + "/modeArrow");
    public static Sprite Lock => AssetStore.Sprite(Sheet + "/lock");
    public static Sprite ScreenFrame => AssetStore.Sprite(Sheet + "/screenFrame");
}
