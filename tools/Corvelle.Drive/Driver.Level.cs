using Corvelle.Core;
using Corvelle.Gameplay;
using GC = Corvelle.Core.GC;

namespace Corvelle.Drive;

public partial class Driver
{
    /// <summary>The stage of the results at which the rank is given.</summary>
    private const int RankStage = 2;

    /// <summary>The game scene, which must be up.</summary>
    public scnGame Scene => scnGame.instance ?? throw new InvalidOperationException("No level is open.");

    /// <summary>The rank that the results show, once they have come that far: a level graded by its score has it from there.</summary>
    public Rank? ShownRank => scnGame.instance is { failedLevel: false, rankscreen.trueGameover: >= RankStage } scene
        ? scene.rankscreen.mRank
        : default(Rank?);

    /// <summary>Loads a level file, or a built-in level by its name, up to its start screen. Auto-play stays as it is.</summary>
    /// <exception cref="IOException">The game could not load the level.</exception>
    public void OpenLevel(string level, float speed = GC.NormalLevelSpeed, bool twoPlayers = false)
    {
        DrainInput();
        bool auto = DebugSettings.instance.Auto;
        scnGame.levelSpeed = speed;
        GC.twoPlayerMode = twoPlayers;
        if (File.Exists(level) || Path.HasExtension(level))
            scnBase.GoToLevelWithExternalPath(Path.GetFullPath(level));
        else
            GoToBuiltInLevel(level);
        DebugSettings.instance.Auto = auto;

        Step();
        scnGame scene = Scene;
        Until(() => scene.levelFinishedLoading || scene.currentLevel is not { loadingSuccessful: true });
        if (!scene.levelFinishedLoading)
            throw new IOException($"{level} cannot be played.");
    }

    /// <summary>
    /// A built-in level by its name; a story class that no <see cref="Level"/> value names (a challenge prototype) is
    /// made for it, as the game itself never would.
    /// </summary>
    private static void GoToBuiltInLevel(string name)
    {
        if (!Enum.TryParse(name, out Level _)
            && typeof(LevelBase).Assembly.GetType($"Corvelle.StoryMode.{GC.LevelPrefix}{name}") is { } type
            && type.IsSubclassOf(typeof(LevelBase)) && type.GetConstructor(System.Type.EmptyTypes) is { } constructor)
            scnGame.unnamedStoryLevel = (name, () => (LevelBase)constructor.Invoke(null));

        scnBase.GoToLevel(name);
    }

    /// <summary>Goes to a story cutscene by its name, as the hub does, and waits until it has loaded and begun.</summary>
    /// <exception cref="IOException">The game could not load the cutscene.</exception>
    public void OpenCutscene(string name)
    {
        DrainInput();
        scnBase.GoToCutscene(name);
        Step();
        scnGame scene = Scene;
        Until(() => scene.levelFinishedLoading || scene.currentLevel is not { loadingSuccessful: true });
        if (!scene.levelFinishedLoading)
            throw new IOException($"The cutscene {name} cannot be played.");
        Until(() => scene.started);
    }

    /// <summary>Waits for the hands to come to rest, and presses as the players would.</summary>
    public void PassStartScreen()
    {
        scnGame scene = Scene;
        Until(() => scene.startTheGameCalled || !scene.handControllerOnTop.slidingIn);
        if (!scene.startTheGameCalled)
            Press(GC.twoPlayerMode ? [Key.Space, Key.LeftShift] : [Key.Space]);
        Until(() => scene.started);
    }

    private static void DescribeLevel(Dictionary<string, object?> state, Rank? rank)
    {
        if (scnGame.instance is not { } scene)
            return;

        state.TryAdd("bar", 0);
        state.TryAdd("beat", 0);
        state.TryAdd("bpm", scene.currentLevel.firstBPMFound);
        state["mistakes"] = scene.mistakesManager.mistakes;
        state["rank"] = rank?.ToString();
    }
}
