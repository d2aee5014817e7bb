namespace Corvelle.Content.Baking;

/// <summary>A mistake in a source, with the place where its author will find it.</summary>
public sealed class ContentException(string path, int line, string message) : Exception(message)
{
    /// <summary>The source's path below the content folder.</summary>
    public string Path { get; } = path;

    /// <summary>The line, counted from 1.</summary>
    public int Line { get; } = line;
}
