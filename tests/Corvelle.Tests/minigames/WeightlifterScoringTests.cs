/*
 * Checks the weightlifter's arithmetic by calling the scoring code directly, without playing a
 * lift. The rank, final-rank, reward and tempo tests pass one figure in and compare what comes
 * back. The speed tests work in two steps: LiftScoring.SimulatedFrames turns a press rate into a
 * count of frames, and the test divides that by 60 to get the seconds that SpeedScore takes. The
 * slot test is the one that goes through storage: it fills static fields on CWLevel, saves, then
 * reads the figures back through Persistence and through a second level with the same index.
 */
using Corvelle.Core;
using Corvelle.Minigames;
using CorvelleWeightlifter;
using CWLevel = CorvelleWeightlifter.Level;

namespace Corvelle.Tests.Minigames;

/// <summary>The weightlifter's figures: ranks, bests, speed points, the championship's places and the endless tempo.</summary>
public class WeightlifterScoringTests
{
    /// <summary>
    /// The rows sit on the edges of ranks: 39 and 40 part F from D, 199 and 200 part A from S, and
    /// anything below 2, a negative score included, has no rank and gives "-".
    /// </summary>
    [Theory]
    [InlineData(-1, "-")]
    [InlineData(0, "-")]
    [InlineData(1, "-")]
    [InlineData(2, "F")]
    [InlineData(39, "F")]
    [InlineData(40, "D")]
    [InlineData(119, "C")]
    [InlineData(159, "B")]
    [InlineData(199, "A")]
    [InlineData(200, "S")]
    public void ALevelScoreRanksByItsFloor(int score, string rank) => Assert.Equal(rank, CWLevel.GetRank(score));

    [Fact]
    public void EachBestIsKeptApartInTheSlot()
    {
        TestGame.Start();
        // The index is the slot the figures are stored under, so the level that loads them later
        // must carry the same 3.
        var level = new CWLevel(1, 1, LevelCharacterName.mirel, LevelCharacterName.zud, 220) { index = 3 };
        (CWLevel.lastConsistencyP1, CWLevel.lastConsistencyP2, CWLevel.lastSpeed) = (30, 30, 90);
        // Save reads the static last-lift fields, so they must be set before each call. This first
        // lift gives a consistency of 30 + 30 = 60, a speed of 90 and a sum of 150.
        level.Save();
        (CWLevel.lastConsistencyP1, CWLevel.lastConsistencyP2, CWLevel.lastSpeed) = (40, 40, 20);
        // The second lift gives 80 for consistency but 20 for speed, a sum of 100. Consistency
        // rises, while speed and score keep the first lift's figures.
        level.Save();

        // The score is the best single lift, not the sum of the two bests: 150 stays, where 80 +
        // 90 would make 170.
        Assert.Equal((80, 90, 150), (level.consistency, level.speed, level.score));
        Assert.Equal(80, Persistence.GetCorvelleWeightlifterConsistency(3));
        Assert.Equal(90, Persistence.GetCorvelleWeightlifterSpeed(3));
        Assert.Equal(150, Persistence.GetCorvelleWeightlifterScore(3));
        var fresh = new CWLevel(1, 1, LevelCharacterName.mirel, LevelCharacterName.zud, 220) { index = 3 };
        fresh.Load();
        Assert.Equal(150, fresh.score);
    }

    [Fact]
    public void SixPlatesAt220ScoreFullAsQuickAsTheFastLifterAndNothingAsSlowAsTheSlowOne()
    {
        // Fast: min(7.998, 4.3) presses a second; slow: 3.996; each press pushes 50/6 against 12 plates of gravity.
        float gravity = 12 * 255 / -5000f * 0.8f;
        float fast = LiftScoring.SimulatedFrames(50 / 6f, gravity, 4.3f) / 60f;
        float slow = LiftScoring.SimulatedFrames(50 / 6f, gravity, 3.996f) / 60f;
        // These are durations, so the quicker lifter has the smaller one. SpeedScore gives full
        // points at the first, none at the second, and about half midway between them.
        Assert.True(fast < slow);
        Assert.Equal(100, LiftScoring.SpeedScore(fast, 6, 6, 220, infinite: false));
        // Beating the fast lifter earns nothing extra: half the time still scores 100.
        Assert.Equal(100, LiftScoring.SpeedScore(fast / 2, 6, 6, 220, infinite: false));
        Assert.Equal(0, LiftScoring.SpeedScore(slow, 6, 6, 220, infinite: false));
        Assert.InRange(LiftScoring.SpeedScore((fast + slow) / 2, 6, 6, 220, infinite: false), 49, 51);
    }

    [Fact]
    public void ASlowRateThatCannotBeatGravityStopsAtTheCap()
    {
        // Six and six at 194 bpm: the slow lifter's presses never outweigh the pull, which used to hang the frame.
        float gravity = 12 * 255 / -5000f * 0.8f;
        // Counted at 60 frames a second, the pull is 0.4896 * 60 = 29.376 and the presses give
        // about 3.5237 * 50 / 6 = 29.365, so the bar falls just short of rising.
        float slowRate = 194 / 220f * 6 * 0.666f;
        Assert.Equal(LiftScoring.MaxSimulatedFrames, LiftScoring.SimulatedFrames(50 / 6f, gravity, slowRate));
        // At 165 bpm the slow rate is lower still, so the capped time stands in as the zero end of
        // the scale. A 30 s lift still scores full, and a lift as long as the cap scores nothing.
        Assert.Equal(100, LiftScoring.SpeedScore(30, 6, 6, 165, infinite: false));
        Assert.Equal(0, LiftScoring.SpeedScore(LiftScoring.MaxSimulatedFrames / 60f, 6, 6, 165, infinite: false));
    }

