using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Corvelle.Timing;

/// <summary>Plays a clip as an endless stream that no seek can interrupt.</summary>
public class SongLoop(SoundClip clip, Voice audioSource)
{
    private byte[] audioClipBytes = [];
    private int bytesRead;

    /// <summary>The frame that was last asked for. It does not move the loop.</summary>
    public int samplesRead { get; private set; }

    /// <summary>The clip as 16-bit little-endian samples.</summary>
    public static byte[] AudioclipToByteArray(SoundClip clip)
    {
        byte[] bytes = new byte[Pcm16.Count(clip) * sizeof(short)];
        Span<short> samples = MemoryMarshal.Cast<byte, short>(bytes.AsSpan());
        Pcm16.Copy(clip, 0, samples);
        if (!BitConverter.IsLittleEndian)
            BinaryPrimitives.ReverseEndianness(samples, samples);
        return bytes;
    }

    public void Start()
    {
        audioClipBytes = AudioclipToByteArray(clip);
        samplesRead = 0;
        audioSource.Clip =
            SoundClip.Streamed(clip.Name, clip.Frames, clip.Channels, clip.SampleRate, PCMReaderCallback, PCMSetPositionCallback);
        audioSource.Loop = true;
        audioSource.Play();
    }

    /// <summary>Called on the audio thread.</summary>
    public void PCMReaderCallback(Span<float> data)
    {
        foreach (ref float sample in data)
        {
            sample = Pcm16.ToFloat(BinaryPrimitives.ReadInt16LittleEndian(audioClipBytes.AsSpan(bytesRead)));
            bytesRead = (bytesRead + sizeof(short)) % audioClipBytes.Length;
        }
    }

    /// <summary>Called on the audio thread.</summary>
    public void PCMSetPositionCallback(int position) => samplesRead = position;
}
