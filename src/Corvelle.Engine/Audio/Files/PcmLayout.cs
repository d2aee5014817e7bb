using System.Buffers.Binary;

namespace Corvelle.Engine.Audio;

/// <summary>How the uncompressed samples of a WAV or AIFF file are stored.</summary>
internal readonly record struct PcmLayout(int Channels, int SampleRate, int Bits, bool IsFloat, bool IsBigEndian, bool IsUnsigned)
{
    private const float LoudestFloat = 16;

    private int Width => (Bits + 7) / 8;

    /// <summary>Reads that many bytes of samples from where the stream stands.</summary>
    public SoundClip Read<T>(Stream stream, long byteCount, string name)
        where T : unmanaged, IEquatable<T>
    {
        if (IsFloat ? Bits is not (32 or 64) : Bits is < 1 or > 32)
        {
            throw new InvalidDataException($"Samples of {Bits} bits cannot be read.");
        }

        SoundFile.CheckLayout(Channels, SampleRate);
        long remaining = byteCount / (Width * Channels) * Channels;
        SoundFile.CheckLength(remaining);
        var layout = this;
        byte[] bytes = [];
        // A data chunk that claims more than the file holds is cut short when it is read.
        long present = Math.Min(remaining, (stream.Length - stream.Position) / Width / Channels * Channels);
        return SoundFile.Collect<T>(name, Channels, SampleRate, samples =>
        {
            int count = (int)Math.Min(samples.Length, remaining);
            Array.Resize(ref bytes, count * layout.Width);
            stream.ReadExactly(bytes);
            layout.Convert(bytes, samples[..count]);
            remaining -= count;
            return count;
        }, expectedFrames: present / Channels);
    }

    private void Convert(Span<byte> bytes, Span<float> samples)
    {
        int width = Width;
        for (int i = 0; i < samples.Length; i++)
        {
            var sample = bytes.Slice(i * width, width);
            if (IsBigEndian)
            {
                sample.Reverse();
            }

            samples[i] = IsFloat ? FromFloat(sample) : FromInteger(sample);
        }
    }

    // One sample that is not finite would poison every filter and echo behind it.
    private static float FromFloat(ReadOnlySpan<byte> bytes)
    {
        double value = bytes.Length == sizeof(float)
            ? BinaryPrimitives.ReadSingleLittleEndian(bytes)
            : BinaryPrimitives.ReadDoubleLittleEndian(bytes);
        return double.IsNaN(value) ? 0 : (float)Math.Clamp(value, -LoudestFloat, LoudestFloat);
    }

    private float FromInteger(ReadOnlySpan<byte> bytes)
    {
        uint value = 0;
        foreach (byte part in bytes)
        {
            value = (value >> 8) | ((uint)part << 24);
        }

        return (int)(IsUnsigned ? value ^ 0x8000_0000 : value) / -(float)int.MinValue;
    }
}
