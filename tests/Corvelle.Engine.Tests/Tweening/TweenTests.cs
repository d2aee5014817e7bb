/*
 * Checks tweens by letting a stepped host pass time and comparing the animated value with what the
 * easing should give at that moment. Many tests animate the value field through Move, which is
 * linear, so an expected number follows from the elapsed time alone. Others tween nodes or
 * materials, or look at which tweens are still playing. Later tests cover kept tweens, which
 * outlive their completion and can be replayed or redirected.
 */
namespace Corvelle.Engine.Tests;

public class TweenTests
{
    private readonly SteppedHost host = SteppedHost.Start();
    /// <summary>
    /// Zero at the start of each test, as xUnit makes a new instance every time.
    /// </summary>
    private float value;

    /// <summary>
    /// The values follow from the curves: InOutCubic at 0.25 is 4 * 0.25^3 = 0.0625, and OutExpo at
    /// 0.3 is 1 - 2^-3 = 0.875.
    /// </summary>
    [Theory]
    [InlineData(Ease.Unset, 0.5f, 0.75f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.OutExpo, 0.3f, 0.875f)]
    [InlineData(Ease.InBack, 0.5f, -0.0877f)]
    [InlineData(Ease.InOutBack, 0.25f, -0.0997f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.7656f)]
    [InlineData(Ease.InOutSine, 0.75f, 0.8536f)]
    public void EasesHaveTheirWellKnownValues(Ease ease, float time, float expected) =>
        Assert.Equal(expected, ease.Evaluate(time), 0.0005);

    [Theory]
    [InlineData(LoopKind.Restart, 2.5f, 10)]
    [InlineData(LoopKind.Yoyo, 7.5f, 0)]
    [InlineData(LoopKind.Incremental, 12.5f, 20)]
    public void LoopsFollowTheirDelay(LoopKind kind, float inSecondLoop, float atEnd)
    {
        Tween tween = Move(10, 1).Delayed(0.5f).Looped(2, kind);

        // Less the 0.5 delay, 1.25 seconds have played, a quarter into the second loop. Restart
        // gives 2.5, yoyo runs back to 7.5, and incremental adds 2.5 to the first loop's 10.
        host.Wait(1.75);
        Assert.Equal(inSecondLoop, value, 0.01);
        host.Wait(1);
        Assert.Equal((atEnd, true), (value, tween.IsKilled));
    }

    [Fact]
    public void ATweenPlayedBackwardsRetracesItsLoopsAndStopsAtItsStart()
    {
        Tween loop = Move(10, 1).Looped();
        host.Wait(2.25);
        // A jump of 1000 whole loops keeps the place within the loop, a quarter in, and leaves
        // plenty to play back through.
        loop.Seek(loop.Elapsed + 1000 * loop.Duration);
        loop.PlayBackwards();
        host.Wait(0.5);
        // Half a second back from a quarter lands at three quarters of the loop before, hence 7.5.
        Assert.Equal(7.5f, value, 0.05);
        host.Wait(0.5);
        Assert.Equal(2.5f, value, 0.05);
        // Drops the whole loops and keeps the quarter, so half a second forward gives 7.5 again.
        loop.Seek(loop.Elapsed % loop.Duration);
        loop.PlayForward();
        host.Wait(0.5);
        Assert.Equal(7.5f, value, 0.05);
        loop.Kill();

        int rewinds = 0, completions = 0;
        value = 0;
        Tween once = Move(10, 1).OnRewind(() => rewinds++).OnComplete(() => completions++);
        host.Wait(0.5);
        once.PlayBackwards();
        host.Wait(1);
        // Back at its start the tween pauses and reports a rewind, not a completion, and it is not
        // killed.
        Assert.Equal((0f, 1, 0, true), (value, rewinds, completions, once.IsPaused));
        // Killing with complete set first moves the value to its end and makes the completion
        // call.
        once.Kill(complete: true);
        Assert.Equal((10f, 1), (value, completions));
    }

