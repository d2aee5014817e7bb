using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.StoryMode;

namespace Corvelle.Core;

public abstract partial class scnBase
{
    public static void GoToLevelSelect()
    {
        scrVfxControl.FlushCustomLevelData();
        GoToScene(currentLevelSelect ??= isBooth ? GC.SceneExpoLevelSelect : GC.SceneLevelSelect);
    }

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
        ForgetGlitchUnlessGoingTo(path);
        if (loadGameScene)
        {
            GoToScene(GC.SceneGame);
        }
    }

    /// <summary>The hard boss glitches only once in a row of tries: going anywhere else, a minigame too, forgets it.</summary>
    public static void ForgetGlitchUnlessGoingTo(string level) =>
        Level_VirezarodHard.hasGlitched &= level == nameof(Level.VirezarodHard);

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
}
