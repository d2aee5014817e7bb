/*
 * Checks how a row shows its beats: the boxes, crosses and hold bar of classic rows, and the
 * travelling pulse of one-shot rows. A test starts a level with Play or PlayOneshots, moves on by
 * beats with After or by seconds with Game.Wait, and reads the state of the row's parts at that
 * moment. The one-shot tests share four properties that look up the first row's pulse afresh at
 * each use, so they work only once a level is playing. Beats last half a second here, which ties
 * the waits in seconds to the ticks in the events.
 */
using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Timing;

namespace Corvelle.Tests.Gameplay;

public class RowPulseTests : RowTest
{
    private CVWaveManager Waves => Ent().oneshotRowController.waveManager;

    private CVWaveRenderer_Pulse Pulses => Waves.firstWave.multiPulse_PulseRenderer!;

    /// <summary>
    /// Runs along the line, with 1 at its end, where the pulse should be on the hit.
    /// </summary>
    private float Place => Pulses.GetValue(CVWaveRenderer.WaveValue.WaveTime).X;

    /// <summary>
    /// The cache has a slot for each pulse drawn together; a lone or merged pulse uses the first.
    /// </summary>
    private float Height => Pulses.waveHeightCache[0];

    [Fact]
    public void SkippedBoxesShowACrossAndNeitherPulseNorBeatTheHeart()
    {
        Play(On(1, "SetRowXs", """ "pattern": "-x-xux" """) + On(1, "AddClassicBeat", """ "tick": 1 """));
        scrBeatbox[] boxes = Ent().classicRowController.beatboxes;
        int heartbeats = 0;
        scrExecuteOnEveryHB.Add(() => heartbeats++);

        // The selection plays the game as it goes, one beat per element, so it must be run once
        // and in order. The spread into an array does that.
        int[] pulsed = [.. Enumerable.Range(1, 6).Select(PulsedBoxOn)];

        // The box marked u pulses like a plain one; only the three marked x give -1, the result of
        // a search that finds no pulsed box.
        Assert.Equal([0, -1, 2, -1, 4, -1], pulsed);
        Assert.Equal([false, true, false, true, false, true], boxes.Select(box => box.beatSkip.visible));
        Assert.Equal(3, heartbeats);

        int PulsedBoxOn(int beat)
        {
            After(beat);
            return Array.FindIndex(boxes, box => box.isPulsed);
        }
    }

    [Fact]
    public void AHeldPulseBeatsTheHeartOnceAsItStartsToRoll_NotOnEveryFrameOfTheRoll()
    {
        Play(On(1, "AddClassicBeat", """ "tick": 1, "hold": 0.5 """));
        scrBeatbox box = Ent().classicRowController.beatboxes[0];
        int heartbeats = 0;
        scrExecuteOnEveryHB.Add(() => heartbeats++);

        // The first pulse rolls for a quarter of a second, some thirty frames.
        After(1, 0.02);
        // About 0.17 seconds into the roll, some twenty frames have passed, enough for a heartbeat
        // on each frame to show in the count.
        Game.Wait(0.15);

        Assert.True(box.isRollingAnim);
        Assert.Equal(1, heartbeats);
    }

    [Fact]
    public void ADrawnBackBoxBendsNoLongerThanItsLimit_AndStraightensWhenItFlattens()
    {
        Play("""{ "bar": 1, "beat": 5, "type": "SetRowXs", "row": 0, "pattern": "b-----" }""" + "\n"
            + On(1, "AddClassicBeat", """ "tick": 4 """));
        scrBeatbox box = Ent().classicRowController.beatboxes[0];

        After(1, 0.02);
        Assert.True(box.isBendPull);
        // The next box is four beats, or two seconds, away. The pull must take the limit as its
        // length and not that whole time.
        Assert.Equal(CVBase.gc.bananaPullMaxDuration, box.bendTween!.Duration, 3);
        Game.Wait(0.6);
        Assert.Equal(scrBeatbox.minBend, box.Bend, 1);

        Game.Until(() => !box.isPulsed);
        // The box straightens over a short moment after its pulse ends, so the bend is not yet
        // zero on the frame that Until stops at.
        Game.Wait(0.15);
        Assert.Equal(0, box.Bend, 1);
    }

