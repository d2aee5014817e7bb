/*
 * Checks how presses and releases are judged, and what a judgement sets off in the row's heart,
 * box and hit lines, in the hit strips and in tagged events. Tap, Hold and Release add the
 * player's calibration, so an offset of 0 is exactly on time for that player. Verdicts lists
 * results in the order they were recorded, not the order in which the beats were due, and Mistakes
 * adds up their cost. Settings on the scene or level are made after Play, which loads the level,
 * and before the bar of the beat. The last tests flash the strips directly and use a level without
 * beats only to have a scene.
 */
using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Timing;
using static Corvelle.Levels.OffsetType;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Gameplay;

public class JudgementTests : BeatTest
{
    /// <summary>Presses a millisecond on either side of every edge.</summary>
    private static readonly (DefibMode Mode, double Offset, OffsetType Verdict)[] Edges =
    [
        .. Around(DefibMode.Hard, 0.04, SlightlyEarly, SlightlyLate),
        .. Around(DefibMode.Normal, 0.08, SlightlyEarly, SlightlyLate),
        .. Around(DefibMode.Easy, 0.12, SlightlyEarly, SlightlyLate),
        .. Around(DefibMode.VeryEasy, 0.2, VeryEarly, VeryLate),
        (DefibMode.Normal, -0.199, SlightlyEarly), (DefibMode.Normal, -0.201, VeryEarly),
        (DefibMode.Normal, 0.199, SlightlyLate), (DefibMode.Normal, 0.201, VeryLate),
        (DefibMode.Normal, 0.399, VeryLate), (DefibMode.Normal, 0.401, Missed),
        (DefibMode.Unmissable, -0.399, Perfect), (DefibMode.Unmissable, -0.401, Missed),
        (DefibMode.Unmissable, 0.199, Perfect), (DefibMode.Unmissable, 0.201, VeryLate),
    ];

    [Theory]
    [InlineData(CVPlayer.P1, 0.75f)]
    [InlineData(CVPlayer.P1, 1f)]
    [InlineData(CVPlayer.P1, 1.5f)]
    [InlineData(CVPlayer.P2, 0.75f)]
    [InlineData(CVPlayer.P2, 1f)]
    [InlineData(CVPlayer.P2, 1.5f)]
    public void PressesAreJudgedByTheirOwnPlayersMargin(CVPlayer player, float speed)
    {
        // One event makes a beat for each edge, four crotchets apart. The first is due on beat 3
        // of bar 2, so edge 3 is due twelve crotchets later, on beat 7 of bar 3, as the Tap below
        // works out.
        string events = Oneshot(2, 2, $"\"loops\": {Edges.Length - 1}, \"interval\": 4", row: (int)player);
        Play(new TestLevel(events) { Rows = OneshotRows(CVPlayer.P1, CVPlayer.P2) }, speed, twoPlayers: true);
        foreach ((int i, (DefibMode mode, double offset, _)) in Edges.Index())
        {
            // The other player gets a mode from the far end of the scale, so a press judged by the
            // wrong player's margin gives a wrong verdict.
            DefibMode other = mode == DefibMode.Hard ? DefibMode.Unmissable : DefibMode.Hard;
            (scnGame.p1DefibMode, scnGame.p2DefibMode) = player == CVPlayer.P1 ? (mode, other) : (other, mode);
            Tap(2 + i / 2, 3 + i % 2 * 4, offset, player);
        }

        // The last edge is a late press that is judged at once, so the list is complete without a
        // further wait. Beats that were pressed too early to count have been missed before the
        // next tap.
        Assert.Equal(Edges.Select(edge => edge.Verdict), Verdicts);
        Assert.Equal(Edges.Count(edge => edge.Verdict != Perfect), Mistakes);
        Assert.Equal(0, player == CVPlayer.P1 ? Scene.mistakesManager.mistakesP2 : Scene.mistakesManager.mistakesP1);
    }

    [Theory]
    [InlineData(-0.081, SlightlyEarly)]
    [InlineData(-0.079, Perfect)]
    [InlineData(0.079, Perfect)]
    [InlineData(0.081, SlightlyLate)]
    public void AHeldBeatIsJudgedByItsRelease(double offset, OffsetType verdict)
    {
        // Six ticks of 0.5 put the press on beat 4, and the hold of 2 puts the release on beat 6.
        // The offset shifts only the release, and the cases lie a millisecond inside and outside
        // the normal margin of 0.08.
        Play(new TestLevel(Classic(2, 1, "\"tick\": 0.5, \"hold\": 2")));
        Hold(2, 4);
        Assert.Empty(Verdicts);

        Release(2, 6, offset);

        Assert.Equal([verdict], Verdicts);
        Assert.Equal(verdict == Perfect ? 0 : 1, Mistakes);
        Assert.Empty(Scene.beats);
        Assert.Null(Scene.rows[0].playerBox!.currentHoldBeat);
    }

