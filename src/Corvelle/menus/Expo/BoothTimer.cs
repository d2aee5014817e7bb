using System.Globalization;
using Corvelle.Core;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Menus;

/// <summary>
/// The kiosk's watchdog: after a stretch without a key or button it empties the kiosk's slot and opens the kiosk's menu
/// again, once, and then waits for the next visitor's first key before it counts again. Staff set the minutes in a
/// text file beside the game.
/// </summary>
public sealed class BoothTimer : CVBase
{
    public const string InactivityFileName = "BoothInactivityMinutes.txt";
    public const float defaultMinutesForInactivity = 5;

    /// <summary>Below this many minutes the kiosk never restarts.</summary>
    public const float SwitchedOffBelowMinutes = 0.01f;

    /// <summary>The moment of restart before any key was seen, in seconds of real time: far off.</summary>
    private const float NoRestartYet = 9999;

    /// <summary>What a missing file is created holding.</summary>
    private const string DefaultFileText = "5";

    private const string NodeName = "BOOTH TIMER";

    public static float minutesForInactivity = defaultMinutesForInactivity;
    public static float timeToRestartAt = NoRestartYet;
    public static bool dontRestart = true;

    private static BoothTimer? created;

    /// <summary>The single timer, made on first use on a node that outlives every scene.</summary>
    public static BoothTimer instance
    {
        get
        {
            if (created.IfAlive() is { } timer)
                return timer;

            var node = new Node(NodeName);
            node.KeepBetweenScenes();
            return created = node.Add<BoothTimer>();
        }
    }

    /// <summary>The file that staff edit, in the folder the game was installed to.</summary>
    public static string InactivityFilePath => Path.Join(CVPluginsUtils.InstallFolder, InactivityFileName);

    /// <summary>Makes sure the timer runs, and reads the minutes; a missing file is written with the default.</summary>
    public static void Run()
    {
        _ = instance;
        string path = InactivityFilePath;
        try
        {
            if (!CVFile.Exists(path))
            {
                CVFile.WriteAllText(path, DefaultFileText, CVFile.Utf8WithoutMark);
                return;
            }

            if (float.TryParse(CVFile.ReadAllText(path).Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out float minutes))
                SetMinutes(minutes);
        }
        catch (Exception error) when (CVFile.IsFileError(error))
        {
            Log.Warning($"The kiosk's inactivity file {path} could not be used: {error.Message}");
        }
    }

    public static void SetMinutes(float minutes) => minutesForInactivity = minutes;

    protected override void OnUpdate()
    {
        float now = (float)Clock.RealTime;
        if (CVInput.anyKeyDown)
        {
            dontRestart = false;
            timeToRestartAt = now + (minutesForInactivity * 60);
        }

        if (now >= timeToRestartAt)
            RestartDemo();
    }

    /// <summary>Empties the kiosk's slot and opens its menu afresh, unless switched off or already done since the last key.</summary>
    public static void RestartDemo()
    {
        if (minutesForInactivity < SwitchedOffBelowMinutes || dontRestart)
            return;

        dontRestart = true;
        Log.Info("The kiosk was left alone: starting afresh.");
        Persistence.currentSlotIndex = 0;
        Persistence.ToggleLevelsState(false);
        AudioManager.DestroyAllAudioSources();
        scnBase.GoToScene(GC.SceneExpoLevelSelect);
    }
}
