using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.StoryMode;

namespace Corvelle.Tests.Story;

public class RazizuTests
{
    private static Level_Razizu Musical(TestGame game) => (Level_Razizu)game.Scene.currentLevel;

    private static int Bar => CVBase.conductor.barNumber;

    /// <summary>Where the song is, in its own seconds: the times of the level's script.</summary>
    private static double SongTime => CVBase.conductor.songFileTimeVisual * CVTime.speed;

    /// <summary>The results have shown their rank, a failed one too.</summary>
    private static bool RankShows(TestGame game) => game.Scene.rankscreen.trueGameover >= 2;

    /// <summary>What a run saw on its way to the rank: each bar, each song as it starts, and when the coda and the rank came.</summary>
    private sealed class Run(TestGame game)
    {
        public readonly HashSet<int> Bars = [];
        public readonly List<string> Songs = [];
        public double? CodaAt, FirstSongEndedAt, RankAt;
        private double songTime;

        /// <summary>Notes this frame; true once the rank shows.</summary>
        public bool Done()
        {
            if (Bars.Add(Bar) && Bar == Level_Razizu.CodaBar)
                (CodaAt, FirstSongEndedAt) = (game.AudioTime, songTime);
            songTime = SongTime;
            if (CVBase.conductor.currentSongString is { } song && Songs.LastOrDefault() != song)
                Songs.Add(song);
            if (RankShows(game))
                RankAt ??= game.AudioTime;
            return RankAt is not null;
        }

        /// <summary>Plays on until the rank shows.</summary>
        public Run ToTheRank()
        {
            game.Until(Done, within: 400);
            return this;
        }
    }

    private static void AssertTheSuccessEnding(TestGame game, Run run)
    {
        Assert.NotNull(run.RankAt);
        Assert.Equal([Level_Razizu.Song1, Level_Razizu.Song2], run.Songs);
        Assert.Contains(Level_Razizu.FinalBar, run.Bars);
        Assert.DoesNotContain(Level_Razizu.EndingBar, run.Bars);
        Assert.False(game.Scene.currentLevel.failedLevel);
        // The rank shows on the second song's timetable, 38.5 s into it.
        Assert.InRange(run.RankAt!.Value - run.CodaAt!.Value, Level_Razizu.FirstRankStageTime - 0.1, Level_Razizu.FirstRankStageTime + 1);
    }

    [Fact]
    public void ByAutoPlayASkipInTheInterludeLandsOnBar22AndTheLastBarWaitsForItsLastBeat()
    {
        TestGame game = StoryLevelPlay.Open("Razizu");
        game.Run("auto on");
        game.Until(() => Bar == 16, within: 120);
        Assert.Equal(GameState.CutsceneSkippable, game.Scene.gameState);
        game.Run("down Space");
        game.Until(() => Bar >= 22, within: 20);
        game.Run("up Space");
        Assert.Equal(22, Bar);

        Run run = new Run(game).ToTheRank();

        AssertTheSuccessEnding(game, run);
        Assert.Equal(0f, game.Scene.mistakesManager.mistakes);
        // The last bar lasted until the doctor's last free-time beat was caught, at 181.44 s of the song.
        Assert.InRange(run.FirstSongEndedAt!.Value, 181.4, 182.5);
        // Caught before 188 s, it left the politician nothing to say.
        Assert.Equal(1, Musical(game).mHurryUpIndex);
        Assert.False(Musical(game).lyricsCoda!.Enabled, "the coda's words went on by themselves");
    }

    [Fact]
    public void ByAutoPlayAtOneAndAHalfTheMusicalEndsTheSameWay()
    {
        TestGame game = TestGame.Start(StoryLevelPlay.Unseen);
        game.Run("level Razizu speed 1.5");
        game.Run("auto on");
        Run run = new Run(game).ToTheRank();

        Assert.Equal([Level_Razizu.Song1, Level_Razizu.Song2], run.Songs);
        Assert.Contains(Level_Razizu.CodaBar, run.Bars);
        Assert.Equal(0f, game.Scene.mistakesManager.mistakes);
        Assert.True(game.ShownRank!.Value.perfected, $"rank {game.ShownRank}");
    }

    [Fact]
    public void PressingEveryCueByTheKeyboardSingsItThroughWithoutAMistake()
    {
        TestGame game = StoryLevelPlay.Open("Razizu");
        Run run = new(game);
        int pressed = Cues.PressEvery(game, run.Done, within: 400);

        // The verses, the chase and the eight groups of the last bar.
        Assert.InRange(pressed, 40, 60);
        AssertTheSuccessEnding(game, run);
        Assert.Equal(0f, game.Scene.mistakesManager.mistakes);
        Assert.True(game.ShownRank!.Value.perfected, $"rank {game.ShownRank}");
    }