    /// <summary>
    /// The slow rate is bpm / 220 * 6 * 0.666, which at 237 is about 4.305 and so passes the fast
    /// lifter's cap of 4.3. From there the two reference times no longer lie in their usual order.
    /// </summary>
    [Theory]
    [InlineData(237)]
    [InlineData(245)]
    [InlineData(260)]
    public void WhereTheSlowLifterCatchesTheCappedFastOneAQuickerLiftNeverScoresLess(float bpm)
    {
        // Starting at the largest int lets the first second pass whatever it scores; after that
        // each score may only equal or fall below the one before.
        int previous = int.MaxValue;
        for (float elapsed = 1; elapsed < 600; elapsed += 1)
        {
            int points = LiftScoring.SpeedScore(elapsed, 6, 6, bpm, infinite: true);
            Assert.True(points <= previous, $"{elapsed} s scored {points} after {previous}");
            previous = points;
        }

        Assert.Equal(100, LiftScoring.SpeedScore(1, 6, 6, bpm, infinite: true));
        Assert.Equal(0, LiftScoring.SpeedScore(600, 6, 6, bpm, infinite: true));
    }

    /// <summary>
    /// A tie leaves the player below the rival: 2350 comes second to the rival's 2350, and 2351 is
    /// needed for first place. The same holds at 1850 and 650.
    /// </summary>
    [Theory]
    [InlineData(2351, 15, 1, "Best")]
    [InlineData(2350, 15, 2, "Good")]
    [InlineData(2349, 14, 2, "Good")]
    [InlineData(1850, 13, 4, "Bad")]
    [InlineData(650, 11, 6, "Bad")]
    [InlineData(649, 0, 6, "Bad")]
    [InlineData(0, 0, 7, "Bad")]
    public void TheTotalTakesItsRankAndItsPlaceOnTheBoard(int total, int rank, int boardPlace, string reward)
    {
        Assert.Equal((Rank)(sbyte)rank, LiftScoring.GetFinalRank(total));
        List<ScoreEntry> board = Ending.Board(total);
        // FindIndex counts from 0 and gives -1 when nothing matches, so a board without the player
        // would show up here as place 0.
        int place = board.FindIndex(entry => entry.character == Character.Athlete) + 1;
        Assert.Equal(boardPlace, place);
        Assert.Equal(reward, Ending.RewardFor(place));
        // The rivals' scores must come out the same, and in falling order, whatever total the
        // player brings.
        Assert.Equal(
            [2350, 2050, 1850, 1100, 650, 20],
            board.Where(entry => entry.character != Character.Athlete).Select(entry => entry.score));
    }

    /// <summary>
    /// Each round after 16 adds 5 bpm to the record's own tempo: 220 at round 23 gives 220 + 7 * 5
    /// = 255, and 165 at round 35 gives 165 + 19 * 5 = 260.
    /// </summary>
    [Theory]
    [InlineData(220, 16, 220)]
    [InlineData(220, 17, 225)]
    [InlineData(220, 23, 255)]
    [InlineData(220, 24, 260)]
    [InlineData(185, 30, 255)]
    [InlineData(185, 31, 260)]
    [InlineData(165, 34, 255)]
    [InlineData(165, 35, 260)]
    public void TheEndlessTempoRisesAfterRound16UpTo260(float record, int round, float effective) =>
        Assert.Equal(effective, scnCorvelleWeightlifter.EffectiveBpm(record, round));

    [Fact]
    public void ConsistencyNeedsThreeLiftsAndRewardsAnEvenPace()
    {
        var barbell = new Barbell();
        barbell.Setup();
        // Hit times are listed newest first. Two of them give a single interval, with nothing to
        // compare it to, so the result is 0.
        barbell.p1Weight.hitTimes = [1.0f, 0.5f];
        barbell.p2Weight.hitTimes = [1.0f, 0.5f];
        Assert.Equal(0, barbell.p1Weight.CalculateConsistency(1.1f));

        // Below four lifts a second a perfectly even pace is off the top of the scale, which the scene clamps to 50.
        barbell.p1Weight.hitTimes = [2.0f, 1.5f, 1.0f, 0.5f];
        Assert.Equal(62, barbell.p1Weight.CalculateConsistency(2.1f));

        // Intervals of 0.5, 0.25, 0.5 s: ratios 1 and -0.5, a spread of 0.75, beyond the tolerated 0.5.
        barbell.p1Weight.hitTimes = [2.0f, 1.5f, 1.25f, 0.75f];
        // The ratios are each interval over the next older one, less 1: 0.5 / 0.25 - 1 = 1 and
        // 0.25 / 0.5 - 1 = -0.5.
        Assert.True(barbell.p1Weight.CalculateConsistency(2.1f) < 0);
    }
}
