using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Menus;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Menus;

/// <summary>The partner room's three patients and the sea song's night, reached from the hub and played to the rank.</summary>
public class HubGuestAndSeaSongTests
{
    /// <summary>Open, each of them, but never played.</summary>
    private const string Progress =
        "Razizu=B PostAct3 TideLullaby=A GlimmerrunOne=NotFinished GlimmerrunTwo=NotFinished GlimmerrunThree=NotFinished TideLullabyH=NotFinished";

    private const double SlideIn = 0.7;

    [Theory]
    [InlineData("GR-1", Difficulty.Normal, Level.GlimmerrunOne)]
    [InlineData("GR-2", Difficulty.Normal, Level.GlimmerrunTwo)]
    [InlineData("GR-3", Difficulty.Normal, Level.GlimmerrunThree)]
    [InlineData("2-I", Difficulty.Hard, Level.TideLullabyH)]
    public void ThePatientOpensItsLevelAndOncePassedItsMonitorShowsTheRank(string id, Difficulty shift, Level level)
    {
        TestGame game = TestGame.Start(new Corvelle.Stepping.SteppingOptions { FramesPerSecond = 60 });
        Persistence.SetFirstTimePlaying(false);
        HubUnlockTests.Arrange(Progress);
        Persistence.SetLastPlayedLevel(level);
        Persistence.SetGameResult(GameResult.LevelAlreadyWasPassed);
        game.GoTo(GC.SceneLevelSelect);
        game.Until(() => scnLevelSelect.instance is { arrived: true, controlsAreLocked: false }, within: 8);

        HeartMonitor monitor = OpenMonitor(game, id, shift);
        Assert.False(monitor.rankContainer.Active, "an unplayed level showed a rank");
        game.Press(Key.Space);
        game.Until(() => scnGame.instance is { levelFinishedLoading: true }, within: 15);
        Assert.Equal(level.ToString(), game.Scene.levelIdentifier);
        Assert.True(game.Scene.currentLevel.loadingSuccessful);

        game.PassStartScreen();
        game.Run("auto on");
        game.Until(() => game.ShownRank is not null, within: 150);
        Rank rank = game.ShownRank!.Value;
        game.Run("auto off");

        // Back on the ward the patient says its words for the pass, and its monitor carries the rank just earned.
        HashSet<string> knots = PressOnUntilTheHub(game);
        Assert.Contains($"Level_{level}_Passed", knots);
        monitor = OpenMonitor(game, id, shift);
        Assert.Equal(level, monitor.level);
        Assert.True(monitor.rankContainer.Active, "the monitor showed no rank");
        Assert.Same(monitor.normalRanks[rank], monitor.rankRawImage.Sprite);
    }

    /// <summary>Presses through the rank screen and whatever the ward says on the way back, until the hub is free;
    /// gives the knots that were said.</summary>
    private static HashSet<string> PressOnUntilTheHub(TestGame game)
    {
        HashSet<string> knots = [];
        double deadline = game.RealTime + 40;
        while (scnLevelSelect.instance is not { arrived: true, controlsAreLocked: false, dialogueIsRunning: false })
        {
            Assert.True(game.RealTime < deadline, $"still not back on the ward, in {game.SceneName}");
            game.Press(Key.Space);
            for (int frame = 0; frame < 30; frame++)
            {
                game.Step();
                if (scnLevelSelect.instance?.cvInk is { isPlaying: true, currentKnot: { } knot })
                    knots.Add(knot);
            }
        }

        return knots;
    }

    private static HeartMonitor OpenMonitor(TestGame game, string id, Difficulty shift)
    {
        scnLevelSelect hub = scnLevelSelect.instance!;
        hub.SetDifficulty(shift);
        var patient = (SelectableCharacter)hub.selectableEntities.Find(entity => entity.id == id)!;
        Assert.True(patient.EnabledIn(shift), $"{id} cannot be chosen in the {shift} shift");
        hub.SelectCharacter(patient, shift);
        game.Wait(SlideIn);
        return hub.heartMonitor!;
    }
}
