using System.Globalization;
using Corvelle.Core;

namespace Corvelle.Levels;

// Colour texts: six or eight hexadecimal digits, or "pal" and an index into the level's palette.
public static partial class CVEditorUtils
{
    public const string PalettePrefix = "pal";
    public const int RgbDigits = 6;
    public const int RgbaDigits = 8;

    private const string OpaqueDigits = "ff";
    private const float MiddleBrightness = 127.5f;

    // Only digits: the number reader would also take spaces around them.
    public static bool StringIsValidHexColor(string text) =>
        text.Length is RgbDigits or RgbaDigits && text.All(char.IsAsciiHexDigit);

    public static bool StringIsValidHexColor(string text, bool hasAlpha) =>
        text.Length == (hasAlpha ? RgbaDigits : RgbDigits) && StringIsValidHexColor(text);

    /// <summary>
    /// Checks a colour text of a file. One that cannot be read is a warning that names it and where it stood, and gives the
    /// colour of that place when nothing is read there: <paramref name="fallback"/>, in the length asked for, or else white.
    /// </summary>
    /// <param name="place">Where the text stood, as the warning names it: "'tintColor'", "entry 3 of 'colorPalette'".</param>
    public static string DecodeColor(object? value, bool hasAlpha, string place, string? fallback = null)
    {
        string text = DecodeRequiredString(value);
        if (IsPaletteReference(text) ? IsPaletteIndex(PaletteIndexOf(text)) : StringIsValidHexColor(text))
        {
            return hasAlpha && text.Length == RgbDigits && !IsPaletteReference(text) ? text + OpaqueDigits : text;
        }

        string kept = fallback ?? CVEditorConstants.WhiteHexColor + (hasAlpha ? OpaqueDigits : "");
        Log.Warning($"The colour '{text}' of {place} cannot be read and keeps its default: {kept}.");
        return kept;
    }

    /// <summary>The colour that a text stands for. A palette entry that cannot be found is opaque black.</summary>
    public static Color HexOrPaletteIndexToColor(string? text, bool usePaletteAlpha = false, bool useEditorPalette = false)
    {
        if (text is null || !IsPaletteReference(text))
        {
            return HexToColor(text);
        }
        int? index = PaletteIndexOf(text);
        string? entry = IsPaletteIndex(index) ? Palette(useEditorPalette)?[index!.Value] : null;
        return usePaletteAlpha ? HexToColor(entry) : HexToColor(entry).WithAlpha(1);
    }

    /// <summary>Whether the eye sees the colour as nearer to black than to white.</summary>
    public static bool ColorIsDark(Color color)
    {
        Color bytes = color * byte.MaxValue;
        double squared = (299.0 * bytes.R * bytes.R + 587.0 * bytes.G * bytes.G + 114.0 * bytes.B * bytes.B) / 1000;
        return Math.Sqrt(squared) < MiddleBrightness;
    }

    internal static bool IsPaletteReference(string text) => text.StartsWith(PalettePrefix, StringComparison.Ordinal);

    internal static int? PaletteIndexOf(string reference) =>
        int.TryParse(reference.Replace(PalettePrefix, ""), CultureInfo.InvariantCulture, out int index) ? index : null;

    internal static bool IsPaletteIndex(int? index) => index is >= 0 and < CVEditorConstants.ColorPaletteSize;

    internal static string?[]? Palette(bool useEditorPalette) =>
        useEditorPalette ? PlaySession.editor?.colorPalette : CVLevelData.current?.colorPalette;

    /// <summary>
    /// Reads the first three or four pairs of digits. A text too short to hold three is opaque black; so is one whose
    /// pairs are not hexadecimal, which a level file or a typed field can hold: that one is logged once for each text, never
    /// thrown.
    /// </summary>
    internal static Color HexToColor(string? text)
    {
        if (TryHexToColor(text, out Color color))
        {
            return color;
        }

        if (text is { Length: >= RgbDigits })
        {
            UnreadColors.Warn(text);
        }

        return Color.Black;
    }

    /// <summary>
    /// Names each colour text that cannot be read once: a level's script may ask for one in every frame, from a thousand
    /// events at a time. After a few hundred texts, one line says that further ones go unnamed.
    /// </summary>
    private static class UnreadColors
    {
        private const int MostTextsNamed = 500;

        private static readonly HashSet<string> named = [];
        private static readonly Lock guard = new();

        public static void Warn(string text)
        {
            lock (guard)
            {
                if (named.Count > MostTextsNamed || !named.Add(text))
                {
                    return;
                }

                Log.Warning(named.Count > MostTextsNamed
                    ? $"More than {MostTextsNamed} colours could not be read; further ones are not named."
                    : "error parsing color: " + text);
            }
        }
    }

    /// <summary>Whether the text holds at least three pairs of hexadecimal digits, the colour they give if so.</summary>
    internal static bool TryHexToColor(string? text, out Color color)
    {
        color = Color.Black;
        if (text is not { Length: >= RgbDigits })
        {
            return false;
        }

        int pairs = text.Length >= RgbaDigits ? 4 : 3;
        Span<byte> channels = [0, 0, 0, byte.MaxValue];
        for (int i = 0; i < pairs; i++)
        {
            if (!byte.TryParse(text.AsSpan(2 * i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out channels[i]))
            {
                return false;
            }
        }

        color = Color.FromBytes(channels[0], channels[1], channels[2], channels[3]);
        return true;
    }
}
