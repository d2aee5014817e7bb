/*
 * Lists the chunks of an AIFF or AIFF-C file, turns COMM into a PcmLayout and has that layout read
 * the samples in SSND. The FileChunk calls move the stream, so SSND is opened last, just before
 * the layout reads from there.
 */
using static System.Buffers.Binary.BinaryPrimitives;

namespace Corvelle.Engine.Audio;

/// <summary>Reads AIFF files, and AIFF-C files that are not compressed.</summary>
internal static class AiffReader
{
    private const int SoundHeaderBytes = 8;

    public static SoundClip Read<T>(Stream stream, string name)
        where T : unmanaged, IEquatable<T>
    {
        var chunks = FileChunk.ReadAll(stream, "FORM", bigEndian: true, out string form);
        if (form is not ("AIFF" or "AIFC"))
        {
            throw new InvalidDataException("The file is not an AIFF file.");
        }

        var layout = ReadLayout(FileChunk.ReadStart(stream, chunks, "COMM", 22), namesEncoding: form == "AIFC");
        // SSND begins with an offset and a block size of four bytes each; samples start the stated
        // offset after both. The sum is a long, so a huge offset cannot wrap.
        long skipped = SoundHeaderBytes + (long)ReadUInt32BigEndian(FileChunk.ReadStart(stream, chunks, "SSND", 4));
        long length = FileChunk.Open(stream, chunks, "SSND").Length;
        // An offset beyond the chunk stops at its end and leaves 0 bytes to read.
        stream.Position += Math.Min(skipped, length);
        return layout.Read<T>(stream, Math.Max(0, length - skipped), name);
    }

    private static PcmLayout ReadLayout(ReadOnlySpan<byte> common, bool namesEncoding)
    {
        string encoding = namesEncoding ? FileChunk.Id(common[18..]).ToLowerInvariant() : "none";
        if (encoding is not ("none" or "twos" or "sowt" or "fl32" or "fl64"))
        {
            throw new InvalidDataException("Compressed AIFF files cannot be read.");
        }

        return new PcmLayout(
            Channels: ReadInt16BigEndian(common),
            SampleRate: (int)Math.Round(ReadExtended(common[8..])),
            Bits: ReadInt16BigEndian(common[6..]),
            IsFloat: encoding is "fl32" or "fl64",
            IsBigEndian: encoding != "sowt",
            IsUnsigned: false);
    }

    /// <summary>An 80-bit float: 15 bits of exponent and 64 of mantissa, with its leading one spelt out.</summary>
    private static double ReadExtended(ReadOnlySpan<byte> bytes)
    {
        // The mantissa is read as a whole number, hence the extra 63: 44100 is stored as 44100 ×
        // 2^48 with exponent 16398, and 16398 - 16446 = -48.
        const int Bias = 16383 + 63;
        return Math.ScaleB(ReadUInt64BigEndian(bytes[2..]), ReadUInt16BigEndian(bytes) - Bias);
    }
}
