/*
 * Wires up backdrops that are generated rather than painted: crosses, cubes, voxel models, a
 * kaleidoscope, mirrors and space. ShowGeneratedBackdrop picks the case and sets the mode flags;
 * for crosses, cubes and voxels DrawBehindRoom then puts the backdrop's camera under the room's in
 * the same render texture. The cross, ember and voxel objects must have been built before their
 * themes are shown. Flags and clear mode stay set until DisableThemeGeneralEffects takes them
 * back.
 */
using Corvelle.Effects;
using Corvelle.Events;

namespace Corvelle.Stages;

// The themes that a camera of their own films behind the room's.
public sealed partial class CVRoom
{
    /// <summary>
    /// These four index particleSystems of mKaleidoscopeCross, so they must follow the order in
    /// which that object holds its systems.
    /// </summary>
    private const int StraightCrosses = 0;
    private const int FallingCrosses = 1;
    private const int CrossSparks = 2;
    private const int FallingCubes = 3;

    private void ShowGeneratedBackdrop(CVTheme theme, int variant)
    {
        switch (theme)
        {
            case CVTheme.CrossesStraight or CVTheme.CrossesFalling:
                ShowCrosses(falling: theme == CVTheme.CrossesFalling || variant == 1);
                break;
            case CVTheme.CubesFalling or CVTheme.CubesFallingNiceBlue:
                ShowCubes(blue: theme == CVTheme.CubesFallingNiceBlue || variant == 1);
                break;
            case CVTheme.Kaleidoscope:
                camera.BackgroundColor = Color.Black;
                kaleidoscopeMode = true;
                break;
            case CVTheme.HallOfMirrors:
                // Leaves the colours already in the target, so what was drawn there before still
                // shows.
                camera.ClearMode = ClearMode.DepthOnly;
                break;
            case CVTheme.FloatingHeart or CVTheme.FloatingHeartWithCubes:
                ShowFloatingHeart(RotatingVoxelMode.Heart, variant == 1 || theme == CVTheme.FloatingHeartWithCubes);
                break;
            case CVTheme.FloatingHeartBroken or CVTheme.FloatingHeartBrokenWithCubes:
                ShowFloatingHeart(RotatingVoxelMode.BrokenHeart, variant == 1 || theme == CVTheme.FloatingHeartBrokenWithCubes);
                break;
            case CVTheme.ZenGarden:
                // Goes past ShowFloatingHeart, so the garden gets neither the white row glow nor
                // the hearts' background colour.
                ShowVoxels(RotatingVoxelMode.ZenGarden, withCubes: false);
                break;
            case CVTheme.Space:
                ShowSpace();
                break;
        }
    }

    private void ShowCrosses(bool falling)
    {
        GlowRowsWhite();
        kaleidoscopeModeCross = kaleidoscopeModeEmbers = true;
        emberBloom?.Enabled = true;
        emberBloom?.Tint = Color.FromRgb(0xC35353);
        DrawBehindRoom(mKaleidoscopeCross!.kaleidoCam!);
        embers!.particleSystems[0].Node.Active = true;
        ShowCrossParticles(CrossSparks, true);
        // Exactly one of the two cross systems is on: falling shows the second and hides the
        // first.
        ShowCrossParticles(StraightCrosses, !falling);
        ShowCrossParticles(FallingCrosses, falling);
    }

    private void ShowCubes(bool blue)
    {
        GlowRowsWhite();
        kaleidoscopeModeCross = true;
        DrawBehindRoom(mKaleidoscopeCross!.kaleidoCam!);
        ShowCrossParticles(FallingCubes, true);
        camera.BackgroundColor = Color.FromRgb(0xE3F8EC);
        // The plain look ends here. Blue adds straight crosses, its own bloom tints and the
        // vignette.
        if (!blue)
            return;

        ShowCrossParticles(StraightCrosses, true);
        emberBloom?.Tint = Color.FromRgb(0x0993B8);
        crossBloom?.Tint = Color.FromRgb(0x009CC5);
        SetVignette(true);
    }

    private void ShowCrossParticles(int system, bool shown) => mKaleidoscopeCross!.particleSystems[system].Node.Active = shown;

    private void ShowFloatingHeart(RotatingVoxelMode heart, bool withCubes)
    {
        GlowRowsWhite();
        ShowVoxels(heart, withCubes);
        camera.BackgroundColor = Color.FromRgb(0x220000);
    }

    private void ShowVoxels(RotatingVoxelMode model, bool withCubes)
    {
        rotatingVoxelMode = true;
        DrawBehindRoom(voxelObj!.kaleidoCam!);
        (voxelMode, voxelFallingCubes) = (model, withCubes);
    }

    private void ShowSpace()
    {
        spaceMode = true;
        // A close-up, or no space at all, leaves the cameras alone, though the mode is already on.
        // Otherwise the depths stack: with the room's camera at 10, space is drawn at 8 and the
        // stars at 9.
        if (spaceBackground is not { isCloseup: false } space)
            return;

        (space.mainCam!.Depth, space.starsCam!.Depth) = (camera.Depth - 2, camera.Depth - 1);
        space.mainCam.Target = space.starsCam.Target = renderTexture;
    }

    /// <summary>
    /// Lower depths are drawn first, so the room's camera draws over the backdrop, and by clearing
    /// depth only it keeps the backdrop's colours. While Vfx.infiniteZoom is set it clears colour
    /// as well.
    /// </summary>
    private void DrawBehindRoom(Camera backdrop)
    {
        camera.ClearMode = Vfx.infiniteZoom ? ClearMode.Color : ClearMode.DepthOnly;
        (backdrop.Depth, backdrop.Target) = (camera.Depth - 1, renderTexture);
    }
}
