/*
 * Checks how BpmAnimationManager turns a tempo and an offset into beats. The theories call its
 * static arithmetic, and that of BpmSpriteAnimation, with no game running. The last test runs a
 * game, because beats come as game time passes: SetBpm lays the grid, onBeat hands on each beat's
 * length, and a colour animation hears the same beats.
 */
using Corvelle.Timing;

namespace Corvelle.Tests.CustomLevels;

/// <summary>The beat clock of the select screen and the animations that follow it.</summary>
public class BeatClockTests
{
    /// <summary>
    /// Tempos from 70 to 200 stay; others are doubled or halved until they fit, so 35 gives 70 and
    /// 201 gives 100.5. Zero, negative, NaN and infinite tempos give 100.
    /// </summary>
    [Theory]
    [InlineData(240, 120)]
    [InlineData(50, 100)]
    [InlineData(35, 70)]
    [InlineData(201, 100.5)]
    [InlineData(70, 70)]
    [InlineData(200, 200)]
    [InlineData(0, 100)]
    [InlineData(-5, 100)]
    [InlineData(float.NaN, 100)]
    [InlineData(float.PositiveInfinity, 100)]
    [InlineData(float.MaxValue, 128)]
    public void ATempoIsFoldedIntoRange(float given, float folded) =>
        Assert.Equal(folded, BpmAnimationManager.FoldBpm(given), 3);

    /// <summary>
    /// With beats 0.5 apart, 0.75 leads to 10.25, the first grid point not before 10.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 10, 10)]
    [InlineData(0.75f, 10, 10.25f)]
    [InlineData(12, 10, 12)]
    [InlineData(-1e30f, 10, 10)]
    [InlineData(float.NaN, 10, 10)]
    [InlineData(float.NegativeInfinity, 3, 3)]
    public void TheFirstBeatIsTheFirstGridPointOfTheSegment(float firstBeat, float start, float expected) =>
        Assert.Equal(expected, BpmAnimationManager.FirstBeat(firstBeat, 0.5f, start), 3);

    /// <summary>
    /// Halves round to the even number, 2.5 to 2 and 3.5 to 4, and the result is at least 1.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(0.5f, 1)]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    public void ASpriteAnimationRestartsEverySoManyBeats(float speed, int beats) =>
        Assert.Equal(beats, BpmSpriteAnimation.BeatsPerCycle(speed));

    [Fact]
    public void BeatsFallOnTheAudioClockAndAnimationsListenOnce()
    {
        var game = TestGame.StartIn(() => { });
        var node = new Node("Preview");
        node.Add<PreviewSongPlayer>();
        BpmAnimationManager clock = node.Add<BpmAnimationManager>();
        var beats = new List<float>();
        clock.onBeat += beats.Add;
        BpmColorAnimation pulse = new RectNode("Pulse").Add<BpmColorAnimation>();
        pulse.colors = [new ColorAnimation { color = Color.Red, durationPercentage = 0.5f }];
        pulse.Play();
        // Played twice but stopped once: a second subscription would outlive Stop and spoil the
        // final zero.
        pulse.Play();

        clock.SetBpm(120, 250);
        game.Wait(2.1);

        // The first beat after a quarter second, then one each half second: at 0.25, 0.75, 1.25 and 1.75.
        Assert.Equal(4, beats.Count);
        Assert.All(beats, length => Assert.Equal(0.5f, length));
        Assert.Equal(0.5f, pulse.lastBeatDuration);

        clock.OnStartPreviewSong();
        Assert.Equal(0, beats[^1]);
        pulse.Stop();
        int heard = beats.Count;
        game.Wait(1);
        Assert.True(beats.Count > heard);
        Assert.Equal(0, pulse.lastBeatDuration);
    }
}
