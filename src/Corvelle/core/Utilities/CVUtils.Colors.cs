namespace Corvelle.Core;

public static partial class CVUtils
{
    /// <summary>What is left of a colour at the darkest setting, and at least of its opacity.</summary>
    private const float DarkestFactor = 0.1f, LeastOpacityFactor = 0.25f;

    private static readonly Color[] CyclePalette = FromRgb(
        [0xC65B4A, 0xC67F4A, 0x4AC6A7, 0x4AA2C6, 0x4A79C6, 0x4A4AC6, 0x734AC6, 0x964AC6, 0xB64AC6, 0xC64AA4, 0xC64A7F]);

    /// <summary>
    /// Colours from their "0xRRGGBB" values, opaque. A loop of our own: the standard conversion of an array into our colours is
    /// code that the runtime would compile at start.
    /// </summary>
    public static Color[] FromRgb(ReadOnlySpan<uint> values)
    {
        var colors = new Color[values.Length];
        for (int i = 0; i < values.Length; i++)
            colors[i] = Color.FromRgb(values[i]);
        return colors;
    }

    public static Color ARGBToColor(uint color) => RGBAToColor(uint.RotateLeft(color, 8));

    public static Color RGBAToColor(uint color) => Color.FromRgb(color >> 8).WithAlpha((byte)color / 255f);

    public static Color GrayColor(float f) => new(f, f, f);

    /// <summary>A random colour of a fixed, muted set, other than the given one.</summary>
    public static Color CycleColor(Color currentcolour)
    {
        Color next;
        do
        {
            next = Dice.Pick(CyclePalette);
        }
        while ((next - currentcolour).ToVector().LengthSquared() < 1e-10f);
        return next;
    }

    /// <summary>Lightens a colour by a share of the way to white, keeping its hue and saturation as the eye sees them.</summary>
    public static Color WithLightnessBoost(this Color c, float lightnessBoost)
    {
        var seen = Hsluv.FromColor(c);
        return (seen with { Lightness = seen.Lightness + (100 - seen.Lightness) * lightnessBoost }).ToColor(c.A);
    }

    /// <summary>
    /// Whether the flash and brightness settings apply; user-made levels are exempt unless the player says otherwise.
    /// </summary>
    public static bool IsInAccessibilityScope() =>
        playingUserMadeLevel?.Invoke() != true || Persistence.GetAccessibilityScope() == AccessibilityScope.AllLevels;

    /// <summary>Whether a game scene is open on a user-made level; the game scene fills it, and until then none is.</summary>
    public static Func<bool>? playingUserMadeLevel { get; set; }

    /// <summary>
    /// Dims a colour by a brightness setting of 0 to 1. The brighter the colour, the more opacity it loses too.
    /// </summary>
    public static Color WithBrightness(this Color thisColor, float brightness, bool fadeAlpha = true)
    {
        if (!IsInAccessibilityScope())
        {
            return thisColor;
        }

        brightness = MathEx.Clamp01(brightness);
        (float r, float g, float b, float alpha) = thisColor;
        float glare = MathEx.Clamp01(0.299f * r * r + 0.587f * g * g + 0.114f * b * b);
        if (fadeAlpha && glare > 0)
        {
            float eased = glare < 0.5f ? 2 * glare * glare : 1 - 2 * (1 - glare) * (1 - glare);
            alpha = MathEx.Clamp01(alpha * Math.Clamp(1 + (brightness - 1) * eased, LeastOpacityFactor, 1));
        }

        return (thisColor * float.Lerp(DarkestFactor, 1, brightness)).WithAlpha(alpha);
    }
}