    [Fact]
    public void TheShineAlongTheBoxesStandsStillWhileTheGameIsPaused()
    {
        Play();
        After(2);
        ClassicRowController boxes = Ent().classicRowController;
        float before = boxes.shine;
        Game.Wait(0.5);
        // The shine moves by shineSpeed per beat, and the half second waited is one beat.
        Assert.Equal(before + boxes.shineSpeed, boxes.shine, 1);

        Game.Scene.TogglePauseGame();
        // One frame passes before the value is read, so that the pause has taken hold and the
        // later comparison can be exact.
        Game.Step();
        float paused = boxes.shine;
        Game.Wait(0.5);
        Assert.Equal(paused, boxes.shine);
    }

    [Fact]
    public void AHoldBarBlinksWhenFull_AndAnEarlyReleaseLocksItForASecond()
    {
        Play();
        scrHoldBar bar = Ent().holdBar;
        // No hold is being played, so the bar is switched on by hand and driven directly.
        bar.visibleHold = true;
        bar.SetBarPercentage(0.5f);
        Assert.Equal((bar.maxWidth * 0.5f + scrHoldBar.InitialWidth, bar.defaultColor), (bar.sprite.Scale.X, bar.sprite.Color));

        bar.SetBarPercentage(1);
        var seen = new List<Color>();
        for (int frame = 0; frame < 48; frame++)
        {
            Game.Step();
            // A colour is noted only when it differs from the last one, so the list holds the
            // changes and not the frames.
            if (seen.Count == 0 || seen[^1] != bar.sprite.Color)
                seen.Add(bar.sprite.Color);
        }

        // 48 frames are 0.4 s: four changes between the two purples.
        Assert.InRange(seen.Count, 4, 5);
        // The blink may be caught in either colour first, so the two are sorted by their red part
        // before they are compared.
        Assert.Equal([bar.barFullColor, bar.barBlinkColor], seen.Distinct().Order(Comparer<Color>.Create((a, b) => a.R.CompareTo(b.R))));

        bar.SetBarPercentage(0.3f);
        bar.PlayerReleasedEarly();
        // The bar is locked by the early release: this value must be ignored and 0.3 kept, in the
        // colour of the release.
        bar.SetBarPercentage(0.8f);
        Game.Step();
        Assert.Equal((0.3f, bar.barReleasedEarlyColor, true), (bar.mValue, bar.sprite.Color, bar.border.Enabled));

        Game.Wait(1.1);
        bar.SetBarPercentage(0.8f);
        Assert.Equal((0.8f, false, Color.White), (bar.mValue, bar.border.Enabled, bar.border.Color));
    }

    [Fact]
    public void ACrossPartsForTheArrowAndLeavesWhenTheBeatSoundsAgain()
    {
        Play();
        scrBeatbox box = Ent().classicRowController.beatboxes[3];
        box.SetBeatSkip(shouldPulse: false);

        Ent().row.SetSyncopationAesthetic(3);
        // The skip is set again after the syncopation, so that the cross already showing is
        // brought to its parted state.
        box.SetBeatSkip(shouldPulse: false);
        Game.Wait(0.3);
        Assert.Equal((scrBeatbox.XState.Gap, true), (box.CheckXState(), box.IsCurrentEntityClip("synco")));

        box.SetBeatSkip(shouldPulse: true);
        Game.Wait(0.3);
        Assert.False(box.beatSkip.visible);
    }

    [Theory]
    [InlineData(false, "pulseInstant")]
    [InlineData(true, "pulseInstantDouble")]
    public void TwoBeatsOnOneBoxShowAsTwoOnlyWhereTheLevelAsks(bool doublePulse, string clip)
    {
        // Both beats reach the third box on beat 3: the first after two ticks of 1 from beat 1,
        // the second after two ticks of 0.5 from beat 2.
        Play(On(1, "AddClassicBeat", """ "tick": 1 """) + On(2, "AddClassicBeat", """ "tick": 0.5 """));
        Level.doublePulse = doublePulse;

        After(3);

        Assert.True(Ent().classicRowController.beatboxes[2].IsCurrentEntityClip(clip));
    }

