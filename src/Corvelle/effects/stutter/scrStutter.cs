/*
 * Turns a stutter request into three actions booked on beats: start recording, end recording and
 * start playback. They share one playback record, which the first two fill with frame numbers as
 * their beats arrive. Between those beats, the picture work happens in the per-picture pass, which
 * hands each picture to the recorder and then to the player. Both work on one frame buffer, whose
 * frames stay held until they are released.
 */
using Corvelle.Core;
using Corvelle.Timing;

namespace Corvelle.Effects;

/// <summary>Records what its camera sees for a span of beats, and shows that again in loops while the music goes on.</summary>
public sealed class scrStutter : ImageEffect
{
    public readonly RenderTextureBuffer recordedFrames = new();
    public readonly RecordingManager recordingManager;
    public readonly PlaybackManager playbackManager;

    /// <summary>
    /// Both managers get the same buffer, so a frame number handed out by the recorder means the
    /// same frame to the player. Field initializers run before this body, so the buffer already
    /// exists.
    /// </summary>
    public scrStutter() => (recordingManager, playbackManager) = (new(recordedFrames), new(recordedFrames));

    protected override bool KeepsPicture => recordingManager.recordingStutterCount > 0;

    /// <summary>Beats count from 0 at the start of the current bar.</summary>
    /// <param name="stack">Lays more and more copies of the live picture over the later loops.</param>
    /// <param name="playbackSpeed">Negative plays backwards.</param>
    public void AddStutter(float playBeat, float sourceBeat, float length, int numOfLoops, bool stack = false, int playbackSpeed = 1)
    {
        // Comes before anything is changed or booked, so a refused call leaves no half-scheduled
        // stutter behind.
        Validate(playBeat, sourceBeat, length, playbackSpeed);
        Enabled = true;
        float endBeat = sourceBeat + length;
        float secondsPerLoop = CVBase.conductor.BeatToTime(endBeat) - CVBase.conductor.BeatToTime(sourceBeat);
        var info = new PlaybackInfo(secondsPerLoop, numOfLoops, stack, playbackSpeed);
        string mode = playBeat < endBeat ? " parallel" : "";
        StutterRecording recording = StutterRecording.Join(sourceBeat, length, secondsPerLoop);

        scrExecuteOnCertainBeat.Add(
            () => info.startFrame = info.firstLoopCurrentFrame = recordingManager.StartRecording(recording),
            sourceBeat,
            "start recording" + mode);
        // Runs at the end beat, which can be after playback began: with sourceBeat 4, length 2 and
        // playBeat 5, playback starts at 5 but endFrame is set at 6.
        scrExecuteOnCertainBeat.Add(() => info.endFrame = recordingManager.EndRecording(), endBeat, "end recording" + mode);
        scrExecuteOnCertainBeat.Add(
            () => playbackManager.StartPlayback(info), playBeat, playBeat < endBeat ? "start playback parallel" : "playback");
    }

    public void EndCurrentStutter() => playbackManager.EndCurrentStutter();

    /// <summary>
    /// Ends whichever stutter is current when the beat arrives, not the one current at the time of
    /// this call.
    /// </summary>
    public void EndStutterOnBeat(float beat) => scrExecuteOnCertainBeat.Add(EndCurrentStutter, beat);

    /// <summary>Lets the frames that no stutter needs any more be recorded over.</summary>
    public void ClearStutterCache() => recordedFrames.ReleaseUnused();

    protected override void Apply(RenderTexture source, RenderTexture destination)
    {
        AudioDspManager.UpdateRegression();
        recordingManager.Record(source);
        playbackManager.Show(source, destination);
    }

    /// <summary>
    /// Also frees the frames set aside by all rooms, but not those that other rooms' buffers still
    /// hold.
    /// </summary>
    protected override void OnDestroy() => recordedFrames.ReleaseAll();

    private static void Validate(float playBeat, float sourceBeat, float length, int playbackSpeed)
    {
        if (playBeat < sourceBeat)
        {
            throw new ArgumentOutOfRangeException(
                nameof(playBeat), $"playBeat={playBeat} < sourceBeat={sourceBeat}: Playback cannot start before recording starts.");
        }

        if (playbackSpeed == 0)
            throw new ArgumentOutOfRangeException(nameof(playbackSpeed), "playbackSpeed cannot be zero.");

        // With sourceBeat 4 and length 2, a speed of -1 is refused at playBeat 5 and accepted at
        // 6, while a speed of 1 passes at both.
        if (playbackSpeed != 1 && playBeat < sourceBeat + length)
        {
            throw new ArgumentOutOfRangeException(
                nameof(playbackSpeed),
                $"playbackSpeed is set, but sourceBeat={sourceBeat} + length={length} > playBeat={playBeat}: "
                + "Playback cannot start before recording finishes with a custom playback speed, because you may be playing in "
                + "reverse, or it could cause the first loop of playback to finish before we're done recording.");
        }

        if (length == 0)
            throw new ArgumentOutOfRangeException(nameof(length), "length cannot equal zero.");
    }
}
