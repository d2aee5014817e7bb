/*
 * Plays the athlete's boss level from start to finish through TestGame and checks the boss bar,
 * the two-player rows and the way to game over. Text commands start the level, switch on automatic
 * play and run the game until a bar, a log line, a scene or the rank screen; between them the
 * tests read the live level and HP controller. The checks follow the song, so their bar numbers
 * must stay in rising order and in line with the level. The last test calls the choice of the
 * game-over knot directly, without a running game.
 */
using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.StoryMode;

namespace Corvelle.Tests.Story;

public class AthleteFinaleTests
{
    [Fact]
    public void AutoPlayDrainsTheBossBarOnlyInItsDamageBarsEmptyingItOnTheLastCueAndReachesTheRankScreen()
    {
        TestGame game = TestGame.Start();
        game.Run("level AthleteFinale");
        var level = (Level_AthleteFinale)game.Scene.currentLevel;
        HPBar boss = game.Scene.hpController.bossHP;
        game.Run("auto on");
        // The boss's maximum and the cafe's objects are read after the level has run for a while,
        // not straight after loading.
        game.Run("until bar 2");
        Assert.Equal(29, boss.maxHP);
        Assert.NotNull(level.CoffeeShop);
        Assert.NotNull(level.cupTemplate);

        // The cafe throws a cup for every cue; a hit bats it away. The health bars are up once play begins.
        game.Run("until bar 12");
        Assert.NotEmpty(level.cupSeqDict);
        Assert.True(game.Scene.hpController.visible, "no health bars in the cafe");

        // The talk before the roof is a scene (one that can be skipped once the game allows it); the bars step aside.
        game.Run("until bar 75");
        Assert.Contains(game.Scene.gameState, new[] { GameState.Cutscene, GameState.CutsceneSkippable });
        Assert.False(game.Scene.hpController.visible);

        // Damage builds up in separate stretches: 0 before bar 163, 22 by bar 183, unchanged at
        // 193, 27 at 198 and 29 at 199. That equals maxHP, so health reaches 0 at the last step
        // and not earlier.
        game.Run("until bar 163");
        Assert.True(game.Scene.hpController.visible, "no boss bar for the damage bars");
        Assert.Equal(0, boss.damageDealt);
        // Mistakes weigh double at the start of the damage bars and are back to single weight by
        // bar 183.
        Assert.Equal(2, level.mistakeWeight);
        game.Run("until bar 183");
        Assert.Equal(22, boss.damageDealt);
        Assert.Equal(1, level.mistakeWeight);
        game.Run("until bar 193");
        Assert.Equal(22, boss.damageDealt);
        game.Run("until bar 198");
        Assert.Equal(27, boss.damageDealt);
        Assert.True(boss.Health > 0);
        game.Run("until bar 199");
        Assert.Equal(29, boss.damageDealt);
        Assert.Equal(0, boss.Health);
        Assert.Equal(999, level.missesToCrackHeart);

        game.Run("until rank");
        Rank rank = game.ShownRank!.Value;
        Assert.True(rank.passed, $"rank {rank}");
        Assert.Equal(rank.ToNormal(), Persistence.GetLevelRank(Level.AthleteFinale).ToNormal());
    }

