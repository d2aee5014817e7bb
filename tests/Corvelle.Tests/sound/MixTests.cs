using Corvelle.Core;
using Corvelle.StoryMode;
using Corvelle.Tests.Story;
using Corvelle.Timing;
using Xunit.Abstractions;

namespace Corvelle.Tests.Sound;

/// <summary>
/// The mix as a player hears it, measured from what the mixer gives out: every built-in and sample level and the
/// menus stay below full scale, and the songs are equally loud.
/// </summary>
public class MixTests(ITestOutputHelper output)
{
    /// <summary>Every song is baked to one loudness; the mixer's trims put it here.</summary>
    private const double SongLufs = -23;

    /// <summary>So that any two songs lie within 2 LU of each other.</summary>
    private const double SongLufsTolerance = 1;

    private const double RankSeconds = 3;

    /// <summary>Only sound is measured, so no picture is rasterised: every step of the drawing still runs.</summary>
    private static readonly SteppingOptions Unseen = new() { DrawsNoPictures = true };

    private static readonly string[] VolumeKeys =
    [
        Persistence.GlobalVolumeKey, Persistence.MusicVolumeKey, Persistence.GameplayVolumeKey,
        Persistence.BeatsoundsVolumeKey, Persistence.HitsoundsVolumeKey, Persistence.CountingVoiceVolumeKey,
        Persistence.CuesoundsVolumeKey, Persistence.FeedbackVolumeKey, Persistence.InterfaceVolumeKey,
        Persistence.DialogueVolumeKey, Persistence.AmbienceVolumeKey, Persistence.LevelEditorVolumeKey,
    ];

    private static readonly string[] LevelNames =
        ["Intro", "DojoTechno", "first-shift", "after-hours", "last-orders", "window-waltz", .. CutsceneTests.Names];

    /// <summary>The story's longer levels, each several minutes of song: played at the default volumes only, which is
    /// where the limiter must have nothing to do, so that they do not make the test run much longer.</summary>
    private static readonly string[] StoryLevelNames =
        ["AthleteFinale", "Bitterness", "Boss2", "Boss2Booth", "Montage", "Montage2", "VeduzsReckoning", "VirezarodHard",
         "Pomeranian", "Murmurs", "BeansLeap", "Halloween", "EighthDelay",
         "GlimmerrunOne", "GlimmerrunTwo", "GlimmerrunThree", "TideLullabyH",
         "RaroveduZizedez", "Duza", "Tutorial_Duza", "Lounge", "MyLevel",
         "Brewin", "SVT",
         "Ironclef", "Prismhold", "Fizzwire", "Unreachable", "Offhand",
         "Pianola", "PianolaH", "HalveksTango", "Classy", "ClassyH", "ClassyC",
         "VedezAdova", "DazeZodAvodu", "AthleteTherapy", "Blurred",
         "Trailer", "TideLullaby", "Rollerdisco", "ArtExercise", "Lean", "Razizu", "ZeveveDuet", "DizudezAzer",
         "DizudezAzerH", "DoruvPerformance", "DoruvRave", "Intimate", "IntimateH", "Injury", "Zazovezizo",
         "ZazovezizoBooth", "ZazovezizoH", "Garden", "LanternFeast", "AllTogether", "Heldbeats", "Invisible",
         "InvisibleH", "Acquainted", "Nightcap", "Updraft"];

    public static TheoryData<string> Levels => [.. LevelNames];

    public static TheoryData<string, bool> LevelsAtBothVolumes
    {
        get
        {
            var rows = new TheoryData<string, bool>();
            foreach (string level in LevelNames)
            {
                rows.Add(level, false);
                rows.Add(level, true);
            }

            foreach (string level in StoryLevelNames)
                rows.Add(level, false);

            return rows;
        }
    }

