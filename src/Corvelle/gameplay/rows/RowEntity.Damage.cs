/*
 * Adds up a row's weighted mistakes and shows how presses went. CrackAdvance raises rowMisses and
 * Heal lowers it; both then refresh the heart and the health bars, and heartHasCracked compares
 * the total with the level's limit. In a level with health bars, CrackAdvance goes on to Die once
 * that limit is reached. ExpressionPlusFX leaves the total alone and plays the expression, the
 * heart's reaction and the particles.
 */
using Corvelle.Core;
using Corvelle.StoryMode;
using GC = Corvelle.Core.GC;

namespace Corvelle.Gameplay;

public partial class RowEntity
{
    private const int HitParticleCount = 200;
    private const float TwoPlayerParticleBrightness = 1.15f;
    private const int CrackJitters = 20;
    private const int HeartCrackShake = 5;
    private const int CharacterCrackShake = 2;

    /// <summary>In the second boss level, mistakes closer together than this many seconds are one.</summary>
    private const double BossCrackGap = 0.02;

    /// <summary>The weight of the mistakes made on this row.</summary>
    public float rowMisses;

    public bool hideHitFX;
    /// <summary>
    /// Holds the Clock.Frame of the heart's latest happy reaction, so that ExpressionPlusFX starts
    /// it once per frame at most.
    /// </summary>
    public int lastFrameExplosion;
    public double lastTimeLoweredHealth;

    public bool heartHasCracked => rowMisses >= level.missesToCrackHeart;

    /// <summary>Adds a mistake to the row. In a level with health bars, one too many ends the row or the level.</summary>
    public void CrackAdvance(float weight = 1, bool ignoreBoss2Hack = false)
    {
        if (!ignoreBoss2Hack && level is Level_Boss2)
        {
            // A dropped mistake leaves the time as it was, so the gap runs from the last counted
            // one: of mistakes at 0, 0.015 and 0.03 seconds, the second is dropped and the third
            // counts.
            if (Clock.RealTime - lastTimeLoweredHealth < BossCrackGap)
                return;
            lastTimeLoweredHealth = Clock.RealTime;
        }

        heart.Shake(CrackJitters, HeartCrackShake);
        character.Shake(CrackJitters, CharacterCrackShake);

        bool hasHealthBars = level.shouldMakeHealthBar;
        bool isLastAlive = GC.twoPlayerMode && hasHealthBars && game.playersAlive == 1;
        // The last player alive takes double damage, so a weight of 0.5 adds 1. Zero and negative
        // weights are added unchanged.
        rowMisses += isLastAlive && weight > 0 ? 2 * weight : weight;
        if (!level.manualHeartCrack)
            heart.SetMisses(hasHealthBars ? rowMisses : game.mistakesManager.mistakes);
        if (!hasHealthBars)
            return;

        game.UpdatePlayerHealthBars();
        if (heartHasCracked && !level.noBossFail)
            Die();
    }

    public void Heal(float weightAbs = 0.5f)
    {
        // The total stops at zero: healing 0.5 from 0.2 leaves 0, while OnMistakeOrHeal is still
        // told -0.5.
        rowMisses = MathF.Max(rowMisses - weightAbs, 0);
        game.OnMistakeOrHeal(0, -weightAbs, row, removeMistakes: false, CVPlayer.NoChange);
        if (!level.manualHeartCrack)
            heart.SetMisses(rowMisses);
        if (level.shouldMakeHealthBar)
            game.UpdatePlayerHealthBars();
    }

    /// <summary>Shows the patient's reaction to a press or a miss; a happy one comes with glitter.</summary>
    public void ExpressionPlusFX(string expression, bool forceInstantExplosion = false)
    {
        bool happy = expression == scrChar.Happy;
        bool suppressed = happy ? character.noHappy : character.noMiss && expression is (scrChar.Barely or scrChar.Missed);
        if (game.receptive && !suppressed)
            targetCharacterRowEnt.character.PlayExpression(expression);
        if (hideHitFX || !happy)
            return;

        if (lastFrameExplosion != Clock.Frame)
        {
            lastFrameExplosion = Clock.Frame;
            heart.HitHappy(forceInstantExplosion);
        }

        // Outside the frame check, so a second happy call in the same frame emits particles again.
        if (!level.noHitParticles)
        {
            playerParticle.Color = HitParticleColor();
            playerParticle.Emit(HitParticleCount);
        }
    }

    private Color HitParticleColor()
    {
        if (!GC.twoPlayerMode)
            return cpuControlled ? gc.playerboxCPUColor : gc.particleColor;

        Color color = row.GetCurrentPlayer() switch
        {
            CVPlayer.CPU => gc.playerboxCPUColor,
            CVPlayer.P2 => gc.playerboxP2Color,
            _ => gc.playerboxP1Color,
        };
        return (color * TwoPlayerParticleBrightness).WithAlpha(gc.particleColor.A);
    }

    private void Die()
    {
        // With two players a dead row is taken out and play goes on; the level fails once
        // playersAlive is 0. With one player it fails at once and the row stays.
        if (GC.twoPlayerMode)
        {
            game.StopBeatsFromRow(rowID, false);
            game.DeleteRow(rowID, 0, deleteShadowRow: false, repositionRows: true);
            row.dead = true;
        }

        if (!GC.twoPlayerMode || game.playersAlive == 0)
            game.FailLevel(this);
    }
}
