/*
 * Checks when classic beats pulse, clap and fall due, and how swing, syncopation, patterns, free
 * time events and loops change that. Most tests write a short level as event text, start it with
 * Play and call Queued, which steps the game until bar 2 has been prepared and returns the beats
 * pending then. Pulse times are read at once through Position, because it counts crotchets from
 * the start of the bar being prepared, and that start moves with the next bar. Tests about results
 * go on to a later beat and look at the verdicts or at the beats that are left.
 */
using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Timing;
using static Corvelle.Gameplay.BananaBend;

namespace Corvelle.Tests.Gameplay;

public class ClassicBeatTests : BeatTest
{
    [Fact]
    public void ABeatIsDueSixTicksAfterItsStart_WhereItsClapSounds()
    {
        Play(new TestLevel(Classic(2)));
        BeatClassic beat = Assert.Single(Queued<BeatClassic>(2));
        // The default tick is one crotchet, so six ticks are 6 * 0.6 = 3.6 seconds.
        double due = CVBase.conductor.startOfNextBar + 3.6;

        // The hit is expected later by the player's calibration. The clap, the last of the beat's
        // sounds, starts earlier by the offset of its sound type, so that it is heard on time.
        Assert.Equal(due + P1Calibration, beat.inputTime, 1e-5);
        Assert.Equal(
            due - CVUtils.GetOffsetForSoundType(GameSoundType.ClapSoundP1Classic), beat.audioSources[^1].StartTime, 1e-5);
    }

    /// <summary>
    /// Swing splits each pair of ticks unevenly: a tick of 0.5 and a swing of 0.25 give gaps of
    /// 0.75 and 0.25. Syncopation shortens the gap after the named pulse, counted from 0, so
    /// syncoBeat 3 turns the gap between 3 and 4 into 0.5. The held beat in the second case takes
    /// neither and stays even.
    /// </summary>
    [Theory]
    [InlineData("\"tick\": 0.5, \"swing\": 0.25", "", new[] { 0, 0.75, 1, 1.75, 2, 2.75, 3 })]
    [InlineData("\"tick\": 0.5, \"swing\": 0.25, \"hold\": 1", "\"syncoBeat\": 1", new[] { 0, 0.5, 1, 1.5, 2, 2.5, 3 })]
    [InlineData("", "\"syncoBeat\": 3", new[] { 0, 1, 2, 3, 3.5, 4.5, 5.5 })]
    [InlineData("\"length\": 3", "\"syncoBeat\": 0, \"syncoSwing\": 0.25", new[] { 0, 0.75, 1.75 })]
    public void PulsesFallWhereTheEventPutsThem_AndWhereItsFreeTimeEventsWould(
        string members, string modifiers, double[] positions)
    {
        Play(new TestLevel(Event("SetRowXs", 2, members: modifiers) + Classic(2, 1, members)));
        BeatClassic beat = Assert.Single(Queued<BeatClassic>(2));

        Assert.Equal(positions, beat.beats.Select(pulse => Position(pulse.timeAbs)));
        // A beat with fewer pulses uses the last boxes: three pulses fall on boxes 5, 6 and 7.
        Assert.Equal(Enumerable.Range(8 - positions.Length, positions.Length), beat.beats.Select(pulse => pulse.beatboxNumber));
        List<LevelEvent_Base> events = Scene.currentLevel.levelEvents;
        // A held beat ignores the row's syncopation, so the conversion must be given none for it,
        // or its events would differ from the pulses played.
        LevelEvent_SetRowXs? inForce = beat.isHeldClap ? null : events.OfType<LevelEvent_SetRowXs>().Single();
        Assert.Equal(positions, events.OfType<LevelEvent_AddClassicBeat>().Single()
            .ToFreeTimeEvents(inForce).Select(part => part.beat - 1.0));
    }

    [Fact]
    public void OldLevelsSwingThePulsesThatAreOddInTheBar()
    {
        Play(new TestLevel(Classic(2, 2, "\"swing\": 0.5, \"legacy\": true")));

        // The beat starts on position 1, and each pulse on an odd position comes half a crotchet
        // late: 1 becomes 1.5 while 2 stays. The choice depends on the place in the bar, not on
        // the pulse's number within the beat.
        Assert.Equal([1.5, 2, 3.5, 4, 5.5, 6, 7.5], Queued<BeatClassic>(2)[0].beats.Select(pulse => Position(pulse.timeAbs)));
    }

