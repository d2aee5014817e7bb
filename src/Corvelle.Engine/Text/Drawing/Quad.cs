namespace Corvelle.Engine.Text;

/// <summary>One rectangle of a text or a picture, on its way to being drawn.</summary>
public record struct Quad(Rect Area, Texture Texture, Rect Uv, Color Color)
{
    /// <summary>The number of the letter that this shows, spaces counted and tags not; -1 for anything else.</summary>
    public int Letter { get; init; } = -1;

    public readonly Quad Moved(Vector2 offset) => this with { Area = new Rect(Area.Min + offset, Area.Size) };
}
