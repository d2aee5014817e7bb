namespace Corvelle.Tests;

/// <summary>Sound files made on the spot for tests.</summary>
internal static class TestSounds
{
    public const int Rate = 48000;

    /// <summary>A mono 16-bit WAV file at <see cref="Rate"/> of the given number of samples, each given by its index.</summary>
    public static byte[] Wav(int samples, Func<int, short> sample)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        writer.Write(36 + samples * 2);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(Rate);
        writer.Write(Rate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(samples * 2);
        for (int i = 0; i < samples; i++)
            writer.Write(sample(i));

        return stream.ToArray();
    }

    /// <summary>The sample at an index of a sine wave of the given frequency and peak.</summary>
    public static short Sine(int index, double frequency, double peak) => (short)(peak * Math.Sin(index * 2 * Math.PI * frequency / Rate));
}
