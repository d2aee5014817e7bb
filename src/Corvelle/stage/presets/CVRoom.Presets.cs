/*
 * Turns the room's effect presets on and off and prepares their objects. When FilterOf returns a
 * filter for a preset, that filter is enabled and driven, or disabled, and the method returns;
 * otherwise Switch flips its flag or hook, the scenery methods show or hide its objects, and a
 * last switch does what remains. PreloadFX should run before AddThemeFX, as many cases act through
 * null checks on objects that it makes.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;

namespace Corvelle.Stages;

// Effect presets are switched on and off on top of the room's theme.
public sealed partial class CVRoom
{
    /// <summary>In place of a number that a preset does not use. As a duration it counts as 0.</summary>
    public const float NotGiven = -999;

    private const float RowGlowPower = 0.75f;

    /// <summary>The themes that rely on the room's camera not clearing.</summary>
    private static readonly CVTheme[] UnclearedThemes =
    [
        CVTheme.Matrix, CVTheme.CrossesStraight, CVTheme.CrossesFalling, CVTheme.CubesFalling, CVTheme.CubesFallingNiceBlue,
        CVTheme.Kaleidoscope, CVTheme.HallOfMirrors, CVTheme.FloatingHeart, CVTheme.FloatingHeartWithCubes,
        CVTheme.FloatingHeartBroken, CVTheme.FloatingHeartBrokenWithCubes, CVTheme.ZenGarden, CVTheme.Space,
    ];

    /// <summary>The presets that the level will use here. <see cref="PreloadFX"/> makes what they need.</summary>
    public readonly List<CVThemeFX> preloadedVFX = [];

    private readonly Dictionary<CVThemeFX, List<Tween>> vfxTweens = [];

    /// <summary>Switches a preset on. Its values get there in so many seconds, replacing a change that is still running.</summary>
    public void AddThemeFX(
        CVThemeFX fx, float floatX = NotGiven, float floatY = NotGiven, float effectIntensity = NotGiven, float duration = NotGiven,
        Ease ease = Ease.Linear, Color color = default)
    {
        // The old tweens are killed before new ones start, or two of them would write to the same
        // value.
        if (vfxTweens.Remove(fx, out List<Tween>? running))
            running.ForEach(tween => tween.Kill());

        // One list goes both to the change and into the dictionary, so tweens that the change puts
        // there are found by the next call for this preset.
        var change = new PresetChange(duration, ease, this, vfxTweens[fx] = []);
        var amount = new Vector2(floatX, floatY);
        if (FilterOf(fx) is { } filter)
        {
            filter.Enabled = true;
            DriveFilter(fx, filter, effectIntensity, amount, change);
            return;
        }

        Switch(fx, on: true);
        StartScenery(fx, effectIntensity, color, change);
        switch (fx)
        {
            case CVThemeFX.WavyRows:
                StartWavyRows(effectIntensity, floatX, change);
                break;
            case CVThemeFX.Tile2 or CVThemeFX.Tile3 or CVThemeFX.Tile4:
                // Counts up from Tile2 by enum distance: Tile2 gives 2 + 0 = 2 and Tile4 gives 2 +
                // 2 = 4. The three members must stay consecutive.
                Vfx.SetTileScreen(new Vector2(2 + (fx - CVThemeFX.Tile2)), index);
                break;
            case CVThemeFX.TileN:
                StartTiling(amount, change);
                break;
            // Relies on enum order: a preset declared between these two members lands in
            // PaintRows, which ignores one it has no case for.
            case >= CVThemeFX.RowGlowWhite and <= CVThemeFX.RowPlain:
                PaintRows(fx);
                break;
            case CVThemeFX.CutsceneMode:
                EnterCutsceneMode();
                break;
            case CVThemeFX.Blackout:
                Vfx.BlackScreenOn(index);
                break;
            case CVThemeFX.HallOfMirrors:
                camera.ClearMode = ClearMode.DepthOnly;
                break;
            case CVThemeFX.DisableAll:
                DisableAllThemeFX();
                break;
        }
    }

    /// <summary>Switches a preset off. Row paint stays until the rows are painted again.</summary>
    public void DisableThemeFX(CVThemeFX fx)
    {
        if (FilterOf(fx) is { } filter)
        {
            // The filter stays on if it was on and StaysWithout agrees; because of the and, a
            // filter that was off cannot be turned on here.
            filter.Enabled &= StaysWithout(fx, filter);
            return;
        }

        Switch(fx, on: false);
        StopScenery(fx);
        switch (fx)
        {
            case CVThemeFX.WavyRows:
                wavyRows = false;
                break;
            case CVThemeFX.Tile2 or CVThemeFX.Tile3 or CVThemeFX.Tile4 or CVThemeFX.TileN:
                // The tile presets share one setting for the room, so switching off any of them
                // ends the tiling, whichever began it.
                Vfx.SetTileScreen(Vector2.One, index);
                break;
            case CVThemeFX.CutsceneMode:
                LeaveCutsceneMode();
                break;
            case CVThemeFX.Blackout:
                Vfx.BlackScreenOff(index);
                break;
            // When the current theme needs an uncleared camera this case does not match, and the
            // camera stays as it is.
            case CVThemeFX.HallOfMirrors when !UnclearedThemes.Contains(currentTheme):
                camera.ClearMode = ClearMode.Color;
                break;
        }
    }

    /// <summary>
    /// Covers the presets listed in preloadedVFX; one switched on without being listed is not
    /// reached. The list must not change during the walk, because List.ForEach then throws.
    /// </summary>
    public void DisableAllThemeFX() => preloadedVFX.ForEach(DisableThemeFX);

    /// <summary>Makes the objects and hooks of the presets in <see cref="preloadedVFX"/>, all switched off.</summary>
    public void PreloadFX()
    {
        foreach (CVThemeFX fx in preloadedVFX)
        {
            FilterOf(fx)?.WarmUp();
            PreloadHook(fx);
            PreloadScenery(fx);
        }

        // What was just made may start out visible or active, so the run ends by switching it off.
        DisableAllThemeFX();
    }

    /// <summary>The presets that are nothing but a switch.</summary>
    private void Switch(CVThemeFX fx, bool on)
    {
        switch (fx)
        {
            case CVThemeFX.Vignette:
                SetVignette(on);
                break;
            // Shares the vignette with the Vignette preset: switching off either one takes it away
            // from both.
            case CVThemeFX.VignetteFlicker:
                SetVignette(on);
                fxVignetteFlicker?.isActive = on;
                break;
            case CVThemeFX.ColourfulShockwaves:
                colorfulShockwaves = on;
                break;
            case CVThemeFX.BassDropOnHit:
                // Unlike the other hooks, this one is made on the spot if it was not preloaded.
                SwitchBassDrop(on);
                break;
            case CVThemeFX.SilhouettesOnHBeat:
                fxSilhouetteChangeOnHB?.isActive = on;
                break;
            case CVThemeFX.ShakeOnHeartBeat:
                fxShakeOnHB?.isActive = on;
                break;
            case CVThemeFX.ShakeOnHit:
                fxShakeOnHit?.isActive = on;
                break;
            case CVThemeFX.LightStripVert:
                beatboxVerticalStrip = on;
                break;
            case CVThemeFX.Noise:
                fxNoise?.visible = on;
                break;
            case CVThemeFX.GlitchObstruction:
                fxGlitch?.visible = on;
                break;
            case CVThemeFX.Matrix:
                // When on, one of the two tables shows, as UsesAlternativeMatrix decides; when
                // off, both are hidden.
                SetVisible(tblMatrix, on && !UsesAlternativeMatrix());
                SetVisible(tblMatrixAlt, on && UsesAlternativeMatrix());
                break;
            case CVThemeFX.RizuVezu:
                CountNurses(on);
                break;
            case CVThemeFX.NumbersAbovePulses:
                showTextAboveBeatboxes = on;
                break;
        }
    }

    private void StartWavyRows(float amplitude, float frequency, PresetChange change)
    {
        // Rows at rest swell from 0 to the new amplitude; rows that already wave go on from their
        // present one. The flag is set last, since this test needs its old value.
        if (!wavyRows)
            customWavyRowsAmplitudeMult = 0;

        change.Move(() => customWavyRowsAmplitudeMult, value => customWavyRowsAmplitudeMult = value, amplitude);
        change.Move(() => customWavyRowsFrequencyMult, value => customWavyRowsFrequencyMult = value, frequency);
        wavyRows = true;
    }

    private void PaintRows(CVThemeFX fx)
    {
        const float ShadowAlpha = 0.2f;
        switch (fx)
        {
            case CVThemeFX.RowGlowWhite:
                Vfx.SetSpriteMode(SpriteMode.Glow, Color.White, index, RowGlowPower);
                break;
            case CVThemeFX.RowOutline:
                Vfx.SetSpriteMode(SpriteMode.Outline, Color.Black, index, RowGlowPower);
                break;
            case CVThemeFX.RowShadow:
                Vfx.SetSpriteMode(SpriteMode.Glow, Color.Black.WithAlpha(ShadowAlpha));
                break;
            // The two differ in the first colour alone: white for RowAllWhite, black for
            // RowSilhouetteGlow.
            case CVThemeFX.RowAllWhite or CVThemeFX.RowSilhouetteGlow:
                UseMaterial(new CVShaderProperties(fx == CVThemeFX.RowAllWhite ? Color.White : Color.Black, Color.White, RowGlowPower, false));
                break;
            case CVThemeFX.RowPlain:
                Vfx.SetSpriteMode(SpriteMode.None, Color.White, index);
                break;
        }
    }
}
