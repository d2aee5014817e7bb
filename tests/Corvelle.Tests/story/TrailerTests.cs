/*
 * Runs the Trailer level to chosen bars of its chart and checks the state it leaves there: the
 * boss bar's damage, the falling balls' speed, the baseball's size and the two-player mode.
 * OpenTrailer gives each test the game and its typed level. Some tests let the chart alone act,
 * while others also call the level's methods directly between bars. Bars must be visited in rising
 * order, since the checks depend on what the chart has done by then.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.StoryMode;
using Corvelle.Timing;
using static Corvelle.Tests.Story.StoryLevelPlay;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Story;

/// <summary>The rooftop showcase: its boss bar, its rain of balls and its second player.</summary>
public class TrailerTests
{
    /// <summary>The batter's two cues in each of the boss's bars. The bar comes up full at bar 26, forgetting 24 and 25.</summary>
    private const int CuesABossBar = 2;

    private static (TestGame, Level_Trailer) OpenTrailer()
    {
        TestGame game = Open("Trailer");
        return (game, Assert.IsType<Level_Trailer>(game.Scene.currentLevel));
    }

    [Fact]
    public void OnlyTheHitsOfBars24To27TakePointsFromTheBossBar()
    {
        (TestGame game, Level_Trailer level) = OpenTrailer();
        HPBar boss = game.Scene.hpController.bossHP;
        game.Run("auto on");

        // Bar 23 and earlier have been played by auto-play at this point, so zero shows that hits
        // before the fight do not count.
        game.Run("until bar 24");
        Assert.Equal(0, boss.damageDealt);
        game.Run("until bar 25");
        Assert.Equal(CuesABossBar, boss.damageDealt);
        game.Run("until bar 29");
        // The bar's full length is the level's count of hits, not the few cues of the fight.
        Assert.Equal(level.CountHits(), (int)boss.maxHP);
        // The refill at bar 26 drops the earlier damage, so only bars 26 and 27 remain: 2 * 2 = 4.
        Assert.Equal(2 * CuesABossBar, boss.damageDealt);
        UntilRank(game);
        Assert.Equal(2 * CuesABossBar, boss.damageDealt);
    }

    [Fact]
    public void AHitJustBeforeOrAfterTheFightLeavesTheBossBarAndAMissInItCountsAsAMiss()
    {
        (TestGame game, Level_Trailer level) = OpenTrailer();
        HPBar boss = game.Scene.hpController.bossHP;

        // Each row gives the bar, the judgement sent, and the expected rise in damage and in
        // misses. Bars 23 and 28 sit just outside the fight, so a hit there adds nothing.
        foreach ((int bar, HitType hit, int damage, int missed) in new[]
        {
            (23, HitType.Hit, 0, 0), (24, HitType.Hit, 1, 0), (27, HitType.JustMiss, 0, 1), (28, HitType.Hit, 0, 0),
        })
        {
            game.Run($"until bar {bar}");
            (float dealt, float compensated) = (boss.damageDealt, boss.compensatedDamage);
            // The totals are read just before this call and compared just after it, with no frame
            // between, so neither the refill at bar 26 nor the chart's own cues can enter the
            // difference.
            level.OnHit(hit, null!);
            Assert.True(
                (dealt + damage, compensated + missed) == (boss.damageDealt, boss.compensatedDamage),
                $"bar {bar}, {hit}: dealt {boss.damageDealt - dealt}, missed {boss.compensatedDamage - compensated}");
        }
    }

    [Fact]
    public void TheRainOfBallsKeepsTheSpeedItFirstHadAsItsMeasure()
    {
        (TestGame game, Level_Trailer level) = OpenTrailer();
        game.Run("until bar 22");
        CVRotatingVoxel voxel = game.Scene.rooms[1].voxelObj!;
        ParticleEmitter rain = voxel.fallingBaseballs.Get<ParticleEmitter>()!;
        Assert.True(voxel.fallingBaseballs.Active && !voxel.baseball.Active);
        Assert.Equal(1, level.fallingBaseballsBaseSpd);
        // The speed is a percentage of the base: 200 on a base of 1 gives 2.
        Assert.Equal(2, rain.TimeScale);

        // The chart's 50 at bar 33 halves the first speed; it does not take half of the 200 before it.
        game.Run("until bar 34");
        Assert.Equal(0.5f, rain.TimeScale);
        // A speed of 100 must return exactly to the base, whatever was set before.
        level.SetFallingBaseballsSpeed(100);
        Assert.Equal(1, rain.TimeScale);
    }

    [Fact]
    public void TheBaseballSwellsWithTheMusicFromItsStandsSize()
    {
        (TestGame game, Level_Trailer level) = OpenTrailer();
        game.Run("until bar 14");
        CVRotatingVoxel voxel = game.Scene.rooms[1].voxelObj!;
        Assert.True(level.ballInited && voxel.baseball.Active && voxel.Node.Active);
        Assert.Equal(RotatingVoxelMode.Baseball, voxel.voxelMode);

        float stand = voxel.baseballPivot.LocalScale.X;
        game.Run("wait 1");
        // Dividing by the pivot's scale leaves only the growth: a ball at 1.0 on a pivot of 0.5
        // has swollen to 2.
        float swell = voxel.baseball.LocalScale.X / stand;
        Assert.InRange(swell, 1.5f, 2.5f);
    }

    [Fact]
    public void TwoSwitchesGiveBackTheStartingModeAndLeavingGivesBackThePlayersChoice()
    {
        (TestGame game, Level_Trailer level) = OpenTrailer();
        Assert.False(GC.twoPlayerMode);

        // Two calls end where they began, so the chart's own handover at bar 29 also starts from
        // one player.
        level.TriggerTwoPlayer();
        Assert.True(GC.twoPlayerMode);
        level.TriggerTwoPlayer();
        Assert.False(GC.twoPlayerMode);

        // The chart hands over at bar 29 and back at 33; a run that ends between them leaves the player's choice.
        game.Run("until bar 30");
        Assert.True(GC.twoPlayerMode);
        // Leaves the level while two-player mode is on, so the level's exit, not the chart's
        // switch at bar 33, has to restore the static flag.
        game.Run($"scene {GC.SceneLevelSelect}");
        Assert.False(GC.twoPlayerMode);
    }

    [Fact]
    public void TheSecondPlayerIsHandedOverAndBackByTheChart()
    {
        (TestGame game, Level_Trailer _) = OpenTrailer();
        game.Run("auto on");
        game.Run("until bar 30");
        Assert.True(GC.twoPlayerMode);
        game.Run("until bar 34");
        Assert.False(GC.twoPlayerMode);
    }
}
