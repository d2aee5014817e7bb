
/*
 * Holds no state: each property builds its colour from a packed 0xRRGGBB number when it is read,
 * so nothing has to be set up first. The digit in a name is the step within its ramp, 0 being the
 * darkest, and neither red nor green ever falls from one step to the next. The numbers are written
 * out here and the palette file is not read, so a colour changed in one place has to be changed in
 * the other by hand.
 */
namespace Corvelle.Core;

/// <summary>The ramps of the pictures' palette (content/palette.pal), dark to light, for what is coloured in code.</summary>
public static class Swatches
{
    /// <summary>
    /// Stays dark to its end: Night4 is only red 63, green 86, blue 148.
    /// </summary>
    public static Color Night0 => Color.FromRgb(0x0B0A1A);
    public static Color Night1 => Color.FromRgb(0x151633);
    public static Color Night2 => Color.FromRgb(0x1F2550);
    public static Color Night3 => Color.FromRgb(0x2C3A70);
    public static Color Night4 => Color.FromRgb(0x3F5694);

    /// <summary>
    /// The one ramp with a step 5, so code that picks a step by number can't count on it elsewhere.
    /// Gray0 leans to blue (42, 42, 62); only Gray5, plain white, has three equal channels.
    /// </summary>
    public static Color Gray0 => Color.FromRgb(0x2A2A3E);
    public static Color Gray1 => Color.FromRgb(0x474B63);
    public static Color Gray2 => Color.FromRgb(0x6F7891);
    public static Color Gray3 => Color.FromRgb(0xA3AEC0);
    public static Color Gray4 => Color.FromRgb(0xD5DDE6);
    public static Color Gray5 => Color.FromRgb(0xFFFFFF);

    public static Color Teal0 => Color.FromRgb(0x0F303F);
    public static Color Teal1 => Color.FromRgb(0x14555F);
    public static Color Teal2 => Color.FromRgb(0x1D8A86);
    public static Color Teal3 => Color.FromRgb(0x45C4AE);
    public static Color Teal4 => Color.FromRgb(0xA2F0D5);

    public static Color Blue0 => Color.FromRgb(0x1C2A6B);
    public static Color Blue1 => Color.FromRgb(0x2649A8);
    public static Color Blue2 => Color.FromRgb(0x3A7BDC);
    public static Color Blue3 => Color.FromRgb(0x66B4F5);
    public static Color Blue4 => Color.FromRgb(0xB5E6FF);

    /// <summary>
    /// The hue shifts as well as the lightness: blue exceeds red in Green0 (47 against 22), while
    /// red exceeds blue in Green4 (205 against 126).
    /// </summary>
    public static Color Green0 => Color.FromRgb(0x16352F);
    public static Color Green1 => Color.FromRgb(0x215C3A);
    public static Color Green2 => Color.FromRgb(0x3A9142);
    public static Color Green3 => Color.FromRgb(0x7CC94E);
    public static Color Green4 => Color.FromRgb(0xCDF27E);

    /// <summary>
    /// Gold0 and Gold4 are also the ends of the orange ramp, so changing either changes both ramps.
    /// </summary>
    public static Color Gold0 => Color.FromRgb(0x6B3A22);
    public static Color Gold1 => Color.FromRgb(0xB06A24);
    public static Color Gold2 => Color.FromRgb(0xE8A22E);
    public static Color Gold3 => Color.FromRgb(0xFFD454);
    public static Color Gold4 => Color.FromRgb(0xFFF3AB);

    public static Color Red0 => Color.FromRgb(0x421431);
    public static Color Red1 => Color.FromRgb(0x821F3C);
    /// <summary>
    /// Read by bytes: 0xCC is red 204, 0x33 is green 51 and 0x44 is blue 68.
    /// </summary>
    public static Color Red2 => Color.FromRgb(0xCC3344);
    public static Color Red3 => Color.FromRgb(0xF5654F);
    public static Color Red4 => Color.FromRgb(0xFFA477);

    public static Color Pink0 => Color.FromRgb(0x4F1A52);
    public static Color Pink1 => Color.FromRgb(0x932A74);
    public static Color Pink2 => Color.FromRgb(0xDB4690);
    public static Color Pink3 => Color.FromRgb(0xFF85B3);
    public static Color Pink4 => Color.FromRgb(0xFFCBD9);

    public static Color Violet0 => Color.FromRgb(0x24174A);
    public static Color Violet1 => Color.FromRgb(0x452A7D);
    public static Color Violet2 => Color.FromRgb(0x7048B8);
    public static Color Violet3 => Color.FromRgb(0xA37CE8);
    public static Color Violet4 => Color.FromRgb(0xD6BCFF);

    public static Color Wood0 => Color.FromRgb(0x2B1A24);
    public static Color Wood1 => Color.FromRgb(0x4D2C2C);
    public static Color Wood2 => Color.FromRgb(0x7A4A36);
    public static Color Wood3 => Color.FromRgb(0xAB7448);
    public static Color Wood4 => Color.FromRgb(0xD9A871);

    public static Color Skin0 => Color.FromRgb(0x63372F);
    public static Color Skin1 => Color.FromRgb(0x9C5C42);
    public static Color Skin2 => Color.FromRgb(0xD18F66);
    public static Color Skin3 => Color.FromRgb(0xF2BD92);
    public static Color Skin4 => Color.FromRgb(0xFFE2C2);

    /// <summary>
    /// Shares Gold's darkest and lightest steps and has only its three middle ones to itself. Blue
    /// dips slightly from here to Orange1, 34 to 31, while red and green rise.
    /// </summary>
    public static Color Orange0 => Gold0;
    public static Color Orange1 => Color.FromRgb(0xC4501F);
    public static Color Orange2 => Color.FromRgb(0xF07F28);
    public static Color Orange3 => Color.FromRgb(0xFFB04A);
    public static Color Orange4 => Gold4;
}
