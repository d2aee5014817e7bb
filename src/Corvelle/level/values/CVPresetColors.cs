
/*
 * Supplies fixed colours as packed 32-bit numbers, two hexadecimal digits each for alpha, red,
 * green and blue from left to right. The packed entries have FF as alpha and so are fully opaque;
 * the one transparent entry is a Color built from separate parts instead. The packed numbers are
 * compile-time constants, so another assembly that uses one carries its own copy and must be
 * rebuilt when the value changes here.
 */
namespace Corvelle.Levels;

/// <summary>Named colours, written 0xAARRGGBB.</summary>
public static class CVPresetColors
{
    public const uint Black = 0xFF000000;
    public const uint White = 0xFFFFFFFF;
    public const uint Red = 0xFFFF0000;
    public const uint Green = 0xFF00FF00;
    public const uint Blue = 0xFF0000FF;
    /// <summary>
    /// Splits into FF, 54, 36 and 12: alpha 255, red 84, green 54, blue 18.
    /// </summary>
    public const uint Brown = 0xFF543612;
    public const uint Yellow = 0xFFF7FF04;
    public const uint Purple = 0xFF9300D2;
    public const uint Pink = 0xFFFF00EE;
    public const uint Orange = 0xFFFF5500;
    public const uint Teal = 0xFF05EDFF;
    public const uint NavyBlue = 0xFF23238E;
    public const uint Cobalt = 0xFF6666FF;
    public const uint MidnightBlue = 0xFF000033;
    public const uint Indigo = 0xFF2E0854;
    public const uint Grape = 0xFFCC00FF;
    public const uint Violet = 0xFFEE82EE;
    public const uint DarkPurple = 0xFF871F78;
    public const uint Maroon = 0xFFCD2990;
    public const uint Fuchsia = 0xFFFF00AA;
    public const uint Gray = 0xFF858585;
    public const uint DarkGray = 0xFF404040;
    public const uint LightGray = 0xFFD1D1D1;
    public const uint OffWhite = 0xFFF7F7F7;
    public const uint Nectarine = 0xFFFF3300;
    public const uint Salmon = 0xFF8B5742;
    public const uint Peach = 0xFFFF9955;
    public const uint Chocolate = 0xFFCD661D;
    public const uint Coffee = 0xFFAA5303;
    public const uint Cinnamon = 0xFFAA6600;
    public const uint Pear = 0xFFD1E231;
    public const uint Avacado = 0xFFA2C257;
    public const uint Olive = 0xFF6B8E23;
    public const uint GreenYellow = 0xFFADFF2F;
    public const uint FireBrick = 0xFFB22222;
    public const uint Snow = 0xFFEEE9E9;
    public const uint LimeGreen = 0xFF66FF00;
    public const uint Magenta = 0xFFEE00EE;
    public const uint RoyalBlue = 0xFF4876FF;
    public const uint CornflowerBlue = 0xFF6495ED;

    /// <summary>
    /// Alpha comes last here, not first as in the packed numbers. A Color cannot be const, so this
    /// is a readonly field.
    /// </summary>
    public static readonly Color WhiteZeroAlpha = new(1, 1, 1, 0);
}
