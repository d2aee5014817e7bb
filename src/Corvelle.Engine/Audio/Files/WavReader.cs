/*
 * Lists the chunks of a RIFF file, turns its format chunk into a sample layout, and has that
 * layout read the data chunk into a clip. A form other than WAVE, or a compressed format, throws
 * before the data chunk is opened.
 */
using static System.Buffers.Binary.BinaryPrimitives;

namespace Corvelle.Engine.Audio;

/// <summary>Reads WAV files of integer or floating-point samples.</summary>
internal static class WavReader
{
    private const int IntegerTag = 1;
    private const int FloatTag = 3;
    private const int ExtensibleTag = 0xFFFE;

    public static SoundClip Read<T>(Stream stream, string name)
        where T : unmanaged, IEquatable<T>
    {
        var chunks = FileChunk.ReadAll(stream, "RIFF", bigEndian: false, out string form);
        if (form != "WAVE")
        {
            throw new InvalidDataException("The file is not a WAV file.");
        }

        var layout = ReadLayout(FileChunk.ReadStart(stream, chunks, "fmt ", 26));
        return layout.Read<T>(stream, FileChunk.Open(stream, chunks, "data").Length, name);
    }

    private static PcmLayout ReadLayout(ReadOnlySpan<byte> format)
    {
        int tag = ReadUInt16LittleEndian(format);
        // An extensible header keeps the real tag in the first two bytes of its sub-format, at 24
        // and 25, so the caller asks for 26 bytes.
        tag = tag == ExtensibleTag ? ReadUInt16LittleEndian(format[24..]) : tag;
        if (tag is not (IntegerTag or FloatTag))
        {
            throw new InvalidDataException($"WAV compression {tag} cannot be read.");
        }

        int bits = ReadUInt16LittleEndian(format[14..]);
        // WAV samples of up to eight bits are unsigned, wider ones signed, so the bit depth alone
        // decides it.
        return new PcmLayout(
            Channels: ReadUInt16LittleEndian(format[2..]),
            SampleRate: ReadInt32LittleEndian(format[4..]),
            bits,
            IsFloat: tag == FloatTag,
            IsBigEndian: false,
            IsUnsigned: bits <= 8);
    }
}
