/*
 * Plays an MP3 from disk through a sound source on the same node. OnStart checks the path from the
 * preference, then gives the source's voice a streamed clip and starts it; an empty path or a
 * missing file ends in a warning, with no sound.
 */
using Corvelle.Core;
using Corvelle.Timing;

namespace Corvelle.Application;

/// <summary>Streams an MP3 file from the developer's own computer, named by a machine preference that has no default.</summary>
public sealed class Test : Component
{
    public const string PathPreference = "mp3StreamTestPath";

    public SoundSource? source;

    public static void Build()
    {
        TestSceneLayout.Build("MP3 streaming test", out Node stage);
        stage.Add<SoundSource>();
        stage.Add<Test>();
    }

    protected override void OnStart()
    {
        string path = MachinePrefs.GetString(PathPreference, "");
        if (path.Length == 0 || !CVFile.Exists(path))
        {
            Log.Warning($"The streaming test has no MP3 file: set the machine preference \"{PathPreference}\" to one.");
            return;
        }

        // Build adds the source before this component, so it is already on the node.
        source = Node.Get<SoundSource>();
        if (source is null)
            return;

        source.Voice.Clip = new CVMP3Stream(path).CreateMP3Stream();
        source.Voice.Play();
    }
}
