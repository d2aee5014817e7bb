/*
 * Plays a whole sample level from start screen to rank, expecting no mistakes, warnings or errors.
 */
using Corvelle.Core;

namespace Corvelle.Tests;

/// <summary>The sample level that shows every stage and screen event, played through by itself.</summary>
public class ShowcaseTests
{
    /// <summary>
    /// This property hides the framework's class of the same name, hence the full name inside it.
    /// </summary>
    private static string Path => System.IO.Path.Combine(AssetStore.ContentFolder, "..", "samples", "after-hours", "main.cvlevel");

    [Fact]
    public void TheShowPlaysThroughWithoutAWarningAndWithoutAMistake()
    {
        TestGame game = TestGame.Start();
        game.OpenLevel(Path, speed: 1, twoPlayers: false);
        game.PassStartScreen();
        // Hits are made automatically, so mistakes don't depend on input.
        DebugSettings.instance.Auto = true;

        game.Until(() => game.ShownRank is not null);

        Assert.Equal(0, game.Scene.mistakesManager.mistakes);
        Assert.Empty(game.Messages(LogLevel.Warning).Concat(game.Messages(LogLevel.Error)));
    }
}
