using System.Runtime;

namespace Corvelle.Core;

/// <summary>
/// Most of a start's time goes to compiling the game's methods one after another on the main thread. The runtime notes which
/// methods a start compiled; the next start compiles them ahead on the other cores, in the order they were first needed.
/// </summary>
public static class StartupProfile
{
    /// <summary>The runtime's note, which it rewrites at every start; in the data folder, beside the settings.</summary>
    public const string FileName = "startup.jitprofile";

    /// <summary>The note covers the start up to the frames after the first one, which are already what a frame needs.</summary>
    private const int FramesNoted = 2;

    private static bool isRecording;

    /// <summary>Starts using and recording the note in <paramref name="dataFolder"/>; a folder that cannot be made costs nothing.</summary>
    public static void Begin(string dataFolder)
    {
        try
        {
            Directory.CreateDirectory(dataFolder);
        }
        catch (Exception error) when (CVFile.IsFileError(error))
        {
            return;
        }

        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(FileName);
        isRecording = true;
    }

    /// <summary>
    /// Writes the note once the first frames are shown. The runtime would write it only when the program ends as it should,
    /// so a start that crashed or was killed would teach the next one nothing.
    /// </summary>
    public static void SaveAfterFirstFrames()
    {
        if (isRecording)
            Routines.Start(SaveAfter(FramesNoted));
    }

    private static IEnumerable<Wait> SaveAfter(int frames)
    {
        yield return Wait.Frames(frames);
        // No name stops the recording, which writes what it holds.
        ProfileOptimization.StartProfile(null);
        isRecording = false;
    }
}
