namespace Corvelle.Engine.Text;

/// <summary>One character of a laid-out text. Spaces and line breaks are letters; tags are not.</summary>
public record struct Letter
{
    public int CodePoint { get; init; }

    /// <summary>Where the letter stands in the text as it was given, tags included.</summary>
    public int Index { get; init; }

    /// <summary>The pen's place on the baseline.</summary>
    public Vector2 Position { get; internal set; }

    public float Advance { get; internal set; }

    /// <summary>The colour that a tag gave the letter.</summary>
    public Color? Color { get; init; }

    /// <summary>The target of the link that the letter is part of.</summary>
    public string? Link { get; init; }

    public FontStyle Style { get; init; }

    /// <summary>The font that draws the letter, which may be a fall-back; none for a letter that leaves no ink.</summary>
    internal Font? Font { get; set; }

    /// <summary>The size that the text has at this letter.</summary>
    internal float Size { get; init; }

    /// <summary>The size that <see cref="Font"/> draws it at.</summary>
    internal float GlyphSize { get; set; }

    internal readonly bool IsSpace => CodePoint is ' ' or '\t' or '\n' or '\r' or '\u3000' or '\u200b' or '\u00ad';
}
