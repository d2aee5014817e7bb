/*
 * Tests how the order of bars can be changed while the conductor runs: looping, holding, jumping
 * ahead and scrubbing to a later bar. Requests are made at a chosen point of a bar, and the lists
 * of prepared and shown bars tell what came of them. Whether the next bar has already been
 * prepared matters, because a later request must replace it.
 */
using Corvelle.Timing;

namespace Corvelle.Tests;

public class PlayStyleTests : SongTest
{
    [Theory]
    [InlineData(PlayStyleChange.Loop, false, new[] { 1, 2, 2, 2, 2 })]
    [InlineData(PlayStyleChange.Loop, true, new[] { 1, 2, 3, 2, 2, 2, 2 })]
    [InlineData(PlayStyleChange.Prolong, false, new[] { 1, 2 })]
    [InlineData(PlayStyleChange.None, true, new[] { 1, 2, 3, 4, 5, 6 })]
    [InlineData(PlayStyleChange.Default, false, new[] { 1, 2, 3, 4, 5 })]
    public void ARequestInBarTwoDecidesWhichBarsArePrepared(PlayStyleChange change, bool afterPrebar, int[] prepared)
    {
        StartWithoutSong();
        UntilBar(2);
        // Bar 3 is prepared about 4.1 s after bar 2 shows, so 1 s is before that and 4.5 s after
        // it. In the late Loop case bar 2 is prepared again at once in place of bar 3, which
        // accounts for the extra 2.
        Game.Wait(afterPrebar ? 4.5 : 1);

        Conductor.SetPlayStyle(change);
        Game.Wait(3 * 4.8);

        Assert.Equal(prepared, Scene.Prepared);
        Assert.Equal(change == PlayStyleChange.Default, Game.HasLogged("undefined PlayStyleChange"));
    }

    [Fact]
    public void ARangeOfBarsLoopsUntilTheNextRequest()
    {
        StartWithoutSong();
        Conductor.FreezeLoopBetween(2, 3);
        // The fifth bar shown is the second 3, so after the request the range is left for 4.
        Game.Until(() => Scene.Shown.Count == 5);
        Conductor.SetPlayStyle(PlayStyleChange.Normal);
        UntilBar(4);

        Assert.Equal([1, 2, 3, 2, 3, 4], Scene.Shown.Select(shown => shown.Bar));
    }

    [Theory]
    [InlineData(PlayStyleChange.Immediately, 0.6, 1)]
    [InlineData(PlayStyleChange.ExtraImmediately, 0, 2)]
    public void AnImmediateChangeRestartsTheGrid(PlayStyleChange change, double delay, int barOnScreen)
    {
        StartSong();
        Game.Wait(2);

        Conductor.SetPlayStyle(change);

        Assert.Equal((2, barOnScreen), (Conductor.barNumber, Conductor.barNumberUpdateOnBar));
        // The next bar starts after the usual 0.6 s lead or right now, depending on the change; a
        // song started afterwards keeps its lead in both cases.
        Assert.Equal(Game.AudioTime + delay, Conductor.startOfNextBar, 1e-6);
        Assert.Equal(Game.AudioTime + 0.6, Conductor.PlaySong(Song)!.StartTime, 1e-6);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ScrubbingLeavesTheSongAndEachTweenWhereTheyAreDue(bool inOneCall)
    {
        float[] elapsed = [0, 0, 0];
        Scene.PreBar = () =>
        {
            // While scrubbing, no sound is started and PlayBeat returns null.
            Assert.Equal(Conductor.isScrubbing, Conductor.PlayBeat(Click, 0, gain_multiplier: 0) is null);
            if (Conductor.barNumber is not (1 or 3))
                return;

            // Integer division maps bar 1 to slot 0 and bar 3 to slot 1; slot 2 counts the short
            // delays of both bars.
            int index = Conductor.barNumber / 2;
            scrExecuteOnCertainBeat.Add(() => Tween.Between(0, 20, 20, time => elapsed[index] = time).Eased(Ease.Linear), 2);
            scrExecuteOnCertainBeat.Add(() => Tween.After(0.1f, () => elapsed[2]++), 4);
        };
        StartSong();

        if (inOneCall)
            Conductor.ScrubToBarNumInOneCall(4);
        else
            Conductor.StartRoutine(Conductor.ScrubToBarNum(4));
        UntilBar(4);

        // Three bars lie behind bar 4, whose start is still what startOfNextBar holds.
        double sinceFirstBeat = 3 * 4.8 + Game.AudioTime - Conductor.startOfNextBar;
        double shown = sinceFirstBeat - CVCalibration.calibration_v;
        Assert.Equal([1, 2, 3, 4], Scene.Prepared);
        Assert.Equal(sinceFirstBeat + 0.1, LatestSample() * 60, 3 * Sample);
        Assert.Equal(shown - 1.2, elapsed[0], 2.1 * Frame);
        // Bar 3's tween starts at beat 2 of that bar: 2 x 4.8 + 1.2 = 10.8 s after the first beat.
        Assert.Equal(shown - 10.8, elapsed[1], 2.1 * Frame);
        Assert.Equal(2, elapsed[2]);
        Assert.False(Conductor.isScrubbing || Conductor.isScrubbingRefreshOnBar);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void AScrubThatIsNeedlessOrFailsLeavesTheAudioRunning(int target)
    {
        StartSong();
        // Gives the scrub a long tween to deal with, so that the empty list at the end means
        // something.
        scrExecuteOnCertainBeat.Add(() => Tween.After(100, () => { }), 0);
        // With target 4 this keeps the bar number from advancing and the scrub gives up with an
        // exception; target 1 is already reached. Both must leave no pause and no scrubbing flag.
        Scene.PreBar = () => Conductor.playStyle = PlayStyle.Loop;
        if (target > 1)
            Game.ExpectException("Play style is stuck");

        Conductor.StartRoutine(Conductor.ScrubToBarNum(target));

        Assert.False(Mixer.Main.Paused || Conductor.isScrubbing || Conductor.runningScrubToNextBar);
        Assert.Empty(scrExecuteOnCertainBeat.tweensStillLeftToScrub);
    }
}
