/*
 * Plays the DojoVirezarod boss fight through its phases, by auto-play, by the keyboard or with no
 * input, and checks the boss's health, the bars and songs passed, the stored rank and the spoken
 * story. Boss and BossBar read the level and the health bar from the running scene, so a level has
 * to be opened first. PlayToTheRank steps a whole fight while collecting what it passes; the other
 * tests stop at the bar or state they need. Pictures are not drawn in any of them, and runs of the
 * full fight also use a lower frame rate.
 */
using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.StoryMode;

namespace Corvelle.Tests.Story;

public class DojoVirezarodTests
{
    /// <summary>
    /// The fight's stutters keep every frame they record, which would all be rasterised in software; no test here reads a
    /// picture, so none is drawn.
    /// </summary>
    private static readonly Corvelle.Stepping.SteppingOptions Unseen = new() { DrawsNoPictures = true };

    /// <summary>The whole fight lasts nearly three minutes of song: the runs that play all of it step half as often.</summary>
    private static readonly Corvelle.Stepping.SteppingOptions WholeFight = Unseen with { FramesPerSecond = 60 };

    /// <summary>
    /// Read from the scene at each call; the cast throws if some other level is running.
    /// </summary>
    private static Level_DojoVirezarod Boss(TestGame game) => (Level_DojoVirezarod)game.Scene.currentLevel;

    private static HPBar BossBar(TestGame game) => game.Scene.hpController.bossHP;

    /// <summary>Plays on, noting each bar that shows and each song that starts, until the rank shows.</summary>
    private static (HashSet<int> bars, HashSet<string> songs) PlayToTheRank(TestGame game, Action<int>? atBar = null)
    {
        HashSet<int> bars = [];
        HashSet<string> songs = [];
        double deadline = game.RealTime + 200;
        // Running out of the 200 seconds ends the loop quietly, so a caller has to check for
        // itself that a rank was shown.
        while (game.ShownRank is null && game.RealTime < deadline)
        {
            game.Step();
            int bar = CVBase.conductor.barNumberUpdateOnBar;
            // Add is true only for a bar not seen before, so atBar runs once per bar, on its first
            // frame, however many frames the bar lasts.
            if (bars.Add(bar))
                atBar?.Invoke(bar);
            if (CVBase.conductor.currentSongString is { } song)
                songs.Add(song);
        }

        return (bars, songs);
    }

    [Fact]
    public void ByAutoPlayTheBossBarEmptiesInTheThirdPhaseSoTheEndingFollowsBar52()
    {
        TestGame game = TestGame.Start(WholeFight);
        game.Run("level DojoVirezarod");
        game.Run("auto on");
        // These stay null if bar 2 or bar 38 never comes, and the comparison with 24 and 12 then
        // fails.
        float? firstMaximum = null, lastMaximum = null;
        (HashSet<int> bars, HashSet<string> songs) = PlayToTheRank(game, bar =>
        {
            if (bar == 2)
                firstMaximum = BossBar(game).maxHP;
            if (bar == 38)
                lastMaximum = BossBar(game).maxHP;
        });

        Assert.Equal((24f, 12f), (firstMaximum, lastMaximum));
        Assert.Contains(52, bars);
        Assert.Contains(57, bars);
        // Beating the boss in time makes play jump from bar 52 to bar 57, so none of the bars
        // between may be seen.
        Assert.DoesNotContain(bars, bar => bar is >= 53 and <= 56);
        // A set has no order of its own, so the songs are sorted before comparing; a third song
        // would fail this too.
        Assert.Equal(["sndDojoVirezarod1", "sndDojoVirezarod3"], songs.Order());
        Rank rank = game.ShownRank ?? throw new TimeoutException("No rank was shown.");
        Assert.True(rank.perfected, $"rank {rank}");
    }

    [Fact]
    public void PressingEveryCueByTheKeyboardBeatsTheBossAndStoresTheRank()
    {
        TestGame game = TestGame.Start(WholeFight);
        game.Run("level DojoVirezarod");
        int pressed = Cues.PressEvery(game, () => game.ShownRank is not null, within: 240);

        // One cue a bar in bars 6-21, 26-29 and 38-52.
        Assert.Equal(35, pressed);
        Rank rank = game.ShownRank ?? throw new TimeoutException("No rank was shown.");
        Assert.True(rank.perfected, $"rank {rank}");
        Assert.True(BossBar(game).Health <= 0);
        // A boss beaten without a mistake is stored as perfect.
        Assert.True(Persistence.GetLevelRank(Level.DojoVirezarod).perfected);
    }

    [Fact]
    public void TwoPlayersFaceTwiceTheHealthAndBothAliveKeepTwiceTheLastPhasesToo()
    {
        TestGame game = TestGame.Start(Unseen);
        game.Run("level DojoVirezarod 2p");
        game.Run("auto on");
        game.Run("until bar 6");
        Level_DojoVirezarod level = Boss(game);
        // Twice the 24 that a single player faces in the first phase; the 24 at bar 38 is likewise
        // twice 12.
        Assert.Equal(48, BossBar(game).maxHP);
        Assert.Equal(Character.SamuraiBossAlt, level.rows[1].ent.character.character);
        Assert.Equal(Character.SamuraiBoss, level.mBossCharacter2!.character);
        Assert.Equal(1.3f, level.rows[2].rowSoundMinPitch);

        // Skips the middle of the fight but lands ahead of bar 38, so the last phase is still
        // entered by playing.
        game.Scene.StartRoutine(CVBase.conductor.ScrubToBarNum(36));
        game.Run("until bar 38");
        Assert.Equal(24, BossBar(game).maxHP);
    }

