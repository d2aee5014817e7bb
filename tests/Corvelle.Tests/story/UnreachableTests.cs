using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Stages;
using Corvelle.StoryMode;
using Corvelle.Timing;

namespace Corvelle.Tests.Story;

/// <summary>Tavo's night on hold: the rows that glow with the music, and no glow at all with reduced flashing.</summary>
public class UnreachableTests
{
    /// <summary>The hold music lights Tavo's row from the first bar, unless the player has asked for reduced flashing.</summary>
    [Fact]
    public void WithReducedFlashingTheRowsDoNotGlow()
    {
        TestGame game = TestGame.Start(PartnerLevelTests.Unseen);
        Persistence.SetReducedFlash(true);
        game.Run("level Unreachable");
        game.Run("auto on");

        Assert.Equal(0, BrightestGlowUntilBar36(game));
    }

    /// <summary>Without reduced flashing the rows and hands glow by bar 36; checked on the way through the auto-played run.</summary>
    internal static void TheRowsGlowWithTheMusic(TestGame game)
    {
        float brightest = BrightestGlowUntilBar36(game);
        Assert.True(brightest > 0.1f, $"the row glowed at most {brightest}");
    }

    /// <summary>Plays to bar 36, by when the file has the hands glow, and gives the brightest the first row glowed.</summary>
    private static float BrightestGlowUntilBar36(TestGame game)
    {
        var level = (Level_Unreachable)game.Scene.currentLevel;
        float brightest = 0;
        game.Until(() =>
        {
            brightest = Math.Max(brightest, level.rows[0].ent.shaderData.additiveColor.A);
            return CVBase.conductor.barNumber >= 36;
        }, within: 80);

        Assert.True(level.glowHand);
        return brightest;
    }

    [Fact]
    public void AGlowRowIsKeptOnceAndTheAlphaFadesTheGlowAway()
    {
        TestGame game = PartnerLevelTests.Open("Unreachable");
        game.Run("auto on");
        game.Run("until bar 6");
        var level = (Level_Unreachable)game.Scene.currentLevel;
        level.AddGlowRow(0);
        level.RemoveGlowRow(1);
        Assert.Equal([level.rows[0]], level.glowRows);
        level.AddGlowRow(1);
        level.AddGlowRow(1);
        Assert.Equal([level.rows[0], level.rows[1]], level.glowRows);
        game.Wait(0.5);
        RowEntity tavo = level.rows[0].ent;
        Assert.True(tavo.shaderData.additiveColor.A > 0 && tavo.shaderData.borderColor.A > 0);

        level.TweenOverrideAlpha(0, 2);
        game.Wait(2 * CVBase.conductor.crotchet + 0.1);
        Assert.Equal(0, level.overrideAlpha);
        Assert.Equal(0, tavo.shaderData.additiveColor.A);
        Assert.Equal(0, tavo.shaderData.borderColor.A);
    }
}
