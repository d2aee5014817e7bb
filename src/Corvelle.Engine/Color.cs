using System.Globalization;

namespace Corvelle.Engine;

/// <summary>A colour with straight (not premultiplied) alpha, each channel usually from 0 to 1.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    // Written out, with the record's own meaning (float.Equals: NaN equals NaN): the record's would compare each channel
    // through the standard comparer of float, which the runtime makes, and compiles, at start.
    public readonly bool Equals(Color other) => R.Equals(other.R) && G.Equals(other.G) && B.Equals(other.B) && A.Equals(other.A);

    public override readonly int GetHashCode() =>
        (((R.GetHashCode() * HashFactor) + G.GetHashCode()) * HashFactor + B.GetHashCode()) * HashFactor + A.GetHashCode();

    private const int HashFactor = -1521134295;

    public static Color Black => new(0, 0, 0);

    public static Color Gray => new(0.5f, 0.5f, 0.5f);

    public static Color Red => new(1, 0, 0);

    public static Color Green => new(0, 1, 0);

    public static Color Blue => new(0, 0, 1);

    public static Color Yellow => new(1, 1, 0);

    public static Color Cyan => new(0, 1, 1);

    public static Color Magenta => new(1, 0, 1);

    public static Color Clear => new(0, 0, 0, 0);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>An opaque colour written as 0xRRGGBB.</summary>
    public static Color FromRgb(uint rgb) => FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static Color FromVector(Vector4 channels) => new(channels.X, channels.Y, channels.Z, channels.W);

    /// <summary>Hue, saturation and value each run from 0 to 1.</summary>
    public static Color FromHsv(float hue, float saturation, float value, float alpha = 1)
    {
        return new Color(Channel(5), Channel(3), Channel(1), alpha);

        float Channel(int offset)
        {
            float sector = MathEx.Repeat(offset + hue * 6, 6f);
            return value * (1 - saturation * MathEx.Clamp01(MathF.Min(sector, 4 - sector)));
        }
    }

    /// <summary>Reads RGB, RGBA, RRGGBB or RRGGBBAA, with or without a leading "#".</summary>
    public static bool TryParseHex(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text.StartsWith('#'))
            text = text[1..];
        if (text.Length is not (3 or 4 or 6 or 8)
            || !uint.TryParse(text, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint value))
            return false;

        int bits = text.Length <= 4 ? 4 : 8;
        uint full = (1u << bits) - 1;
        if (text.Length is 3 or 6)
            value = value << bits | full;
        color = new Color(Channel(3), Channel(2), Channel(1), Channel(0));
        return true;

        float Channel(int place) => (value >> place * bits & full) / (float)full;
    }

    /// <summary>Blends from a to b, stopping at both ends.</summary>
    public static Color Lerp(Color a, Color b, float t) => FromVector(Vector4.Lerp(a.ToVector(), b.ToVector(), MathEx.Clamp01(t)));

    public static byte ToByte(float channel) => (byte)MathF.Round(MathEx.Clamp01(channel) * 255);

    public static Color operator +(Color a, Color b) => FromVector(a.ToVector() + b.ToVector());

    public static Color operator -(Color a, Color b) => FromVector(a.ToVector() - b.ToVector());

    public static Color operator *(Color a, Color b) => FromVector(a.ToVector() * b.ToVector());

    public static Color operator *(Color color, float factor) => FromVector(color.ToVector() * factor);

    public readonly Color WithAlpha(float alpha) => new(R, G, B, alpha);

    public readonly Vector4 ToVector() => new(R, G, B, A);

    public readonly (float Hue, float Saturation, float Value) ToHsv()
    {
        float max = MathF.Max(R, MathF.Max(G, B));
        float spread = max - MathF.Min(R, MathF.Min(G, B));
        if (spread == 0)
            return (0, 0, max);

        float sector = max == R ? (G - B) / spread : max == G ? 2 + (B - R) / spread : 4 + (R - G) / spread;
        return (MathEx.Repeat(sector / 6, 1f), spread / max, max);
    }

    /// <summary>RRGGBB or RRGGBBAA in upper case, without "#".</summary>
    public readonly string ToHex(bool withAlpha = false) =>
        $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}" + (withAlpha ? $"{ToByte(A):X2}" : "");
}
