using System.Runtime.CompilerServices;

namespace Corvelle.Engine.Audio;

/// <summary>
/// A handle that plays one clip at a time. Its settings can change while it sounds, and a voice that nobody holds any
/// more plays on to its end. For a voice that ends with a node, see <see cref="SoundSource"/>.
/// </summary>
/// <remarks>
/// Its constructor is compiled fully the first time it runs, while a level loads: a long play makes a voice now and then, once
/// the spare ones are all in use, so the runtime would otherwise remake it only after many plays, in the middle of one.
/// </remarks>
[method: MethodImpl(MethodImplOptions.AggressiveOptimization)]
public sealed class Voice(SoundClip? clip = null, Mixer? mixer = null)
{
    private readonly Mixer mixer = mixer ?? Mixer.Main;
    private SoundClip? clip = clip;
    private Playback? playback;

    // The most recent playback, kept after it ends so that the next start can use it again.
    private Playback? lastPlayback;
    private double restingPosition;

    /// <summary>
    /// A voice with room for its first run made already, so that a pool filled while a scene loads makes nothing when a
    /// voice of it first plays.
    /// </summary>
    public static Voice MadeAhead(Mixer? mixer = null)
    {
        var voice = new Voice(null, mixer);
        voice.lastPlayback = Playback.Spare(voice);
        return voice;
    }

    /// <summary>What the voice plays. Changing it stops the voice.</summary>
    public SoundClip? Clip
    {
        get => clip;
        set
        {
            if (value != clip)
            {
                Stop();
                clip = value;
            }
        }
    }

    /// <summary>Where the sound goes; straight to the output when null.</summary>
    public MixerGroup? Group { get; set; }

    /// <summary>A linear gain, which may be above 1.</summary>
    public float Volume { get; set; } = 1;

    /// <summary>A speed factor: 2 is an octave up and half as long.</summary>
    public float Pitch { get; set; } = 1;

    /// <summary>From -1 (left only) to 1 (right only).</summary>
    public float Pan { get; set; }

    public bool Loop { get; set; }

    public bool Muted { get; set; }

    /// <summary>Whether the voice goes on while the mixer is paused.</summary>
    public bool IgnoresPause { get; set; }

    /// <summary>Removes what lies below this many hertz; 0 is off.</summary>
    public float HighPass { get; set; }

    /// <summary>Removes what lies above this many hertz; 0 is off.</summary>
    public float LowPass { get; set; }

    /// <summary>From 0 (clean) to 1 (crushed).</summary>
    public float Distortion { get; set; }

    /// <summary>True from the call that starts or schedules the voice until it ends, is stopped or is paused.</summary>
    public bool IsPlaying => playback is { IsOver: false };

    public bool IsPaused { get; private set; }

    /// <summary>
    /// True while the audio thread still holds the voice's latest run, even one that has ended or been stopped: until then it
    /// may still read the voice's settings, so a voice that is to serve another sound waits for this to be false.
    /// </summary>
    public bool IsHeldByMixer => lastPlayback is { IsReleased: false };

    /// <summary>The audio time for which the voice was last scheduled; 0 when it was started at once.</summary>
    public double StartTime { get; private set; }

    /// <summary>The audio time at which the voice is cut off; infinity unless <see cref="StopAt"/> was called.</summary>
    public double EndTime { get; private set; } = double.PositiveInfinity;

    /// <summary>Seconds into the clip. Setting it seeks; on a voice at rest it says where the next start begins.</summary>
    public double Position
    {
        get => playback is { IsOver: false } ? playback.Position : restingPosition;
        set
        {
            if (IsPlaying)
            {
                Begin(StartTime, value, catchUp: false);
            }
            else
            {
                restingPosition = value;
            }
        }
    }

    /// <summary>The gain and pan that distance from the listener adds to the voice's own.</summary>
    internal float SpatialGain { get; set; } = 1;

    internal float SpatialPan { get; set; }

    /// <summary>Starts at once; a voice that is playing starts over.</summary>
    public void Play() => PlayAt(0);

    /// <summary>Starts on the sample of that audio time, or at once when it has passed.</summary>
    public void PlayAt(double time)
    {
        EndTime = double.PositiveInfinity;
        Begin(time, restingPosition, catchUp: false);
    }

    /// <summary>Plays so that the position falls on that audio time, skipping ahead if the time has passed.</summary>
    public void PlayInSync(double time, double position) => Begin(time, position, catchUp: true);

    /// <summary>Moves the start of a voice that has not begun to sound.</summary>
    public void Reschedule(double time)
    {
        if (playback is { IsOver: false, HasBegun: false })
        {
            Begin(time, playback.Position, catchUp: false);
        }
    }

    /// <summary>Cuts the voice off on the sample of that audio time.</summary>
    public void StopAt(double time)
    {
        EndTime = time;
        playback?.EndAt(Mixer.FrameAt(time));
    }

    /// <summary>Stops and goes back to the clip's start.</summary>
    public void Stop()
    {
        playback?.Cancel();
        playback = null;
        restingPosition = 0;
        IsPaused = false;
        EndTime = double.PositiveInfinity;
    }

    /// <summary>Stops and keeps the position for <see cref="Resume"/>.</summary>
    public void Pause()
    {
        if (playback is { IsOver: false })
        {
            restingPosition = playback.Position;
            playback.Cancel();
            IsPaused = true;
        }
    }

    public void Resume()
    {
        if (IsPaused)
        {
            Begin(StartTime, restingPosition, catchUp: false);
        }
    }

    /// <summary>
    /// Stops the voice and gives it a clip and every setting as a new voice has them, so that a voice which nobody holds
    /// any more can serve again without a new one being made.
    /// </summary>
    public void Reuse(SoundClip? newClip)
    {
        Stop();
        clip = newClip;
        Group = null;
        (Volume, Pitch, Pan) = (1, 1, 0);
        (Loop, Muted, IgnoresPause) = (false, false, false);
        (HighPass, LowPass, Distortion) = (0, 0, 0);
        (SpatialGain, SpatialPan) = (1, 0);
        StartTime = 0;
    }

    // The audio thread owns a playback from the moment it is submitted, so every change of course starts a new one: the
    // last one again once the audio thread has let go of it, which keeps a voice that plays often from allocating.
    private void Begin(double time, double position, bool catchUp)
    {
        playback?.Cancel();
        playback = null;
        restingPosition = 0;
        IsPaused = false;
        StartTime = time;
        if (clip is { Frames: > 0 })
        {
            long start = Mixer.FrameAt(time);
            if (lastPlayback is { IsReleased: true })
                lastPlayback.Restart(clip, position, start, catchUp);
            else
                lastPlayback = new Playback(this, clip, position, start, catchUp);
            playback = lastPlayback;
            playback.EndAt(Mixer.FrameAt(EndTime));
            mixer.Submit(playback);
            if (clip.Song is { } song && !mixer.DecodesSongsBeforeMixing)
                song.Follow(playback);
        }
    }
}