    [Fact]
    public void AHoldChargesTheHeartEveryFrame_AndTheBoxsColourAndShaderValuesShowInTheFrameTheyChange()
    {
        Play(new TestLevel(Classic(2, 1, "\"tick\": 0.5, \"hold\": 2")));
        Hold(2, 4);
        RowEntity row = Scene.rows[0].ent;
        scrPlayerbox box = row.playerBox;
        // The held beat is of a derived class, so the type must not be matched exactly.
        Beat held = Assert.IsType<Beat>(box.currentHoldBeat, exactMatch: false);

        // The row does the box's work in its own turn: the charge follows the song in every frame of the hold.
        float before = row.heart.sprite.flash;
        for (int frame = 0; frame < 3; frame++)
        {
            Game.Step(1);
            // The share of the hold that has passed, from 0 at the press to 1 at the release. The
            // flash is its cube: halfway through, 0.5 gives 0.125.
            double progress = (CVBase.conductor.audioPos - held.inputTime) / (held.releaseTime - held.inputTime);
            Assert.Equal(MathF.Pow(Math.Clamp((float)progress, 0, 1), 3), row.heart.sprite.flash, 5);
            Assert.True(row.heart.sprite.flash > before);
            before = row.heart.sprite.flash;
        }

        // A fade of the box reaches its hit lines, and the row's values its material, in the frame that makes them.
        box.sprite.Alpha = 0.25f;
        row.usesOwnShaderData = true;
        row.shaderData.opacity = 0.5f;
        // A single frame, so a value that is passed on one frame late fails.
        Game.Step(1);
        Assert.Equal(0.25f, row.lineHitLeft.sprite.Color.A, 3);
        Assert.Equal(0.5f, box.sprite.Material.GetFloat("_Opacity"));
    }

    /// <summary>
    /// Pulse 5 is box 6, and the increment on beat 4 reaches the seventh. A hold on box 6 is
    /// ignored and the press alone gives the verdict; a hold on the seventh withholds it until the
    /// release on beat 6. Either way there is just one verdict.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(2, 0)]
    public void OnlyAHoldOnTheSeventhPulseAsksForARelease(float firstHold, float lastHold)
    {
        Play(new TestLevel(Event("AddFreeTimeBeat", 2, 1, $"\"pulse\": 5, \"hold\": {firstHold}")
            + Event("PulseFreeTimeBeat", 2, 4, $"\"action\": \"Increment\", \"hold\": {lastHold}")));
        Hold(2, 4);
        Assert.Equal(lastHold == 0 ? 1 : 0, Verdicts.Count());

        Release(2, 6);

        Assert.Equal([Perfect], Verdicts);
        Assert.Empty(Scene.beats);
    }

    [Fact]
    public void AHoldCarriesThePlayersOtherBeats_AndIsLetGoForWhoeverNeverDoes()
    {
        // The button goes down on beat 4 and never comes up. The second row's beat, due on beat 5
        // during the hold, counts as perfect without a press of its own, and the hold is later
        // ended for the player as slightly late.
        PlayOneshots(Oneshot(2, 3, "\"hold\": true, \"interval\": 3") + Oneshot(2, 4, row: 1), CVPlayer.P1, CVPlayer.P1);
        Hold(2, 4);
        Game.At(2, 8);

        Assert.Equal([Perfect, SlightlyLate], Verdicts);
        Assert.Empty(Scene.beats);
    }

    [Theory]
    [InlineData(false, Perfect, Missed)]
    [InlineData(true, VeryLate, Missed)]
    public void APressOnTimeForALaterBeatGoesToThatBeat(bool noSmartJudgment, OffsetType first, OffsetType second)
    {
        PlayOneshots(Oneshot(2, 1) + Oneshot(2, 1.5));
        Scene.currentLevel.noSmartJudgment = noSmartJudgment;
        // The beats are due on 2 and 2.5, so this tap is 0.3 seconds late for the first and exact
        // for the second. With smart judgement the second takes it and the first is missed
        // afterwards. Without it the first takes it as very late and the second goes unpressed.
        Tap(2, 2.5);
        Game.At(2, 5);

        Assert.Equal([first, second], Verdicts);
    }

