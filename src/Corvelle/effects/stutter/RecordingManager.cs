using System.Globalization;

namespace Corvelle.Effects;

/// <summary>
/// One stutter's recording in all the rooms that the stutter was given at once: it knows how long it is and in how many rooms,
/// so the first room to start recording decides the size of the frames for all of them.
/// </summary>
public sealed class StutterRecording
{
    private static StutterRecording? last;
    private int addedInFrame;
    private float sourceBeat, length;

    /// <summary>The rooms that record it.</summary>
    public int rooms { get; private set; }

    /// <summary>How long each room records it, in seconds of the audio clock.</summary>
    public float seconds { get; private set; }

    /// <summary>The scale of the stage that its frames are recorded at, once its first room has started recording.</summary>
    public int? scale { get; private set; }

    /// <summary>The frames each room is expected to record: one a frame, and the one drawn as the recording ends.</summary>
    public long frames => (long)Math.Ceiling(seconds * Math.Max(Screen.TargetFrameRate, 1)) + 1;

    /// <summary>
    /// The recording of the stutter being added to a room: the rooms that one stutter is given in the same frame, over the
    /// same beats, share one.
    /// </summary>
    public static StutterRecording Join(float sourceBeat, float length, float seconds)
    {
        if (last is not { } shared || shared.addedInFrame != Clock.Frame || shared.sourceBeat != sourceBeat
            || shared.length != length)
        {
            shared = last = new() { addedInFrame = Clock.Frame, sourceBeat = sourceBeat, length = length, seconds = seconds };
        }

        shared.rooms++;
        return shared;
    }

    /// <summary>
    /// Full size when all its rooms' frames fit beside what the rooms already hold; otherwise the stage's own size, a quarter
    /// of the bytes, which a recording too long even for that then fills until it is cut.
    /// </summary>
    public int ChooseScale()
    {
        long free = RenderTextureBuffer.MaxBytes - RenderTextureBuffer.bytesRecorded;
        return scale ??= rooms * frames * RenderTextureBuffer.FrameBytesAt(RenderTextureBuffer.FullScale) <= free
            ? RenderTextureBuffer.FullScale
            : RenderTextureBuffer.StageScale;
    }
}

/// <summary>Copies pictures into the buffer for as long as any stutter is recording.</summary>
public sealed class RecordingManager(RenderTextureBuffer recordedFrames)
{
    public int recordingStutterCount;

    /// <summary>The recordings whose last frame is the next one.</summary>
    public int numberOfStuttersToStopRecording;

    public int currentRecordingFrame => recordedFrames.Count;

    /// <summary>Whether the recording now going on ran out of frames; it then stays as far as it got.</summary>
    public bool isCut { get; private set; }

    /// <summary>The scale of the stage that the recording now going on keeps its frames at.</summary>
    public int scale { get; private set; } = RenderTextureBuffer.FullScale;

    // Where the recording now going on began; and the frame in which the last one that was cut began, as the rooms of one
    // stutter start together and their cut is told once.
    private int startedInFrame, firstFrame;
    private double startedAt;
    private static int? warnedOfStartIn;

    /// <summary>
    /// Gives the number of the recording's first frame. A recording that starts while another goes on in this room keeps to
    /// its frames' size.
    /// </summary>
    public int StartRecording(StutterRecording? recording = null)
    {
        if (recordingStutterCount <= 0)
        {
            (isCut, startedInFrame, firstFrame, startedAt) = (false, Clock.Frame, currentRecordingFrame, Clock.Audio);
            scale = recording?.ChooseScale() ?? RenderTextureBuffer.FullScale;
        }

        recordingStutterCount++;
        recordedFrames.MarkFrameUsed(currentRecordingFrame);
        return currentRecordingFrame;
    }

    /// <summary>
    /// Gives the number of the recording's last frame, which is yet to be drawn; once cut, the last that was kept, as frames
    /// this room records later must not join the loop.
    /// </summary>
    public int EndRecording()
    {
        numberOfStuttersToStopRecording++;
        return isCut ? currentRecordingFrame - 1 : currentRecordingFrame;
    }

    public void Record(RenderTexture picture)
    {
        if (recordingStutterCount <= 0 || AudioDspManager.isPaused)
            return;

        isCut |= !RenderTextureBuffer.CanRecord(scale);
        if (isCut)
            WarnOfCut();
        else
            Rendering.Blit(picture, recordedFrames.EnqueueNewRenderTexture(scale));

        recordingStutterCount -= numberOfStuttersToStopRecording;
        numberOfStuttersToStopRecording = 0;
    }

    private void WarnOfCut()
    {
        if (warnedOfStartIn == startedInFrame)
            return;

        warnedOfStartIn = startedInFrame;
        int kept = currentRecordingFrame - firstFrame;
        Log.Warning(string.Format(
            CultureInfo.InvariantCulture,
            "A stutter's recording is cut to its first {0} frames ({1:0.##} seconds){2}: the recordings of all rooms together hold at most {3} MiB. It plays what was kept.",
            kept,
            Clock.Audio - startedAt,
            scale == RenderTextureBuffer.StageScale ? ", recorded at the stage's own size rather than twice it, a quarter of the bytes" : "",
            RenderTextureBuffer.BudgetAt(scale) >> 20));
    }
}
