
namespace Corvelle.Timing;

/// <summary>Samples as 16-bit integers.</summary>
internal static class Pcm16
{
    public const int RescaleFactor = short.MaxValue;

    public static short FromFloat(float sample) => (short)(Math.Clamp(sample, -1, 1) * RescaleFactor);

    public static float ToFloat(short sample) => (float)sample / RescaleFactor;

    /// <summary>One interleaved sample of an in-memory clip as a 16-bit integer, taken as it is from a clip kept so.</summary>
    public static short At(SoundClip clip, int index) => clip.Is16Bit ? clip.Samples16[index] : FromFloat(clip.Samples[index]);

    /// <summary>Interleaved samples from one on, as <see cref="At"/> gives them, of any clip with samples, streamed songs too.</summary>
    public static void Copy(SoundClip clip, int first, Span<short> into)
    {
        if (clip.Is16Bit || clip.IsStreamedSong)
        {
            clip.CopySamples16(first, into);
            return;
        }

        for (int i = 0; i < into.Length; i++)
            into[i] = FromFloat(clip.Samples[first + i]);
    }

    /// <summary>Every interleaved sample of a clip, streamed songs too.</summary>
    public static int Count(SoundClip clip) => clip.IsStreamedSong ? clip.Frames * clip.Channels : clip.SampleCount;
}