    [Fact]
    public void OnHisLastHeartThePatientIsWarnedOnFourBarsAndTheWarningIsSpokenOnce()
    {
        TestGame game = TestGame.Start(Unseen);
        game.Run("level DojoVirezarod");
        Persistence.SetNarration(true);
        // Narration is switched on both in the stored setting and in the running flag before any
        // warning can be spoken.
        Narration.IsEnabled = true;
        game.Run("auto on");
        game.Run("until bar 6");
        Level_DojoVirezarod level = Boss(game);
        RowEntity patient = level.rows[1].ent;
        // One miss short of cracking the heart. It is set during bar 6, so bar 7 is the first to
        // warn.
        patient.rowMisses = level.missesToCrackHeart - 1;

        string warning = CVString.Get("status.lowHealth");
        List<int> counts = [];
        for (int bar = 7; bar <= 12; bar++)
        {
            game.Run($"until bar {bar}");
            // Gives the level a moment to act on the new bar before its counter is read.
            game.Wait(0.2);
            counts.Add(level.beepCounter);
            if (bar == 7)
                Assert.Contains(warning, game.Scene.flashTextUI.Text, StringComparison.Ordinal);
        }

        // One entry for each of bars 7 to 12: the counter runs down over bars 7 to 10 and then
        // stays at 0.
        Assert.Equal([3, 2, 1, 0, 0, 0], counts);
        Assert.Equal("", game.Scene.flashTextUI.Text);
        // Splitting on the warning gives one piece more than its occurrences; with the first
        // dropped, a single piece left means it was spoken exactly once.
        Assert.Single(Narration.currentSpeech.Split(warning)[1..]);
    }

    [Fact]
    public void EveryDeathOfARunHasItsGameOverKnotInTheStory()
    {
        TestGame game = TestGame.Start(Unseen);
        game.Run("level DojoVirezarod");
        (int deaths, string oneKnot)[] cases =
        [
            (1, "GameOver_WithDeaths_1"), (5, "GameOver_WithDeaths_5"), (6, "GameOver_WithDeaths_Max_Random_2"),
            (10, "GameOver_WithDeaths_10"), (11, "GameOver_WithDeaths_Max_Random_1"), (12, "GameOver_WithDeaths_12"),
            (13, "GameOver_WithDeaths_Max_Random_1"), (40, "GameOver_WithDeaths_Max_Random_2"),
        ];
        foreach ((int deaths, string oneKnot) in cases)
        {
            (string knot, int variants) = LevelBase.GameOverKnot(
                [], new GameOverBarInfo(-1, Level_DojoVirezarod.GameOverDeathVariants), "GameOver", 10, new() { [10] = deaths });
            // A knot with several variants is spelled out into all of them, as any may be picked.
            // Six deaths must give GameOver_WithDeaths_Max with at least two variants, so
            // _Random_1 and _Random_2 are both looked up, while five deaths give one knot under
            // its plain name.
            string[] knots = variants > 1 ? [.. Enumerable.Range(1, variants).Select(i => $"{knot}_Random_{i}")] : [knot];

            Assert.Contains(oneKnot, knots);
            Assert.All(knots, name => Assert.True(CVBase.ink!.story!.HasPath(name), $"{name} is not in the story"));
        }
    }

    [Fact]
    public void WithoutPressesTheBossWinsHisKnotIsSaidAndTheLevelIsLeft()
    {
        TestGame game = TestGame.Start(Unseen);
        game.Run("level DojoVirezarod");
        // No key is pressed and auto-play is not turned on, so the misses alone lose the fight.
        game.Until(() => game.Scene.failedLevel, within: 120);
        Level_DojoVirezarod level = Boss(game);
        Assert.True(level.failedLevel);
        Assert.Equal(Rank.NotFinished, Persistence.GetLevelRank(Level.DojoVirezarod));

        game.Until(() => CVBase.ink is { isPlaying: true }, within: 15);
        // The first death of a fresh game picks the knot numbered 1.
        Assert.Equal("GameOver_WithDeaths_1", CVBase.ink!.currentKnot);
        Assert.Contains(CVString.Get("status.bossFailRestart"), game.Scene.statusText.message.Text, StringComparison.Ordinal);

        // Nothing is pressed here either: the rank screen has to leave by itself once the knot is
        // under way.
        game.Until(() => game.Scene.rankscreen.exiting, within: 30);
    }

    [Fact]
    public void TheSkipHintOfTheInterludeStandsClearOfItsTalk()
    {
        TestGame game = TestGame.Start(Unseen);
        game.Run("level DojoVirezarod");
        game.Run("auto on");
        game.Run("until bar 31");
        game.Until(() => CVBase.ink is { isPlaying: true, visible: true }, within: 5);
        game.Wait(1);

        Label hint = game.Scene.rankscreen.SkippableLabel;
        // Checked before the rectangles, since a hint that is not shown would stand clear of the
        // talk without proving anything.
        Assert.True(hint.Enabled, "the interlude shows no skip hint");
        // Both rectangles are taken in the coordinates of the view, which is what makes them
        // comparable.
        Rect talk = ScreenRects.InView(CVBase.ink!.panelUI);
        Rect skip = ScreenRects.InView(hint.Box);
        Assert.False(ScreenRects.Overlap(talk, skip), $"the skip hint {skip} stands on the talk {talk}");
    }
}
