using System.Runtime.CompilerServices;

namespace Corvelle.Engine.Audio;

/// <summary>
/// One uninterrupted run of a voice through its clip. The game may only read it, cancel it or move its end, until the audio
/// thread has let go of it; then its voice may start it again on a new run instead of making another.
/// </summary>
internal sealed class Playback
{
    /// <summary>The link of the list that the playback is in: first the submitted ones, then the active ones.</summary>
    public Playback? Next;

    private const float HighestPitch = 64;
    private const float HighestGain = 100;

    private readonly Voice voice;
    private SoundClip clip;
    private long startFrame;
    private bool catchUp;
    private ClipCursor cursor;
    private VoiceFilters filters;
    private Vector2 gains;
    private long endFrame;
    private long framesPlayedInPause;
    private volatile bool isOver;
    private volatile bool hasBegun;
    private volatile bool isReleased;

    // Compiled fully the first time it runs, as the voice's own constructor is: a voice made in play makes its first
    // playback when it first sounds.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Playback(Voice voice, SoundClip clip, double position, long startFrame, bool catchUp)
    {
        this.voice = voice;
        this.clip = clip;
        Begin(clip, position, startFrame, catchUp);
    }

    // One that the audio thread has never held, to be started by its voice later.
    private Playback(Voice voice)
    {
        this.voice = voice;
        clip = null!;
        (isOver, isReleased) = (true, true);
    }

    /// <summary>A playback made ahead of its first run: released, over, and never submitted.</summary>
    public static Playback Spare(Voice voice) => new(voice);

    public bool IsOver => isOver;

    public bool HasBegun => hasBegun;

    /// <summary>True once the audio thread has taken the playback out of its list for good.</summary>
    public bool IsReleased => isReleased;

    public double Position => cursor.Seconds;

    /// <summary>The streamed song that this run plays, if it plays one.</summary>
    public SongCache? Song => clip?.Song;

    public bool Loops => voice.Loop;

    /// <summary>
    /// For a host that mixes on its own thread: decodes the blocks of a streamed song that the next mix of that many frames
    /// will read, as <see cref="Mix"/> would move through them.
    /// </summary>
    public void DecodeAheadOfMix(int frames, long clockFrame, bool isPaused)
    {
        if (clip?.Song is not { } song || isOver || (isPaused && !voice.IgnoresPause))
            return;

        double step = Bounded(voice.Pitch, 0, HighestPitch) * (double)clip.SampleRate / Mixer.SampleRate;
        long now = clockFrame + framesPlayedInPause;
        long first = cursor.Frame;
        if (!hasBegun && catchUp && now > startFrame)
            first += (long)((now - startFrame) * step);

        // The cursor reads a window of frames from the one before its place, further than the mix may go.
        long reach = (long)Math.Ceiling(frames * step) + ClipCursor.WidenedFrames + Samples.Taps;
        if (voice.Loop)
            first %= clip.Frames;
        song.NeedFrames(first - 1, first + reach, voice.Loop);
    }

    public void Cancel() => isOver = true;

    public void EndAt(long frame) => Volatile.Write(ref endFrame, frame);

    /// <summary>For the audio thread, as it drops the playback: from now on the game's thread has it to itself.</summary>
    public void Release() => isReleased = true;

    /// <summary>Sets a released playback up for a new run, as if it had just been made.</summary>
    public void Restart(SoundClip clip, double position, long startFrame, bool catchUp)
    {
        if (!isReleased)
            throw new InvalidOperationException("A playback that the audio thread still holds cannot start again.");

        Begin(clip, position, startFrame, catchUp);
    }

    private void Begin(SoundClip clip, double position, long startFrame, bool catchUp)
    {
        (this.clip, this.startFrame, this.catchUp) = (clip, startFrame, catchUp);
        cursor = new ClipCursor(clip, position);
        (filters, gains, endFrame, framesPlayedInPause) = (default, default, long.MaxValue, 0);
        Next = null;
        hasBegun = false;
        isOver = false;
        isReleased = false;
    }

    /// <summary>Adds this playback's share of the block that begins at a frame of the audio clock.</summary>
    public void Mix(float[] output, float[] scratch, int frames, long clockFrame, bool isPaused)
    {
        if (isOver || (isPaused && !voice.IgnoresPause))
        {
            return;
        }

        long now = clockFrame + framesPlayedInPause;
        framesPlayedInPause += isPaused ? frames : 0;
        long end = Volatile.Read(ref endFrame) - now;
        int first = hasBegun ? 0 : (int)Math.Clamp(startFrame - now, 0, frames);
        int last = (int)Math.Clamp(end, 0, frames);
        bool hasMore = first >= last || Sound(output, scratch, first, last - first, now);
        if (!hasMore || end <= frames)
        {
            isOver = true;
        }
    }

    private static float Bounded(float value, float min, float max) => float.IsNaN(value) ? 0 : Math.Clamp(value, min, max);

    private bool Sound(float[] output, float[] scratch, int first, int frames, long now)
    {
        double step = Bounded(voice.Pitch, 0, HighestPitch) * (double)clip.SampleRate / Mixer.SampleRate;
        float gain = voice.Muted ? 0 : Bounded(voice.Volume * voice.SpatialGain, 0, HighestGain);
        float[] bus = MixerGroup.Route(voice.Group, output, ref gain);
        float pan = Bounded(voice.Pan + voice.SpatialPan, -1, 1);
        var target = gain * new Vector2(Math.Min(1, 1 - pan), Math.Min(1, 1 + pan));
        if (!hasBegun)
        {
            gains = target;
            if (catchUp && now > startFrame)
            {
                cursor.Skip((now - startFrame) * step);
            }

            hasBegun = true;
        }

        var samples = scratch.AsSpan(0, frames * Mixer.Channels);
        bool hasMore = cursor.Read(samples, step, voice.Loop);
        filters.Process(samples, voice);
        Samples.AddRamped(samples, bus.AsSpan(first * Mixer.Channels), gains, target);
        gains = target;
        return hasMore;
    }
}
