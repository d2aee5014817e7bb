
namespace Corvelle.Core;

public abstract partial class scnBase
{
    /// <summary>The scene that was active when the last navigation began.</summary>
    public static string? lastSceneName;

    /// <summary>The last scene in which a level was chosen, which leaving a level returns to.</summary>
    public static string? currentLevelSelect;

    /// <summary>Every change of scene goes through here. It takes effect at the start of the next frame.</summary>
    public static void GoToScene(string name)
    {
        if (!SceneLoader.IsRegistered(name))
        {
            Log.Warning($"There is no scene named {name}.");
            name = GC.SceneMainMenu;
            if (!SceneLoader.IsRegistered(name))
            {
                return;
            }
        }

        if (!debugSettings.Debug)
        {
            debugSettings.Auto = false;
        }

        lastSceneName = currentSceneName;
        services?.Leaving();
        SceneLoader.Load(name);
    }

    public static void GoToMainMenu() => GoToScene(isBooth ? GC.SceneExpoLevelSelect : GC.SceneMainMenu);

    public static void GoToExpoLevelSelect() => GoToScene(GC.SceneExpoLevelSelect);

    public static void GoToCustomLevelSelect() => GoToScene(GC.SceneCustomLevelSelect);

    public static void GoToCalibration() => GoToScene(GC.SceneCalibration);

    public static void GoToLevelEditor()
    {
        GC.twoPlayerMode = false;
        GoToScene(GC.SceneLevelEditor);
    }

    public static void GoToSleevePaint() => GoToScene(GC.SceneSleevePaint);

    public static void GoToZudDesktop() => GoToScene(GC.SceneZudDesktop);

    public static void GoToCorvelleWeightlifter() => GoToScene(GC.SceneCorvelleWeightlifter);

    public static void GoToAlphaLevelSelect() => GoToScene(GC.SceneAlphaLevelSelect);

    public static void GoToSignupScreen() => GoToScene(GC.SceneSignup);

    public static void GoToWarning() => GoToScene(GC.SceneWarning);

    public static string PathForCutscene(string cutsceneName) => $"{GC.InternalLevelsFolder}/{GC.CutscenesFolder}/{cutsceneName}";
}
