/*
 * Plays a small level in a real game and checks when events act, how conditionals judge them and
 * how bar positions turn into beats and seconds. A test hands RunOnBeat an action that changes the
 * counter or notes the time, moves the game on with RunTo, and then compares. The conditional
 * tests need no clock: Hit adds to the scene's list of hits, and BothWays puts one conditional in
 * the level and asks a new event about it. xUnit makes an instance for each test, so the game and
 * the counter start afresh.
 */
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Tests;

/// <summary>
/// Events and conditionals against a real conductor, in a level that has none of its own: only the one row without which
/// the game would not play it.
/// </summary>
public class EventRunningTests
{
    /// <summary>
    /// Seconds a beat, 60 / 100 for a tempo of 100; RunTo and the expected times rest on the level
    /// playing at it.
    /// </summary>
    private const double Crotchet = 0.6;

    private readonly TestGame game = TestGame.Play(new TestLevel());
    private int runs;

    private scnGame scene => game.Scene;

    private CVLevelData document => scene.currentLevel.data!;

    private static scrConductor Conductor => scrConductor.instance!;

    [Fact]
    public void APrebarEventActsAtOnceUnlessAConditionalCanStillChange()
    {
        // Both references count as settled, so the action runs inside the call although beat 3 is
        // still ahead.
        var constant = new LevelEvent_PlaySound { beat = 3, globalConditionals = ["~p"], conditionals = [99] };
        constant.RunOnBeat(() => runs++);
        Assert.Equal(1, runs);

        // This reference can still change, so both calls wait for beat 3. The first to act adds 10
        // and uses the event up: the 100 is not added, which gives 1 + 10 = 11.
        var once = new LevelEvent_PlaySound { beat = 3, globalConditionals = ["o"] };
        once.RunOnBeat(() => runs += 10);
        once.RunOnBeat(() => runs += 100);
        Assert.Equal(1, runs);

        RunTo(beat: 3.5);
        Assert.Equal((11, 1), (runs, once.timesRun));
    }

    [Fact]
    public void ABarEventActsOnItsBeatOrStartsWaitingThere()
    {
        // Beat 1 is the bar's start, so beat 3 is two crotchets, 1.2 seconds, later.
        double due = Conductor.startOfNextBar + 2 * Crotchet;
        double actedAt = 0;
        new LevelEvent_Flash { beat = 3 }.RunOnBeat(() => actedAt = Conductor.visualPos);
        new LevelEvent_Flash { beat = 3, globalConditionals = ["p"] }.RunOnBeat(() => runs++);
        new LevelEvent_Flash { beat = 3, globalConditionals = ["p"], conditionalDuration = 4 }.RunOnBeat(() => runs++);
        RunTo(beat: 3.1);

        Assert.InRange(actedAt, due, due + 0.02);
        Assert.Equal(0, runs);
        // Only the event with a duration is left waiting. It began at beat 3 for 4 beats, so at
        // beat 3.1 there are 3.9 left, 3.9 * 0.6 = 2.34 seconds.
        Assert.Equal(Clock.Time + 3.9 * Crotchet, Assert.Single(scene.timedActions).timeOfEnd, tolerance: 0.03);
    }

