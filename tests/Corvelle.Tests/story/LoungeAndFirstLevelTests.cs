using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Menus;
using Corvelle.StoryMode;

using static Corvelle.Tests.Story.StoryLevelPlay;

namespace Corvelle.Tests.Story;

/// <summary>
/// The farmer's night in the lounge, counting cows to sleep, and the short first level with the samurai: level files
/// with a class that adds nothing. How each plays to its rank is in LevelFileRankTests; here, the way in.
/// </summary>
public class LoungeAndFirstLevelTests
{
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
