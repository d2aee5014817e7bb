/*
 * Holds the scene names as constants, for opening one scene, and as a list, for going through
 * them.
 */
namespace Corvelle.Application;

/// <summary>The developers' test scenes, which open only by name.</summary>
public static class TestSceneNames
{
    public const string Narration = "scnNarrationTest";
    public const string HitStrip = "scnHitStripTest";
    public const string Latency = "scnLatencyTest";
    public const string Mp3Stream = "scnMP3StreamTest";
    public const string Wave = "scnWaveTest";
    public const string RowEntrance = "scnRowEntranceTest";

    /// <summary>
    /// Written by hand, so a new constant has to be added here too.
    /// </summary>
    public static readonly string[] All = [Narration, HitStrip, Latency, Mp3Stream, Wave, RowEntrance];
}
