/*
 * Plays the Boss2 fight and its Boss2Booth variant through TestGame, both by auto-play to the rank
 * and without presses to the game over. The runs step the game or wait on a condition with a time
 * limit, then compare the boss bar, the rows, the cameras and the stored rank. Other tests call
 * one rule directly: damage for each cue, the choice of game-over knot, and the shifting of the
 * ward's tiles. Boss and BossBar read the scene as it is now, so a level has to be loaded before
 * either is used.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.StoryMode;
using Corvelle.Timing;

namespace Corvelle.Tests.Story;

public class Boss2Tests
{
    /// <summary>The fight is three minutes of song: the runs that play all of it step half as often.</summary>
    private static readonly Corvelle.Stepping.SteppingOptions WholeFight = new() { FramesPerSecond = 60 };

    /// <summary>
    /// Looks the level up afresh on each call. The cast throws if the current level is of another
    /// class.
    /// </summary>
    private static Level_Boss2 Boss(TestGame game) => (Level_Boss2)game.Scene.currentLevel;

    private static HPBar BossBar(TestGame game) => game.Scene.hpController.bossHP;

    [Fact]
    public void ByAutoPlayTheBossBarEmptiesAndThePatientRunsThroughTheWardFromBar91To101()
    {
        TestGame game = TestGame.Start(WholeFight);
        game.Run("level Boss2");
        game.Run("auto on");
        Dictionary<int, (bool wardShown, string pose)> seen = [];
        Dictionary<int, (float camera, float patient)> run = [];
        bool? monitorsShown = null;
        // Bounds the loop in case no rank ever shows. Running out of time then surfaces as the
        // TimeoutException further down, or as an earlier failed assert.
        double deadline = game.RealTime + 240;
        while (game.ShownRank is null && game.RealTime < deadline)
        {
            game.Step();
            int bar = CVBase.conductor.barNumberUpdateOnBar;
            // Sampled once, on the first step seen in bar 6. If that bar were never seen the value
            // would stay null, which Assert.True also rejects.
            if (bar == 6 && monitorsShown is null)
                monitorsShown = Boss(game).rows.Take(2).All(row => row.ent.heart.visible);
            // The pattern covers all four bars before the && applies, so each bar is sampled only
            // on the first step that finds it.
            if (bar is 90 or 95 or 99 or 102 && !seen.ContainsKey(bar))
            {
                // Reads half a second into the bar, once the changes made at its start have taken
                // effect. The key stays the bar noted before the wait.
                game.Wait(0.5);
                Level_Boss2 level = Boss(game);
                seen[bar] = (level.mainWard!.Node.IsActive, level.rows[0].ent.character.neutralAnimName);
                run[bar] = (game.Scene.rooms[3].camera.Node.X, level.rows[0].ent.Node.X);
            }
        }

        // The level opens on the patients alone; once play begins both monitors are up.
        Assert.True(monitorsShown, "the rows' monitors were hidden when play began");
        Assert.Equal((false, scrChar.Neutral), seen[90]);
        Assert.Equal((true, "running"), seen[95]);
        Assert.Equal((false, scrChar.Neutral), seen[102]);

        // The run is seen in the ward's own room, whose camera scrolls on while the patient keeps his place on screen.
        Assert.True(run[99].camera - run[95].camera > 100, $"the camera went from {run[95].camera} to {run[99].camera}");
        // Patient minus camera is his place on screen, allowed to shift by one unit. The check
        // above that the camera moved over 100 is needed with it, because a scene in which nothing
        // moved would pass this one too.
        Assert.Equal(run[95].patient - run[95].camera, run[99].patient - run[99].camera, 1f);
        // The row ends in room 0, although the run was measured against the camera of room 3.
        Assert.Equal(0, Boss(game).rows[0].room);
        Rank rank = game.ShownRank ?? throw new TimeoutException("No rank was shown.");
        Assert.True(rank.perfected, $"rank {rank}");
        Assert.True(BossBar(game).Health <= 0, $"the boss has {BossBar(game).Health} left");
        Assert.True(Persistence.GetLevelRank(Level.Boss2).perfected);
    }

    [Fact]
    public void TwoRowsHitOnOneCueTakeOnePointAndTheNextCueAnother()
    {
        TestGame game = TestGame.Start();
        game.Run("level Boss2");
        game.Run("until bar 4");
        Level_Boss2 level = Boss(game);
        HPBar bar = BossBar(game);
        // The bar holds as many points as the level counts hits, which is what makes one point for
        // each cue the right step.
        Assert.Equal(level.CountHits(), bar.maxHP);
        float before = bar.damageDealt;

        // The absolute boom time decides what counts as one cue. The first two beats are on
        // different rows but share time 10, so they take one point between them; the third, at 11,
        // takes another.
        BeatOneshot first = new(0) { boomTimeAbs = 10 }, together = new(1) { boomTimeAbs = 10 }, next = new(0) { boomTimeAbs = 11 };
        level.OnHit(HitType.Hit, first);
        level.OnHit(HitType.Hit, together);
        Assert.Equal(before + 1, bar.damageDealt);
        level.OnHit(HitType.Hit, next);
        Assert.Equal(before + 2, bar.damageDealt);
    }

    [Fact]
    public void EveryDeathBeforeAndFromBar94HasItsGameOverKnotInTheStory()
    {
        // The choice of knot is static, but the last assert looks the names up in the story held
        // by CVBase.ink, so the level is opened first.
        TestGame game = TestGame.Start();
        game.Run("level Boss2");
        (int bar, Dictionary<int, int> deaths, string oneKnot)[] cases =
        [
            (10, new() { [10] = 1 }, "GameOver_WithDeaths_1"),
            (93, new() { [93] = 5 }, "GameOver_WithDeaths_5"),
            (50, new() { [20] = 5, [50] = 1 }, "GameOver_WithDeaths_Max_Random_1"),
            (93, new() { [93] = 6 }, "GameOver_WithDeaths_Max_Random_2"),
            (40, new() { [40] = 10 }, "GameOver_WithDeaths_10"),
            (40, new() { [40] = 12 }, "GameOver_WithDeaths_12"),
            (94, new() { [40] = 9, [94] = 1 }, "GameOver_AfterBar_94_WithDeaths_1"),
            (99, new() { [95] = 1, [99] = 1 }, "GameOver_AfterBar_94_WithDeaths_2"),
            (100, new() { [94] = 2, [100] = 1 }, "GameOver_AfterBar_94_WithDeaths_Max_Random_3"),
        ];
        // Before bar 94 the deaths of the whole level are added up: 5 at bar 20 and 1 at bar 50
        // make 6, which gives Max. From bar 94 on only deaths since then count, so 9 at bar 40 and
        // 1 at bar 94 make 1. Totals of 10 and 12 have knots of their own although they lie beyond
        // the 6 that already gives Max.
        foreach ((int bar, Dictionary<int, int> deaths, string oneKnot) in cases)
        {
            (string knot, int variants) = LevelBase.GameOverKnot(Level_Boss2.GameOverBars, Level_Boss2.GenericGameOver, "GameOver", bar, deaths);
            // A knot with several variants exists in the story only under its numbered names, so 3
            // variants become _Random_1 to _Random_3. A single variant keeps the bare name.
            string[] knots = variants > 1 ? [.. Enumerable.Range(1, variants).Select(i => $"{knot}_Random_{i}")] : [knot];

            Assert.Contains(oneKnot, knots);
            // Checks each variant and not just the one the case names, so that no possible pick
            // leads to a missing knot.
            Assert.All(knots, name => Assert.True(CVBase.ink!.story!.HasPath(name), $"{name} is not in the story"));
        }
    }

    [Fact]
    public void WithoutPressesTavoWinsHisKnotIsSaidAndTheLevelIsLeft()
    {
        TestGame game = TestGame.Start();
        game.Run("level Boss2");
        game.Until(() => game.Scene.failedLevel, within: 150);
        Assert.Equal(Rank.NotFinished, Persistence.GetLevelRank(Level.Boss2));

        // The property pattern is false for a null ink as well, so the wait can begin before there
        // is one.
        game.Until(() => CVBase.ink is { isPlaying: true }, within: 15);
        Assert.Equal("GameOver_WithDeaths_1", CVBase.ink!.currentKnot);
        Assert.Contains(CVString.Get("status.bossFailRestart"), game.Scene.statusText.message.Text, StringComparison.Ordinal);

        game.Until(() => game.Scene.rankscreen.exiting, within: 30);
    }

    [Fact]
    public void TheWardsTilesFollowTheCameraAndAFarCameraIsGivenUpOn()
    {
        Node ward = new("ward");
        (float start, float camera)[] cases = [(10205, 0), (0, 5000), (5000, 4000)];
        foreach ((float start, float camera) in cases)
        {
            ward.X = start;
            Assert.True(Level_Boss2.KeepWardUnderCamera(ward, camera));
            // The ward's distance from the camera once its fixed offset is taken off. It has to
            // lie within one seamless width to the left, or the tiles would leave part of the view
            // bare.
            float d = ward.X - Level_Boss2.mainWardOffsetX - camera;
            Assert.InRange(d, -CVMainWard.seamlessWidth, 0);
            // The ward may move only by whole seamless widths, so that the repeated picture looks
            // the same after the jump.
            Assert.Equal(0, (start - ward.X) % CVMainWard.seamlessWidth, 0.01f);
        }

        // The node still stands where the last case left it, so it is put back to zero to make the
        // distance to the far camera known.
        ward.X = 0;
        Assert.False(Level_Boss2.KeepWardUnderCamera(ward, 1e7f));
    }

    [Fact]
    public void ByAutoPlayTheBoothsBarShowsTheShareOfNotesHitAndEmptiesOnTheLast()
    {
        TestGame game = TestGame.Start(WholeFight);
        game.Run("level Boss2Booth");
        game.Run("auto on");
        game.Run("until bar 30");
        var booth = (Level_Boss2Booth)game.Scene.currentLevel;
        Assert.All(booth.rows.Take(2), row => Assert.True(row.ent.heart.visible, "a monitor of the booth's fight stayed hidden"));
        // Keeps the next check from being trivial: with no notes hit, or all of them, the two
        // shares could agree at 0 or 1 by accident.
        Assert.InRange(booth.notesHitCorrectly, 1, booth.notesCount - 1);
        // The cast avoids integer division, which would give 0 here. With 50 of 200 notes hit, a
        // quarter of the bar must be gone.
        Assert.Equal((float)booth.notesHitCorrectly / booth.notesCount, BossBar(game).damageDealt / BossBar(game).maxHP, 0.001f);

        game.Until(() => game.ShownRank is not null, within: 240);
        Assert.Equal(booth.notesCount, booth.notesHitCorrectly);
        Assert.True(BossBar(game).Health <= 0);
        Rank rank = game.ShownRank ?? throw new TimeoutException("No rank was shown.");
        Assert.True(rank.passed, $"rank {rank}");
    }

    [Fact]
    public void WithoutPressesTheBoothsRunEndsInTheSameGameOverWithoutItsNarration()
    {
        TestGame game = TestGame.Start();
        game.Run("level Boss2Booth");
        game.Until(() => game.Scene.failedLevel, within: 200);
        game.Until(() => CVBase.ink is { isPlaying: true }, within: 15);
        Assert.Equal("GameOver_WithDeaths_1", CVBase.ink!.currentKnot);
        // Read only after the knot has begun, when a spoken game-over line would already have been
        // set.
        Assert.DoesNotContain(CVString.Get("Boss2.GameOver"), Narration.currentSpeech, StringComparison.Ordinal);
        game.Until(() => game.Scene.rankscreen.exiting, within: 30);
    }
}
