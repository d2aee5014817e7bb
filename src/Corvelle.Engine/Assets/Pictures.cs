using System.Buffers.Binary;

namespace Corvelle.Engine.Assets;

/// <summary>
/// Reads and writes picture files, on any thread. Any bytes are safe to read: the format is told from the content.
/// </summary>
public static class Pictures
{
    /// <summary>The most pixels that are decoded from one file, all its frames together.</summary>
    public const long MaxPixels = 128L << 20;

    public const int MaxFrames = 4096;

    /// <summary>What reads and writes the files.</summary>
    internal static IPictureCodec Codec
    {
        get => field ?? throw new InvalidOperationException("No picture codec is plugged in.");
        set;
    }

    /// <summary>Reads a PNG, a JPEG or the first frame of a GIF.</summary>
    /// <param name="budget">When given, the picture's pixels are taken from it, and it fails when too few are left.</param>
    /// <param name="surveyWhenSent">
    /// Whether a large picture, decoded again band by band whenever its pixels are needed, is looked through for where it
    /// shows and how it covers as it goes to the card through <see cref="Rendering.SendToCard"/>, in the same decoding, rather
    /// than now. A damaged file is then found there and shows nothing, with a warning.
    /// </param>
    public static PictureResult Decode(
        ReadOnlySpan<byte> file, string name = "", PixelBudget? budget = null, bool surveyWhenSent = false) =>
        Codec.Decode(file, name, animated: false, budget, surveyWhenSent);

    /// <summary>Reads every frame of a GIF; any other picture gives one frame.</summary>
    /// <inheritdoc cref="Decode" path="/param"/>
    public static PictureResult DecodeAnimation(
        ReadOnlySpan<byte> file, string name = "", PixelBudget? budget = null, bool surveyWhenSent = false) =>
        Codec.Decode(file, name, animated: true, budget, surveyWhenSent);

    public static byte[] EncodePng(Texture texture) => Codec.EncodePng(texture);

    /// <summary>The size that a PNG's header states; null for any other file.</summary>
    internal static (int Width, int Height)? SizeOfPng(ReadOnlySpan<byte> file) =>
        file.Length >= 24 && file[1..4].SequenceEqual("PNG"u8) && file[12..16].SequenceEqual("IHDR"u8)
            ? (BinaryPrimitives.ReadInt32BigEndian(file[16..]), BinaryPrimitives.ReadInt32BigEndian(file[20..]))
            : null;
}
