/*
 * Checks the conductor's clock from end to end: tempos and songs go in, and the bars, beats and
 * samples that come out are compared with times worked out by hand. A typical test sets a hook on
 * Scene.PreBar, starts the conductor with or without a song, steps the simulated game and then
 * reads the lists the scene has filled or the mixer's output. The hook goes in before the start,
 * because starting can already prepare bar 1. Bars are prepared 0.6 s before they begin, while the
 * screen follows a clock that runs behind the audio.
 */
using Corvelle.Core;
using Corvelle.Timing;

namespace Corvelle.Tests;

public class ConductorTests : SongTest
{
    [Fact]
    public void AtAHundredBpmBeatsComeEveryPointSixSecondsAndBarsEveryFourPointEight()
    {
        Recording mix = Game.Record();
        double start = Game.AudioTime;
        Scene.PreBar = () => Enumerable.Range(0, 8).ToList().ForEach(beat => Conductor.PlayBeatInCrotchets(Click, beat));
        Conductor.SetBPM(100);
        Conductor.PlaySong(Song, volume: 0);
        // The first beat lands 0.6 s of lead plus the song's 0.1 s of recorded silence after the
        // call.
        Assert.Equal(start + 0.7, Conductor.startOfSong, 1e-6);

        // Bar 5 would begin at 0.7 + 4 x 4.8 = 19.9 s and is prepared 0.6 s earlier, at 19.3 s.
        // Stopping at 19.5 s thus gives five prepared bars, four shown ones and 4 x 8 = 32 clicks.
        Game.Wait(19.5);

        Assert.Equal([1, 2, 3, 4, 5], Scene.Prepared);
        Assert.Equal([1, 2, 3, 4], Scene.Shown.Select(shown => shown.Bar));
        Assert.All(Scene.Shown, shown => Assert.Equal(start + 0.7 + 4.8 * (shown.Bar - 1), shown.Time, 2.1 * Frame));
        Assert.Equal(32, mix.Onsets().Count);
        Assert.All(mix.Onsets(), (time, beat) => Assert.Equal(0.7 + 0.6 * beat, time, Sample));

        // The last beat of a bar must not be followed by a ninth before the next bar shows.
        Assert.Equal(32, Scene.Beats.Count);
        Assert.All(Scene.Beats, (time, beat) => Assert.Equal(start + 0.7 + 0.6 * beat, time, 2.1 * Frame));
    }

    [Theory]
    [InlineData(30, false)]
    [InlineData(60, false)]
    [InlineData(240, false)]
    [InlineData(60, true)]
    public void OverTenMinutesOfTempoChangesEverySoundIsOnItsSample(int framesPerSecond, bool stalls)
    {
        // The fixed seed makes a failing run repeatable; tempos and stalls draw from this one
        // sequence.
        var random = new Random(1);
        List<double> due = [];
        List<double> heard = [];
        double written = Mixer.Main.ClockFrames;
        Game.Sound.Rendered += block =>
        {
            // Samples are interleaved, so dividing the index by the channel count gives a frame.
            // One onset is noted per block, the first sample that isn't zero.
            if (block.IndexOfAnyExcept(0f) is >= 0 and int index)
                heard.Add((written + index / Mixer.Channels) * Sample);
            written += block.Length / Mixer.Channels;
        };
        (double barStart, double tempo) = (Game.AudioTime + 0.6, 100);
        Scene.PreBar = () =>
        {
            int next = random.Next(70, 220);
            Assert.Equal(barStart, Conductor.startOfNextBar, 1e-4);
            Conductor.AddBPMChange(3, next);
            foreach (int beat in (int[])[0, 2, 5, 7])
            {
                Conductor.PlayBeatInCrotchets(Click, beat);
                // Beats before the change last 60 / tempo, later ones 60 / next. Going from 100 to
                // 200 BPM, beat 5 is due 3 x 0.6 + 2 x 0.3 = 2.4 s into the bar.
                due.Add(Conductor.startOfNextBar + Math.Min(beat, 3) * 60 / tempo + Math.Max(beat - 3, 0) * 60.0 / next);
            }

            (barStart, tempo) = (barStart + 3 * 60 / tempo + 5 * 60.0 / next, next);
        };
        StartWithoutSong();

        // A stall of 0.2 s stays within the 0.6 s by which bars are prepared ahead, so clicks can
        // still be scheduled in time.
        while (Game.AudioTime < 600)
            Game.StepBy(stalls && random.Next(10) == 0 ? 0.2 : 1.0 / framesPerSecond);

        // The last prepared bar may have clicks that are still ahead of the clock, so those are
        // left out of the count.
        Assert.Equal(due.Count(time => time < Game.AudioTime), heard.Count);
        Assert.All(heard, (time, i) => Assert.Equal(due[i], time, Sample));
        // Even at 70 BPM ten minutes hold more than 300 clicks, so these bounds show that finished
        // sounds leave the bookkeeping.
        Assert.InRange(Conductor.audiosourcesFromPlayBeat.Count + Conductor.audioStartTimesFromPlayBeat.Count, 0, 16);
        Assert.InRange(AudioManager.Instance.liveSources.Count, 0, 8);
    }