    [Theory]
    [InlineData("-x-x-x", "-x-x-x")]
    [InlineData("xu", "xu----")]
    public void APatternSilencesAndMarksItsBeats(string pattern, string marks)
    {
        Play(new TestLevel(Event("SetRowXs", 2, members: $"\"pattern\": \"{pattern}\"") + Classic(2)));
        BeatClassic beat = Assert.Single(Queued<BeatClassic>(2));
        Game.At(2, 2);

        // A pattern covers six pulses and a short one is filled up with dashes. The seventh pulse
        // is the hit and keeps its sound, hence the appended false.
        Assert.Equal(marks.Select(mark => mark == 'x').Append(false), beat.beats.Select(pulse => pulse.audioSource is null));
        Assert.Equal(marks, string.Concat(Scene.rows[0].beatboxes!.Select(box => box.pulseMode)));
    }

    /// <summary>
    /// With a tick of 1, a swing of 0.5 gives gaps of 1.5, 0.5, 1.5 and so on. The pulse before a
    /// long gap pulls and the one after it releases. A swing of 1.5 starts with the short gap, so
    /// its first pulse releases without a pull before it. A swing equal to the tick leaves the gaps
    /// even.
    /// </summary>
    [Theory]
    [InlineData(0.5, new[] { Pull, BananaBend.Release, Pull, BananaBend.Release, Pull, BananaBend.Release, Straight })]
    [InlineData(1.5, new[] { ReleaseNoSpring, Pull, BananaBend.Release, Pull, BananaBend.Release, Pull, BananaBend.Release })]
    [InlineData(1.0, new[] { Straight, Straight, Straight, Straight, Straight, Straight, Straight })]
    public void UnevenGapsBendTheLine(double swing, BananaBend[] bends)
    {
        Play(new TestLevel(Classic(2, 1, FormattableString.Invariant($"\"swing\": {swing}"))));

        Assert.Equal(bends, Queued<BeatClassic>(2)[0].beats.Select(pulse => pulse.bend));
    }

    [Fact]
    public void ThePauseOnTheSeventhBeatDelaysTheHit_WithoutMakingItAHold()
    {
        Play(new TestLevel(Classic(2)));
        Scene.currentLevel.pauseOnBeatSeven = true;
        // The seventh pulse falls on beat 7, so a tap on beat 8 is perfect only if the hit has
        // moved by a whole crotchet.
        Tap(2, 8);

        Assert.Equal([OffsetType.Perfect], Verdicts);
    }

    [Fact]
    public void AFreeTimeBeatFollowsItsPulseEventsAcrossBars_UntilItIsRemoved()
    {
        Play(new TestLevel(Event("AddFreeTimeBeat", 2, 2) + Pulse(2, 3, "Decrement") + Pulse(2, 5.5, "Custom")
            + Pulse(3, 1, "Increment") + Pulse(3, 3, "Remove") + Pulse(3, 4, "Increment")));
        BeatClassic beat = Assert.Single(Queued<BeatClassic>(2));

        // Already at the preparation of bar 2 the beat knows its pulses in bar 3. The decrement
        // can't go below box 1, the custom pulse 3 counts from 0 and means box 4, and bar 3 begins
        // at position 8. The increment after the removal is not taken.
        Assert.Equal(
            [(1, 1), (1, 2), (4, 4.5), (5, 8), (BeatClassic.DestroyBeatNumber, 10)],
            beat.beats.Select(pulse => (pulse.beatboxNumber, Position(pulse.timeAbs))));
        Game.At(3, 6);
        Assert.Empty(Scene.beats);
        Assert.Empty(Verdicts);

        static string Pulse(int bar, double beat, string action) =>
            Event("PulseFreeTimeBeat", bar, beat, $"\"action\": \"{action}\", \"customPulse\": 3");
    }