    [Theory]
    [InlineData(0.0, 0)]
    [InlineData(0.1, 1)]
    [InlineData(2.0, 1)]
    public void BeatsThatShareAHitTimeNeedOnePress_AndAreOneMistake(double offset, float mistakes)
    {
        // A tick of 2 from beat 1 and a tick of 1 from beat 2 both end on beat 3. An offset of 2
        // seconds comes after both have been missed, and even then the pair costs one mistake.
        PlayOneshots(Oneshot(2, 1, "\"tick\": 2") + Oneshot(2, 2));
        Tap(2, 3, offset);
        Game.At(2, 8);

        Assert.Equal(mistakes, Mistakes);
        Assert.Empty(Scene.beats);
        Assert.Equal(0, Scene.rows[0].ent!.beatsLeftToHit);
    }

    [Fact]
    public void ABombMustBeLeftAlone()
    {
        // A beat of length 1 is due at its own start, here on beats 1 and 5.
        Play(new TestLevel(Classic(2, 1, "\"length\": 1") + Classic(2, 5, "\"length\": 1")));
        Scene.currentLevel.bombBeats = true;
        // For a bomb the verdicts turn round: 0.1 seconds is outside the margin of 0.08 and leaves
        // it alone, while 0.05 is inside and sets it off.
        Tap(2, 1, 0.1);
        Tap(2, 5, 0.05);

        Assert.Equal([Perfect, Missed], Verdicts);
        Assert.Equal(1, Mistakes);
    }

    /// <summary>
    /// The clumsiness is a shift in seconds and is judged like a player's: 0.09 is just past the
    /// margin of 0.08, and -0.19 is still short of the 0.2 where very early begins.
    /// </summary>
    [Theory]
    [InlineData(0, Perfect)]
    [InlineData(0.09f, SlightlyLate)]
    [InlineData(-0.19f, SlightlyEarly)]
    public void ACpuRowPlaysItself(float clumsiness, OffsetType verdict)
    {
        PlayOneshots(Oneshot(2), CVPlayer.CPU);
        Scene.rows[0].playerBox!.clumsyCPUTiming = clumsiness;
        Game.At(2, 4);

        Assert.Equal([verdict], Verdicts);
    }

    [Fact]
    public void EveryBeatThatEndsInAFrameLeavesInThatFrame()
    {
        PlayOneshots(Oneshot(2) + Oneshot(2, row: 1) + Oneshot(2, row: 2), CVPlayer.P1, CVPlayer.P1, CVPlayer.P1);
        Game.At(2, 2, P1Calibration);
        Game.KeyDown(Key.Space);
        Game.Step();

        // One press ends three beats together. If removing one made the walk over the list pass
        // over the next, a beat would be left here.
        Assert.Equal([Perfect, Perfect, Perfect], Verdicts);
        Assert.Empty(Scene.beats);
    }

    [Fact]
    public void TagsAndActionsRunForTheirOwnRowAndVerdict()
    {
        string[] tags = ["[onHit]", "[onHit][row0]", "[onMiss][row0]", "[onMiss][row1]"];
        string tagged = string.Concat(tags.Select(tag => Event("SetOneshotWave", 1, members: $"\"tag\": \"{tag}\"")));
        // Row 0 has one beat, which is hit. Row 1 has three: one hit, one pressed 0.1 seconds
        // early, and one on beat 8 that is never pressed.
        PlayOneshots(
            tagged + Oneshot(2) + Oneshot(2, 3, row: 1) + Oneshot(2, 5, row: 1) + Oneshot(2, 7, row: 1), CVPlayer.P1, CVPlayer.P1);
        List<HitType> heard = [];
        // All actions listen to row 1 and stay after running, except AnyMiss, which is used up by
        // its first run.
        foreach (HitType type in Enum.GetValues<HitType>())
            scrExecuteOnHit.Add(() => heard.Add(type), type, persistent: type != HitType.AnyMiss, rowID: 1);

        Tap(2, 2);
        Tap(2, 4);
        Tap(2, 6, -0.1);
        Game.At(3, 2);

        Assert.Equal([2, 1, 0, 2], tags.Select(tag => Scene.currentLevel.taggedEvents[tag][0].timesRun));
        // The hit of row 0 is absent, as is a second AnyMiss for the beat missed completely. That
        // last beat also doesn't count as AnyMissWithinCounted.
        Assert.Equal(
            [
                HitType.Hit, HitType.JustMiss, HitType.AnyMiss, HitType.AnyMissWithinCounted, HitType.EarlyOnly,
                HitType.MissCompletely,
            ],
            heard);
    }