    [Fact]
    public void TempoChangesShapeTheBarAndTheOneAddedLastCarriesOver()
    {
        Scene.PreBar = () =>
        {
            // Unhooks itself, so that the two changes shape bar 1 alone.
            Scene.PreBar = null;
            Conductor.AddBPMChange(6, 50);
            Conductor.AddBPMChange(4, 200);
        };
        StartWithoutSong();
        // The changes apply in beat order, not in the order of adding: four beats of 0.6 s, two of
        // 0.3 s and two of 1.2 s put beat 4 at 2.4 s, beat 6 at 3 s and the bar's end at 5.4 s.
        Assert.Equal([2.4f, 3f, 5.4f], [Conductor.BeatToTime(4), Conductor.BeatToTime(6), Conductor.barLength], Close);

        UntilBar(1);
        Assert.Equal([2, 5, 7], ((double[])[1.2, 2.7, 4.2]).Select(Conductor.TimeToBeatRefreshOnBar), Close);
        Game.Wait(4.5);
        Assert.Equal(
            [0, 0.6, 1.2, 1.8, 2.4, 2.7, 3, 4.2], Scene.Beats.Select(time => time - Conductor.startOfSong), WithinFrames);
        UntilBar(2);
        // Bar 1 ends at 50 BPM, yet 200 carries over because it was added last.
        Assert.Equal(200, Conductor.bpm);

        static bool Close(float a, float b) => Math.Abs(a - b) < 1e-4;
        static bool WithinFrames(double a, double b) => Math.Abs(a - b) < 2.1 * Frame;
    }

    [Theory]
    [InlineData(100, 0.6f)]
    [InlineData(60, 1)]
    [InlineData(30, 1)]
    public void ADurationIsRoundedUpToTheGridOfBeats(float bpm, float rounded)
    {
        // A grid of half beats fits the three rows: 0.59 s goes up to 2 x 0.3, 2 x 0.5 and 1 x 1
        // s.
        Conductor.SetBPM(bpm);
        Assert.Equal(rounded, Conductor.NearestBPMMultiple(0.59f), 1e-5f);
    }

    [Fact]
    public void AbsurdTemposAreRefusedOrBounded()
    {
        StartSong();
        Conductor.SetBPM(-5);
        Conductor.SetBPM(float.NaN);
        Conductor.AddBPMChange(1, float.PositiveInfinity);
        Assert.Equal((100, 3), (Conductor.bpm, Game.Messages(LogLevel.Warning).Count(message => message.Contains("tempo"))));

        // Zero is accepted and gives a long but finite bar, where a plain 60 / 0 would be
        // infinite.
        Conductor.SetBPM(0);
        Assert.Equal(9999, Conductor.barLength);

        Conductor.SetBPM(1e30f);
        Conductor.visualBeatLengthMultiplier = 1e-30f;
        Scene.PreBar = () => Conductor.AddBPMChange(1, 1e30f);
        Game.Wait(1);
        // Beats this short could flood the queue of deferred actions, hence the bound.
        Assert.InRange(Conductor.executes.Count, 0, 200);
    }

    [Fact]
    public void ALoopIsSeamlessAndKeepsItsVolumeAndPan()
    {
        (SongRecord.numberOfBeatsFromSongStart, SongRecord.volume) = (8, 0.5f);
        scrConductor.GlobalPanningStrength = 0.5f;
        Conductor.oneSongAtATime = true;
        Conductor.SetBPM(100);
        Conductor.PlaySong(Song, pan: 0.8f, volume: 0.8f);
        double firstBeat = Conductor.startOfSong;

        for (int loop = 0; loop < 5; loop++)
        {
            Game.Until(() => Game.AudioTime > firstBeat + loop * 4.8 + 2);
            // Place in the file: time since this pass's first beat plus 0.1 s of silence. The
            // samples hold minutes scaled by the volume, 0.5 x 0.8 = 0.4, so x 60 / 0.4 turns them
            // back into seconds.
            double position = Game.AudioTime - firstBeat - loop * 4.8 + 0.1;
            Assert.Equal(position, LatestSample(channel: 1) * 60 / 0.4, 3 * Sample);
            // Pan 0.8 at strength 0.5 comes to 0.4, which leaves 1 - 0.4 = 0.6 of the level on the
            // other channel.
            Assert.Equal(0.6, LatestSample(channel: 0) / LatestSample(channel: 1), 1e-4);
        }
    }

    [Fact]
    public void ASongCanBeMutedFadedAndStoppedWhileTheBarsGoOn()
    {
        StartSong();
        Conductor.MuteCurrentSong(justSoft: true);
        Conductor.MuteCurrentSong();
        Assert.Equal(0.05f, Conductor.currentSong!.Volume);
        Conductor.UnmuteCurrentSong();
        Conductor.StopSong(2);
        Game.Wait(1);
        Assert.Equal(0.25f, Conductor.currentSong.Volume, 0.01f);
        Game.Wait(1.1);
        Assert.False(Conductor.IsSongPlaying());

        Conductor.PlaySong(Song);
        Conductor.StopSong();
        Game.Step();
        Assert.False(Conductor.IsSongPlaying());
        UntilBar(3);
    }

