namespace Corvelle.Content.Baking;

/// <summary>One line of a source that remembers where it came from.</summary>
public readonly record struct SourceLine(string Path, int Number, string Text)
{
    /// <summary>Makes the exception that blames this line.</summary>
    public ContentException Error(string message) => new(Path, Number, message);

    /// <summary>Splits a text into its lines, blank ones included.</summary>
    public static IReadOnlyList<SourceLine> Split(string path, string text) =>
        [.. text.Split('\n').Select((line, index) => new SourceLine(path, index + 1, line.TrimEnd('\r')))];
}
