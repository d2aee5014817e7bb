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

    /// <summary>
    /// Makes the card's copy of a picture that streams its bands, to be filled by the bands handed to what it gives, in any
    /// order, one frame's share at a time; null where the copy is there and up to date already.
    /// </summary>
    BandSender? SendInBands(Texture texture);

    /// <summary>Reads a picture back as the card holds it: premultiplied, bottom row first.</summary>
    void ReadPixels(RenderTexture source, Span<Pixel> pixels);
}

/// <summary>Sends <paramref name="rows"/> rows of a picture held at the start of <paramref name="band"/>, the lowest of them row <paramref name="row"/>.</summary>
internal delegate void BandSender(Pixel[] band, int row, int rows);