    [Fact]
    public void AnInstantTweenAppliesAtOnceUnlessItIsMadeToWait()
    {
        value = 1;
        int completions = 0;
        Move(4, 0).Relative().OnComplete(() => completions++);
        // Relative adds the 4 to the present 1, and the result is there before any frame has
        // passed.
        Assert.Equal(5, value);

        value = 2;
        // A delay, or a place in a sequence, holds back a tween of zero length: the value stays at
        // 2 until a second has gone, then becomes 9, and 7 after two.
        Move(9, 0).Delayed(1);
        Tween.Sequence().AppendInterval(2).Append(Move(7, 0));
        host.Step();
        Assert.Equal((2, 1), (value, completions));

        host.Wait(1.1);
        Assert.Equal(9, value);
        host.Wait(1);
        Assert.Equal(7, value);
    }

    [Fact]
    public void ASequenceCanBeSoughtBothWaysAndCompleted()
    {
        List<string> calls = [];
        Sequence sequence = Tween.Sequence()
            .Append(Move(10, 1)).AppendCall(() => calls.Add("middle")).Append(Move(30, 1))
            .OnComplete(() => calls.Add("end"));
        // Only the sequence is listed as playing, not the tweens appended to it.
        Assert.Equal([sequence], Tweens.Playing());

        sequence.Seek(1.5f);
        // The second move starts from where the first ends, so halfway from 10 to 30 is 20.
        Assert.Equal(20, value);
        sequence.Seek(0.5f, andPlay: true);
        Assert.Equal(5, value);
        // Seeking passed the call at one second in both directions without making it. Complete
        // does make it, before "end".
        Assert.Empty(calls);

        sequence.Complete();
        Assert.Equal(30, value);
        Assert.Equal(["middle", "end"], calls);
    }

    [Fact]
    public void ALoopingSequenceMakesEveryCallEvenAcrossAStall()
    {
        int calls = 0;
        Tween.Sequence().AppendCall(() => calls++).Append(Move(1, 0.1f)).Looped(3);

        // One frame of 0.25 seconds spans two and a half loops of 0.1, yet no call may be lost.
        host.StepBy(0.25);
        host.Wait(1);

        Assert.Equal((3, 1), (calls, value));
    }

    [Fact]
    public void TweensDieByIdOrTargetAndAFailingOneTakesNoOthersAlong()
    {
        var node = new Node("heart");
        // Nine seconds is far longer than the test runs, so a tween that is gone was killed and
        // did not just finish.
        Tween spared = Move(1, 9).WithId("keep");
        Tween other = Move(1, 9);
        Tweens.KillAll("keep");
        Tween orphan = node.TweenX(1, 9);
        Tween failing = Tween.Between(0, 1, 9, _ => throw new InvalidOperationException("boom"));
        // The orphan dies with its target; the failing tween dies when its setter throws in the
        // step below.
        node.DestroyNow();

        host.Step();

        Assert.Equal([spared], Tweens.Playing());
        Assert.True(other.IsKilled && orphan.IsKilled && failing.IsKilled);
    }

    [Fact]
    public void TweensDieByATargetOrIdEqualToTheirsThoughItIsAnotherObject()
    {
        var node = new Node("strip");
        // Built at run time, so it is a different string object from the one passed to Kill,
        // though equal in content.
        Tween byText = Move(1, 9).WithId("glow" + value);
        Tween byRecord = Move(1, 9).WithTarget(new Spot(1, 2));
        Tween byNode = node.TweenX(1, 9);
        Tween spared = new Node("other").TweenX(1, 9);

        Tweens.Kill(string.Concat("glow", "0"));
        Tweens.Kill(new Spot(1, 2));
        Tweens.Kill(node);

        Assert.Equal((true, true, true, false), (byText.IsKilled, byRecord.IsKilled, byNode.IsKilled, spared.IsKilled));
    }