    [Fact]
    public void TwoBigMistakesOfOnePlayerInQuickSuccessionSoundOnce()
    {
        StartWithoutSong();
        CVGameSounds.Set(GameSoundType.BigMistake, Click, volume: 1, pitch: 1, pan: 0);
        Recording mix = Game.Record();
        (CVPlayer, int)[] mistakes = [(CVPlayer.P1, 3), (CVPlayer.P2, 2), (CVPlayer.P1, 7), (CVPlayer.P1, 9)];
        foreach ((CVPlayer player, int frames) in mistakes)
        {
            scrConductor.PlayFeedback(GameSoundType.BigMistake, playerPanOverride: player);
            Game.Step(frames);
        }

        // The calls fall on frames 0, 3, 5 and 12. P1's at 5 follows its first too closely and is
        // dropped; P2's at 3 isn't held back by P1's. The 0.01 s taken off is the click's own
        // silence.
        Assert.Equal([0, 3, 12], mix.Onsets(quietSeconds: 0.001).Select(time => Math.Round((time - 0.01) / Frame)));
    }

    [Fact]
    public void TheLeadInShrinksWithPitchAndAMissingRecordMeansNone()
    {
        StartWithoutSong();
        AudioManager.Instance.audioLib["own.wav*external"] = AudioManager.Instance.audioLib[Click];

        // At pitch 2 the click's 0.01 s of silence passes in 0.005 s, so the source starts at 0.3
        // - 0.005 = 0.295 s.
        Assert.Equal(Conductor.startOfNextBar + 0.295, Conductor.PlayBeat(Click, 0.3f, max_pitch: 2)!.StartTime, 1e-6);
        Assert.Null(Conductor.PlayBeat(Click, 0.3f, max_pitch: 0));
        // This name has no offset record, so the start isn't moved at all.
        Assert.Equal(5, Conductor.PlayAbs("own.wav*external", 5)!.StartTime);
    }

    [Fact]
    public void AnInputOffsetThatWasNeverStoredGetsItsDefault()
    {
        Assert.Equal((0.09f, 0.6f), (CVCalibration.calibration_v, CVCalibration.latency));
        Assert.Equal(0.12f, CVCalibration.calibration_i_P2, 1e-6f);

        Persistence.SetCalibrationValues(0.05f, CVCalibration.NotSet, CVCalibration.NotSet, 0.8f);
        CVCalibration.Setup();
        Assert.Equal((0.05f, 0.6f), (CVCalibration.calibration_v, CVCalibration.latency));
        Assert.Equal(0.12f, CVCalibration.calibration_i_P2, 1e-6f);

        CVCalibration.IncreaseCalibration(finer: true);
        // Loading again shows that the finer step was stored and not just held in memory.
        CVCalibration.Setup();
        Assert.Equal(0.121f, CVCalibration.calibration_i, 1e-6f);
    }

    [Fact]
    public void TheClockAndTheInputPollAllocateNothingFromBarToBar()
    {
        StartSong();
        // Bar 1 is under way before measuring starts, and the lists get their room beforehand,
        // since a growing list would allocate.
        Game.Wait(6);
        (Scene.Prepared.Capacity, Scene.Shown.Capacity, Scene.Beats.Capacity) = (100, 100, 1000);

        (int bars, int beats) = (Scene.Shown.Count, Scene.Beats.Count);

        // Each try is longer than a bar, so it holds a pre-bar, a bar on screen and eight beats.
        Assert.Equal(0, Garbage.Of(() => Game.Step(600)));
        // Guards against an empty success: bars and beats must really have passed while nothing
        // was allocated.
        Assert.True(Scene.Shown.Count > bars && Scene.Beats.Count >= beats + 8);
    }

    [Fact]
    public void AStallAsTheFirstBarIsLeftDoesNotMakeTheScreenLagForTheRestOfTheSong()
    {
        StartSong();
        double firstBeat = Conductor.startOfSong;
        // Stops 10 ms before bar 2 is due to be prepared, so the 0.2 s frame makes that
        // preparation late.
        Game.Until(() => Game.AudioTime > Conductor.startOfLastPrebar + Conductor.barLength - 0.01);
        Game.StepBy(0.2);
        Game.Wait(12);

        Assert.Equal([1, 2, 3, 4], Scene.Shown.Select(shown => shown.Bar));
        Assert.All(Scene.Shown, shown => Assert.Equal(firstBeat + 4.8 * (shown.Bar - 1), shown.Time, 2.1 * Frame));

        // The last beat of bar 1 falls into the stall itself.
        Assert.All(Scene.Beats[8..], (time, beat) => Assert.Equal(firstBeat + 0.6 * (beat + 8), time, 2.1 * Frame));
    }
}