    /// <summary>Eight mistakes, the cues of bars 3 to 10, still reach the finale; one more in bar 22 ends at bar 900.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EightMistakesStillReachTheFinaleAndANinthFailsAtBar900(bool oneMore)
    {
        TestGame game = StoryLevelPlay.Open("Razizu");
        Run run = new(game);
        bool missedInBar22 = false;
        bool MissOneInBar22(Beat beat) => oneMore && beat.bar == 22 && !missedInBar22 && (missedInBar22 = true);
        Cues.PressEvery(game, run.Done, within: 400, skip: (beat, _) => beat.bar is >= 3 and <= 10 || MissOneInBar22(beat));

        Assert.Equal(oneMore ? 9f : 8f, game.Scene.mistakesManager.mistakes);
        if (!oneMore)
        {
            AssertTheSuccessEnding(game, run);
            return;
        }

        Assert.Contains(Level_Razizu.EndingBar, run.Bars);
        Assert.DoesNotContain(Level_Razizu.CodaBar, run.Bars);
        Assert.Equal([Level_Razizu.Song1], run.Songs);
        Assert.True(game.Scene.currentLevel.failedLevel);
        game.Until(() => game.Scene.rankscreen.trueGameover >= 3, within: 10);
        Assert.Equal(CVString.Get(Level_Razizu.TryAgain), game.Scene.rankscreen.description.Text);
    }

    [Fact]
    public void InDogModeTheSongOfThePupsEndsAtBar32WithThePupMedic()
    {
        scnGame.loadDogMode = true;
        try
        {
            TestGame game = StoryLevelPlay.Open("Razizu");
            game.Run("auto on");
            Run run = new Run(game).ToTheRank();

            Assert.True(Musical(game).dogMode);
            Assert.Equal([Level_Razizu.DogSong], run.Songs);
            Assert.Contains(Level_Razizu.EndingBar, run.Bars);
            Assert.False(game.Scene.currentLevel.failedLevel);
            Assert.Equal(Character.PoliticianCat, game.Scene.rows[3].ent.character.character);
            game.Until(() => game.Scene.rankscreen.trueGameover >= 3, within: 10);
            Assert.Equal(CVString.Get(Level_Razizu.PupMedicHeader), game.Scene.rankscreen.customText.Text);
            Assert.Equal(CVString.Get(Level_Razizu.PupMedicDescription), game.Scene.rankscreen.description.Text);
        }
        finally
        {
            scnGame.loadDogMode = false;
        }
    }

    /// <summary>
    /// The doctor's last beat left unpressed: the politician hurries her on five times, on the script's seconds of the
    /// song, and then presses for her, three quarters of a second after 223 s.
    /// </summary>
    [Fact]
    public void LeftWaitingThePoliticianHurriesHerFiveTimesThenPressesHimself()
    {
        TestGame game = StoryLevelPlay.Open("Razizu");
        Level_Razizu level = Musical(game);
        List<double> hurryUps = [];
        List<float> heights = [];
        List<(float y, float band, float letters)> inBand = [];
        int index = level.mHurryUpIndex;
        double lastSongTime = 0;
        bool Watch()
        {
            if (level.mHurryUpIndex != index)
            {
                index = level.mHurryUpIndex;
                hurryUps.Add(SongTime);
            }

            // Where his words stand once his room has come in, a second and a half after each line.
            if (hurryUps.Count > heights.Count && SongTime > hurryUps[^1] + 1.5)
            {
                heights.Add(level.lyrics4!.Node.Position.Y);
                inBand.Add((((RectNode)level.lyrics4.Node).AnchoredY, game.Scene.rooms[3].NormalizedRect.Height * scrVfxControl.CVHeight,
                    level.lyrics4.textDisplay.SizeInUse));
            }

            if (Bar != Level_Razizu.CodaBar)
                lastSongTime = SongTime;
            return Bar == Level_Razizu.CodaBar;
        }

        Cues.PressEvery(game, Watch, within: 400, skip: (beat, _) => beat == level.finalBeat);

        Assert.Equal([188.0, 195, 202, 209, 216], hurryUps.Select(time => Math.Round(time)));
        // Each line stands 10 lower than the one before it.
        Assert.Equal([10f, 10, 10, 10], heights.Zip(heights.Skip(1), (before, after) => MathF.Round(before - after, 2)));
        // Yet every line stands whole inside his band, a quarter of the screen, from its middle.
        Assert.All(inBand, line => Assert.True(MathF.Abs(line.y) + line.letters / 2 <= line.band / 2, $"a line at {line.y} in a band of {line.band}"));
        Assert.Equal(1, level.mHurryUpIndex);
        // The politician's box shows the words of the last line that he shouted.
        Assert.Equal(CVString.Get("level.Razizu.politicianHurryUp0").Replace("/", ""), level.lyrics4!.textSnapshots[^1]);
        // His hand comes down on the doctor's button 0.75 s after 223 s, and that is a hit.
        Assert.InRange(lastSongTime, 223.7, 223.9);
        Assert.Equal(0f, game.Scene.mistakesManager.mistakes);
    }

