/*
 * Checks which sounds the pause menu plays as a preview when PlayPreviewAudio is given a setting
 * or glossary row, and when each one starts and stops. The calls leave their voices in the static
 * list audioSources, which the tests read at once for clips, pitches and counts. For timing they
 * pass through Heard, which steps the game frame by frame, so it has to follow the preview call
 * directly.
 */
using Corvelle.Menus;
using Corvelle.Timing;

namespace Corvelle.Tests.Menus;

public class PauseMenuPreviewTests
{
    // Fine frames, so that the start of each sound is seen to the millisecond.
    private readonly TestGame game = TestGame.Start(new SteppingOptions { FramesPerSecond = 1000 });

    /// <summary>
    /// In seconds: a sound's start plus its lead is the moment of its beat, which is how the tests
    /// below turn measured starts into beats.
    /// </summary>
    private static double Lead(string sound) => scrConductor.songOffsets.Get(sound).offset;

    /// <summary>Runs the preview's frames and tells, of each of its voices, what it plays, when it began and when it ended.</summary>
    private List<(string Sound, double Start, float Pitch, double End)> Heard(double seconds = 3)
    {
        // A copy taken before the first step, so a voice must already be in the list to be
        // measured, even if it sounds later.
        List<Voice> voices = [.. PauseMenuAudioPreview.audioSources];
        var starts = new double?[voices.Count];
        var ends = new double?[voices.Count];
        double from = Clock.UnscaledTime;
        for (double t = 0; t < seconds; t += game.FrameSeconds)
        {
            for (int i = 0; i < voices.Count; i++)
            {
                double now = Clock.UnscaledTime - from;
                // The first playing frame is kept by ??=, and checking before the step gives 0 to
                // a voice that plays already. An end needs a start, so a voice still waiting its
                // turn is not taken for a finished one.
                starts[i] ??= voices[i].IsPlaying ? now : null;
                ends[i] ??= starts[i] is not null && !voices[i].IsPlaying ? now : null;
            }

            game.Step();
        }

        // NaN marks a voice that never started or had not ended in time; it fails the range and
        // tolerance checks instead of passing as 0.
        return [.. voices.Select((voice, i) => (voice.Clip!.Name, starts[i] ?? double.NaN, voice.Pitch, ends[i] ?? double.NaN))];
    }

    [Fact]
    public void BeatSoundsPlaySevenEvenBeatsAndANewChangeCutsThemOff()
    {
        PauseMenuAudioPreview.PlayPreviewAudio(PauseContentName.BeatsoundsVolume, "");
        List<Voice> first = [.. PauseMenuAudioPreview.audioSources];
        var beats = Heard();

        Assert.Equal(7, beats.Count);
        Assert.Single(beats.Select(beat => beat.Sound).Distinct());
        double interval = beats[1].Start - beats[0].Start;
        Assert.InRange(interval, 0.249, 0.351);
        // Starts are rounded to 1 ms frames, so two equal gaps can differ by a frame; 1.5 ms
        // allows that and no more.
        Assert.All(beats.Skip(1).Zip(beats), pair => Assert.Equal(interval, pair.First.Start - pair.Second.Start, 0.0015));

        PauseMenuAudioPreview.PlayPreviewAudio(PauseContentName.BeatsoundsVolume, "");
        game.Step(100);
        PauseMenuAudioPreview.PlayPreviewAudio(PauseContentName.BeatsoundsVolume, "");
        Assert.All(first, voice => Assert.False(voice.IsPlaying));
        // Seven, not fourteen: the new preview replaces the interrupted one's voices in the list.
        // After 0.1 s only its first beat can sound, as the second is due 0.249 s in at the
        // earliest.
        Assert.Equal(7, Heard(0.1).Count);
        Assert.Equal(1, PauseMenuAudioPreview.audioSources.Count(voice => voice.IsPlaying));
    }

    [Theory]
    [InlineData(5, false, new[] { 1, .95f, 1, .95f, 1, .95f, 1 })]
    [InlineData(5, true, new[] { .95f, 1, .95f, 1, .95f, 1, .95f })]
    [InlineData(0, false, new[] { 1f, 1, 1, 1, 1, 1, 1 })]
    public void BeatsTickTockWithThePitchVariance(int variance, bool mode, float[] pitches)
    {
        // Variance 5 gives a multiplier of 0.95. The mode decides whether the even or the odd
        // beats take it, and variance 0 makes both pitches 1.
        scrConductor.BeatsoundPitchVarianceMultiplier = 1 - variance * 0.01f;
        scrConductor.BeatsoundPitchMode = mode;

        PauseMenuAudioPreview.PlayPreviewAudio(PauseContentName.BeatsoundPitchVariance, "");

        Assert.Equal(pitches, PauseMenuAudioPreview.audioSources.Select(voice => voice.Pitch), new FloatEquality());
    }

