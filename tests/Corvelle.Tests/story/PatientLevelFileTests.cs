using System.Globalization;
using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Menus;

using static Corvelle.Tests.Story.StoryLevelPlay;

namespace Corvelle.Tests.Story;

/// <summary>
/// The story levels that are level files and nothing more: the cafe's night, the quiet song, the beans, the ghost ship,
/// the late bow, the partner room's three runs with the courier and the sea song's night. Each is played from its start
/// screen to its rank, by auto-play, by the keyboard and not at all.
/// </summary>
public class PatientLevelFileTests
{
    /// <summary>No test here reads a picture, and each plays a level of one to two minutes whole.</summary>
    private static readonly SteppingOptions Unseen = new() { DrawsNoPictures = true, FramesPerSecond = 60 };

    private static readonly DateTime OrdinaryDay = new(2025, 3, 12, 12, 0, 0, DateTimeKind.Local);

    /// <summary>Each level, and how many presses its chart asks for.</summary>
    public static TheoryData<string, int> Levels => new()
    {
        { "Pomeranian", 48 },
        { "Murmurs", 15 },
        { "BeansLeap", 64 },
        { "Halloween", 31 },
        { "EighthDelay", 48 },
        { "GlimmerrunOne", 28 },
        { "GlimmerrunTwo", 41 },
        { "GlimmerrunThree", 53 },
        { "TideLullabyH", 46 },
    };