    [Fact]
    public void APulseWaitsAfterItsBoomAndReachesTheLinesEndOnTheHit()
    {
        PlayOneshots(On(1, "AddOneshotBeat", """ "tick": 2 """));

        After(2.4);
        // The beat starts on 1 and hits on 3. At 2.4 the pulse has finished its boom and rests at
        // full height until it rushes to the end.
        Assert.Equal((WaveAnimations.BoomPosition, WaveAnimations.Height), (Place, Height));
        After(3, seconds: 0);
        Assert.Equal(1, Place, 0.12f);

        Game.Press(Key.Space);
        Assert.Equal(0, Height);
    }

    [Fact]
    public void AClassicRowThatTurnsToOneshotsShowsTheirPulsesFromTheStart()
    {
        // The one-shot waves of a classic row rest while its boxes play, and take up the one-shot when it comes.
        Play(On(1, "AddClassicBeat", """ "tick": 1 """)
            + """{ "bar": 3, "beat": 1, "type": "AddOneshotBeat", "row": 0, "tick": 2 }""" + "\n");

        // The one-shot starts on beat 1 of bar 3, so this is the same point of its course as 2.4
        // in the test above. The added seconds allow for the visual calibration.
        Game.At(3, 2.4, CVCalibration.calibration_v + 0.06);
        Assert.Equal((WaveAnimations.BoomPosition, WaveAnimations.Height), (Place, Height));
    }

    [Fact]
    public void ABurningOneshotSetsTheRowsEmbersGoing_ThoughTheyLieOffUntilThen()
    {
        PlayOneshots("""{ "bar": 4, "beat": 1, "type": "AddOneshotBeat", "row": 0, "tick": 2, "freezeBurnMode": "Burnshot", "interval": 4 }""" + "\n");
        OneshotRowController part = Ent().oneshotRowController;
        ParticleEmitter[] embers = [part.charSparks, part.lineSparks, part.heartSparks];
        Assert.DoesNotContain(embers, sparks => sparks.IsRunning);

        // The emitters start with the burn, and a further tenth of a second gives each of them
        // time to put out particles.
        Game.Until(() => part.lineSparks.IsPlaying);
        Game.Wait(0.1);

        Assert.All(embers, sparks => Assert.True(sparks.IsRunning && sparks.Particles.Length > 0));
    }

    [Fact]
    public void BeatsThatShareAHitGrowOnePulse()
    {
        // A tick of 4 from beat 1 and a tick of 2 from beat 3 both hit on beat 5.
        PlayOneshots(On(1, "AddOneshotBeat", """ "tick": 4 """) + On(3, "AddOneshotBeat", """ "tick": 2 """));

        After(2.5);
        // The second beat has not begun at 2.5, so the pulse stands at three quarters of its
        // height and half its width. Once both are under way it has full height, and the other
        // slots stay empty.
        Assert.Equal((0.75f * WaveAnimations.Height, 0.5f), (Height, Pulses.friendsWidthMultipliers[0]));
        After(4.2);
        Assert.Equal([WaveAnimations.Height, 0, 0, 0], Pulses.waveHeightCache);
    }

    [Fact]
    public void AFrozenPulseStopsShortWhileThePatientIsInIce()
    {
        PlayOneshots(On(3, "AddOneshotBeat", """ "tick": 2, "freezeBurnMode": "Freezeshot", "interval": 4, "delay": 1 """));

        Game.Until(() => Waves.firstWave.frozen);
        Game.Wait(0.3);
        // The delay of one beat is half a second. After 0.3 seconds the pulse is still held at
        // 0.745; after 0.55 it has been let go and the ice is gone.
        Assert.Equal((0.745f, true), (Place, Ent().iceBlock.visible));

        Game.Wait(0.25);
        Assert.True(Place >= 1 && !Ent().iceBlock.visible);
    }

