/*
 * Plays Tutorial_3 by auto-play and times how long after the teacher's last line the game moves on
 * to Classy.
 */
using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.StoryMode;

namespace Corvelle.Tests.Story;

/// <summary>The lessons that a level file plays, with their teacher talking over it.</summary>
public class LevelFileTutorialTests
{
    [Fact]
    public void TheHalveksLessonTalksOverItsFileAndLeavesForTheirEveningHalfASecondAfterItsLastLine()
    {
        TestGame game = TestGame.Start();
        game.Run("level Tutorial_3");
        game.Run("auto on");
        var tutorial = Assert.IsType<Level_Tutorial_3>(game.Scene.currentLevel);
        Assert.Equal(2, game.Scene.rows.Count(row => row.ent is not null));

        game.Until(() => game.Messages(LogLevel.Info).Contains("calling Tutorial1"), within: 120);
        // The talk must have begun before its end is awaited, or ink that is not yet playing would
        // pass for finished. The clock is read right after, so the measured gap starts at the end
        // of the talk.
        game.Until(() => CVBase.ink is { isPlaying: false }, within: 120);
        double ended = game.RealTime;
        game.Until(() => scnGame.internalIdentifier == nameof(Level.Classy), within: 5);

        Assert.InRange(game.RealTime - ended, 0.4, 0.7);
        Assert.True(tutorial.numPerfectHits > 10, $"only {tutorial.numPerfectHits} cues were played before the lesson ended");
    }
}
