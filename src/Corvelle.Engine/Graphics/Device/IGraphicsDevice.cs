namespace Corvelle.Engine.Graphics;

/// <summary>The graphics card, as far as the engine needs it.</summary>
internal interface IGraphicsDevice
{
    /// <summary>The longest side of a texture that the card takes, at most <see cref="Texture.MaxSize"/>.</summary>
    int LargestTextureSize { get; }

    /// <summary>Clears an area's depth, and its colour if one is given.</summary>
    void Clear(RenderTexture target, PixelRect area, Color? color);

    void Draw(in DrawState state, ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices);

    /// <summary>Makes the card's copy of a texture, or brings it up to date, outside any drawing.</summary>
    void Upload(Texture texture);

    /// <summary>Reads a picture back as the card holds it: premultiplied, bottom row first.</summary>
    void ReadPixels(RenderTexture source, Span<Pixel> pixels);
}
