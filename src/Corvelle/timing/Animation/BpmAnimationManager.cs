using Corvelle.Core;

namespace Corvelle.Timing;

/// <summary>
/// The beat clock of a menu screen that previews a song: it counts beats of the previewed level on the audio clock and
/// tells the screen's animations when each one falls. The count starts again whenever the preview starts or loops.
/// </summary>
public sealed class BpmAnimationManager : CVBase
{
    public const float MinBpm = 70;
    public const float MaxBpm = 200;
    public const float DefaultBpm = 100;

    public delegate void OnBeat(float timeToNextBeat);

    /// <summary>The manager made last; animations follow it.</summary>
    public static BpmAnimationManager? instance;

    /// <summary>Seconds of audio clock that the last update measured.</summary>
    public static float deltaDspTime;

    public event OnBeat onBeat = static _ => { };

    public PreviewSongPlayer? previewSongPlayer;
    public double lastDspTime;
    public float currentTime;
    public float timeToNextBeat;
    public float bpm = DefaultBpm;
    public float offset;
    public bool hasWaitedOffsetTime;

    private float SegmentStart => previewSongPlayer?.startTime ?? 0;

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
        previewSongPlayer = Node.Get<PreviewSongPlayer>();
        previewSongPlayer?.onStartPreviewSong += OnStartPreviewSong;
        bpm = DefaultBpm;
        lastDspTime = Clock.Audio;
    }

    protected override void OnStart()
    {
        base.OnStart();
        currentTime = 0;
        lastDspTime = Clock.Audio;
    }

    protected override void OnDestroy()
    {
        previewSongPlayer?.onStartPreviewSong -= OnStartPreviewSong;
        if (instance == this)
        {
            instance = null;
        }

        base.OnDestroy();
    }

    protected override void OnUpdate()
    {
        if (bpm < 0)
        {
            return;
        }

        float passed = (float)(Clock.Audio - lastDspTime);
        deltaDspTime = passed;
        currentTime += passed;
        lastDspTime = Clock.Audio;
        float due = hasWaitedOffsetTime ? timeToNextBeat : offset;
        if (currentTime >= due)
        {
            // At most one beat a frame; what is left over carries to the next.
            currentTime -= due;
            hasWaitedOffsetTime = true;
            timeToNextBeat = 60 / bpm;
            onBeat(timeToNextBeat);
        }
    }

    public void OnStartPreviewSong()
    {
        hasWaitedOffsetTime = false;
        currentTime = 0;
        onBeat(0);
    }

    /// <summary>Sets the tempo, folded into the range by octaves, and the first beat at or after the segment's start.</summary>
    /// <param name="newOffset">Milliseconds from the song's start to its first beat.</param>
    public void SetBpm(float newBpm, float newOffset)
    {
        bpm = FoldBpm(newBpm);
        offset = FirstBeat(newOffset / 1000 + scrConductor.calibration_v, 60 / bpm, SegmentStart) - SegmentStart;
        currentTime = 0;
    }

    /// <summary>A tempo between 70 and 200: halved or doubled until it fits; nothing usable gives 100.</summary>
    public static float FoldBpm(float value)
    {
        if (!(value > 0) || !float.IsFinite(value))
        {
            return DefaultBpm;
        }

        while (value > MaxBpm)
        {
            value /= 2;
        }

        while (value < MinBpm)
        {
            value *= 2;
        }

        return value;
    }

    /// <summary>
    /// The first point of the grid from the first beat, a beat apart, that is not before the start. Counted in one step, so
    /// that an offset far away, or not a number at all, cannot keep the screen waiting.
    /// </summary>
    public static float FirstBeat(float firstBeat, float beat, float start)
    {
        if (!float.IsFinite(firstBeat))
        {
            return start;
        }

        if (firstBeat >= start)
        {
            return firstBeat;
        }

        double beats = Math.Ceiling((start - (double)firstBeat) / beat);
        double at = firstBeat + beats * beat;
        return at >= start && double.IsFinite(at) ? (float)at : start;
    }
}
