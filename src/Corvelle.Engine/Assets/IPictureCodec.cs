namespace Corvelle.Engine.Assets;

/// <summary>Reads and writes the picture files that <see cref="Pictures"/> takes; the backend plugs one in as the engine loads.</summary>
internal interface IPictureCodec
{
    /// <summary>The first frame, or every frame when <paramref name="animated"/>; the format is told from the content.</summary>
    PictureResult Decode(ReadOnlySpan<byte> file, string name, bool animated, PixelBudget? budget);

    byte[] EncodePng(Texture texture);
}
