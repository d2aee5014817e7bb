using Corvelle.Core;

namespace Corvelle.Timing;

/// <summary>Encodes a stretch of a clip as Ogg Vorbis, about one percent of it in each frame.</summary>
public class AudioclipToOggEncoder : CVBase
{
    /// <summary>Seconds of silence after the stretch.</summary>
    public const float Padding = 0.3f;

    /// <summary>Frames in a block. What does not fill a last block is dropped, which is only ever padding.</summary>
    public const int WriteBufferSize = 512;

    private const float Quality = 0.5f;

    /// <summary>A routine. An existing file is replaced only once the new one is complete.</summary>
    /// <param name="outputPath">Null to write no file: copy the stream when the progress is 100.</param>
    /// <param name="progressCallback">Hears the percentage done and the bytes so far.</param>
    public IEnumerable<Wait> EncodeToOgg(
        SoundClip clip, float startTime, float duration, string? outputPath, Action<float, MemoryStream>? progressCallback = null)
    {
        float[] samples = CutStretch(clip, startTime, duration);
        int blockLength = WriteBufferSize * clip.Channels;
        using var output = new MemoryStream();
        var writer = new OggWriter(
            output, clip.Channels, clip.SampleRate, Quality, Dice.Range(0, int.MaxValue), ("ARTIST", "TEST"));
        int reported = -1;
        for (int start = 0; start < samples.Length; start += blockLength)
        {
            float percent = (float)(100.0 * start / samples.Length);
            if ((int)percent != reported)
            {
                reported = (int)percent;
                progressCallback?.Invoke(percent, output);
                yield return Wait.NextFrame;
            }

            writer.Write(samples.AsSpan(start, blockLength));
        }

        writer.Finish();
        byte[] bytes = output.ToArray();
        progressCallback?.Invoke(100, output);
        if (outputPath is not null)
            AtomicFile.Write(outputPath, bytes);
    }

    private static float[] CutStretch(SoundClip clip, float startTime, float duration)
    {
        if (clip.IsStreamed)
            throw new ArgumentException("A streamed clip has no samples to encode.", nameof(clip));

        int first = SampleAt(startTime);
        int last = Math.Max(first, SampleAt(startTime + duration));
        int padded = last - first + (int)(clip.SampleRate * Padding * clip.Channels);
        Log.Info($"{Pcm16.Count(clip)} - {first} - {padded} - {last} - {last - first}");

        float[] samples = new float[padded - padded % (WriteBufferSize * clip.Channels)];
        short[] stretch = new short[Math.Min(last - first, samples.Length)];
        Pcm16.Copy(clip, first, stretch);
        for (int i = 0; i < stretch.Length; i++)
            samples[i] = stretch[i] / -(float)short.MinValue;
        return samples;

        // Whole frames, since a stretch that began on a right sample would have its channels swapped.
        int SampleAt(double time) => (int)Math.Clamp(Math.Round(time * clip.SampleRate), 0, clip.Frames) * clip.Channels;
    }
}