    [Theory]
    [MemberData(nameof(LevelsAtBothVolumes))]
    public void NoLevelGetsPastFullScale(string level, bool everyVolumeAtMaximum)
    {
        TestGame game = TestGame.Start(Unseen);
        Limiter limiter = AudioManager.Mixer.Limiter!;
        if (everyVolumeAtMaximum)
            TurnEveryVolumeUp();
        Recording mix = game.Record();
        Play(game, level);

        AssertWithinFullScale(mix, limiter, everyVolumeAtMaximum);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheMenusFromTheSplashToTheFirstLevelStayBelowFullScale(bool everyVolumeAtMaximum)
    {
        TestGame game = TestGame.Start(Unseen);
        Limiter limiter = AudioManager.Mixer.Limiter!;
        if (everyVolumeAtMaximum)
            TurnEveryVolumeUp();
        Recording mix = game.Record();
        FirstNightTests.ToTheIntroduction(game, titleSeconds: 2);

        Assert.True(mix.Seconds > 30, $"the tour lasted {mix.Seconds} s");
        AssertWithinFullScale(mix, limiter, everyVolumeAtMaximum);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void EverySongPlaysAtTheCommonLoudness(string level)
    {
        TestGame game = TestGame.Start(Unseen);
        Recording mix = game.Record();
        Play(game, level, onlyTheSong: true);

        double loudness = mix.Loudness();
        output.WriteLine($"{level}: the song reads {loudness:F1} LUFS");
        Assert.InRange(loudness, SongLufs - SongLufsTolerance, SongLufs + SongLufsTolerance);
    }

    [Fact]
    public void TheLoudnessMeterReadsASineAndLeavesOutTheQuietStretches()
    {
        // A 1 kHz sine of amplitude 0.1 in both channels reads -20 LUFS.
        float[] tone = [.. Enumerable.Range(0, Mixer.SampleRate * 4).SelectMany(frame =>
            Enumerable.Repeat((float)(0.1 * Math.Sin(Math.Tau * 1000 * frame / Mixer.SampleRate)), 2))];
        Assert.Equal(-20, LoudnessMeter.Integrated(tone), 0.1);

        // Ungated, a stretch 40 dB quieter as long as the tone would read -23; only the blocks that straddle the two count.
        float[] withQuietHalf = [.. tone, .. tone.Select(sample => sample * 0.01f), .. new float[tone.Length]];
        Assert.Equal(-20.15, LoudnessMeter.Integrated(withQuietHalf), 0.1);
        Assert.Equal(double.NegativeInfinity, LoudnessMeter.Integrated(new float[tone.Length]));
    }

    /// <summary>Plays a level to its rank, pressing every cue; with only the song, everything else is silenced.</summary>
    private static void Play(TestGame game, string level, bool onlyTheSong = false)
    {
        if (level == "Intro")
        {
            game.Run("level Intro");
            Silence(onlyTheSong);
            IntroTests.PlayThrough(game);
            return;
        }

        if (CutsceneTests.Names.Contains(level))
        {
            game.Run($"cutscene {level}");
            Silence(onlyTheSong);
            CutsceneTests.WaitForTheEnd(game);
            return;
        }

        // The hard boss's first try hangs on its title until a key is pressed; a retry plays the same song from bar 4.
        if (level == "VirezarodHard")
            Level_VirezarodHard.hasGlitched = true;
        game.Run($"level {(level.Contains('-') ? SamplePath(level) : level)}");
        Silence(onlyTheSong);
        game.Run("auto on");
        game.Run("until rank");
        game.Wait(RankSeconds);
    }

    private static void Silence(bool allButTheSong)
    {
        if (!allButTheSong)
            return;

        foreach (string parameter in (string[])[MixerParameters.GameplayVolume, MixerParameters.InterfaceVolume,
            MixerParameters.DialogueVolume, MixerParameters.AmbienceVolume])
            CVUtils.SetMixerVolume(parameter, 0);
    }

    private static string SamplePath(string name) =>
        System.IO.Path.Combine(AssetStore.ContentFolder, "..", "samples", name, "main.cvlevel");

    private static void TurnEveryVolumeUp()
    {
        foreach (string key in VolumeKeys)
            Persistence.generalPrefs.Set(key, Persistence.MaxVolume);
        scrGameManager.LoadSavedVolumes();
    }

    /// <summary>The output never passes full scale; at the default volumes the levels alone leave room, so that the
    /// limiter at the end of the master bus has nothing to do.</summary>
    private void AssertWithinFullScale(Recording mix, Limiter limiter, bool everyVolumeAtMaximum)
    {
        output.WriteLine($"peak {mix.Peak():F3}, before the limiter {limiter.LoudestInput:F3}, {mix.Loudness():F1} LUFS over {mix.Seconds:F0} s");
        Assert.InRange(mix.Peak(), 0.05f, 1);
        if (!everyVolumeAtMaximum)
            Assert.True(limiter.LoudestInput <= limiter.Ceiling, $"the mix reached {limiter.LoudestInput} before the limiter");
    }
}
