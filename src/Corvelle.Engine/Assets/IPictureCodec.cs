namespace Corvelle.Engine.Assets;

/// <summary>Reads and writes the picture files that <see cref="Pictures"/> takes; the backend plugs one in as the engine loads.</summary>
internal interface IPictureCodec
{
    /// <summary>The first frame, or every frame when <paramref name="animated"/>; the format is told from the content.</summary>
    /// <param name="surveyWhenSent">Whether a large still picture is looked through as it is sent to the card, rather than as
    /// it is read: a damaged one is then found there, and shows nothing.</param>
    PictureResult Decode(ReadOnlySpan<byte> file, string name, bool animated, PixelBudget? budget, bool surveyWhenSent = false);

    byte[] EncodePng(Texture texture);
}
