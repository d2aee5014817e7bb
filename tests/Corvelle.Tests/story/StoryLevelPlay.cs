using Corvelle.Core;
using Corvelle.Gameplay;

namespace Corvelle.Tests.Story;

/// <summary>How the story levels' tests open a level and wait for its rank.</summary>
internal static class StoryLevelPlay
{
    /// <summary>No picture is read, and a level of one to two minutes plays whole.</summary>
    public static readonly SteppingOptions Unseen = new() { DrawsNoPictures = true, FramesPerSecond = 60 };

    /// <summary>The level at its start screen, for one player or two.</summary>
    public static TestGame Open(string name, bool twoPlayers = false)
    {
        TestGame game = TestGame.Start(Unseen);
        game.Run($"level {name}" + (twoPlayers ? " 2p" : ""));
        Assert.True(game.Scene.currentLevel.loadingSuccessful, $"{name} did not load");
        Assert.Equal(name, game.Scene.levelIdentifier);
        return game;
    }

    public static Rank UntilRank(TestGame game)
    {
        game.Until(() => game.ShownRank is not null, within: 200);
        return game.ShownRank!.Value;
    }
}
