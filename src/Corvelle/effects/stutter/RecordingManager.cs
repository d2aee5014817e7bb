using System.Globalization;

namespace Corvelle.Effects;

/// <summary>Copies pictures into the buffer for as long as any stutter is recording.</summary>
public sealed class RecordingManager(RenderTextureBuffer recordedFrames)
{
    public int recordingStutterCount;

    /// <summary>The recordings whose last frame is the next one.</summary>
    public int numberOfStuttersToStopRecording;

    public int currentRecordingFrame => recordedFrames.Count;

    /// <summary>Whether the recording now going on ran out of frames; it then stays as far as it got.</summary>
    public bool isCut { get; private set; }

    // Where the recording now going on began; and the frame in which the last one that was cut began, as the rooms of one
    // stutter start together and their cut is told once.
    private int startedInFrame, firstFrame;
    private double startedAt;
    private static int? warnedOfStartIn;

    /// <summary>Gives the number of the recording's first frame.</summary>
    public int StartRecording()
    {
        if (recordingStutterCount <= 0)
        {
            (isCut, startedInFrame, firstFrame, startedAt) = (false, Clock.Frame, currentRecordingFrame, Clock.Audio);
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

        isCut |= recordedFrames.isFull;
        if (isCut)
            WarnOfCut();
        else
            Rendering.Blit(picture, recordedFrames.EnqueueNewRenderTexture());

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
            "A stutter's recording is cut to its first {0} frames ({1:0.##} seconds): the recordings of all rooms together hold at most {2} frames. It plays what was kept.",
            kept, Clock.Audio - startedAt, RenderTextureBuffer.MaxFrames));
    }
}
