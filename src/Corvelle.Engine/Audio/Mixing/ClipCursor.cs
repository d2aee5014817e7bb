using System.Runtime.CompilerServices;

namespace Corvelle.Engine.Audio;

/// <summary>A place in a clip, from which stereo samples are read at any speed.</summary>
internal struct ClipCursor
{
    /// <summary>How many frames of a streamed song are turned into floats at a time, on the audio thread's stack.</summary>
    public const int WidenedFrames = 256;

    /// <summary>
    /// The most frames of a 16-bit clip turned into floats at a time, on the audio thread's stack: enough for a whole
    /// block at the usual pitches, so that a block is resampled in one run. Only the frames that the block reads are.
    /// </summary>
    private const int Widened16BitFrames = 1024;

    private readonly SoundClip clip;

    // Frames in fixed point, so that the place reached does not depend on how the reading was cut into blocks.
    private long position;

    public ClipCursor(SoundClip clip, double seconds)
    {
        this.clip = clip;
        double frames = double.IsNaN(seconds) ? 0 : Math.Clamp(seconds * clip.SampleRate, 0, clip.Frames);
        position = (long)Math.Round(frames) << Samples.FractionBits;
    }

    /// <summary>The clip frame that the next read starts on.</summary>
    public long Frame => Volatile.Read(ref position) >> Samples.FractionBits;

    public double Seconds => (double)Volatile.Read(ref position) / Samples.One / clip.SampleRate;

    public void Skip(double frames) => position += (long)(Math.Min(frames, clip.Frames) * Samples.One);

    /// <summary>Fills the output, moving by a step of clip frames for each; false once the clip has run out.</summary>
    // Every window is written in full before it is read, so the stack need not be cleared first.
    [SkipLocalsInit]
    public bool Read(Span<float> output, double step, bool loop)
    {
        long stride = (long)Math.Round(step * Samples.One);
        long end = (long)clip.Frames << Samples.FractionBits;
        long at = loop ? position % end : position;
        int edgeFrames = clip.Is16Bit ? Widened16BitFrames : clip.IsStreamedSong ? WidenedFrames : Samples.Taps;
        Span<float> edge = stackalloc float[edgeFrames * Mixer.Channels];
        while (!output.IsEmpty && at < end)
        {
            var window = Window(at, stride, output.Length / Mixer.Channels, loop, edge, out int firstFrame);
            long origin = (long)firstFrame << Samples.FractionBits;
            long limit = Math.Min(end, origin + ((long)(window.Length / clip.Channels - 2) << Samples.FractionBits));
            long available = stride == 0 ? long.MaxValue : (limit - at + stride - 1) / stride;
            int frames = (int)Math.Min(available, output.Length / Mixer.Channels);
            Samples.Resample(window, clip.Channels, at - origin, stride, output[..(frames * Mixer.Channels)]);
            output = output[(frames * Mixer.Channels)..];
            at += stride * frames;
            at = loop ? at % end : at;
        }

        output.Clear();
        Volatile.Write(ref position, at);
        return at < end;
    }

    /// <summary>
    /// Consecutive frames that hold the one at a position, the one before it and the two after it; of a 16-bit clip, as many
    /// more as that many output frames read, as far as the edge buffer goes.
    /// </summary>
    private readonly ReadOnlySpan<float> Window(long at, long stride, int outputFrames, bool loop, Span<float> edge, out int firstFrame)
    {
        int frame = (int)(at >> Samples.FractionBits);
        if (clip.Stream is { } stream)
        {
            return stream.Around(frame, out firstFrame);
        }

        if (clip.Song is { } song)
        {
            firstFrame = frame - 1;
            var widened = edge[..(WidenedFrames * clip.Channels)];
            song.Widen(firstFrame, loop, widened);
            return widened;
        }

        if (clip.Is16Bit)
        {
            firstFrame = frame - 1;
            long reach = ((at & (Samples.One - 1)) + stride * Math.Max(outputFrames - 1, 0)) >> Samples.FractionBits;
            int frames = (int)Math.Min(reach + Samples.Taps, Widened16BitFrames);
            return Widen(firstFrame, loop, edge[..(frames * clip.Channels)]);
        }

        if (frame >= 1 && frame + 2 < clip.Frames)
        {
            firstFrame = 0;
            return clip.Samples;
        }

        firstFrame = frame - 1;
        edge = edge[..(Samples.Taps * clip.Channels)];
        for (int i = 0; i < edge.Length; i++)
        {
            int source = firstFrame + i / clip.Channels;
            source = loop ? (source + clip.Frames) % clip.Frames : source;
            edge[i] = source >= 0 && source < clip.Frames ? clip.Samples[source * clip.Channels + i % clip.Channels] : 0;
        }

        return edge;
    }

    /// <summary>Frames of a 16-bit clip from the first one on, as floats; silence before and after it unless it loops.</summary>
    private readonly ReadOnlySpan<float> Widen(int firstFrame, bool loop, Span<float> into)
    {
        ReadOnlySpan<short> samples = clip.Samples16;
        int channels = clip.Channels, frames = into.Length / channels;
        // In runs that lie wholly in the clip or wholly outside it: a window that crosses the end of a loop is two runs.
        for (int done = 0; done < frames;)
        {
            int source = firstFrame + done;
            source = loop ? (source % clip.Frames + clip.Frames) % clip.Frames : source;
            int run = source < 0 ? Math.Min(frames - done, -source)
                : source >= clip.Frames ? frames - done
                : Math.Min(frames - done, clip.Frames - source);
            var part = into.Slice(done * channels, run * channels);
            if (source >= 0 && source < clip.Frames)
                Samples.Widen(samples.Slice(source * channels, part.Length), part);
            else
                part.Clear();
            done += run;
        }

        return into;
    }
}