    /// <summary>
    /// In the chase a miss on the doctor's row trips her: the ward slows to a stop within a second, stands for two, and is
    /// back at full speed a quarter second later; a miss on Mr Halvek's row leaves her running.
    /// </summary>
    [Fact]
    public void AMissOnTheDoctorsRowTripsHerAndTheWardStopsForTwoSeconds()
    {
        TestGame game = StoryLevelPlay.Open("Razizu");
        Level_Razizu level = Musical(game);
        float Speed() => level.mainWard0!.scrollSpeed;
        double Beat() => CVBase.conductor.currentBeat;
        game.Run("auto on");

        // The doctor's cue on the seventh crotchet of bar 24 goes unanswered.
        game.Until(() => Bar == 24 && Beat() >= 5.5, within: 150);
        game.Run("auto off");
        game.Until(() => level.runningSpeedMultiplier < 1, within: 5);
        game.Run("auto on");
        double tripped = game.AudioTime;
        game.Until(() => Speed() == 0, within: 3);
        double stopped = game.AudioTime;
        game.Until(() => Speed() >= Level_Razizu.NormalRunningSpeed, within: 5);
        double running = game.AudioTime;

        // The patients' and the politician's cues early in bar 28 go unanswered.
        game.Until(() => Bar == 28 && Beat() >= 2.5, within: 30);
        game.Run("auto off");
        float slowest = Speed();
        game.Until(() =>
        {
            slowest = Math.Min(slowest, Speed());
            return game.Scene.mistakesManager.mistakes >= 3 && Beat() >= 4.5;
        }, within: 5);
        // A trip under way at the call for help: the ward still runs down to a standstill within the second.
        Assert.InRange(Beat(), 4.5, 4.9);
        level.Trip();
        game.Until(() => Beat() >= 5, within: 1);
        double help = game.AudioTime;
        game.Until(() => game.AudioTime >= help + 1.1, within: 2);
        float afterHelp = Speed();
        game.Run("auto on");

        Assert.Equal(0f, afterHelp);
        Assert.InRange(stopped - tripped, 0.95, 1.05);
        Assert.InRange(running - tripped, 2.2, 2.3);
        Assert.Equal(Level_Razizu.FastRunningSpeed, slowest);
    }

    /// <summary>
    /// The variants by what the player chose: the Chinese voice takes the Chinese songs, dog mode its own whatever the
    /// voice, and a Chinese interface reads the Chinese lyric timings and shifts the outro's words.
    /// </summary>
    [Theory]
    [InlineData(false, Language.Chinese, Language.English, Level_Razizu.ChineseSong1, true, 0.8f)]
    [InlineData(true, Language.Chinese, Language.Chinese, Level_Razizu.DogSong, false, null)]
    [InlineData(false, Language.English, Language.Chinese, Level_Razizu.Song1, false, 182.13968f)]
    public void TheVariantsPickTheirSongsAndLyrics(
        bool dogMode, Language voice, Language language, string song, bool chineseVoice, float? outroOffset)
    {
        scnGame.loadDogMode = dogMode;
        TestGame game = TestGame.Start(StoryLevelPlay.Unseen);
        try
        {
            CVString.ChangeLanguage(language, setLanguageForVoice: false);
            CVString.ChangeVoiceLanguage(voice);
            game.Run("level Razizu");
            game.Until(() => Bar >= 2, within: 20);
            Level_Razizu level = Musical(game);

            Assert.Equal((song, chineseVoice), (CVBase.conductor.currentSongString, level.chineseVoice));
            Assert.Equal(outroOffset, level.lyricsOutroDoctor1?.offset);
            Assert.Equal(dogMode ? 6 : 9, level.madeLyrics.Count);
            // The words come from the variant's own texts, as many pieces as its file has times.
            Assert.All(level.madeLyrics, lyrics => Assert.Equal(lyrics.timeSnapshots.Count, lyrics.textSnapshots.Count));
        }
        finally
        {
            scnGame.loadDogMode = false;
            CVString.ChangeVoiceLanguage(Language.English);
            CVString.ChangeLanguage(Language.English);
        }
    }