    [Fact]
    public void EachSubdivisionIsAPolygonOfItsOwn()
    {
        PlayOneshots(On(1, "AddOneshotBeat", """ "tick": 3, "pulseType": "Triangle", "subdivisions": 3 """));

        After(3.3);

        // A polygon is drawn in several parts, so only the base parts are taken, which gives one
        // place for each subdivision.
        float[] places = [.. Ent().Node.GetAllInChildren<PolygonWave>()
            .Where(shape => shape is { part: PolygonWave.Part.Base, sides: 3 })
            .Select(shape => shape.Node.LocalX)];
        Assert.Equal(3, places.Distinct().Count());
        Assert.Equal(0, Height);
    }

    [Fact]
    public void AFastRushLeavesShadowsThatFade()
    {
        PlayOneshots(On(1, "AddOneshotBeat", """ "tick": 0.5 """));

        After(1.5, seconds: 0);
        float[] alphas = [.. Waves.shadows.Select(shadow => shadow.shadowAlpha)];
        Assert.True(alphas[0] > 0);
        // The shadows are ordered from faintest to strongest, so a first alpha above zero means
        // that all of them show.
        Assert.Equal(alphas.Order(), alphas);

        After(3);
        Assert.DoesNotContain(Waves.shadows, shadow => shadow.shaderRenderer!.Enabled);
    }

    [Theory]
    [InlineData(WaveType.BoomAndRush)]
    [InlineData(WaveType.Single)]
    public void ABeatOfNoLengthLeavesTheLineFinite(WaveType type)
    {
        PlayOneshots(On(1, "AddOneshotBeat", """ "tick": 1 """));
        Waves.waveType = type;
        BeatOneshot beat = null!;
        // The beat is caught as soon as it is in the scene, and its rush and hit are moved onto
        // its boom. Any division by the time between them would then be by zero.
        Game.Until(() => (beat = Game.Scene.beats.OfType<BeatOneshot>().FirstOrDefault()!) is not null);
        (beat.rushTimeAbs, beat.chakTimeAbs, beat.rushAnimDuration) = (beat.boomTimeAbs, beat.boomTimeAbs, 0);

        Game.Until(() => beat.phase >= CVWave.RushShown);

        // A sum is finite only if none of its parts is infinite or not a number, so one check
        // covers all three values.
        Assert.True(float.IsFinite(Place + Height + Waves.firstWave.playbackSpeed));
    }

    [Fact]
    public void AHiddenRowsPulseRestsAndComesBackWhereItWouldHaveBeen()
    {
        // Two rows alike, of which the second is hidden through the boom and shown again while its pulse waits.
        string beats = On(1, "AddOneshotBeat", """ "tick": 4 """) + On(1, "AddOneshotBeat", """ "tick": 4 """, row: 1);
        Play(beats, Rows(2, RowType.Oneshot));
        RowEntity hidden = Ent(1);
        hidden.Hide(effects: false);
        After(3);
        // Inactive children are included, as hiding the row may deactivate them and they would
        // otherwise be missed.
        Assert.DoesNotContain(hidden.Node.GetAllInChildren<CVWaveRenderer>(includeInactive: true), renderer => renderer.IsRunning);

        hidden.Show(ShowAnimationType.InstantNoEffects, setup: false);
        CVWaveRenderer_Pulse shown = hidden.oneshotRowController.waveManager.firstWave.multiPulse_PulseRenderer!;
        // No frame has passed since the row was shown, so the values must be right at once and not
        // catch up later. The row that was never hidden gives the expected ones.
        foreach (CVWaveRenderer.WaveValue value in (CVWaveRenderer.WaveValue[])
            [CVWaveRenderer.WaveValue.WaveTime, CVWaveRenderer.WaveValue.SineHeight, CVWaveRenderer.WaveValue.SineWidth,
                CVWaveRenderer.WaveValue.TriangleOffset])
            Assert.Equal(Pulses.GetValue(value), shown.GetValue(value));
        Assert.True(shown.waveHeightCache[0] > 0);

        Game.Step();
        Assert.True(shown.shaderRenderer!.Enabled);
        Assert.Equal(Pulses.GetColor(CVWaveRenderer.WaveValue.WaveColor), shown.GetColor(CVWaveRenderer.WaveValue.WaveColor));
    }

    /// <summary>
    /// Plays the events on a single one-shot row, the one that the properties above read.
    /// </summary>
    private void PlayOneshots(string events) => Play(events, Rows(1, RowType.Oneshot));
}
