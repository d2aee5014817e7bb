namespace Corvelle.Levels;

/// <summary>A fixed colour, or an entry of the level's palette, so that one change recolours many events.</summary>
public readonly record struct ColorOrPalette
{
    public ColorOrPalette(int paletteIndex) => this.paletteIndex = paletteIndex;

    public ColorOrPalette(Color color) => this.color = color;

    public int? paletteIndex { get; }

    public Color? color { get; }

    public bool isPalette => paletteIndex.HasValue;

    /// <summary>Null for a palette entry, which has no alpha of its own.</summary>
    public float? alpha => color?.A;

    public static implicit operator ColorOrPalette(Color color) => new(color);

    /// <summary>Reads "pal" and an index, or six or eight hexadecimal digits.</summary>
    public static ColorOrPalette FromString(string text)
    {
        if (!CVEditorUtils.IsPaletteReference(text))
        {
            // A text too short for a colour reads as black, as it always has; one that is not hexadecimal is refused.
            return CVEditorUtils.TryHexToColor(text, out Color color) || text.Length < CVEditorUtils.RgbDigits
                ? color
                : throw new FormatException($"Failed to parse Color in '{text}'.");
        }
        int index = CVEditorUtils.PaletteIndexOf(text) ?? throw new FormatException($"Failed to parse Color in '{text}'.");
        return CVEditorUtils.IsPaletteIndex(index)
            ? new ColorOrPalette(index)
            : throw new FormatException(
                $"Palette index {index} should be between 0 and {CVEditorConstants.ColorPaletteSize - 1}.");
    }

    public Color ToColor(bool useEditorPalette = false)
    {
        if (paletteIndex is not { } index)
        {
            return color.GetValueOrDefault();
        }
        string?[] palette = CVEditorUtils.Palette(useEditorPalette) ?? throw new InvalidOperationException(useEditorPalette
            ? "ColorOrPalette.ToColor: Using editor palette but editor == null."
            : "ColorOrPalette.ToColor: Using level palette but CVLevelData.current == null.");
        return CVEditorUtils.HexToColor(palette[index]);
    }

    /// <summary>The palette index, or -1 for a fixed colour.</summary>
    public int GetIndex() => paletteIndex ?? -1;

    public string Encode(bool hasAlpha) =>
        isPalette ? CVEditorUtils.PalettePrefix + paletteIndex : color.GetValueOrDefault().ToHex(hasAlpha);

    public ColorOrPalette WithAlpha(float newAlpha) => color is { } plain ? plain.WithAlpha(newAlpha) : this;

    public override string ToString() => Encode(hasAlpha: true);
}