    private static TestGame Open(string name, SteppingOptions? options = null)
    {
        TestGame game = TestGame.Start(options ?? Unseen);
        game.Run($"level {name}");
        LevelBase level = game.Scene.currentLevel;
        Assert.True(level.loadingSuccessful, $"{name} did not load");
        Assert.Equal(name, game.Scene.levelIdentifier);
        return game;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void ByAutoPlayItReachesAPerfectRankThatIsStoredWithTheLevelsOwnRankLine(string name, int presses)
    {
        TestGame game = Open(name);
        Assert.Equal(presses, game.Scene.currentLevel.CountHits());
        game.Run("auto on");

        Rank rank = UntilRank(game);
        Assert.True(rank.perfected, $"rank {rank}");
        Assert.Equal(rank, Persistence.GetLevelRank(Enum.Parse<Level>(name)));
        string line = CVString.Get($"{name}.S");
        game.Until(() => VisibleTexts.All().Contains(line), within: 8);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void PressingEveryCueByTheKeyboardPassesWithoutAMistake(string name, int presses)
    {
        TestGame game = Open(name);
        int pressed = Cues.PressEvery(game, () => game.ShownRank is not null, within: 200);

        Assert.Equal(presses, pressed);
        Rank rank = UntilRank(game);
        Assert.True(rank.perfected, $"rank {rank}");
        Assert.Equal(0, game.Scene.currentLevel.numMistakes);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void WithoutPressesItEndsOnAnF(string name, int presses)
    {
        TestGame game = Open(name);
        Rank rank = UntilRank(game);

        Assert.Equal(Rank.F, rank.ToNormal());
        Assert.Equal(presses, game.Scene.currentLevel.numMistakes);
        Assert.Equal(Rank.F, Persistence.GetLevelRank(Enum.Parse<Level>(name)).ToNormal());
    }

    /// <summary>The beans are graded by the leaps landed, as old saves are: 34 of the 64 are a B+, however many were missed.</summary>
    [Fact]
    public void TheBeansRankFollowsTheLeapsLandedAndTheScoreIsKept()
    {
        const int Landed = 34;
        TestGame game = Open("BeansLeap");
        Cues.PressEvery(game, () => game.ShownRank is not null, within: 200, skip: (_, number) => number >= Landed);

        Rank rank = UntilRank(game);
        Assert.Equal(Rank.Bplus, rank);
        Assert.Equal(Landed, Persistence.GetLevelScore(Level.BeansLeap));
        Assert.Equal(Rank.Bplus, Persistence.GetLevelRank(Level.BeansLeap));
    }

    /// <summary>
    /// From the hub each patient's monitor opens its level; played through, the hub is back, the patient says its words
    /// for the pass, and the monitor shows the rank earned. The ghost ship is on the ward in its week only.
    /// </summary>
    [Theory]
    [InlineData("2-3", Difficulty.Hard, "Brewin=A Pomeranian=NotFinished", "2025-03-12", "Pomeranian")]
    [InlineData("2-4", Difficulty.Normal, "Acquainted=A Murmurs=NotFinished", "2025-03-12", "Murmurs")]
    [InlineData("2-B1", Difficulty.Normal, "Boss2=B BeansLeap=NotFinished", "2025-03-12", "BeansLeap")]
    [InlineData("1-BOO", Difficulty.Normal, "DojoVirezarod=B Duza=NotFinished", "2025-10-30", "Halloween")]
    [InlineData("GR-1", Difficulty.Normal, "Razizu=B PostAct3 GlimmerrunOne=NotFinished", "2025-03-12", "GlimmerrunOne")]
    [InlineData("GR-2", Difficulty.Normal, "Razizu=B PostAct3 GlimmerrunOne=A GlimmerrunTwo=NotFinished", "2025-03-12", "GlimmerrunTwo")]
    [InlineData("GR-3", Difficulty.Normal, "Razizu=B PostAct3 GlimmerrunTwo=A GlimmerrunThree=NotFinished", "2025-03-12", "GlimmerrunThree")]
    [InlineData("2-I", Difficulty.Hard, "TideLullaby=A TideLullabyH=NotFinished", "2025-03-12", "TideLullabyH")]
    [InlineData("1-1", Difficulty.Hard, "DojoTechno=A Intimate=A DojoVirezarod=B Duza=NotFinished RaroveduZizedez=NotFinished", "2025-03-12", "RaroveduZizedez")]
    [InlineData("2-1", Difficulty.Hard, "DojoTechno=A Intimate=A DojoVirezarod=A Duza=A SVT=A Offhand=NotFinished", "2025-03-12", "Offhand")]
    [InlineData("2-2", Difficulty.Normal, "Duza=A Tutorial_Oneshot=A SVT=NotFinished", "2025-03-12", "SVT")]
    [InlineData("2-3", Difficulty.Normal, "SVT=A Brewin=NotFinished", "2025-03-12", "Brewin")]
    public void FromTheHubThePatientOpensItsLevelAndOncePassedItsMonitorShowsTheRank(
        string id, Difficulty shift, string progress, string day, string name)
    {
        DateTime date = DateTime.Parse(day, CultureInfo.InvariantCulture).AddHours(12);
        (TestGame game, scnLevelSelect hub) = Menus.HubUnlockTests.ArriveFrom(Level.Duza, progress, options: Unseen with { StartDate = date });
        HeartMonitor monitor = SelectPatient(game, hub, id, shift);
        Assert.False(monitor.rankContainer.Active, "a rank was shown before the level was played");

        game.Press(Key.Space);
        game.Until(() => scnGame.instance is { levelFinishedLoading: true }, within: 10);
        Assert.Equal(name, game.Scene.levelIdentifier);
        game.PassStartScreen();
        game.Run("auto on");
        Rank rank = UntilRank(game);

        (hub, HashSet<string> knots) = BackToTheHub(game);
        Assert.Contains($"Level_{name}_Passed", knots);
        monitor = SelectPatient(game, hub, id, shift);
        Assert.True(monitor.rankContainer.Active, "no rank was shown once the level was passed");
        Assert.Same(monitor.normalRanks[rank], monitor.rankRawImage.Sprite);
    }

    [Fact]
    public void TheGhostShipStaysOffTheWardOutsideItsWeekAndOutOfTheLevelCount()
    {
        (TestGame game, scnLevelSelect hub) = Menus.HubUnlockTests.ArriveFrom(
            Level.Duza, "DojoVirezarod=B Duza=NotFinished", options: Unseen with { StartDate = OrdinaryDay });
        Assert.False(hub.GetSelectableEntity("1-BOO")!.gameObject!.IsActive);

        float before = Persistence.GetGameCompletion().percentCompletion;
        Persistence.SetLevelRank(Level.Halloween, Rank.S, force: true, setResult: false);
        Assert.Equal(before, Persistence.GetGameCompletion().percentCompletion);
        Persistence.SetLevelRank(Level.Pomeranian, Rank.S, force: true, setResult: false);
        Assert.True(Persistence.GetGameCompletion().percentCompletion > before);
        game.Step();
    }

    private static HeartMonitor SelectPatient(TestGame game, scnLevelSelect hub, string id, Difficulty shift)
    {
        var patient = (SelectableCharacter)hub.GetSelectableEntity(id)!;
        Assert.True(patient.EnabledIn(shift), $"{id} cannot be chosen");
        hub.SetDifficulty(shift);
        hub.SelectCharacter(patient, shift);
        game.Wait(0.7);
        return hub.heartMonitor!;
    }

    /// <summary>Presses on from the rank screen, through whatever the hub says on arrival, until it is free to move;
    /// gives the knots of the hub's story that were said on the way.</summary>
    private static (scnLevelSelect Hub, HashSet<string> Knots) BackToTheHub(TestGame game)
    {
        const int FramesBetweenPresses = 18;
        HashSet<string> knots = [];
        double deadline = game.RealTime + 60;
        while (game.RealTime < deadline && scnLevelSelect.instance is not { arrived: true, controlsAreLocked: false })
        {
            game.Press(Key.Space);
            for (int frame = 0; frame < FramesBetweenPresses; frame++)
            {
                game.Step();
                if (scnLevelSelect.instance?.cvInk is { isPlaying: true, currentKnot: { } knot })
                    knots.Add(knot);
            }
        }

        Assert.NotNull(scnLevelSelect.instance);
        return (scnLevelSelect.instance!, knots);
    }
}
