
namespace Corvelle.Effects;

/// <summary>One stutter: how it is to be shown, and which frames it has once they are recorded.</summary>
public sealed record PlaybackInfo(float secondsPerLoop, int totalStutters, bool enableStutterStack, int playbackSpeed)
{
    public int? startFrame, endFrame;

    /// <summary>The frame to show next while the recording is still going on.</summary>
    public int? firstLoopCurrentFrame;

    /// <summary>When the playback began, on the smoothed audio clock.</summary>
    public double startTime;
}
