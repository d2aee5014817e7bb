namespace Corvelle.Engine.Text;

/// <summary>Everything but the words and the box that decides where a text's glyphs go.</summary>
public readonly record struct TextStyle(Font Font)
{
    /// <summary>The font size; 0 stands for the font's native size.</summary>
    public float Size { get; init; }

    public FontStyle FontStyle { get; init; }

    public float LineSpacing { get; init; } = 1;

    public Anchor Alignment { get; init; }

    /// <summary>Aligns the capitals' height, not the whole line with its room for accents and descenders.</summary>
    public bool AlignByGeometry { get; init; }

    public bool Wrap { get; init; }

    /// <summary>Leaves out the lines, after the first, that end below the box.</summary>
    public bool Truncate { get; init; }

    public bool RichText { get; init; } = true;

    /// <summary>When set, the text takes the largest whole size of this range at which it fits its box.</summary>
    public (int Min, int Max)? BestFit { get; init; }
}
