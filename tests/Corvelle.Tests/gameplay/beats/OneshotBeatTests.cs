/*
 * Checks how oneshot events turn into queued beats: when they boom, are hit, released and explode,
 * which sounds they carry, and how subdivisions and loops are laid out. Most tests start a level
 * with PlayOneshots, set level options, and only then fetch the prepared beats with Queued and
 * compare their times in crotchets through Position. The loop tests drive a loop by hand through
 * Booms, and the last one lets auto play run through a whole sample level.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Tests.Gameplay;

public class OneshotBeatTests : BeatTest
{
    /// <summary>
    /// At 120 beats per minute a crotchet lasts 0.5 s, so a tick of 2 puts the hit 1 s after the
    /// boom. Only the case with a delay of 1 crotchet adds to that, giving 1.5 s.
    /// </summary>
    [Theory]
    [InlineData("", 1.0)]
    [InlineData(", \"freezeBurnMode\": \"Zazovezizo\", \"interval\": 4, \"delay\": 1", 1.5)]
    [InlineData(", \"freezeBurnMode\": \"Burnshot\", \"interval\": 4", 1.0)]
    [InlineData(", \"hold\": true, \"interval\": 4", 1.0)]
    public void TheBoomIsOnTheEventsBeat_HoweverEarlyItsCuesBegin(string kind, double secondsToHit)
    {
        PlayOneshots(Event("SetBeatsPerMinute", 1, members: "\"beatsPerMinute\": 120") + Oneshot(3, 1, "\"tick\": 2" + kind));
        BeatOneshot beat = Assert.Single(Queued<BeatOneshot>(3));

        Assert.Equal(0, Position(beat.boomTimeAbs));
        Assert.Equal(secondsToHit, beat.inputTimeSansCalibration - beat.boomTimeAbs, 1e-5);
    }

    [Fact]
    public void ThePauseOnTheSeventhBeatPushesALaterHit_AndAnEchoTakesTheClapsPlace()
    {
        // The cue on beat 6 would be hit at position 6, which is the seventh beat counted from 0.
        // The pause moves that hit to 7, and the first cue, hit at 1, is untouched.
        PlayOneshots(Oneshot(2, 1) + Oneshot(2, 6));
        Scene.currentLevel.pauseOnBeatSeven = true;
        List<BeatOneshot> beats = Queued<BeatOneshot>(2);

        Assert.Equal([1, 7], beats.Select(beat => Position(beat.inputTimeSansCalibration)));
        Assert.Equal([false, true], beats.Select(beat => beat.audioSources.Exists(sound => sound.Clip?.Name.Contains("PreEcho") == true)));
        // The delayed beat carries the echo instead of its hit sound, not as well as it.
        Assert.Equal([true, false], beats.Select(beat => beat.audioSources.Exists(sound => sound.Clip?.Name == beat.hitSoundData.filename)));
    }

    [Fact]
    public void AHeldCueExplodesItsHeartAfterTheHoldsEnd_AndAVeryShortTickSkipsTheWavesTravel()
    {
        // The hold's cue comes three crotchets ahead, so the cue is prepared with the bar before.
        PlayOneshots(Oneshot(2, 3, "\"tick\": 0.1") + Oneshot(3, 1, "\"hold\": true, \"interval\": 4"));
        Scene.currentLevel.crotchetsToExplode = 2;
        (BeatOneshot quick, BeatOneshot held) = (Queued<BeatOneshot>(2)[0], Queued<BeatOneshot>(2)[1]);

        // Counted from bar 2, the held cue at 3:1 booms at 8 and is hit a tick later at 9. Its
        // release comes at 8 + 4 = 12, the interval after the boom, and the heart explodes 2
        // crotchets after that.
        Assert.Equal((8, 9, 12, 14), (Position(held.boomTimeAbs), Position(held.inputTimeSansCalibration), Position(held.releaseTimeSansCalibration), Position(held.explodeTimeAbs)));
        Assert.Equal((false, 0, true, 2), (held.skipToFlatAnim, held.phase, quick.skipToFlatAnim, quick.phase));
    }

    [Theory]
    [InlineData(1, -3)]
    [InlineData(2, 0)]
    public void AFastHeldCueAnnouncesItsHoldAheadOfTheBoom_ASlowOneOnIt(int tick, double crotchetsFromBoom)
    {
        PlayOneshots(Event("SetBeatsPerMinute", 1, members: "\"beatsPerMinute\": 120")
            + Oneshot(3, 1, $"\"tick\": {tick}, \"hold\": true, \"interval\": 4"));
        // The event stands in bar 3 but is found among the beats of bar 2 at both ticks, even
        // where its hold cue sounds no earlier than the boom.
        BeatOneshot held = Assert.Single(Queued<BeatOneshot>(2));

        string cue = CVGameSounds.Get(GameSoundType.HoldshotSoundCue).filename!;
        Voice holdCue = Assert.Single(held.audioSources, sound => sound.Clip?.Name == cue);
        // Dividing by the 0.5 s crotchet turns seconds into crotchets: a cue 1.5 s before the boom
        // gives -3.
        Assert.Equal(crotchetsFromBoom, Math.Round((holdCue.StartTime - held.boomTimeAbs) / 0.5));
    }

    [Fact]
    public void SubdivisionsSpreadOverTheTick_AndAMissMakesTheRestCountLess()
    {
        PlayOneshots(Oneshot(2, 1, "\"pulseType\": \"Triangle\", \"subdivisions\": 3"));
        Scene.currentLevel.subdivisionMissWeight = 0.25f;

        // Three hits share the tick of 1 that follows the first hit, so they lie a third of a beat
        // apart.
        Assert.Equal([1, 1.33, 1.67], Queued<BeatOneshot>(2).Select(beat => Position(beat.inputTimeSansCalibration)));
        Game.At(2, 5);
        // The first miss counts in full and the other two by the weight: 1 + 2 * 0.25 = 1.5.
        Assert.Equal(1.5f, Mistakes);
    }

    [Fact]
    public void EachSubdivisionClosesOneSpotlight_EvenWhenTheCountHasNoWordForIt()
    {
        // The first hit is due at beat 5 and the others every 2 / 4 = 0.5 beat, up to 6.5. The row
        // is given a single counting sound for these four hits.
        PlayOneshots(Oneshot(2, 3, "\"pulseType\": \"Triangle\", \"subdivisions\": 4, \"tick\": 2"));
        (Scene.rows[0].rowCountingVoiceEnabled, Scene.rows[0].countingSounds) = (true, [new SoundData()]);
        SubdivisionSpotlightController lights = Scene.rows[0].ent!.subdivisionSpotlightController;

        // The samples fall just before beat 5 and then just before each half beat, so each one
        // sees the result of exactly one more hit.
        Assert.Equal([4, 3, 2, 1, 0], new[] { 4.9, 5.45, 5.95, 6.45, 6.95 }.Select(OpenAt));
        Game.Wait(1);
        Assert.False(lights.cam.Enabled);

        int OpenAt(double beat)
        {
            Game.At(2, beat);
            // A light shrunk to almost nothing counts as closed even while its node is still
            // active.
            return lights.spotlights.Count(light => light.tr.IsActive && light.tr.LocalScale.X > 0.01f);
        }
    }

    [Fact]
    public void ARayOnTheBorderOfTwoPartsGoesOutWithTheFirst()
    {
        PlayOneshots("");
        SubdivisionSpotlightController lights = Scene.rows[0].ent!.subdivisionSpotlightController;
        lights.DoSubdiv(2, 1, 3);
        Game.Wait(0.6);

        // The counts add up over the calls: 7 rays out, then 6 more, then 7 more. Close changes
        // the lights, so the parts must be taken in this order.
        Assert.Equal([7, 13, 20], new[] { 0, 1, 2 }.Select(Close));

        int Close(int part)
        {
            lights.AdvanceSubdiv(2, 1, part);
            Game.Wait(0.3);
            return lights.rays.Count(ray => ray.alpha < 0.01f);
        }
    }

    [Fact]
    public void ASquareCueHasAnAngle()
    {
        PlayOneshots(Oneshot(2, 1, "\"pulseType\": \"Square\""));

        Assert.Equal(0, Queued<BeatOneshot>(2)[0].polygonRotation);
    }

    [Fact]
    public void LoopsAreCopiesWithoutTagOrSkipshot_AndTheirNumberIsBounded()
    {
        PlayOneshots(Oneshot(1, 1, "\"loops\": 2000000000, \"interval\": 4, \"skipshot\": true, \"tag\": \"again\""));
        var copies = Scene.currentLevel.dynamicallyAddedEvents.Cast<LevelEvent_AddOneshotBeat>().ToList();

        Assert.Equal(LevelEvent_AddOneshotBeat.MaxLoops, copies.Count);
        // Bars have eight beats, so an interval of 4 from 1:1 leads to 1:5 and then 2:1.
        Assert.Equal([new(1, 5), new(2, 1)], copies.Take(2).Select(copy => copy.barAndBeat));
        Assert.DoesNotContain(copies, copy => copy.skipshot || copy.tag is not null);
        Assert.Contains(Game.Messages(LogLevel.Warning), message => message.Contains("loops"));
    }

    [Fact]
    public void ALoopRestartsAtEachChange_AndSpillsIntoTheNextBar()
    {
        PlayOneshots("");
        scrBeatLoopOneshot loop = Scene.OnBeatOneshotConstInterval(0, 0, startBeat: 0, tick: 1);
        loop.spilloverDelay = true;
        loop.AddLoopChange(3, 1, customBoomInterval: 3);
        loop.AddLoopChange(13, 0, kill: true);

        // The loop steps by 2 until the change at 3, then by 3: 3, 6, 9, 12. The last two fall in
        // the next eight-beat bar and read as 1 and 4 in the second cycle. The next, 15, lies past
        // the kill at 13, so the third cycle is empty.
        Assert.Equal([0, 2, 3, 6], Booms(loop));
        Assert.Equal([1, 4], Booms(loop));
        Assert.Empty(Booms(loop));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, -1)]
    public void ALoopWithoutAnIntervalMakesNoBooms_AndLeavesTheSpeedAlone(float tick, float interval)
    {
        PlayOneshots("");

        // Neither case gives the loop a step forward, so it must yield nothing rather than fill
        // the bar without end.
        Assert.Empty(Booms(Scene.OnBeatOneshotConstInterval(0, 0, 0, tick, interval)));
        Game.At(1, 4);
        Assert.Equal(1, Clock.Scale);
    }

    [Theory]
    [InlineData(0.75f, false)]
    [InlineData(1f, false)]
    [InlineData(1.5f, false)]
    [InlineData(1.5f, true)]
    public void AutoPlayHitsEveryBeatOfTheSampleLevel(float speed, bool twoPlayers)
    {
        // This must match the sample's chart: the verdicts are compared as a list, so a beat too
        // many or too few fails as surely as an imperfect one.
        const int BeatsInChart = 44;
        DebugSettings.instance.Auto = true;
        Game.OpenLevel(Path.Combine(AssetStore.ContentFolder, "../samples/last-orders/main.cvlevel"), speed, twoPlayers);
        Game.PassStartScreen();
        Game.Until(() => Game.ShownRank is not null);

        Assert.Equal(Enumerable.Repeat(OffsetType.Perfect, BeatsInChart), Verdicts);
        Assert.Equal(0, Mistakes);
        Assert.Empty(Game.Messages(LogLevel.Warning));
    }

    private double[] Booms(scrBeatLoop loop)
    {
        // The queue is emptied first so that the result holds just what this one cycle adds.
        Scene.beats.Clear();
        loop.Cycle();
        return [.. Scene.beats.Cast<BeatOneshot>().Select(beat => Position(beat.boomTimeAbs))];
    }
}
