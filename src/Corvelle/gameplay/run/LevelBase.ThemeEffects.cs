/*
 * Turns theme effects on and off, screen-wide or in one room, and runs the tweens that move their
 * values. AddThemeFX and DisableThemeFX hand a call for a room to that CVRoom and handle the rest
 * here, on the node of the top camera. Numeric effects go through Animate, which keeps one tween
 * per value in a field so that a new request replaces the old one. Brightness, contrast and
 * saturation share one LevelsFilter, and three flags record who still needs it. The margin texts
 * are hit callbacks that SetUpFlashMarginFeedback creates and MarginFlashFeedback later switches.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Stages;
using Corvelle.Timing;

namespace Corvelle.Gameplay;

// Presets act on one room, or with room -1 on the HUD camera that draws over every room. The margin texts and the beat shake
// are small aids for story levels.
public partial class LevelBase
{
    private const int ScreenWide = scrVfxControl.TopCameraIndex;

    /// <summary>What a preset passes for a value it leaves unset.</summary>
    private const float Unset = -999;

    private const float ScrollPerUnit = 0.1f;
    private const int BeatShakeJitters = 3;
    private const int BeatShakeAmount = 2;

    /// <summary>
    /// One field per animated value: starting a new hue shift stops the old one without touching,
    /// say, a running contrast change.
    /// </summary>
    public Tween? tileXTween, tileYTween, scrollXTween, scrollYTween, hueShiftTween, brightnessTween, contrastTween, saturationTween;
    public Tween? fisheyeTween;
    /// <summary>
    /// Users of the shared LevelsFilter. It may be switched off only when all three are false.
    /// </summary>
    public bool usingBrightness, usingContrast, usingSaturation;
    /// <summary>
    /// Null until SetUpFlashMarginFeedback has run.
    /// </summary>
    public scrExecuteOnHit? eohMarginPerfect, eohMarginEarly, eohMarginLate, eohMarginCompleteMiss;
    /// <summary>
    /// Set by the first complete miss, after which classic rows get a different text.
    /// </summary>
    public bool hasWarnedMargin;

    private static Node screenCamera => Vfx.GetCamera(ScreenWide).Node;

    public void PreloadTheme(CVTheme theme, int room, int variant) => game.rooms[room].PreloadTheme(theme, variant);

    /// <summary>
    /// Like PreloadTheme, this indexes game.rooms directly and has no screen-wide branch, so the
    /// room must be a real one.
    /// </summary>
    public void ShowThemeBackgrounds(
        CVTheme theme, int room, bool disableEffects, bool hideOtherBackgrounds, bool affectRowContainers, bool firstRowOnFloorHack,
        bool paintRows, int variant) => game.rooms[room].ShowThemeBackgrounds(
            theme, disableEffects, hideOtherBackgrounds, affectRowContainers, firstRowOnFloorHack, paintRows, variant);

    public void AddThemeFX(CVThemeFX fx, int room, float floatX, float floatY, float effectIntensity, float duration, Ease ease, Color color)
    {
        if (room != ScreenWide)
        {
            // If no such room is found, the request is dropped without an error.
            CVRoom.Find(room)?.AddThemeFX(fx, floatX, floatY, effectIntensity, duration, ease, color);
            return;
        }

        // TileScreen tests for 0 alone, so an unset duration has to become 0 before it is passed
        // on.
        bool animated = duration is not (0 or Unset);
        switch (fx)
        {
            case CVThemeFX.Tile2 or CVThemeFX.Tile3 or CVThemeFX.Tile4:
                // Counts up from Tile2, so the three enum members must stay consecutive: Tile4
                // gives 2 + 2, four tiles on both axes.
                Vfx.SetTileScreen(new Vector2(2 + (fx - CVThemeFX.Tile2)), ScreenWide);
                break;
            case CVThemeFX.TileN:
                TileScreen(new Vector2(floatX, floatY), animated ? duration : 0, ease);
                break;
            case CVThemeFX.Noise:
                Vfx.fxNoise.visible = true;
                break;
            case CVThemeFX.GlitchObstruction:
                Vfx.fxGlitch.visible = true;
                break;
            case CVThemeFX.HallOfMirrors:
                // With only depth cleared, the colours already drawn stay and show through
                // wherever nothing new covers them.
                Vfx.GetCamera(ScreenWide).camera.ClearMode = ClearMode.DepthOnly;
                break;
            case CVThemeFX.BlackAndWhite:
                screenCamera.GetOrAdd<GrayscaleFilter>().Enabled = true;
                break;
            case CVThemeFX.Sepia:
                screenCamera.GetOrAdd<SepiaFilter>().Enabled = true;
                break;
            case CVThemeFX.CustomScreenScroll:
                ScrollScreen(floatX, floatY, animated ? duration : 0, ease);
                break;
            case CVThemeFX.HueShift:
                CVHueShiftDupe hue = screenCamera.GetOrAdd<CVHueShiftDupe>();
                hue.Enabled = true;
                Animate(ref hueShiftTween, () => hue.Hue, value => hue.Hue = value, effectIntensity, duration, ease);
                break;
            case CVThemeFX.Brightness or CVThemeFX.Contrast or CVThemeFX.Saturation:
                LevelsFilter levels = screenCamera.GetOrAdd<LevelsFilter>();
                levels.Enabled = true;
                // The flag is raised even for an instant change, because it guards the filter and
                // not the tween.
                SetLevelInUse(fx, true);
                AnimateLevel(fx, levels, effectIntensity, duration, ease);
                break;
            case CVThemeFX.Fisheye:
                FisheyeFilter fisheye = screenCamera.GetOrAdd<FisheyeFilter>();
                fisheye.Enabled = true;
                // Maps an intensity of -1 to 1 onto a distortion of 0 to 1; an intensity of 0
                // gives 0.5.
                Animate(ref fisheyeTween, () => fisheye.Distortion, value => fisheye.Distortion = value, effectIntensity * 0.5f + 0.5f, duration, ease);
                break;
        }
    }

    public void DisableThemeFX(CVThemeFX fx, int room)
    {
        if (room != ScreenWide)
        {
            CVRoom.Find(room)?.DisableThemeFX(fx);
            return;
        }

        switch (fx)
        {
            case CVThemeFX.Tile2 or CVThemeFX.Tile3 or CVThemeFX.Tile4 or CVThemeFX.TileN:
                Vfx.SetTileScreen(Vector2.One, ScreenWide);
                break;
            case CVThemeFX.Noise:
                Vfx.fxNoise.visible = false;
                break;
            case CVThemeFX.GlitchObstruction:
                Vfx.fxGlitch.visible = false;
                break;
            case CVThemeFX.HallOfMirrors:
                Vfx.GetCamera(ScreenWide).camera.ClearMode = ClearMode.Color;
                break;
            case CVThemeFX.BlackAndWhite:
                screenCamera.GetOrAdd<GrayscaleFilter>().Enabled = false;
                break;
            case CVThemeFX.Sepia:
                screenCamera.GetOrAdd<SepiaFilter>().Enabled = false;
                break;
            case CVThemeFX.HueShift:
                screenCamera.GetOrAdd<CVHueShiftDupe>().Enabled = false;
                break;
            case CVThemeFX.Brightness or CVThemeFX.Contrast or CVThemeFX.Saturation:
                LevelsFilter levels = screenCamera.GetOrAdd<LevelsFilter>();
                // The filter may stay on for the other two levels, so this one has to go back to
                // its neutral 1 by itself.
                _ = fx switch
                {
                    CVThemeFX.Brightness => levels.Brightness = 1,
                    CVThemeFX.Contrast => levels.Contrast = 1,
                    _ => levels.Saturation = 1,
                };
                // Must come before the check below, or this effect's own flag would keep the
                // filter enabled.
                SetLevelInUse(fx, false);
                TryDisableBrightnessContrastSaturation();
                break;
            case CVThemeFX.Fisheye:
                screenCamera.GetOrAdd<FisheyeFilter>().Enabled = false;
                break;
        }
    }

    public void TryDisableBrightnessContrastSaturation()
    {
        // Ending brightness while contrast is still in use leaves the filter on.
        if (!usingBrightness && !usingContrast && !usingSaturation)
            screenCamera.GetOrAdd<LevelsFilter>().Enabled = false;
    }

    /// <summary>Flashes "early", "late" or "perfect" over the row of each judged press, from now on.</summary>
    public void SetUpFlashMarginFeedback(RowType rowType, float lengthInCrotchets, bool flash)
    {
        flashTextEnabled = true;
        eohMarginEarly = OnEveryHit(HitType.EarlyOnly, _ => "early");
        eohMarginLate = OnEveryHit(HitType.LateOnly, _ => "late");
        eohMarginCompleteMiss = OnEveryHit(HitType.MissCompletely, _ =>
        {
            // The flag is read before it is set: on a classic row the first complete miss says
            // "late" and later ones "seventhBeat". Other row types stay with "late", though their
            // misses set the flag too.
            string key = rowType == RowType.Classic && hasWarnedMargin ? "seventhBeat" : "late";
            hasWarnedMargin = true;
            return key;
        });
        eohMarginPerfect = OnEveryHit(HitType.Hit, _ => "perfect");

        // The key is asked for at each hit and not at registration, which lets the text for a
        // complete miss change during play.
        scrExecuteOnHit OnEveryHit(HitType type, Func<int, string> key) => scrExecuteOnHit.AddWithRow(
            rowID => Vfx.FlashText(CVString.Get("status." + key(rowID)), lengthInCrotchets, 1, flash, rowID),
            type, persistent: true, autoDelete: false, rowID: -1, overwrite: false);
    }

    /// <summary>
    /// Callbacks that were never set up are skipped, so this may be called before
    /// SetUpFlashMarginFeedback.
    /// </summary>
    public void MarginFlashFeedback(bool active, bool keepCompleteMiss)
    {
        foreach (scrExecuteOnHit? onHit in (scrExecuteOnHit?[])[eohMarginEarly, eohMarginLate, eohMarginPerfect])
            onHit?.isActive = active;
        // Keeping means leaving its present state alone, not switching it on.
        if (!keepCompleteMiss)
            eohMarginCompleteMiss?.isActive = active;
    }

    public void BeatShake() => room0.camera.Shake(BeatShakeJitters, BeatShakeAmount);

    /// <summary>
    /// Stops the value's previous tween, then either sets the target at once, for a duration of 0
    /// or Unset, or eases there from the value that get returns.
    /// </summary>
    private static void Animate(ref Tween? tween, Func<float> get, Action<float> set, float to, float duration, Ease ease)
    {
        tween?.Kill();
        if (duration is 0 or Unset)
        {
            set(to);
            return;
        }

        // The last call writes the exact target, whatever value the final eased step left.
        tween = Tween.To(get, set, to, duration).Eased(ease).OnComplete(() => set(to));
    }

    private void TileScreen(Vector2 tiles, float duration, Ease ease)
    {
        // The instant path below bypasses Animate, so old tweens are stopped here; otherwise they
        // would go on overwriting the new tiling.
        tileXTween?.Kill();
        tileYTween?.Kill();
        if (duration == 0)
        {
            Vfx.SetTileScreen(tiles, ScreenWide);
            return;
        }

        CVImageEffectTile tile = screenCamera.GetOrAdd<CVImageEffectTile>();
        Animate(ref tileXTween, () => tile.tileX, value => tile.tileX = value, tiles.X, duration, ease);
        // Only the Y setter calls UpdateState, so the two tweens belong together: they share
        // duration and ease, and X is started first.
        Animate(ref tileYTween, () => tile.tileY, SetTileY, tiles.Y, duration, ease);

        void SetTileY(float value)
        {
            tile.tileY = value;
            tile.UpdateState();
        }
    }

    private void ScrollScreen(float x, float y, float duration, Ease ease)
    {
        // Only the filter's two calibrage offsets are driven here, hence VHSEffectDisabled is set
        // along with Enabled.
        VHSFilter vhs = screenCamera.GetOrAdd<VHSFilter>();
        (vhs.Enabled, vhs.VHSEffectDisabled) = (true, true);
        scrollYTween?.Kill();
        scrollXTween?.Kill();
        Animate(ref scrollYTween, () => vhs.Calibrage, value => vhs.Calibrage = value, y * ScrollPerUnit, duration, ease);
        // A floatX of 5 ends at a CalibrageX of 0.5.
        Animate(ref scrollXTween, () => vhs.CalibrageX, value => vhs.CalibrageX = value, x * ScrollPerUnit, duration, ease);
    }

    /// <summary>
    /// Anything other than brightness or contrast counts as saturation, so callers must pass only
    /// those three effects; AnimateLevel relies on the same.
    /// </summary>
    private void SetLevelInUse(CVThemeFX fx, bool inUse)
    {
        if (fx == CVThemeFX.Brightness)
            usingBrightness = inUse;
        else if (fx == CVThemeFX.Contrast)
            usingContrast = inUse;
        else
            usingSaturation = inUse;
    }

    /// <summary>
    /// The branches differ in the tween field as well as the property, which lets the three levels
    /// animate at the same time.
    /// </summary>
    private void AnimateLevel(CVThemeFX fx, LevelsFilter levels, float to, float duration, Ease ease)
    {
        if (fx == CVThemeFX.Brightness)
            Animate(ref brightnessTween, () => levels.Brightness, value => levels.Brightness = value, to, duration, ease);
        else if (fx == CVThemeFX.Contrast)
            Animate(ref contrastTween, () => levels.Contrast, value => levels.Contrast = value, to, duration, ease);
        else
            Animate(ref saturationTween, () => levels.Saturation, value => levels.Saturation = value, to, duration, ease);
    }
}