    [Fact]
    public void TwoPlayersEachBatAndAnswerTheirOwnBarsAndPlayerTwosCuesGetCupsOfTheirOwn()
    {
        TestGame game = TestGame.Start();
        game.Run("level AthleteFinale 2p");
        var level = (Level_AthleteFinale)game.Scene.currentLevel;
        game.Run("auto on");
        Dictionary<int, HashSet<int>> barsOfRow = [];
        // The condition also collects data: each time it is evaluated it notes the bars of the
        // beats present at that moment, by row. The sets absorb beats seen more than once, and the
        // run ends at bar 14 or fails after the time limit.
        game.Until(() =>
        {
            foreach (Beat beat in game.Scene.beats)
                (barsOfRow.TryGetValue(beat.row.id, out HashSet<int>? bars) ? bars : barsOfRow[beat.row.id] = []).Add(beat.bar);
            return CVBase.conductor.barNumberUpdateOnBar >= 14;
        }, within: 60);

        Assert.True(level.samuraiRowP2!.Node.IsActive && level.ruskoRowP2!.Node.IsActive, "player 2's rows are hidden");
        // The batting rows take turns: player 1 has the odd bars and player 2 the even ones.
        Assert.All(barsOfRow[Level_AthleteFinale.SamuraiRow], bar => Assert.True(bar % 2 == 1, $"player 1 bats in bar {bar}"));
        Assert.All(barsOfRow[Level_AthleteFinale.SamuraiRowP2], bar => Assert.True(bar % 2 == 0, $"player 2 bats in bar {bar}"));
        Assert.Contains(barsOfRow[Level_AthleteFinale.RuskoRowP2], bar => bar % 2 == 0);
        // A cup is keyed by its beat in one of two dictionaries, depending on the cue, so both are
        // searched for a beat of player 2's row.
        Assert.Contains(level.cupDict.Keys.Concat(level.cupSeqDict.Keys), beat => beat.row.id == Level_AthleteFinale.SamuraiRowP2);
        Assert.Equal(0f, game.Scene.mistakesManager.mistakes);
    }

    [Fact]
    public void WithoutPressesTheBattersMissesCrackTheAthletesHeartAndTheFirstDeathsKnotLeadsToTheHub()
    {
        TestGame game = TestGame.Start();
        game.Run("level AthleteFinale");
        // Automatic play is left off here, so every cue is missed until the heart cracks and the
        // level logs its game over.
        game.Run("until log calling GameOver");

        Assert.True(game.Scene.failedLevel);
        Assert.Equal("GameOver_WithDeaths_1", CVBase.ink!.currentKnot);
        // A failed run must leave the level's saved rank at not finished.
        Assert.Equal(Rank.NotFinished, Persistence.GetLevelRank(Level.AthleteFinale));
        Assert.Contains(CVString.Get("status.bossFailRestart"), VisibleTexts.All());
        Assert.DoesNotContain(CVBase.Vfx.flashText, judgement => judgement.Enabled);
        game.Run("until scene scnLevelSelect");
    }

    /// <summary>The knot counts the deaths since the last of bars 99, 151 and 185 reached, and never picks at random.</summary>
    [Theory]
    [InlineData(50, new[] { 50 }, "GameOver_WithDeaths_1")]
    [InlineData(98, new[] { 10, 20, 30, 40 }, "GameOver_WithDeaths_Max")]
    [InlineData(120, new[] { 50, 120 }, "GameOver_AfterBar_99_WithDeaths_1")]
    [InlineData(160, new[] { 155, 160 }, "GameOver_AfterBar_151_WithDeaths_2")]
    [InlineData(190, new[] { 160, 186, 187, 188, 190 }, "GameOver_AfterBar_185_WithDeaths_Max")]
    public void TheKnotFollowsTheLastSpecialBarReachedAndTheDeathsSince(int bar, int[] deathBars, string knot)
    {
        // Turns the list of death bars into deaths per bar, the form GameOverKnot takes. For bar
        // 120 with deaths at 50 and 120, the last special bar reached is 99; the death at 50 lies
        // before it, which leaves a count of 1. Four deaths in the stretch give the Max knot, as
        // with 186, 187, 188 and 190 after bar 185.
        Dictionary<int, int> deaths = deathBars.GroupBy(death => death).ToDictionary(group => group.Key, group => group.Count());
        (string chosen, int variants) = LevelBase.GameOverKnot(
            [new(99, [1, 1, 1, 1]), new(151, [1, 1, 1, 1]), new(185, [1, 1, 1, 1])], new(-1, [1, 1, 1, 1]), "GameOver", bar, deaths);
        // One variant means that there is a single knot to choose from, so chance plays no part.
        Assert.Equal((knot, 1), (chosen, variants));
    }
}