    [Fact]
    public void TheCueWordsAndTheCountGoOnFromOneChangeToTheNext()
    {
        List<string> words = [], counts = [];
        for (int i = 0; i < 8; i++)
        {
            // The two previews take turns on purpose: each keeps its own place in its cycle
            // although the other replaces the voices in between. The eighth round shows both
            // wrapping after seven.
            PauseMenuAudioPreview.PlayPreviewAudio(PauseContentName.CuesoundsVolume, "");
            words.Add(PauseMenuAudioPreview.audioSources.Single().Clip!.Name.Split(" - ")[1]);
            PauseMenuAudioPreview.PlayPreviewAudio(PauseContentName.CountingVoiceVolume, "");
            counts.Add(PauseMenuAudioPreview.audioSources.Single().Clip!.Name[^1..]);
        }

        Assert.Equal(["CVGS_Rea", "CVGS_Dy", "CVGS_Get", "CVGS_Set", "CVGS_Go", "AndStop_And", "AndStop_Stop", "CVGS_Rea"], words);
        Assert.Equal(["1", "2", "3", "4", "5", "6", "7", "1"], counts);
    }

    [Fact]
    public void EachSoundStartsEarlyByItsLeadInAndAHitsCymbalStrikesWithItsLastCue()
    {
        PauseMenuAudioPreview.PlayPreviewAudio(PauseContentName.OneshotCuesGlossary, "enum.SoundGlossary.ZazovezizoHit");
        var hit = Heard(1);

        Assert.Equal(["sndZazovezizoCueHigh", "sndZazovezizoCueLow", "sndZazovezizoCymbal"], hit.Select(sound => sound.Sound));
        Assert.Equal(0, hit[0].Start, 0.0015);
        // With leads of 0.02 and 0.05 and beats 0.3 apart, the second cue starts at 0.27, and 0.27
        // - 0.02 + 0.05 gives 0.3 again.
        double interval = hit[1].Start - Lead(hit[0].Sound) + Lead(hit[1].Sound);
        Assert.InRange(interval, 0.249, 0.351);
        Assert.Equal(interval + Lead(hit[0].Sound) - Lead(hit[2].Sound), hit[2].Start, 0.0015);
    }

    [Fact]
    public void TriangleShotsAlternateBetweenTwoAndThree()
    {
        int[] counts = new int[3];
        for (int i = 0; i < counts.Length; i++)
        {
            PauseMenuAudioPreview.PlayPreviewAudio(PauseContentName.OneshotCuesGlossary, "enum.SoundGlossary.Triangleshots");
            counts[i] = PauseMenuAudioPreview.audioSources.Count;
        }

        Assert.Equal([2, 3, 2], counts);
    }

    [Fact]
    public void AHeldCueIsCutWhereItsEndSounds()
    {
        PauseMenuAudioPreview.PlayPreviewAudio(PauseContentName.ClassicCuesGlossary, "enum.SoundGlossary.HeldbeatsP1");
        var sounds = Heard(1);
        double interval = sounds[1].Start - Lead(sounds[0].Sound) + Lead(sounds[1].Sound);
        // The second sound's beat, counted from the first sound's start at 0.
        double cut = interval + Lead(sounds[0].Sound);

        // The clip must outlast the cut, or its natural end could pass for one.
        Assert.True(PauseMenuAudioPreview.audioSources[0].Clip!.Length > cut + 0.01);
        Assert.Equal(cut, sounds[0].End, 0.0015);
        Assert.Equal(cut + 2 * interval, sounds[2].End, 0.0015);
    }

    [Fact]
    public void AGlossaryKeyWithoutASoundIsReportedAndPlaysNothing()
    {
        PauseMenuAudioPreview.PlayPreviewAudio(PauseContentName.ClassicCuesGlossary, "enum.SoundGlossary.Nothing");
        Assert.Empty(PauseMenuAudioPreview.audioSources);
        Assert.True(game.HasLogged("Sound not found: enum.SoundGlossary.Nothing"));

        PauseMenuAudioPreview.PlayPreviewAudio(PauseContentName.HeartCracksGlossary, "enum.SoundGlossary.MistakeLargeLate");
        Assert.Equal(("sndMistakeBig", 0.8f), (PauseMenuAudioPreview.audioSources[0].Clip!.Name, PauseMenuAudioPreview.audioSources[0].Pitch));
    }

    private sealed class FloatEquality : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => Math.Abs(x - y) < 1e-4;

        /// <summary>
        /// Closeness within a tolerance has no matching hash, so one constant keeps the rule that
        /// equal values hash alike.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