    [Fact]
    public void AMaterialsNamedValuesTweenAndDieWithTheirMaterial()
    {
        var material = new Material();
        material.SetFloat("_Flash", 1);
        material.TweenFloat("_Flash", 0, 1).Eased(Ease.Linear);
        Tween tint = material.TweenColor("_Tint", Color.White, 1).Eased(Ease.Linear);

        host.Wait(0.25);
        Assert.Equal(0.75f, material.GetFloat("_Flash"), 0.01);
        // The tint was never set, and a quarter of the way to white its red is 0.25.
        Assert.Equal(0.25f, material.GetColor("_Tint").R, 0.01);

        Tweens.Kill(material);
        host.Wait(0.25);
        Assert.True(tint.IsKilled);
        // A further quarter second leaves the value where it was when the material's tweens were
        // killed.
        Assert.Equal(0.75f, material.GetFloat("_Flash"), 0.01);
    }

    [Fact]
    public void ShakesAndPunchesMoveAndComeHome()
    {
        var (shaken, punched) = (new Node("a") { LocalX = 3 }, new Node("b"));
        shaken.ShakePosition(1, new Vector3(4, 4, 0));
        punched.PunchScale(Vector3.One, 1);

        host.Wait(0.1);
        Assert.Equal(4, Vector3.Distance(new(3, 0, 0), shaken.LocalPosition), 0.01);
        // A punch of one on top of a scale of one.
        Assert.Equal(2, punched.LocalScale.X, 0.01);
        // By now both have run past their single second and must be exactly back where they began.
        host.Wait(1);
        Assert.Equal((new Vector3(3, 0, 0), Vector3.One), (shaken.LocalPosition, punched.LocalScale));
    }

    [Fact]
    public void ASnappingShakeOnlyEverStandsOnWholeUnits()
    {
        var (snapped, free) = (new Node("a") { LocalPosition = new Vector3(3, 1, 0) }, new Node("b"));
        snapped.ShakePosition(0.5f, new Vector3(3, 3, 0), vibrato: 40, snapping: true);
        free.ShakePosition(0.5f, new Vector3(3, 3, 0), vibrato: 40);

        var (seen, between) = (new HashSet<Vector3>(), false);
        for (int frame = 0; frame < 50; frame++)
        {
            host.Step();
            Assert.Equal(Vector3.Round(snapped.LocalPosition), snapped.LocalPosition);
            seen.Add(snapped.LocalPosition);
            // Remembers whether the free shake ever stood between units; without that, the
            // rounding check on the other would prove little.
            between |= Vector3.Round(free.LocalPosition) != free.LocalPosition;
        }

        Assert.True(seen.Count > 3 && between, "both shakes should move, and only the free one between units");
        Assert.Equal(new Vector3(3, 1, 0), snapped.LocalPosition);
    }

    [Fact]
    public void ADelayedCallIsMadeOnceAfterItsDelay_AndNeverBeforeTheTweensNextMove()
    {
        int late = 0, now = 0, completed = 0, killed = 0;
        Tween.After(0.5f, () => late++);
        Tween.After(0, () => now++);
        Tween.After(10, () => completed++).Kill(complete: true);
        Tween.After(10, () => killed++).Kill();
        // A zero delay still waits for the next move. Killing with complete set makes the call at
        // once, and a plain kill drops it.
        Assert.Equal((0, 1, 0), (now, completed, killed));

        host.Wait(0.25);
        Assert.Equal((0, 1), (late, now));
        host.Wait(0.5);
        // Extra time, to show that neither call is made twice.
        host.Wait(1);
        Assert.Equal((1, 1, 1, 0), (late, now, completed, killed));
    }

