/*
 * Plays a song whose bar length and tempo change, and measures its first four bars at two speeds.
 */
using Corvelle.Core;

namespace Corvelle.Tests.Gameplay;

public class SongEventTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    public void BarsFollowTheLevelsTempoAndBarLengths(float speed)
    {
        var game = TestGame.Play(
            """
            { "bar": 1, "beat": 1, "type": "PlaySong", "song": { "filename": "sndTutorial" }, "bpm": 120 }
            { "bar": 2, "beat": 1, "type": "SetCrotchetsPerBar", "crotchetsPerBar": 4 }
            { "bar": 3, "beat": 3, "type": "SetBeatsPerMinute", "beatsPerMinute": 60 }
            """,
            speed);

        // Stored once, in bar order, because StartOf plays the game forward.
        double[] starts = [.. Enumerable.Range(1, 5).Select(StartOf)];

        // Beats last 0.5 s at 120 bpm: 8 make 4 s, 4 make 2, then 2 × 0.5 + 2 × 1 make 3, and 4 ×
        // 1 make 4.
        Assert.Equal([4, 2, 3, 4], starts.Zip(starts.Skip(1), (start, end) => Math.Round((end - start) * speed, 3)));
        Assert.True(CVBase.conductor.IsSongPlaying());

        double StartOf(int bar)
        {
            game.Until(() => game.HasReachedBar(bar));
            return CVBase.conductor.startOfNextBarRefreshOnlyOnBar;
        }
    }
}