    /// <summary>
    /// Every press the musical deals by auto-play, in English, in the Chinese voice and in dog mode, is struck by its
    /// song itself: a snap and a clap within 10 ms of each; also at one and a half times the speed, where the voices
    /// rise towards the claps' pitch.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1.0)]
    [InlineData(true, false, 1.0)]
    [InlineData(false, true, 1.0)]
    [InlineData(false, false, 1.5)]
    public void EveryHitFallsOnAStrikeOfItsSong(bool chineseVoice, bool dogMode, double speed)
    {
        scnGame.loadDogMode = dogMode;
        TestGame game = TestGame.Start(StoryLevelPlay.Unseen);
        try
        {
            if (chineseVoice)
                CVString.ChangeVoiceLanguage(Language.Chinese);
            SongCues.OnlyTheMusic();
            Recording song = game.Record();
            game.Run(FormattableString.Invariant($"level Razizu speed {speed}"));
            HashSet<double> presses = SongCues.PressesUntilTheRank(game);

            List<double> unheard = SongCues.Unheard(song, presses);
            Assert.True(
                presses.Count > 0 && unheard.Count == 0,
                $"{unheard.Count} of {presses.Count} hits unheard: {string.Join(", ", unheard.Select(press => press.ToString("0.000") + SongCues.Nearest(song, press)))}");
        }
        finally
        {
            scnGame.loadDogMode = false;
            CVString.ChangeVoiceLanguage(Language.English);
        }
    }

    private static readonly string[] Songs =
        [Level_Razizu.Song1, Level_Razizu.Song2, Level_Razizu.ChineseSong1, Level_Razizu.ChineseSong2, Level_Razizu.DogSong];

    private static readonly string[] Pictures =
        ["RazIzuSpotlight264", "Hospital_Background_New", "PoliticianBackground/0", "PoliticianBackground/1", "WhitePixel",
         "cpup_a1", "cpup_a2", "cpup_a3", "cpup_b1", "cpup_b2", "cpup_b3"];

    private static readonly string[] Lyrics =
        [Level_Razizu.VeduzLyrics, Level_Razizu.MrHalvekLyrics, Level_Razizu.MrsHalvekLyrics, Level_Razizu.PoliticianLyrics,
         Level_Razizu.MrHalvekInterludeLyrics, Level_Razizu.VeduzInterludeLyrics];

    private static readonly string[] LyricsNotInDogMode =
        [Level_Razizu.VeduzOutroLyrics, Level_Razizu.ZudOutroLyrics, Level_Razizu.VeduzCodaLyrics];

    private static readonly string[] Texts =
        ["Razizu.d1", "Razizu.d2", "Razizu.d3", "Razizu.d4", "Razizu.d5", "Razizu.d6", "Razizu.d7", "Razizu.d8", "Razizu.d9",
         "Razizu.d10", "Razizu.GameOver", Level_Razizu.TryAgain, Level_Razizu.FailedHeader, Level_Razizu.PupMedicHeader,
         Level_Razizu.PupMedicDescription, "level.Razizu.veduzCodaFinalWord",
         .. Enumerable.Range(0, 5).Select(i => "level.Razizu.politicianHurryUp" + i)];

    /// <summary>The clips that the script plays on each singer, by the character that sings them.</summary>
    private static readonly (Character who, string[] clips)[] Clips =
    [
        (Character.Veduz, ["singing", "walking", "happywalking", "conversing", "needsomehelp", "asking", "gameover", "neutral"]),
        (Character.MrsHalvek, ["lyingdown", "gettingup", "missed", "happy", "barely"]),
        (Character.MrHalvek, ["neutral", "sad"]),
        (Character.Zud, ["explaining", "running", "explainingstop", "sighing"]),
        (Character.Politician, ["happy"]),
        (Character.Vedog, ["walking", "neutral"]),
        (Character.PoliticianCat, ["happy", "neutral"]),
    ];

