
namespace Corvelle.Effects;

/// <summary>Copies pictures into the buffer for as long as any stutter is recording.</summary>
public sealed class RecordingManager(RenderTextureBuffer recordedFrames)
{
    public int recordingStutterCount;

    /// <summary>The recordings whose last frame is the next one.</summary>
    public int numberOfStuttersToStopRecording;

    public int currentRecordingFrame => recordedFrames.Count;

    /// <summary>Gives the number of the recording's first frame.</summary>
    public int StartRecording()
    {
        recordingStutterCount++;
        recordedFrames.MarkFrameUsed(currentRecordingFrame);
        return currentRecordingFrame;
    }

    /// <summary>Gives the number of the recording's last frame, which is yet to be drawn.</summary>
    public int EndRecording()
    {
        numberOfStuttersToStopRecording++;
        return currentRecordingFrame;
    }

    public void Record(RenderTexture picture)
    {
        if (recordingStutterCount <= 0 || AudioDspManager.isPaused)
            return;

        if (!recordedFrames.isFull)
            Rendering.Blit(picture, recordedFrames.EnqueueNewRenderTexture());

        recordingStutterCount -= numberOfStuttersToStopRecording;
        numberOfStuttersToStopRecording = 0;
    }
}
