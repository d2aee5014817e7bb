/*
 * Writes a WAV header with a data length of zero, appends samples while counting their bytes, and
 * rewrites the header with the final count on Dispose. Until then the lengths in the file do not
 * cover the samples.
 */
using System.Runtime.InteropServices;

namespace Corvelle.Drive;

/// <summary>Streams the mixer's output into a WAV file of 32-bit floats.</summary>
internal sealed class WavWriter : IDisposable
{
    private const short FloatFormat = 3;
    private const int FormatBytes = 18;
    /// <summary>
    /// Covers everything before the samples: 12 bytes of RIFF and WAVE, 8 + 18 of format, 8 + 4 of
    /// fact, and 8 to open the data chunk.
    /// </summary>
    private const int HeaderBytes = 58;
    private const short FrameBytes = Mixer.Channels * sizeof(float);

    private readonly BinaryWriter file;
    private uint dataBytes;

    public WavWriter(string path)
    {
        // The full path gives even a bare file name a parent folder to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        file = new BinaryWriter(File.Create(path));
        WriteHeader();
    }

    public void Write(ReadOnlySpan<float> samples)
    {
        file.Write(MemoryMarshal.AsBytes(samples));
        dataBytes += (uint)samples.Length * sizeof(float);
    }

    public void Dispose()
    {
        file.Seek(0, SeekOrigin.Begin);
        WriteHeader();
        file.Dispose();
    }

    private void WriteHeader()
    {
        // A RIFF length leaves out its own name and length field, hence the 8.
        BeginChunk("RIFF"u8, HeaderBytes - 8 + dataBytes);
        file.Write("WAVE"u8);
        BeginChunk("fmt "u8, FormatBytes);
        file.Write(FloatFormat);
        file.Write((short)Mixer.Channels);
        file.Write(Mixer.SampleRate);
        file.Write(Mixer.SampleRate * FrameBytes);
        file.Write(FrameBytes);
        file.Write((short)(sizeof(float) * 8));
        file.Write((short)0);
        BeginChunk("fact"u8, sizeof(uint));
        file.Write(dataBytes / (uint)FrameBytes);
        BeginChunk("data"u8, dataBytes);
    }

    private void BeginChunk(ReadOnlySpan<byte> name, uint bytes)
    {
        file.Write(name);
        file.Write(bytes);
    }
}