    [Fact]
    public void AnEarlyPressMovesTheBoxLeft_AndTheHitLinesMeetIt()
    {
        PlayOneshots(Oneshot(2));
        Tap(2, 2, -0.3);

        RowEntity row = Scene.rows[0].ent!;
        // The box moves 36 to the left of its place at 53. With x as the middle and a width of 24
        // it covers 5 to 29; the left line covers 0 to 5 and the right one 29 to 106, so no gap or
        // overlap is left.
        Assert.Equal(53 - 36, row.playerBox.x);
        Assert.Equal((2.5f, 5f), (row.lineHitLeft.x, row.lineHitLeft.Node.LocalScale.X * 24));
        Assert.Equal((67.5f, 77f), (row.lineHitRight.x, row.lineHitRight.Node.LocalScale.X * 24));
    }

    /// <summary>
    /// Beats 0.005 seconds apart share a strip. At 0.05 one press still hits both, as it is within
    /// the margin, but each gets its own strip. At 0.3 the press belongs to the first beat alone.
    /// </summary>
    [Theory]
    [InlineData(0.005, new[] { 2 })]
    [InlineData(0.05, new[] { 1, 1 })]
    [InlineData(0.3, new[] { 1 })]
    public void RowsThatAreDueTogetherShareAStrip(double secondsApart, int[] rowsOfEachStrip)
    {
        PlayOneshots(Oneshot(2) + Oneshot(2, 1 + secondsApart / Crotchet, row: 1), CVPlayer.P1, CVPlayer.P1);
        Game.At(2, 1);
        Tap(2, 2);

        Assert.Equal(
            rowsOfEachStrip, Scene.hitStripManager.hitstrips.Where(strip => strip.flashing).Select(strip => strip.rows.Count));
    }

    [Fact]
    public void AStripFadesOutAfterEachFlashAndAfterAHold()
    {
        PlayOneshots("");
        Scene.hitStripManager.FlashGroup([Scene.rows[0]], CVPlayer.P1, isHeldBeat: false);
        CVHitStrip strip = Scene.hitStripManager.hitstrips.Single(strip => strip.flashing);
        const double Fade = 0.5, Margin = 0.05;

        // A flash that comes while the last one still fades starts again from full.
        Game.Wait(Fade / 2);
        Assert.InRange(strip.quad.Alpha, 0.01f, 0.99f);
        strip.Flash();
        Assert.Equal((1f, true), (strip.quad.Alpha, strip.flashing));
        // Now 0.55 seconds after the first flash but only 0.3 after the second, so a fade left
        // over from the first would have ended by here.
        Game.Wait(Fade / 2 + Margin);
        Assert.True(strip.flashing, "The second flash ended with the first one's fade.");
        Game.Wait(Fade / 2);
        Assert.Equal((0f, false), (strip.quad.Alpha, strip.flashing));

        // A hold stops the fade and keeps the band at half its light until the release fades it.
        strip.Flash();
        Game.Wait(Fade / 2);
        strip.StartHolding();
        // Longer than a whole fade, so an alpha that is still 0.5 shows that the fade has stopped
        // and not merely slowed.
        Game.Wait(Fade + Margin);
        Assert.Equal((0.5f, true), (strip.quad.Alpha, strip.flashing));
        // Released, the strip is free for the next press while its band fades.
        strip.StopHolding();
        Game.Wait(Fade / 2);
        Assert.False(strip.flashing);
        Assert.InRange(strip.quad.Alpha, 0.01f, 0.49f);
        Game.Wait(Fade / 2 + Margin);
        Assert.Equal((0f, false), (strip.quad.Alpha, strip.flashing));
    }

    [Fact]
    public void WithEveryStripBusyTheOldestIsReused()
    {
        PlayOneshots("");
        HitStripManager strips = Scene.hitStripManager;
        // One row more than there are strips, so that the last flash finds none free.
        Row[] rows = [.. Enumerable.Range(0, GC.MaxRowCount + 1).Select(id => new Row(id))];
        // The first round fills the strips in order. Flashing rows[0] again renews the first strip
        // and makes the second the oldest, so the extra row must take that one. No time passes
        // between the flashes, so no strip becomes free by fading.
        foreach (Row row in (Row[])[.. rows[..^1], rows[0], rows[^1]])
            strips.FlashGroup([row], CVPlayer.P1, isHeldBeat: false);

        Assert.Equal([rows[0], rows[^1], .. rows[2..^1]], strips.hitstrips.Select(strip => strip.mainRow));
    }

    /// <summary>
    /// Gives four presses, a millisecond outside and inside the early edge and then the late one.
    /// The outer verdicts are passed in because a margin of 0.2 leads straight to very early or
    /// very late.
    /// </summary>
    private static (DefibMode, double, OffsetType)[] Around(DefibMode mode, double margin, OffsetType early, OffsetType late) =>
    [
        (mode, -margin - 0.001, early), (mode, -margin + 0.001, Perfect),
        (mode, margin - 0.001, Perfect), (mode, margin + 0.001, late),
    ];
}
