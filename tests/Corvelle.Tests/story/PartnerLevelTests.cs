using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Menus;
using Corvelle.Stages;
using Corvelle.StoryMode;
using Corvelle.Timing;

using static Corvelle.Tests.Story.StoryLevelPlay;

namespace Corvelle.Tests.Story;

/// <summary>
/// The three partner levels (the metal band, the glass castle, the racing team) and Tavo's night on hold: each played
/// to its rank by auto-play, by the keyboard and not at all, and what each class adds to its level file.
/// </summary>
public class PartnerLevelTests
{
    internal static readonly SteppingOptions Unseen = new() { DrawsNoPictures = true, FramesPerSecond = 60 };

    /// <summary>Each level, and how many hits its chart asks for.</summary>
    public static TheoryData<string, int> Levels => new()
    {
        { "Ironclef", 96 },
        { "Prismhold", 32 },
        { "Fizzwire", 42 },
        { "Unreachable", 68 },
    };

    /// <summary>Each level, and on how many presses its hits fall: rows called together are answered by one press.</summary>
    public static TheoryData<string, int> Presses => new()
    {
        { "Ironclef", 62 },
        { "Prismhold", 24 },
        { "Fizzwire", 28 },
        { "Unreachable", 68 },
    };

    internal static TestGame Open(string name, SteppingOptions? options = null)
    {
        TestGame game = TestGame.Start(options ?? Unseen);
        game.Run($"level {name}");
        Assert.True(game.Scene.currentLevel.loadingSuccessful, $"{name} did not load");
        Assert.Equal($"Level_{name}", game.Scene.currentLevel.GetType().Name);
        return game;
    }

