/*
 * Holds what a room has built for its themes and the steps that clear them away. PreloadTheme
 * turns a variant into a theme of its own where there is one, builds what is missing, notes the
 * theme in preloadedThemes and ends by hiding everything. HideAllThemeBackgrounds takes away
 * pictures and places, DisableThemeGeneralEffects the filters, flags and row paint;
 * ShowThemeBackgrounds calls them before it shows the next theme. Whatever a new theme switches on
 * has to be switched off in one of the two, or it stays on under the next.
 */
using Corvelle.Effects;
using Corvelle.Events;

namespace Corvelle.Stages;

// A theme is built once before play and hidden; switching to it later only shows what is there.
public sealed partial class CVRoom
{
    public readonly List<CVTheme> preloadedThemes = [];
    /// <summary>
    /// HideAllThemeBackgrounds reaches the layers through this list alone, so a set of layers left
    /// out of it would stay visible.
    /// </summary>
    public readonly List<List<Background>> themeBackgroundsList = [];
    public CVTheme currentTheme;

    /// <summary>
    /// Null until built. A location added here also has to go into the array in
    /// HideAllThemeBackgrounds.
    /// </summary>
    public Node? coffeeShop, samuraiWard, garden, rooftop, train, hospitalWard, tavoWard, tutorialBg, boyWard, girlWard;
    public Node? basement, rollerDisco, athleteWard, proceduralTree, recordsRoom, airport, abandonedWard;
    public CVTrain? trainComp;
    public CVGarden? gardenComp;

    /// <summary>The location that <see cref="ScrollTheme"/> moves.</summary>
    public Node? activeBackground;

    /// <summary>Holds the ambience of the location on show.</summary>
    public CVEnvironment? currentEnvironment;

    /// <summary>
    /// Looked up afresh on each read, and null while the embers, their camera or its bloom is
    /// missing.
    /// </summary>
    public VideoBloom? emberBloom => embers?.kaleidoCam?.Node.Get<VideoBloom>();

    public VideoBloom? crossBloom => mKaleidoscopeCross?.kaleidoCam?.Node.Get<VideoBloom>();

    private float RoomX => RoomsXOffset * index;

    /// <summary>Builds what a theme needs, unless this room has it already, and hides every theme.</summary>
    public void PreloadTheme(CVTheme theme, int variant = 0)
    {
        // Comes before the check below, so that Sky with variant 1 and NightSky count as one
        // theme. Other variants keep their theme and reach PreloadLocation as a number.
        if (variant == 1)
            theme = ThemeOfVariant(theme);

        // Returning here also skips the hiding at the end, so asking again for a built theme does
        // not take away the one on show.
        if (theme == CVTheme.CubesFalling || preloadedThemes.Contains(theme))
            return;

        if (theme is CVTheme.CrossesStraight or CVTheme.CrossesFalling or CVTheme.CubesFallingNiceBlue)
        {
            PreloadEmbers();
            // The three themes share one cross backdrop, and whichever is preloaded first builds
            // it.
            mKaleidoscopeCross ??= BuildHidden(CVKaleidoscope.CreateCross);
        }
        else if (theme == CVTheme.Kaleidoscope)
        {
            kaleidoscope ??= BuildHidden(CVKaleidoscope.Create);
        }
        else if (VoxelOf(theme) is { } model)
            PreloadVoxel(model);

        PreloadLayers(theme);
        PreloadLocation(theme, variant);
        preloadedThemes.Add(theme);
        // Hides the theme on show as well, so a theme has to be shown after the last preload that
        // builds something.
        HideAllThemeBackgrounds();
    }

    private CVKaleidoscope BuildHidden(Func<Node, CVKaleidoscope> create)
    {
        CVKaleidoscope backdrop = Adopt(create(gm.parentContainer));
        backdrop.Node.Active = false;
        return backdrop;
    }

    public void PreloadEmbers() => embers ??= Adopt(CVKaleidoscope.CreateEmbers(gm.parentContainer));

    public void HideAllThemeBackgrounds()
    {
        foreach (List<Background> layers in themeBackgroundsList)
            SetVisible(layers, false);

        ReadOnlySpan<Node?> locations =
        [
            coffeeShop, samuraiWard, train, garden, rooftop, tutorialBg, hospitalWard, basement, tavoWard, boyWard, girlWard,
            rollerDisco, athleteWard, proceduralTree, recordsRoom, airport, abandonedWard,
        ];
        foreach (Node? location in locations)
            location.IfAlive()?.Active = false;

        // Leaves ScrollTheme and ResetScroll with nothing to move until ShowLocation sets the next
        // location.
        activeBackground = null;
    }

    /// <summary>Takes back whatever a theme did to the room besides showing its pictures.</summary>
    public void DisableThemeGeneralEffects(bool paintRows = true)
    {
        if (paintRows)
            Vfx.SetSpriteMode(SpriteMode.None, Color.White, index, 1, resetOverrides: false);

        // Get and not GetOrAdd, so a camera that never had the filter is not given one just to
        // switch it off.
        camera.Node.Get<RainFilter>()?.Enabled = false;
        SetVignette(false);
        camBloom?.Enabled = false;
        emberBloom?.Enabled = false;
        crossBloom?.Enabled = false;
        kaleidoscopeMode = kaleidoscopeModeCross = kaleidoscopeModeEmbers = rotatingVoxelMode = spaceMode = false;
        // Undoes the DepthOnly that DrawBehindRoom and the hall of mirrors set.
        camera.ClearMode = ClearMode.Color;
        camera.Node.Get<ColorCurvesFilter>()?.Enabled = false;
        SetRowReflections(false);
    }

    public void SetVignette(bool enabled)
    {
        const float DistanceFromCamera = 1.5f;
        if (vignette is null)
            return;

        // Parent and place are set on each call, so the vignette is back in front of this room's
        // camera even if it was moved in between.
        vignette.Node.SetParent(camera.Node);
        vignette.Node.LocalPosition = new Vector3(0, 0, DistanceFromCamera);
        vignette.Node.Active = enabled;
    }

    /// <summary>
    /// A heart uses the same model with and without cubes, as ShowVoxels takes the cubes
    /// separately. Null means that the theme needs no voxel model.
    /// </summary>
    private static RotatingVoxelMode? VoxelOf(CVTheme theme) => theme switch
    {
        CVTheme.FloatingHeart or CVTheme.FloatingHeartWithCubes => RotatingVoxelMode.Heart,
        CVTheme.FloatingHeartBroken or CVTheme.FloatingHeartBrokenWithCubes => RotatingVoxelMode.BrokenHeart,
        CVTheme.ZenGarden => RotatingVoxelMode.ZenGarden,
        _ => null,
    };

    /// <summary>Some second looks are themes in their own right.</summary>
    private static CVTheme ThemeOfVariant(CVTheme theme) => theme switch
    {
        CVTheme.Intimate => CVTheme.IntimateSimple,
        CVTheme.VirezarodDay => CVTheme.VirezarodNight,
        CVTheme.CubesFalling => CVTheme.CubesFallingNiceBlue,
        CVTheme.Sky => CVTheme.NightSky,
        CVTheme.Skyline => CVTheme.SkylineBlue,
        _ => theme,
    };

    private static void SetVisible(List<Background> layers, bool visible)
    {
        foreach (Background layer in layers)
            layer.visible = visible;
    }
}
