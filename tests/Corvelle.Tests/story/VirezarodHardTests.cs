using System.Globalization;
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Stages;
using Corvelle.StoryMode;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Story;

public class VirezarodHardTests
{
    /// <summary>The fight is over two minutes of song with stutters that record frames: nothing is drawn, half as many steps.</summary>
    private static readonly Corvelle.Stepping.SteppingOptions WholeFight = StoryLevelPlay.Unseen;

    private const string Name = "VirezarodHard";

    /// <summary>The first crotchet of bar 166 lies this long after the first of bar 1: 3 bars at 90, 29 at 160, then
    /// bars of 10, 7 (35 of them) and 9 crotchets at 360.</summary>
    private const double FinalBattleSeconds = 95.5;

    /// <summary>Cues of the whole fight: one a bar in 4-19, 24-28 and 41-65, and in 166-181 with a second in 166, 173, 180.</summary>
    private const int CuesOfTheFight = 16 + 5 + 25 + 19;

    private static Level_VirezarodHard Boss(TestGame game) => (Level_VirezarodHard)game.Scene.currentLevel;

    private static int Bar => CVBase.conductor.barNumberUpdateOnBar;

    /// <summary>A retry in the same sitting: the hanging title is skipped and play jumps into bar 4.</summary>
    private static TestGame OpenRetry(string options = "", int triesBefore = 1)
    {
        Level_VirezarodHard.hasGlitched = true;
        Level_VirezarodHard.numberOfTries = triesBefore;
        TestGame game = TestGame.Start(WholeFight);
        game.Run($"level {Name}{options}");
        return game;
    }

    [Fact]
    public void AFirstTryHangsOnTheGlitchTitleCountsToSevenJumpsToTheLastBattleAndEndsPerfectlyOnItsSong()
    {
        Level_VirezarodHard.hasGlitched = false;
        Level_VirezarodHard.numberOfTries = 0;
        TestGame game = TestGame.Start(WholeFight);
        game.Run($"level {Name}");
        Level_VirezarodHard level = Boss(game);
        Assert.True(level.mBossStageText!.glitchMode);
        game.Run("auto on");
        game.Until(() => Bar >= 1 && CVBase.conductor.songStarted, within: 10);
        double bar1 = game.AudioTime;

        // The falling code stands over the garden from the start, as bright as the music is loud.
        HashSet<float> codeAlphas = [];
        game.Until(() =>
        {
            codeAlphas.Add(level.arrMatrix[0].tiledSprite.Alpha);
            return game.AudioTime > bar1 + 1;
        }, within: 5);
        Assert.All(level.arrMatrix, layer => Assert.True(layer.visible));
        Assert.True(codeAlphas.Count > 3, $"the code's alpha took only {string.Join(", ", codeAlphas)}");

        // The title hangs the game, sound and all, until a key is pressed.
        game.Run("until bar 3");
        game.Wait(2.5);
        double hung = game.AudioTime;
        game.Wait(1);
        Assert.Equal(hung, game.AudioTime, 3);
        Assert.True(Level_VirezarodHard.hasGlitched);
        game.Press(Key.Space);
        game.Run("until log boo!");

        var hits = new SortedSet<double>();
        void NoteHits()
        {
            foreach (Beat beat in game.Scene.beats)
                hits.Add(beat.inputTimeSansCalibration);
        }

        game.Until(() => { NoteHits(); return Bar >= 20; }, within: 60);
        Assert.Equal("Interlude", CVBase.ink!.currentKnot);

        game.Until(() => { NoteHits(); return Bar >= 44; }, within: 60);
        List<string> counted = [];
        for (int beat = 1; beat <= 7; beat++)
        {
            game.Until(() => { NoteHits(); return CVBase.conductor.currentBeat >= beat - 1 + 0.5f; }, within: 5);
            counted.Add(game.Scene.flashTextUI.Text);
        }

        Assert.Equal(["1", "2", "3", "4", "5", "6", "<color=cyan>7</color>"], counted);

        game.Until(() => { NoteHits(); return Bar >= 69; }, within: 60);
        game.Until(() => { NoteHits(); return Bar != 69; }, within: 5);
        Assert.Equal(166, Bar);
        Assert.Equal(180, CVBase.conductor.bpm, 0.01f);
        Assert.Equal(FinalBattleSeconds, game.AudioTime - bar1, 0.05);

        game.Until(() => { NoteHits(); return game.ShownRank is not null; }, within: 60);
        Rank rank = game.ShownRank!.Value;
        Assert.True(rank.perfected, $"rank {rank}");
        Assert.Equal(0f, game.Scene.mistakesManager.mistakes);
        Assert.True(level.hpController!.bossHP.Health <= 0, "the boss kept some health");
        Assert.Equal(CuesOfTheFight, hits.Count);

        // A perfect run says so, and leaves by itself once the words are done.
        game.Until(() => CVBase.ink is { currentKnot: "Perfect" }, within: 10);
        scnGame scene = game.Scene;
        game.Until(() => scene.rankscreen.exiting, within: 30);
        Assert.True(scene.bladesContainer.Active, "a perfect run leaves without the shutter");
    }

