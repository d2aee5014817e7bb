using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Menus;
using Corvelle.StoryMode;

namespace Corvelle.Tests.Story;

/// <summary>
/// The farmer's night in the lounge, counting cows to sleep, and the short first level with the samurai: level files
/// with a class that adds nothing. Each is played to its rank by auto-play, by the keyboard and not at all.
/// </summary>
public class LoungeAndFirstLevelTests
{
    private static readonly SteppingOptions Unseen = new() { DrawsNoPictures = true, FramesPerSecond = 60 };

    /// <summary>Each level and how many presses its chart asks for.</summary>
    public static TheoryData<string, int> Levels => new()
    {
        { "Lounge", 20 },
        { "MyLevel", 20 },
    };

    private static TestGame Open(string name)
    {
        TestGame game = TestGame.Start(Unseen);
        game.Run($"level {name}");
        Assert.True(game.Scene.currentLevel.loadingSuccessful, $"{name} did not load");
        Assert.Equal(name, game.Scene.levelIdentifier);
        return game;
    }

    private static Rank UntilRank(TestGame game)
    {
        game.Until(() => game.ShownRank is not null, within: 200);
        return game.ShownRank!.Value;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void ByAutoPlayItReachesAPerfectRankWithItsOwnRankLine(string name, int presses)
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
        Assert.True(UntilRank(game).perfected);
        Assert.Equal(0, game.Scene.currentLevel.numMistakes);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void WithoutPressesItEndsOnAnF(string name, int presses)
    {
        TestGame game = Open(name);

        Assert.Equal(Rank.F, UntilRank(game).ToNormal());
        Assert.Equal(presses, game.Scene.currentLevel.numMistakes);
    }

    /// <summary>The farmer's patient opens the lounge by night; it is built, so it plays rather than turning back.</summary>
    [Fact]
    public void FromTheHubTheFarmerOpensTheLoungeByNight()
    {
        (TestGame game, scnLevelSelect hub) = Menus.HubUnlockTests.ArriveFrom(
            Level.Duza, "DojoVirezarod=B Garden=A Lounge=NotFinished", options: Unseen);
        var patient = (SelectableCharacter)hub.GetSelectableEntity("3-1")!;
        Assert.True(patient.EnabledIn(Difficulty.Hard), "the farmer's night cannot be chosen");
        hub.SetDifficulty(Difficulty.Hard);
        hub.SelectCharacter(patient, Difficulty.Hard);
        game.Wait(0.7);

        game.Press(Key.Space);
        game.Until(() => scnGame.instance is { levelFinishedLoading: true }, within: 10);
        Assert.Equal("Lounge", game.Scene.levelIdentifier);
        Assert.IsType<Level_Lounge>(game.Scene.currentLevel);
        Assert.DoesNotContain(game.Messages(LogLevel.Warning), line => line.Contains("not built yet"));
    }
}
