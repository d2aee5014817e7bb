/*
 * Puts a preloaded theme on show in the room. ShowThemeBackgrounds first clears away the theme
 * before, as far as its flags ask: the scroll, the pictures and the effects. It then records the
 * new theme in currentTheme and hands it to ShowLayers, ShowGeneratedBackdrop and ShowLocation in
 * turn, each of which passes over themes it has no case for. Last come the rows, painted by
 * RowPaintOf and lowered by FloorOffsetOf. The clearing has to come first, because the later steps
 * switch on the same filters, flags and nodes that it switches off.
 */
using Corvelle.Effects;
using Corvelle.Events;

namespace Corvelle.Stages;

public sealed partial class CVRoom
{
    /// <summary>
    /// SetMatrixAlpha clamps to 1, so the layers are fully opaque from a fifth of this figure
    /// upwards.
    /// </summary>
    private const float LoudestMatrixAlpha = 5;
    private const float SoftGlow = 0.75f;

    private static readonly Color Peach = Color.FromRgb(0xFF9955);
    private static readonly Color Moonlight = Color.FromRgb(0x39508F);

    public scrVolumeTracker? volTrackerMatrix;

    /// <summary>Switches to a theme that has been preloaded.</summary>
    /// <param name="hideOtherBackgrounds">Without it the theme is laid over the one before.</param>
    /// <param name="affectRowContainers">Lowers the rows to the theme's floor.</param>
    /// <param name="firstRowOnFloorHack">Stands the first row on that floor, wherever the others are.</param>
    public void ShowThemeBackgrounds(
        CVTheme theme, bool disableEffects = true, bool hideOtherBackgrounds = true, bool affectRowContainers = true,
        bool firstRowOnFloorHack = false, bool paintRows = true, int variant = 0)
    {
        // Read before HideAllThemeBackgrounds switches the dojo off. The doors are animated only
        // when the dojo was already on show.
        bool dojoWasShowing = samuraiWard is { Active: true };
        // Needs the old currentTheme and activeBackground to put the location back, so it runs
        // before the one is overwritten and the other set to null.
        EndScrollFor(theme);
        if (hideOtherBackgrounds)
            HideAllThemeBackgrounds();

        if (disableEffects)
            DisableThemeGeneralEffects(paintRows);

        StopRowContainer();
        (currentEnvironment, currentTheme) = (null, theme);
        // Undoes the depth that the basement sets. ShowLocation sets it again when the basement is
        // what comes next.
        SetCustomBackgroundDepth(0);

        ShowLayers(theme, variant);
        ShowGeneratedBackdrop(theme, variant);
        ShowLocation(theme, variant, dojoWasShowing);
        // A theme without a paint of its own gives null, which fails the pattern, and the rows
        // stay as they are.
        if (paintRows && RowPaintOf(theme, variant) is var (mode, color, glowPower))
            Vfx.SetSpriteMode(mode, color, index, glowPower, resetOverrides: false);

        float floor = FloorOffsetOf(theme);
        if (affectRowContainers)
        {
            SetRowContainerX(0);
            SetRowContainerY(floor);
        }

        if (firstRowOnFloorHack)
            StandFirstRowOnFloor(floor);
    }

    /// <summary>
    /// The arms are tried in order. Sky with variant 0 takes the black glow, while Sky with variant
    /// 1 fails that guard and falls to the white glow it shares with NightSky.
    /// </summary>
    private static (SpriteMode Mode, Color Color, float GlowPower)? RowPaintOf(CVTheme theme, int variant) => theme switch
    {
        CVTheme.Intimate or CVTheme.IntimateSimple or CVTheme.Tutorial => (SpriteMode.Glow, Color.Black.WithAlpha(0.2f), 1),
        CVTheme.VirezarodDay or CVTheme.Sky when variant == 0 => (SpriteMode.Glow, Color.Black.WithAlpha(0.6f), 1),
        CVTheme.VirezarodDay or CVTheme.VirezarodNight or CVTheme.Sky or CVTheme.NightSky =>
            (SpriteMode.Glow, Color.White.WithAlpha(0.6f), 1),
        CVTheme.Matrix or CVTheme.BackAlley => (SpriteMode.Glow, Color.White, SoftGlow),
        CVTheme.PoliticiansRally => (SpriteMode.Outline, Color.Black, SoftGlow),
        _ => null,
    };

    private static float FloorOffsetOf(CVTheme theme) => theme switch
    {
        CVTheme.HospitalWard or CVTheme.HospitalWardNight => -40,
        CVTheme.PoliticiansRally => -20,
        CVTheme.Stadium or CVTheme.StadiumStormy or CVTheme.AthleteWard or CVTheme.AthleteWardNight => -6,
        _ => 0,
    };

    /// <summary>
    /// Tweens are killed before the position is zeroed, or a running one would move the container
    /// again on its next step. Without tweens the position is left alone.
    /// </summary>
    private void StopRowContainer()
    {
        if (Tweens.Of(rowContainer).Count == 0)
            return;

        rowContainer.KillTweens();
        rowContainer.LocalPosition = Vector3.Zero;
    }

