namespace Corvelle.Engine.Text;

/// <summary>One line of a laid-out text.</summary>
public record struct TextLine
{
    /// <summary>Where the line starts in the text as it was given, tags included.</summary>
    public int Start { get; init; }

    public int FirstLetter { get; init; }

    public int LetterCount { get; init; }

    /// <summary>The width without the spaces at the end.</summary>
    public float Width { get; init; }

    public float Ascent { get; init; }

    public float Descent { get; init; }

    public float Left { get; internal set; }

    public float Baseline { get; internal set; }

    public readonly float Top => Baseline + Ascent;

    public readonly float Bottom => Baseline - Descent;
}
