/*
 * Encode puts a fixed 44-byte header before the samples, and Decode skips that many bytes without
 * reading them, so the two must change together.
 */
using System.Runtime.InteropServices;

namespace Corvelle.Content.Audio;

/// <summary>WAV files of one channel of 16-bit samples.</summary>
internal static class WavFile
{
    private const int HeaderBytes = 44;
    /// <summary>
    /// The size field leaves out itself and the 'RIFF' before it, 8 bytes in all: 100 samples take
    /// 200 bytes, and the field says 236.
    /// </summary>
    private const int HeaderBytesAfterSize = HeaderBytes - 8;
    private const int FormatBytes = 16;
    private const short PcmFormat = 1;
    private const short Channels = 1;

    public static byte[] Encode(float[] samples)
    {
        int dataBytes = samples.Length * sizeof(short);
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        writer.Write(HeaderBytesAfterSize + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatBytes);
        writer.Write(PcmFormat);
        writer.Write(Channels);
        writer.Write(Signal.Rate);
        writer.Write(Signal.Rate * sizeof(short));
        writer.Write((short)sizeof(short));
        writer.Write((short)(8 * sizeof(short)));
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (float sample in samples)
        {
            // Samples must lie from -1 to 1 to fit a short: 1 becomes 32767, and Decode divides by
            // the same number.
            writer.Write((short)MathF.Round(sample * short.MaxValue));
        }

        return stream.ToArray();
    }

    /// <summary>Reads a file that <see cref="Encode"/> wrote.</summary>
    public static float[] Decode(byte[] file) =>
        [.. MemoryMarshal.Cast<byte, short>(file.AsSpan(HeaderBytes)).ToArray().Select(value => (float)value / short.MaxValue)];
}