    /// <summary>
    /// Everything the level names is there: its songs, its hurry-ups, its pictures, the clips it plays, its lyric files in
    /// all three variants with one time for each piece of their words in every language, and its texts.
    /// </summary>
    [Fact]
    public void EverySongPictureClipLyricAndTextTheLevelNamesIsFound()
    {
        TestGame game = TestGame.Start(StoryLevelPlay.Unseen);
        List<string> missing = [];
        HashSet<string> sounds = [.. AssetStore.SoundNames().Select(Path.GetFileName).OfType<string>()];
        missing.AddRange(Songs.Concat(Enumerable.Range(0, 5).Select(i => Level_Razizu.HurryUpSound + i)).Where(song => !sounds.Contains(song)));
        missing.AddRange(Pictures.Where(picture => CVBase.Vfx.scBackground.FindSprite(picture) is null));
        if (Templates.Create(CVBase.gc.veduzFire) is not { } fire)
            missing.Add(CVBase.gc.veduzFire);
        else
            fire.Destroy();

        foreach ((Character who, string[] clips) in Clips)
        {
            var known = scrChar.baseCharacterAnimations[who].clips;
            missing.AddRange(clips.Where(clip => !known.ContainsKey(clip)).Select(clip => $"{who} {clip}"));
        }

        // A text that every language sings as the English does, the name cut into its syllables, is no translation.
        CVString.ChangeLanguage(Language.English, setLanguageForVoice: false);
        Dictionary<string, string> english = Lyrics.Concat(LyricsNotInDogMode).Select(name => "level.Razizu." + name.Split('_')[^1])
            .Concat(Lyrics.Select(name => "level.CorvellePup." + name.Split('_')[^1])).Distinct()
            .ToDictionary(key => key, key => CVString.GetWithCheck(key, out _));

        foreach (Language language in CVString.AvailableLanguages)
        {
            CVString.ChangeLanguage(language, setLanguageForVoice: false);
            missing.AddRange(Texts.Where(key => !Exists(key)).Select(key => $"{language} {key}"));
            string folder = CVString.isChinese ? "Chinese/" : "";
            foreach ((string file, string song) in Lyrics.Concat(LyricsNotInDogMode).Select(name => (folder + name, "Razizu"))
                .Concat(Lyrics.Select(name => (name.Replace("razizu_", "razizu_dog_"), "CorvellePup"))))
            {
                string? times = AssetStore.TryText("Lyrics/" + file);
                string words = CVString.GetWithCheck($"level.{song}.{file.Split('_')[^1]}", out bool exists);
                int pieces = words.Split('\n').Sum(line => Corvelle.Events.LyricsGame.SplitLyricsLines(line).Count());
                int count = times?.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length ?? -1;
                if (!exists || count != pieces)
                    missing.Add($"{language} {file}: {pieces} pieces, {count} times");
                if (language is not (Language.English or Language.ChineseSimplified or Language.ChineseTraditional or Language.Japanese)
                    && words != english[$"level.{song}.{file.Split('_')[^1]}"])
                    missing.AddRange(WordsCutInTwo(words).Select(cut => $"{language} {file}: {cut}"));
            }

            if (language is not (Language.ChineseSimplified or Language.ChineseTraditional or Language.Japanese))
            {
                missing.AddRange(Enumerable.Range(0, 5).SelectMany(i => WordsCutInTwo(CVString.Get("level.Razizu.politicianHurryUp" + i)))
                    .Select(cut => $"{language} hurry-up: {cut}"));
            }
        }

        // The Taiwanese words are written in their own characters, on the same timings as the Simplified ones.
        CVString.ChangeLanguage(Language.ChineseSimplified, setLanguageForVoice: false);
        string simplified = CVString.Get("level.Razizu.veduz");
        CVString.ChangeLanguage(Language.ChineseTraditional, setLanguageForVoice: false);
        string traditional = CVString.Get("level.Razizu.veduz");
        Assert.Equal(PieceLengths(simplified), PieceLengths(traditional));
        Assert.Contains("醫", CVString.Get("level.Razizu.mrHalvekInterlude"), StringComparison.Ordinal);
        Assert.DoesNotContain("过", traditional, StringComparison.Ordinal);

        CVString.ChangeLanguage(Language.English);
        Assert.Empty(missing);
        _ = game;
    }

    private static IEnumerable<int> PieceLengths(string words) =>
        words.Split('\n').SelectMany(line => Corvelle.Events.LyricsGame.SplitLyricsLines(line)).Select(piece => piece.Length);

    /// <summary>The places where a piece of a spaced language ends inside a word, the next piece finishing it.</summary>
    private static IEnumerable<string> WordsCutInTwo(string words) =>
        words.Split('\n').SelectMany(line =>
        {
            string[] pieces = Corvelle.Events.LyricsGame.SplitLyricsLines(line);
            return pieces.Zip(pieces.Skip(1)).Where(pair => pair.First.Length > 0 && !char.IsWhiteSpace(pair.First[^1])
                && pair.Second.Length > 0 && !char.IsWhiteSpace(pair.Second[0])).Select(pair => pair.First + "|" + pair.Second);
        });

    private static bool Exists(string key)
    {
        CVString.GetWithCheck(key, out bool exists);
        return exists;
    }
}