    [Fact]
    public void AKeptTweenThatHasCompletedPlaysAgainFromWhereTheValueIs_OnlyThroughItsOwnAccessors()
    {
        (Func<float> get, Action<float> set) = (() => value, v => value = v);
        ValueTween tween = Tween.To(get, set, 10, 1).Eased(Ease.Linear).Kept();
        // Refused, as the tween is still playing.
        Assert.False(tween.Replay(get, set, 20, 1));
        host.Wait(1.5);
        value = 4;

        // This lambda does the same as get but is another delegate, and the tween accepts only the
        // accessors it was made with.
        Assert.False(tween.Replay(() => value, set, 20, 1));
        Assert.True(tween.Replay(get, set, 20, 1));
        Assert.Equal(4, value);
        host.Wait(0.5);
        // Halfway from 4, where the value was left, to the new end of 20.
        Assert.Equal(12, value, 0.1);
        host.Wait(1);
        Assert.Equal((20f, false, true), (value, tween.IsKilled, tween.IsComplete));

        tween.Kill();
        Assert.False(tween.Replay(get, set, 30, 1));
    }

    [Fact]
    public void AKeptTweenRedirectedWhilePlayingHeadsFromWhereItIsToTheNewEnd_UnlessItCallsAnyone()
    {
        (Func<float> get, Action<float> set) = (() => value, v => value = v);
        ValueTween tween = Tween.To(get, set, 10, 1).Eased(Ease.Linear).Kept();
        host.Wait(0.5);
        Assert.Equal(5, value, 0.1);

        // Heads from the present 5 to 0 over a full new second, so half a second later the value
        // is 2.5.
        Assert.True(tween.Redirect(get, set, 0, 1));
        host.Wait(0.5);
        Assert.Equal(2.5f, value, 0.1);
        host.Wait(1);
        Assert.Equal((0f, false, true), (value, tween.IsKilled, tween.IsComplete));

        // A tween with a completion callback cannot be redirected, and neither can one that is not
        // kept, as in the last line.
        ValueTween calling = Tween.To(get, set, 10, 1).Kept().OnComplete(() => { });
        Assert.False(calling.Redirect(get, set, 5, 1));
        Assert.False(Tween.To(get, set, 10, 1).Redirect(get, set, 5, 1));
    }

    [Fact]
    public void AFinishedKeptTweenPlayedAgainMovesInTheOrderItWasMade_SoALaterTweenOfTheSameValueHasTheLastWord()
    {
        (Func<float> get, Action<float> set) = (() => value, v => value = v);
        ValueTween first = Tween.To(get, set, 5, 0.1f).Eased(Ease.Linear).Kept();
        host.Wait(0.5);
        Move(105, 10);

        Assert.True(first.Replay(get, set, 50, 10));
        host.Wait(1);

        // The later tween climbs from 5 to 105 in ten seconds, so it stands at 15 after one. The
        // replayed one would give 9.5, but it writes earlier in the frame and is overwritten.
        Assert.Equal(15, value, 0.2);
    }

    [Fact]
    public void AFinishedKeptTweenDiesWithItsTarget_InTheFrameOfADestructionThatComesBeforeItsTurn()
    {
        var node = new Node("sign");
        // The order of creation is the order of turns: this tween, then the call that destroys the
        // node, then the other tween.
        Tween before = node.TweenX(1, 0.1f).Kept();
        Tween.After(0.5f, node.DestroyNow);
        Tween after = node.TweenX(2, 0.1f).Kept();
        host.Wait(0.25);
        // Both have finished by now, but being kept they are not killed.
        Assert.False(before.IsKilled || after.IsKilled);

        host.Until(() => node.IsDestroyed);
        // In the frame of the destruction the first tween had already had its turn, so it learns
        // of it only in the next step.
        Assert.Equal((false, true), (before.IsKilled, after.IsKilled));
        host.Step();
        Assert.True(before.IsKilled);
        Assert.Empty(Tweens.Of(node));
    }

    /// <summary>
    /// Starts from whatever value holds at the time, and is linear so that progress matches time.
    /// </summary>
    private ValueTween Move(float end, float duration) => Tween.To(() => value, v => value = v, end, duration).Eased(Ease.Linear);

    /// <summary>
    /// A record, so two instances with the same numbers are equal.
    /// </summary>
    private sealed record Spot(int X, int Y);
}