    /// <summary>A level with an opening is opened as tried before and its opening skipped; its cues all come after it.</summary>
    private static TestGame OpenPastItsOpening(string name) => name switch
    {
        "Prismhold" => SkipTheOpening(TestGame.Start(Unseen), name, Level_Prismhold.OpeningEndBar),
        "Fizzwire" => SkipTheOpening(TestGame.Start(Unseen), name, Level_Fizzwire.OpeningEndBar),
        _ => Open(name),
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void ByAutoPlayItReachesAPerfectRankThatIsStoredWithItsOwnLine(string name, int hits)
    {
        TestGame game = Open(name);
        Assert.Equal(hits, game.Scene.currentLevel.CountHits());
        game.Run("auto on");
        CheckOnTheWay(name, game);

        Rank rank = UntilRank(game);
        Assert.True(rank.perfected, $"rank {rank}");
        Assert.Equal(rank, Persistence.GetLevelRank(Enum.Parse<Level>(name)));
        string line = name == "Prismhold" ? CVString.Get("Prismhold.V") : CVString.Get($"{name}.S");
        game.Until(() => VisibleTexts.All().Contains(line), within: 8);
    }

    [Theory]
    [MemberData(nameof(Presses))]
    public void PressingEveryCueByTheKeyboardPassesWithoutAMistake(string name, int presses)
    {
        TestGame game = OpenPastItsOpening(name);
        int pressed = Cues.PressEvery(game, () => game.ShownRank is not null, within: 200);

        Assert.Equal(presses, pressed);
        Assert.True(UntilRank(game).perfected);
        Assert.Equal(0, game.Scene.currentLevel.numMistakes);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void WithoutPressesItEndsOnAnF(string name, int hits)
    {
        TestGame game = OpenPastItsOpening(name);

        Assert.Equal(Rank.F, UntilRank(game).ToNormal());
        Assert.Equal(hits, game.Scene.currentLevel.numMistakes);
    }

    /// <summary>Holding the press through the opening skips it, and play begins on the first bar after it.</summary>
    [Theory]
    [InlineData("Prismhold", Level_Prismhold.OpeningEndBar)]
    [InlineData("Fizzwire", Level_Fizzwire.OpeningEndBar)]
    public void HoldingThePressSkipsTheOpeningOfALevelTriedBefore(string name, int endBar) =>
        SkipTheOpening(TestGame.Start(Unseen), name, endBar);

    /// <summary>Opens a level tried once before, and holds the press through its opening until play begins.</summary>
    private static TestGame SkipTheOpening(TestGame game, string name, int endBar)
    {
        Persistence.SetTriesToClearLevel(name, 1);
        game.Run($"level {name}");
        game.Run("until bar 3");
        Assert.Equal(GameState.CutsceneSkippable, game.Scene.gameState);
        game.Run("down Space");
        game.Until(() => CVBase.conductor.barNumber >= endBar, within: 10);
        game.Run("up Space");
        Assert.Equal(endBar, CVBase.conductor.barNumber);
        Assert.Equal(0, game.Scene.currentLevel.numMistakes);
        return game;
    }

    /// <summary>A run without a mistake is shown through warped glass with the prism for a letter; one mistake shows the letter.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyAFlawlessRunShowsThePrismThroughTheGlass(bool flawless)
    {
        TestGame game = SkipTheOpening(TestGame.Start(Unseen), "Prismhold", Level_Prismhold.OpeningEndBar);
        Cues.PressEvery(game, () => game.ShownRank is not null, within: 100, skip: (_, number) => !flawless && number == 3);
        game.Until(() => game.Scene.rankscreen.description.Node.IsActive, within: 8);
        game.Wait(0.5);

        Rankscreen results = game.Scene.rankscreen;
        CVRoom glass = game.Scene.rooms[1];
        Assert.Equal(flawless, results.prismholdRank.Node.IsActive);
        Assert.Equal(!flawless, results.rank.Node.IsActive);
        Assert.Equal(flawless, glass.FilterOf(Corvelle.Events.CVThemeFX.HeatDistortion)!.Enabled);
        Assert.Equal(flawless, glass.FilterOf(Corvelle.Events.CVThemeFX.Pixelate)!.Enabled);
        Assert.Equal(flawless ? Level_Prismhold.HeaderColor : Swatches.Teal4, results.header.Color);
        Assert.Equal(flawless, results.description.Text.Contains(CVString.Get("Prismhold.V"), StringComparison.Ordinal));
    }

    /// <summary>What each class adds that shows during play is checked on the way through the auto-played run.</summary>
    private static void CheckOnTheWay(string name, TestGame game)
    {
        switch (name)
        {
            case "Ironclef":
                IronclefTests.TheDrummerShowsTheSingersClipFromBar59(game);
                break;
            case "Fizzwire":
                TheBalloonsGoBackToWhereTheyWereOnTheRacesBreak(game);
                break;
            case "Unreachable":
                UnreachableTests.TheRowsGlowWithTheMusic(game);
                break;
        }
    }

    /// <summary>On the race's break the balloons are taken back to where they were when it began, and let go after it.</summary>
    private static void TheBalloonsGoBackToWhereTheyWereOnTheRacesBreak(TestGame game)
    {
        game.Run("at 54 1 0.15");
        game.Step();
        FizzwireBalloons balloons = game.Scene.rooms[1].fizzwireBalloons!;
        Node balloon = balloons.balloons[^1].Node;
        Vector3 atTheStutterPoint = balloon.Position;

        game.Run("at 55 2");
        game.Step();
        Assert.True(Vector3.Distance(atTheStutterPoint, balloon.Position) > 5, "the balloon did not move before the break");
        game.Run("at 55 3 0.15");
        game.Step();
        Assert.True(Vector3.Distance(atTheStutterPoint, balloon.Position) < 3, $"{balloon.Position} is not {atTheStutterPoint} at {game.AudioTime}");
        game.Run("at 56 1 0.15");
        game.Step();
        Assert.True(Vector3.Distance(atTheStutterPoint, balloon.Position) > 5, "the balloon was not let go after the break");
    }

    /// <summary>Each patient's monitor in the hub opens the level itself, no longer a blank stand-in.</summary>
    [Theory]
    [InlineData("X-IRC", Difficulty.Normal, "DojoVirezarod=B Heldbeats=B Ironclef=NotFinished", "Ironclef")]
    [InlineData("X-PRH", Difficulty.Normal, "DojoVirezarod=B Zazovezizo=B Prismhold=NotFinished", "Prismhold")]
    [InlineData("X-FZW", Difficulty.Normal, "DojoVirezarod=B Acquainted=B Fizzwire=NotFinished", "Fizzwire")]
    [InlineData("2-2", Difficulty.Hard, "SVT=A Unreachable=NotFinished", "Unreachable")]
    public void FromTheHubThePatientOpensItsLevel(string id, Difficulty shift, string progress, string name)
    {
        (TestGame game, scnLevelSelect hub) = Tests.Menus.HubUnlockTests.ArriveFrom(Level.Duza, progress, options: Unseen);
        var patient = (SelectableCharacter)hub.GetSelectableEntity(id)!;
        Assert.True(patient.EnabledIn(shift), $"{id} cannot be chosen");
        hub.SetDifficulty(shift);
        hub.SelectCharacter(patient, shift);
        game.Wait(0.7);
        game.Press(Key.Space);
        game.Until(() => scnGame.instance is { levelFinishedLoading: true }, within: 10);

        Assert.Equal(name, game.Scene.levelIdentifier);
        Assert.Equal($"Level_{name}", game.Scene.currentLevel.GetType().Name);
        Assert.True(game.Scene.currentLevel.CountHits() > 0);
        Assert.DoesNotContain(game.Messages(LogLevel.Warning), message => message.Contains("not built yet", StringComparison.Ordinal));
    }
}
