namespace Corvelle.Engine.Graphics;

/// <summary>How an extra window opens.</summary>
/// <param name="Title">The text in its frame.</param>
/// <param name="Bounds">Its picture's place on the desktop.</param>
public sealed record WindowOptions(string Title, PixelRect Bounds)
{
    public bool HasFrame { get; init; } = true;

    /// <summary>Whether the desktop shows through the texture's transparent pixels, where the system can do that.</summary>
    public bool Transparent { get; init; }

    public bool Visible { get; init; } = true;
}