    private void ShowLayers(CVTheme theme, int variant)
    {
        switch (theme)
        {
            case CVTheme.Intimate or CVTheme.IntimateSimple:
                camera.BackgroundColor = Peach;
                SetVignette(true);
                // Variant 1 of Intimate gets the picture of IntimateSimple. Its other variants get
                // rain instead, from a filter that is added to the camera the first time.
                if (theme == CVTheme.IntimateSimple || variant == 1)
                    SetVisible(tblIntimateSimple, true);
                else
                    camera.Node.GetOrAdd<RainFilter>().Enabled = true;

                break;
            case CVTheme.VirezarodDay or CVTheme.VirezarodNight:
                bool isNight = theme == CVTheme.VirezarodNight || variant != 0;
                SetVisible(isNight ? tblVirezarodN : tblVirezarod, true);
                LightOpenAir(isNight);
                break;
            case CVTheme.Sky or CVTheme.NightSky:
                ShowSky(theme == CVTheme.NightSky || variant != 0);
                break;
            case CVTheme.Matrix:
                ListenWithMatrix();
                break;
            case CVTheme.NeonMuseum:
                GlowRowsWhite();
                SetVisible(tblNeonMuseum, true);
                break;
            case CVTheme.PoliticiansRally:
                camera.BackgroundColor = Color.Black;
                SetVisible(tblPoliticiansRally, true);
                break;
            case CVTheme.BackAlley:
                ShowBackAlley();
                break;
            case CVTheme.Skyline or CVTheme.SkylineBlue:
                SetVisible(theme == CVTheme.SkylineBlue || variant != 0 ? tblSkylineBlue : tblSkyline, true);
                break;
            case CVTheme.Vaporwave:
                SetVisible(tblVaporwave, true);
                break;
        }
    }

    /// <summary>
    /// Day and night share the same layers: night tints all but the stars with Moonlight, and day
    /// sets them back to white. The stars are switched after SetVisible, which turns on whatever is
    /// in tblSky.
    /// </summary>
    private void ShowSky(bool isNight)
    {
        SetVisible(tblSky, true);
        foreach (Background layer in tblSky)
            layer.SetColor(isNight && layer != skyStars ? Moonlight : Color.White);

        skyStars?.visible = isNight;
        LightOpenAir(isNight);
    }

    private void LightOpenAir(bool isNight)
    {
        if (isNight)
            SetBloom(0x2641FB, threshold: 0.14f, amount: 3.36f, kernelSize: 74.9f);
        else
            SetBloom(0xFF6215, threshold: 0.4f, amount: 2.18f, kernelSize: 59);

        SetVignette(true);
    }

    private void ShowBackAlley()
    {
        SetVisible(tblBackAlley, true);
        camera.Node.GetOrAdd<ColorCurvesFilter>().Enabled = true;
        SetBloom(0xEE95E1, threshold: 0.24f, amount: 0.94f, kernelSize: 42.9f);
        // SetBloom leaves the kernel scales alone, so this theme sets its own.
        camBloom?.MediumKernelScale = 1.9f;
        camBloom?.LargeKernelScale = 3.8f;
        SetVignette(true);
    }

    /// <summary>The falling code is as bright as the music is loud. It is the effect of that name which makes it visible.</summary>
    private void ListenWithMatrix()
    {
        // DisableThemeGeneralEffects clears these as well, but ShowThemeBackgrounds skips it when
        // disableEffects is false.
        kaleidoscopeMode = kaleidoscopeModeEmbers = kaleidoscopeModeCross = false;
        // Keeps the layers dark until the tracker first calls back. The tracker is made once and
        // kept for later shows.
        SetMatrixAlpha(0);
        volTrackerMatrix ??= scrVolumeTracker.Add(SetMatrixAlpha, 0, LoudestMatrixAlpha);
    }

    /// <summary>
    /// An alpha of 0.4 is used as it is, one of 3 becomes 1.
    /// </summary>
    private void SetMatrixAlpha(float alpha)
    {
        foreach (Background layer in tblMatrix)
            layer.SetAlpha(MathEx.Clamp01(alpha));
    }

    private void SetBloom(uint tint, float threshold, float amount, float kernelSize)
    {
        // A room without a bloom filter shows the theme without bloom.
        if (camBloom is not { } filter)
            return;

        filter.Enabled = true;
        (filter.Tint, filter.Threshold, filter.MasterAmount, filter.KernelSize) = (Color.FromRgb(tint), threshold, amount, kernelSize);
    }

    /// <summary>
    /// The themes that call this get null from RowPaintOf, so ShowThemeBackgrounds makes no
    /// SetSpriteMode call after it that would change the rows again.
    /// </summary>
    private void GlowRowsWhite() => AddThemeFX(CVThemeFX.RowGlowWhite);
}