    [Fact]
    public void EachOfManyFreeTimeBeatsGathersItsRowsLaterPulsesAndTheBarLengthBeforeIt_InOnePassOverTheLevel()
    {
        // Two rows of free beats, the second listed after a bar length of four; a pulse of each row in the next bar, and one
        // of the first row before them all, which no beat takes.
        const int Count = 4_000;
        // The order of the list matters. The first row's beats stand before the new bar length and
        // count eight crotchets to bar 4, so beat 2 there is position 9. The second row's stand
        // after it and count four, so beat 3 is position 6.
        string events = Event("PulseFreeTimeBeat", 3, 1, "\"action\": \"Increment\"")
            + string.Concat(Enumerable.Repeat(Event("AddFreeTimeBeat", 3, 1), Count / 2))
            + Event("SetCrotchetsPerBar", 3, 1, "\"crotchetsPerBar\": 4")
            + string.Concat(Enumerable.Repeat(Event("AddFreeTimeBeat", 3, 1, row: 1), Count / 2))
            + Event("PulseFreeTimeBeat", 4, 2, "\"action\": \"Increment\"")
            + Event("PulseFreeTimeBeat", 4, 3, "\"action\": \"Remove\"", row: 1);
        // The counter is static and keeps its value between levels, so only the difference over
        // this Play says anything.
        int passes = LevelEvent_AddFreeTimeBeat.LevelPulses.passes;
        Play(new TestLevel(events) { Rows = TestLevel.Row(0) + TestLevel.Row(1) });

        LevelEvent_AddFreeTimeBeat[] free = [.. Scene.currentLevel.levelEvents.OfType<LevelEvent_AddFreeTimeBeat>()];
        // Assert.All passes on an empty list, so the count has to be checked first.
        Assert.Equal(Count, free.Length);
        Assert.All(free, beat => Assert.Equal(beat.row == 0 ? [(1, 0), (2, 9)] : [(1, 0), (LevelEvent_AddFreeTimeBeat.DestroyPulse, 6)],
            beat.pulseIndexes.Zip(beat.pulseBeats, (box, position) => (box, (double)position))));
        // Each beat walking the list for itself grew with the square of their count.
        Assert.Equal(1, LevelEvent_AddFreeTimeBeat.LevelPulses.passes - passes);
    }

    [Fact]
    public void AFreeTimeBeatWhoseConditionFailsNeverHappens()
    {
        Play(new TestLevel(Event("AddFreeTimeBeat", 2, 1, "\"pulse\": 5, \"if\": \"1d0\"")
            + Event("PulseFreeTimeBeat", 2, 3, "\"action\": \"Increment\""))
        {
            Conditionals = """{ "type": "Custom", "id": 1, "name": "never", "tag": "1", "expression": "i0 > 0" }""",
        });
        // The beat is still queued when its bar is prepared; the failed condition shows only in
        // that it makes no sound and gets no verdict.
        BeatClassic beat = Assert.Single(Queued<BeatClassic>(2));
        Game.At(2, 2);
        Assert.DoesNotContain(beat.audioSources, sound => sound.IsPlaying);

        // Pulse 5 is box 6, so the increment on beat 3 would make the hit. By beat 6 an unpressed
        // hit would long have been recorded as missed.
        Game.At(2, 6);
        Assert.Empty(Verdicts);
    }

    [Fact]
    public void EventsOnRowsThatDoNotExistAreSkipped_AndTheRestOfTheBarRuns()
    {
        Play(new TestLevel(Classic(2, row: 9) + Oneshot(2, row: 99) + Event("SetRowXs", 2, row: -3)
            + Event("AddFreeTimeBeat", 2, row: 16) + Event("AddFreeTimeBeat", 2, members: "\"pulse\": 12") + Classic(2, 2)));

        // The good beat stands last in the list, so an error in an earlier event would keep it
        // from being made. It starts at position 1 and is due at 7. The filter passes over beats
        // whose input time is too far off to be a real hit.
        Assert.Equal(7, Position(Assert.Single(Queued<Beat>(2), beat => beat.inputTime < 1e6).inputTimeSansCalibration));
        Assert.True(Game.HasLogged("there is no row 99"));
    }

    [Fact]
    public void ALoopRepeatsEverySoManyBars_WhileItsAlarmIsOn()
    {
        Play(new TestLevel());
        List<int> bars = [];
        Scene.OnBeatClassic(3, 0, 0, tick: 0.25f, cyclefreq: 2);
        for (int cycle = 0; cycle < 7; cycle++)
        {
            // Cleared each time, so that a beat found after Cycle was made by that cycle.
            Scene.beats.Clear();
            Scene.beatAlarm[3] = cycle != 4;
            Scene.beatLoops[0].Cycle();
            bars.AddRange(Scene.beats.Select(_ => cycle));
        }

        // With a frequency of 2 the loop is due in cycles 2, 4 and 6. The alarm is off in cycle 4,
        // which loses that beat but doesn't shift the count, so the next one comes in 6 and not in
        // 5.
        Assert.Equal([2, 6], bars);
    }
}