    [Fact]
    public void ATaggedEventWaitsForItsTagAndThenActsAtOnce()
    {
        var tagged = new LevelEvent_Flash { beat = 1, tag = "t" };
        tagged.RunOnBeat(() => runs++);
        RunTo(beat: 2);
        Assert.Equal(0, runs);

        // With this flag set the event acts inside the call; without it, the call above has done
        // nothing a whole beat past its time.
        scene.currentLevel.runningFromTag = true;
        tagged.RunOnBeat(() => runs++);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void EndlessRecursionIsStoppedAtTheSameDepthEveryTime()
    {
        var sound = new LevelEvent_PlaySound { beat = 1 };
        // Each run asks for two more, so with no stop the calls would double at every depth.
        // Expecting one run per depth means that, once the limit is met, the second calls do
        // nothing either.
        void Fork()
        {
            runs++;
            sound.RunOnBeat(Fork);
            sound.RunOnBeat(Fork);
        }

        for (int attempt = 1; attempt <= 2; attempt++)
        {
            runs = 0;
            sound.RunOnBeat(Fork);
            Assert.Equal((LevelEvent_Base.RunOnBeatMaxDepth - 1, attempt), (runs, game.Messages(LogLevel.Error).Count));
            // An action that throws must still give its depth back, or the second round would stop
            // sooner than the first.
            game.ExpectException(nameof(IOException));
            sound.RunOnBeat(() => throw new IOException());
        }
    }

    [Fact]
    public void PositionsFollowTheBarLengthsAndTheTempo()
    {
        scene.currentLevel.crotchetsInEachBar = [8, 8, 4];
        scene.currentLevel.bpmChanges.AddRange(new BPMChange(1, 1, 120, 0), new BPMChange(2, 3, 60, 0));

        // Sixteen beats lie before bar 4 and one more before its beat 2; the count starts from
        // zero.
        Assert.Equal(17, LevelEvent_Base.BarAndBeatToAbsoluteBeat(new BarAndBeat(4, 2)));
        Assert.Equal(2, LevelEvent_Base.BarAndBeatToAbsoluteTime(new BarAndBeat(1, 5)));
        // The 10 beats up to bar 2, beat 3 take half a second each, which is 5; the other 7 of the
        // 17 take a second each.
        Assert.Equal(5 + 7, LevelEvent_Base.BarAndBeatToAbsoluteTime(new BarAndBeat(4, 2)));
    }

    [Fact]
    public void ConditionalsLookAtTheHitsSoFar()
    {
        var offBeat = new Conditional_LastHit(1) { row = -1, resultType = OffsetType.AnyEarlyOrLate };
        var threeOfFour = new Conditional_Custom(2) { customExpression = " atLeastNPerfects(4, 3) " };
        // With no hits yet neither can be judged, and negating does not turn that into a pass.
        Assert.Equal((false, false), BothWays(offBeat));

        Hit(OffsetType.Perfect, OffsetType.Perfect, OffsetType.Perfect, OffsetType.SlightlyLate);
        Assert.Equal(((true, false), (true, false)), (BothWays(offBeat), BothWays(threeOfFour)));

        // The miss is neither early nor late, and the last four hits now hold two perfects where
        // three are needed.
        Hit(OffsetType.Missed);
        Assert.Equal(((false, true), (false, true)), (BothWays(offBeat), BothWays(threeOfFour)));
    }

    [Fact]
    public void APressCountIsComparedWithTheWholeNumber()
    {
        scene.currentLevel.buttonPressCount = 3;

        Assert.Equal((true, false), BothWays(new Conditional_Custom(1) { customExpression = "buttonPressCount > 2" }));
        // 3 > 20 fails; a reading of the first digit alone, 3 > 2, would pass.
        Assert.Equal((false, true), BothWays(new Conditional_Custom(1) { customExpression = "buttonPressCount>20" }));
    }

    [Fact]
    public void AConditionalThatCannotBeCheckedFailsBothWaysAndIsLoggedOnce()
    {
        Conditional[] broken =
        [
            new Conditional_Composite(1), new Conditional_LastHit(2) { row = 99 },
            new Conditional_Custom(3) { customExpression = "atLeastNPerfects(4)" },
        ];

        // BothWays checks each conditional twice, so six checks must leave three errors.
        Assert.All(broken, conditional => Assert.Equal((false, false), BothWays(conditional)));
        Assert.Equal(broken.Length, game.Messages(LogLevel.Error).Count);
    }

    /// <summary>Whether an event passes with a plain reference to the conditional, and with a negated one.</summary>
    private (bool Plain, bool Negated) BothWays(Conditional conditional)
    {
        document.conditionals = [conditional];
        var flash = new LevelEvent_Flash();
        flash.SetConditional(conditional.id, gid: null, negated: false);
        bool plain = flash.CheckConditionals();
        // Takes the place of the plain reference; side by side the two could not both pass.
        flash.SetConditional(conditional.id, gid: null, negated: true);
        return (plain, flash.CheckConditionals());
    }

    private void Hit(params OffsetType[] hits) => scene.allHitOffsets.AddRange(hits.Select(hit => new scnGame.HitInfo(1, hit)));

    private void RunTo(double beat)
    {
        // Worked out once, before the loop, so that the target stays put while the game moves on
        // to later bars.
        double time = Conductor.startOfNextBar + (beat - 1) * Crotchet;
        game.Until(() => Conductor.visualPos >= time);
    }
}
