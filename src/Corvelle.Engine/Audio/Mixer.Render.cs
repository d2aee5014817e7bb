namespace Corvelle.Engine.Audio;

public sealed partial class Mixer
{
    internal const int BlockFrames = 512;

    // Long enough that the audio thread does not write over a stretch while the game copies it.
    private const int RingFrames = HistoryFrames * 8;

    private readonly float[] block = new float[BlockFrames * Channels];
    private readonly float[] scratch = new float[BlockFrames * Channels];
    private readonly float[] ring = new float[RingFrames * Channels];
    private volatile MixerGroup[] effectGroups = [];
    private volatile Limiter? limiter;
    private Playback? submitted;
    private Playback? active;
    private long outputFrames;
    private long clockFrames;
    private int playingCount;

    /// <summary>How many voices have been handed to the mixer and have not ended yet.</summary>
    public int PlayingCount => Volatile.Read(ref playingCount);

    /// <summary>How many frames have been rendered, paused or not.</summary>
    public long OutputFrames => Volatile.Read(ref outputFrames);

    /// <summary>How many frames have been rendered while not paused: the audio clock, in whole buffers.</summary>
    public long ClockFrames => Volatile.Read(ref clockFrames);

    /// <summary>
    /// Ends the output in a limiter, or in nothing when null. The voices are then mixed the limiter's look-ahead before
    /// the clock, so that what leaves the limiter is still on time. Set it once, at the start: a change puts
    /// a gap of the look-ahead into the output.
    /// </summary>
    public Limiter? Limiter
    {
        get => limiter;
        set => limiter = value;
    }

    /// <summary>Fills a buffer of any length with the next interleaved stereo samples. Neither allocates nor waits.</summary>
    public void Render(Span<float> output)
    {
        bool isPaused = paused;
        AdoptSubmitted();
        while (output.Length >= Channels)
        {
            int frames = Math.Min(output.Length / Channels, BlockFrames);
            RenderBlock(frames, isPaused);
            block.AsSpan(0, frames * Channels).CopyTo(output);
            output = output[(frames * Channels)..];
        }
    }

    /// <summary>
    /// Set by a host that mixes on its own thread, which then decodes the streamed songs' blocks before each mix, so that
    /// the mix is the same every run; otherwise a decoding thread keeps ahead of the voices.
    /// </summary>
    public bool DecodesSongsBeforeMixing { get; set; }

    /// <summary>
    /// For a host that mixes on its own thread, just before <see cref="Render"/>: decodes every block of a streamed song
    /// that the next mix of that many frames will read.
    /// </summary>
    public void DecodeSongsAheadOfMix(int frames)
    {
        AdoptSubmitted();
        for (var playback = active; playback != null; playback = playback.Next)
            playback.Song?.BeginRound();
        long mixFrame = clockFrames + (limiter is null ? 0 : Limiter.LookAheadFrames);
        for (var playback = active; playback != null; playback = playback.Next)
            playback.DecodeAheadOfMix(frames, mixFrame, paused);
    }

    /// <summary>Hands a playback to the audio thread through a lock-free stack.</summary>
    internal void Submit(Playback playback)
    {
        Interlocked.Increment(ref playingCount);
        do
        {
            playback.Next = Volatile.Read(ref submitted);
        }
        while (Interlocked.CompareExchange(ref submitted, playback, playback.Next) != playback.Next);
    }

    private void AdoptSubmitted()
    {
        var playback = Interlocked.Exchange(ref submitted, null);
        while (playback != null)
        {
            var next = playback.Next;
            playback.Next = active;
            active = playback;
            playback = next;
        }
    }

    private void RenderBlock(int frames, bool isPaused)
    {
        var samples = block.AsSpan(0, frames * Channels);
        samples.Clear();
        Limiter? end = limiter;
        MixVoices(frames, isPaused, clockFrames + (end is null ? 0 : Limiter.LookAheadFrames));
        foreach (var group in effectGroups)
        {
            group.Flush(block, frames);
        }

        ApplyVolume(samples);
        end?.Process(samples);
        Remember(samples);
        Volatile.Write(ref outputFrames, outputFrames + frames);
        Volatile.Write(ref clockFrames, clockFrames + (isPaused ? 0 : frames));
    }

    private void MixVoices(int frames, bool isPaused, long mixFrame)
    {
        ref var link = ref active;
        while (link is { } playback)
        {
            playback.Mix(block, scratch, frames, mixFrame, isPaused);
            if (playback.IsOver)
            {
                link = playback.Next;
                playback.Next = null;
                Interlocked.Decrement(ref playingCount);
                playback.Release();
            }
            else
            {
                link = ref playback.Next;
            }
        }
    }

    private void ApplyVolume(Span<float> samples)
    {
        float volume = Volume;
        if (volume != 1)
        {
            foreach (ref float sample in samples)
            {
                sample *= volume;
            }
        }
    }

    private void Remember(ReadOnlySpan<float> samples)
    {
        int start = (int)(outputFrames % RingFrames) * Channels;
        int beforeWrap = Math.Min(samples.Length, ring.Length - start);
        samples[..beforeWrap].CopyTo(ring.AsSpan(start));
        samples[beforeWrap..].CopyTo(ring);
    }

    private void CopyHistory(Span<float> samples, int channel)
    {
        int first = (int)((OutputFrames - samples.Length) & (RingFrames - 1));
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = ring[((first + i) & (RingFrames - 1)) * Channels + channel];
        }
    }
}