    /// <summary>The hang's end puts away a pause menu that is up, and no more: a pause stays a pause.</summary>
    [Fact]
    public void TheEndOfTheHangHidesThePauseMenuWithoutEndingThePause()
    {
        TestGame game = OpenRetry();
        game.Run("until bar 5");
        Level_VirezarodHard level = Boss(game);
        game.Scene.TogglePauseGame();
        Assert.True(game.Scene.pauseMenu.showing);
        scnGame.pauseBlocked = true;

        level.TidyUpAfterTheTitle();
        Assert.Equal((false, true, false), (game.Scene.pauseMenu.showing, game.Scene.paused, scnGame.pauseBlocked));
    }

    private static void SilenceAllButTheSong()
    {
        foreach (string parameter in (string[])[MixerParameters.GameplayVolume, MixerParameters.InterfaceVolume,
            MixerParameters.DialogueVolume, MixerParameters.AmbienceVolume])
            CVUtils.SetMixerVolume(parameter, 0);
    }

    [Fact]
    public void ARestartInTheSameSittingJumpsToBar4EarlyAndTheFifthStartHearsTheOtherInterlude()
    {
        TestGame game = OpenRetry(triesBefore: 4);
        Level_VirezarodHard level = Boss(game);
        game.Run("auto on");
        game.Until(() => Bar >= 1 && CVBase.conductor.songStarted, within: 10);
        double start = game.AudioTime;
        game.Until(() => Bar >= 4, within: 10);
        double crotchetAt90 = 60.0 / 90;
        Assert.InRange((game.AudioTime - start) / crotchetAt90, 0, 2.7 + 0.1);
        Assert.False(game.HasLogged("boo!"), "the title hung the game on a retry");
        Assert.Equal(5, Level_VirezarodHard.numberOfTries);

        game.Run("until bar 20");
        game.Wait(0.3);
        Assert.Equal("InterludeAlt", CVBase.ink!.currentKnot);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    public void ByAutoPlayARetryBeatsTheBossWithoutAMistakeAndEveryHitFallsOnASoundOfTheSong(float speed)
    {
        TestGame game = OpenRetry(speed == 1 ? "" : $" speed {speed.ToString(CultureInfo.InvariantCulture)}");
        SilenceAllButTheSong();
        Corvelle.Stepping.Recording mix = game.Record();
        game.Run("auto on");
        HashSet<int> bars = [];
        SortedSet<double> hits = [];
        game.Until(() =>
        {
            bars.Add(Bar);
            foreach (Beat beat in game.Scene.beats)
                hits.Add(beat.inputTimeSansCalibration);
            return game.ShownRank is not null;
        }, within: 200);

        Assert.True(game.ShownRank!.Value.perfected, $"rank {game.ShownRank}");
        Assert.Equal(0f, game.Scene.mistakesManager.mistakes);
        Assert.DoesNotContain(bars, bar => bar is > 69 and < 166);
        Assert.Contains(190, bars);

        // The clap of the song marks each hit: a strike above the bass and drums' body within 10 ms of it.
        List<double> strikes = [.. mix.Strikes(0.002f, aboveHertz: 1500).Select(time => mix.Start + time)];
        double[] unheard = SongCues.WithoutStrike(hits, strikes);
        Assert.True(unheard.Length == 0, $"{unheard.Length} of {hits.Count} hits have no onset within 10 ms, the first at "
            + SongCues.WithNearestStrike(unheard.FirstOrDefault(), strikes));
    }

    [Fact]
    public void TwoPlayersFaceTwiceTheHealthAndTheShadowRowIsTheOtherBoss()
    {
        TestGame game = OpenRetry(" 2p");
        Level_VirezarodHard level = Boss(game);
        Assert.Equal(2 * (Level_VirezarodHard.Phase1HP + Level_VirezarodHard.Phase1HPLeftover), level.hpController!.bossHP.maxHP);
        game.Run("auto on");
        game.Run("until bar 6");
        Assert.Equal(Character.SamuraiBossAlt, level.rows[1].ent.character.character);
        Assert.Equal(Character.SamuraiBoss, level.mBossCharacter2!.character);
        Assert.Equal(1.3f, level.rows[2].rowSoundMinPitch);

        game.Run("until bar 42");
        Assert.Equal(2 * (Level_VirezarodHard.Phase2HP + Level_VirezarodHard.Phase2HPLeftover), level.hpController.bossHP.maxHP);
    }

    [Fact]
    public void PressingEveryCueByTheKeyboardBeatsTheBossAndStoresTheRank()
    {
        TestGame game = OpenRetry();
        int pressed = Cues.PressEvery(game, () => game.ShownRank is not null, within: 240);

        Assert.Equal(CuesOfTheFight, pressed);
        Rank rank = game.ShownRank ?? throw new TimeoutException("No rank was shown.");
        Assert.True(rank.perfected, $"rank {rank}");
        Assert.Equal(0f, game.Scene.mistakesManager.mistakes);
        Assert.True(Persistence.GetLevelRank(Level.VirezarodHard).perfected);
    }

    [Fact]
    public void WithoutPressesTheEleventhMissFailsItAndTheBossStagesItsOwnGameOver()
    {
        TestGame game = OpenRetry();
        Level_VirezarodHard level = Boss(game);
        game.Until(() => level.failedLevel, within: 60);
        // Bar 14's cue is judged missed just after bar 15 begins.
        Assert.Equal(11f, game.Scene.mistakesManager.mistakes);
        Assert.InRange(Bar, 14, 15);
        Assert.Equal(Rank.NotFinished, Persistence.GetLevelRank(Level.VirezarodHard));
        RowEntity patient = level.rows[1].ent;
        scrChar boss = level.mBossCharacter!;
        double failed = game.RealTime;

        // The steps run on real time, whatever the stopped game clock does.
        game.Until(() => patient.heart.IsCurrentEntityClip("fastfracture"), within: 5);
        Assert.InRange(game.RealTime - failed, 1.9, 2.3);
        game.Until(() => CVBase.Vfx.spotlight.Active, within: 5);
        Assert.InRange(game.RealTime - failed, 2.9, 3.3);
        game.Until(() => boss.IsCurrentExpression("gameover"), within: 5);
        Assert.InRange(game.RealTime - failed, 4.9, 5.3);
        game.Until(() => CVBase.ink is { isPlaying: true }, within: 5);
        Assert.InRange(game.RealTime - failed, 7.9, 8.3);
        Assert.Equal("GameOver0", CVBase.ink!.currentKnot);
        Assert.Contains(CVString.Get("status.bossFailRestart"), game.Scene.statusText.message.Text, StringComparison.Ordinal);

        // The glitch covers the way out: the level leaves without closing the shutter over it.
        scnGame scene = game.Scene;
        game.Until(() => scene.rankscreen.exiting, within: 30);
        Assert.False(scene.bladesContainer.Active, "the shutter closed over the glitch");
    }

    [Theory]
    [InlineData(30, "GameOver0")]
    [InlineData(60, "GameOver1")]
    [InlineData(170, "GameOverClose")]
    public void TheGameOverWordsFollowTheBattle(int bar, string knot) =>
        Assert.Equal(knot, Level_VirezarodHard.GameOverKnot(bar));

    /// <summary>
    /// The alarm counts four beats a plain bar and one a beep of the last battle, from 32; it stops only where the count
    /// lands on 0 exactly, which the beeps of the last battle can step over.
    /// </summary>
    [Fact]
    public void TheLowHealthAlarmRunsEightPlainBarsIsSilentOnTheCountBeforeBar50AndCanRunOnToTheEndOfTheLastBattle()
    {
        TestGame game = OpenRetry();
        Persistence.SetNarration(true);
        Narration.IsEnabled = true;
        game.Run("until bar 5");
        Level_VirezarodHard level = Boss(game);
        string warning = CVString.Get("status.lowHealth");

        level.OnEnterLowHealth();
        Assert.Equal("<color=red>LOW HEALTH</color>\n", game.Scene.flashTextUI.Text);
        Assert.Equal(Level_VirezarodHard.LowHealthBeeps, level.LowHealthBeepCounter);
        int[] plain = [.. Enumerable.Range(10, 9).Select(bar => CountAt(level, bar))];
        Assert.Equal([28, 24, 20, 16, 12, 8, 4, 0, 0], plain);

        level.OnEnterLowHealth();
        int[] counting = [.. Enumerable.Range(41, 9).Select(bar => CountAt(level, bar))];
        Assert.All(counting, count => Assert.Equal(Level_VirezarodHard.LowHealthBeeps, count));

        // Bars 50 to 65 would bring it to 0; from 60, six bars leave 8, and the last battle's beeps take it past 0.
        level.OnEnterLowHealth();
        int[] final = [.. new[] { 60, 61, 62, 63, 64, 65, 166, 167, 168, 182 }.Select(bar => CountAt(level, bar))];
        Assert.Equal([28, 24, 20, 16, 12, 8, 3, -1, -6, -9], final);
        Assert.True(level.LowHealthBeepCustomPlayed);

        // The notice was spoken at the first alarm bar only, for all the times the alarm started.
        game.Wait(2);
        Assert.Single(Narration.currentSpeech.Split(warning)[1..]);
        level.OnExitLowHealth();
        Assert.Equal("", game.Scene.flashTextUI.Text);
    }

    private static int CountAt(Level_VirezarodHard level, int bar)
    {
        CVBase.conductor.barNumber = bar;
        level.OnLowHealthEveryPrebar();
        return level.LowHealthBeepCounter;
    }

    [Fact]
    public void EverySoundPictureKnotAndTextTheLevelNamesIsThere()
    {
        TestGame game = OpenRetry();
        string[] sounds =
        [
            Level_VirezarodHard.Song, "sndShaker", "sndReverbClap", "sndReverbClapP2", "sndPatientConnect", "sndPatientDisconnect",
            "sndBossVirusDie", "sndBossDisappear", Level_VirezarodHard.LowHealthDA, Level_VirezarodHard.LowHealthB,
            Level_VirezarodHard.LowHealthE, "sndNoiseMed",
        ];
        Assert.All(sounds, sound => Assert.True(
            scrConductor.songOffsets.Get(sound) is { dummy: false } entry && AssetStore.TrySound(entry.fullPath) is not null, $"no sound {sound}"));

        // Every layer of the day, the night and the code is made at loading, and each finds its pictures.
        Level_VirezarodHard level = Boss(game);
        Background?[] layers =
        [
            level.mSkyBackground, level.mDayBackground, level.mGreenTrees, level.mNightBackground, level.mStars, level.mPagoda,
            level.mPagodaLights, level.mBat, level.mCat, level.mPetals, .. level.arrMatrix,
        ];
        Assert.Equal(13, layers.OfType<Background>().Count());
        Assert.All(level.arrMatrix, layer => Assert.True(layer.visible, "the falling code is hidden at loading"));
        Assert.False(game.HasLogged("There is no background named"), "a layer's picture is missing");

        // The falling petals of the first battle are presets that find their pictures.
        Assert.All(Level_VirezarodHard.PetalPresets, preset => Assert.NotEmpty(ParticlePresets.Create(preset, null).Sprites));

        string[] knots = ["Interlude", "InterludeAlt", "Interlude2", "Interlude3", "Perfect", "GameOver0", "GameOver1", "GameOverClose"];
        List<string> missingKnots = [];
        foreach (Language language in CVString.AvailableLanguages)
        {
            CVString.ChangeLanguage(language, setLanguageForVoice: false);
            CVBase.ink!.Load(Level_VirezarodHard.DialogueFile);
            missingKnots.AddRange(knots.Where(knot => CVBase.ink.story?.HasPath(knot) != true).Select(knot => $"{language} {knot}"));
        }

        CVString.ChangeLanguage(Language.English);
        Assert.Empty(missingKnots);

        string[] texts =
        [
            "status.bossStageGlitch", "status.lowHealth", "status.bossFailRestart",
            .. Enumerable.Range(2, 11).Select(n => $"VirezarodHard.desc{n}"),
        ];
        Assert.All(texts, token => Assert.True(Localization.ExistsLocalizedString(token), $"no text {token}"));
        Assert.Equal(160, GC.levelMetadata[Level.VirezarodHard].bpm);
    }
}
