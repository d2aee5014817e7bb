
namespace Corvelle.Effects;

/// <summary>Shows the recorded frames of one stutter at a time, in step with the audio clock.</summary>
public sealed class PlaybackManager(RenderTextureBuffer recordedFrames)
{
    /// <summary>Each stacked copy lies this part of the picture's height lower than the last; more are out of sight.</summary>
    private const int StackSteps = 6;

    public PlaybackInfo? playbackInfo { get; private set; }

    public void StartPlayback(PlaybackInfo info)
    {
        EndCurrentStutter();
        AudioDspManager.UpdateRegression();
        info.startTime = AudioDspManager.smoothedDspTime;
        playbackInfo = info;
    }

    public void EndCurrentStutter()
    {
        if (playbackInfo?.startFrame is { } frame)
            recordedFrames.MarkFrameUnused(frame);

        playbackInfo = null;
    }

    /// <summary>Fills the destination with the frame that is due, or with the live picture if there is none.</summary>
    public void Show(RenderTexture live, RenderTexture destination)
    {
        if (playbackInfo is not { } info)
        {
            Rendering.Blit(live, destination);
            return;
        }

        double loops = (AudioDspManager.smoothedDspTime - info.startTime) * Math.Abs(info.playbackSpeed) / info.secondsPerLoop;
        bool running = loops >= 0 && loops < info.totalStutters;
        if (!running)
            EndCurrentStutter();

        Rendering.Blit(running && FrameAt(info, loops % 1) is { } frame ? recordedFrames[frame] : live, destination);
        if (running && info.enableStutterStack)
            Stack(live, destination, (int)Math.Min(Math.Pow(Math.Floor(loops), 2), StackSteps));
    }

    private static void Stack(RenderTexture live, RenderTexture destination, int copies)
    {
        for (int i = 1; i <= copies; i++)
            Rendering.DrawTexture(live, destination, new Rect(new Vector2(0, -i * destination.Size.Y / StackSteps), destination.Size));
    }

    // A camera that was off, or a full buffer, leaves fewer frames than the stutter asked for, or none.
    private int? FrameAt(PlaybackInfo info, double phase)
    {
        int last = Math.Min(info.endFrame ?? int.MaxValue, recordedFrames.Count - 1);
        if (info.startFrame is not { } first || last < first)
            return null;

        if (info.endFrame is null)
        {
            int next = Math.Min(info.firstLoopCurrentFrame ?? first, last);
            info.firstLoopCurrentFrame = AudioDspManager.isPaused ? next : next + 1;
            return next;
        }

        int step = Math.Min((int)(phase * (last - first + 1)), last - first);
        return info.playbackSpeed < 1 ? last - step : first + step;
    }
}
