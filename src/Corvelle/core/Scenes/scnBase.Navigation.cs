using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.StoryMode;
using Corvelle.Timing;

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
        AudioManager.DestroyAllAudioSources();
        SceneLoader.Load(name);
    }

    public static void GoToMainMenu() => GoToScene(isBooth ? GC.SceneExpoLevelSelect : GC.SceneMainMenu);

    public static void GoToLevelSelect()
    {
        scrVfxControl.FlushCustomLevelData();
        GoToScene(currentLevelSelect ??= isBooth ? GC.SceneExpoLevelSelect : GC.SceneLevelSelect);
    }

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

    /// <summary>
    /// Prepares a run of a level file or package, given by its path, or of a built-in level, given by its name.
    /// </summary>
    public static void GoToLevel(string path, bool loadGameScene = true, bool attemptToLoadTutorial = false)
    {
        if (path.Contains("." + GC.LevelFileExtension) || path.Contains("." + GC.CVZipFileExtension))
        {
            scnGame.levelToLoadSource = LevelSource.ExternalPath;
            scnGame.currentLevelPath = path;
        }
        else
        {
            scnGame.levelToLoadSource = LevelSource.InternalPath;
            scnGame.internalIdentifier = path;
            scnGame.attemptToLoadTutorial = attemptToLoadTutorial;
            SpeedrunValues.currentLevel = path;
        }

        // These bosses remember something between tries, but not past another level.
        Level_Boss2.passedCheckpoint &= path == nameof(Level.Boss2);
        Level_Boss2Booth.passedCheckpoint &= path == nameof(Level.Boss2Booth);
        Level_VirezarodHard.hasGlitched &= path == nameof(Level.VirezarodHard);
        if (loadGameScene)
        {
            GoToScene(GC.SceneGame);
        }
    }

    public static void GoToLevelWithEnum(Level level) => GoToLevel(level.ToString());

    public static void GoToLevelWithExternalPath(string path)
    {
        scnGame.levelToLoadSource = LevelSource.ExternalPath;
        scnGame.currentLevelPath = path;
        GoToScene(GC.SceneGame);
    }

    public static void GoToCutscene(string cutsceneName)
    {
        scnGame.levelToLoadSource = LevelSource.CutscenesPath;
        scnGame.internalIdentifier = cutsceneName;
        scnGame.levelSpeed = GC.NormalLevelSpeed;
        GoToScene(GC.SceneGame);
    }

    public static string PathForCutscene(string cutsceneName) => $"{GC.InternalLevelsFolder}/{GC.CutscenesFolder}/{cutsceneName}";
}
