/*
 * Shows one of several moving backdrops behind the room and forwards colours, speeds and emission
 * rates to it. A mode setter builds its backdrop when first switched on, except spaceMode, which
 * shows whatever spaceBackground already holds. All modes end in ShowBackdrop, which rewrites the
 * clear mode of the room's one camera. The last call therefore decides it, so when changing
 * backdrops, switch the old one off before the new one on.
 */
using Corvelle.Effects;

namespace Corvelle.Stages;

// Backgrounds with cameras of their own. They draw first, and the room's camera draws over them without clearing.
public sealed partial class CVRoom
{
    private const float KaleidoscopeBrightness = 1.5f;

    public CVKaleidoscope? kaleidoscope;
    public CVKaleidoscope? mKaleidoscopeCross;
    public CVKaleidoscope? embers;
    public CVRotatingVoxel? voxelObj;
    public CVSpaceBackground? spaceBackground;

    public bool kaleidoscopeMode
    {
        get;
        set
        {
            field = value;
            if (value)
                kaleidoscope ??= Adopt(CVKaleidoscope.Create(gm.parentContainer));

            // Runs after the creation above, so a first switch on already has a backdrop to show;
            // switching off one that was never built only restores the colour clear.
            ShowBackdrop(value, kaleidoscope, kaleidoscope?.kaleidoCam);
            kaleidoscope?.ToggleVolumeTracker(value);
        }
    }

    public bool kaleidoscopeModeCross
    {
        get;
        set
        {
            field = value;
            if (value)
                mKaleidoscopeCross ??= Adopt(CVKaleidoscope.CreateCross(gm.parentContainer));

            ShowBackdrop(value, mKaleidoscopeCross, mKaleidoscopeCross?.kaleidoCam);
        }
    }

    public bool kaleidoscopeModeEmbers
    {
        get;
        set
        {
            field = value;
            if (value)
                PreloadEmbers();

            ShowBackdrop(value, embers, embers?.kaleidoCam);
        }
    }

    public bool rotatingVoxelMode
    {
        set
        {
            if (value)
                CreateVoxel();

            ShowBackdrop(value, voxelObj, voxelObj?.kaleidoCam);
            if (!value)
                voxelObj?.ResetRotation();
        }
    }

    /// <summary>Builds the turning model of a theme before play, as its own backdrop stays off.</summary>
    public void PreloadVoxel(RotatingVoxelMode mode) => CreateVoxel().PrepareModel(mode);

    /// <summary>
    /// Returns the same voxel on later calls, so preloading and switching on share one object and
    /// its prepared model.
    /// </summary>
    private CVRotatingVoxel CreateVoxel()
    {
        if (voxelObj is null)
        {
            voxelObj = CVRotatingVoxel.Create(gm.parentContainer);
            (voxelObj.x, voxelObj.room) = (RoomsXOffset * index, this);
            // Starts hidden, because preloading must not show it; only the mode setter does.
            voxelObj.Node.Active = false;
        }

        return voxelObj;
    }

    public bool spaceMode
    {
        get;
        // The flag is stored even while spaceBackground is null, and the camera then keeps
        // clearing to colour.
        set => ShowBackdrop(field = value, spaceBackground, spaceBackground?.mainCam, spaceBackground?.starsCam);
    }

    /// <summary>
    /// Does nothing while the kaleidoscope is null, and the value is not remembered, so switch the
    /// mode on before setting colours, speed or rate. The cross, embers and voxel setters below
    /// follow the same rule.
    /// </summary>
    public Color kaleidoscopeColor0 { set => kaleidoscope?.SetColor(0, value, KaleidoscopeBrightness); }

    public Color kaleidoscopeColor1 { set => kaleidoscope?.SetColor(1, value, KaleidoscopeBrightness); }

    public float kaleidoscopeSpeed { get => kaleidoscope?.speed ?? 0; set => kaleidoscope?.SetSpeed(value); }

    public float kaleidoscopeEmissionRate { set => kaleidoscope?.SetEmissionRate(value); }

    public Color kaleidoscopeCrossColor0 { set => mKaleidoscopeCross?.SetColor(0, value, KaleidoscopeBrightness); }

    public Color kaleidoscopeCrossColor1 { set => mKaleidoscopeCross?.SetColor(1, value, KaleidoscopeBrightness); }

    public float kaleidoscopeCrossSpeed { get => mKaleidoscopeCross?.speed ?? 0; set => mKaleidoscopeCross?.SetSpeed(value); }

    public float kaleidoscopeCrossEmissionRate { set => mKaleidoscopeCross?.SetEmissionRate(value); }

    public Color kaleidoscopeEmbersColor0 { set => embers?.SetColor(0, value, KaleidoscopeBrightness); }

    public Color kaleidoscopeEmbersColor1 { set => embers?.SetColor(1, value, KaleidoscopeBrightness); }

    public float kaleidoscopeEmbersSpeed { get => embers?.speed ?? 0; set => embers?.SetSpeed(value); }

    public float kaleidoscopeEmbersEmissionRate { set => embers?.SetEmissionRate(value); }

    public float rotatingVoxelSpeed { get => voxelObj?.speed ?? 0; set => voxelObj?.speed = value; }

    public RotatingVoxelMode voxelMode { get => voxelObj?.voxelMode ?? default; set => voxelObj?.SetVoxelMode(value); }

    public bool voxelFallingCubes { set => voxelObj?.SetCubeMode(value); }

    /// <summary>Makes a kaleidoscope this room's, and moves it beside the room.</summary>
    private CVKaleidoscope Adopt(CVKaleidoscope made)
    {
        (made.x, made.room) = (RoomsXOffset * index, this);
        return made;
    }

    /// <summary>
    /// Copies the room camera's target as it is now, so call this again if that target changes
    /// later.
    /// </summary>
    private void ShowBackdrop(bool shown, Component? backdrop, params ReadOnlySpan<Camera?> cameras)
    {
        backdrop?.Node.Active = shown;
        foreach (Camera? backdropCamera in cameras)
            backdropCamera?.Target = camera.Target;

        // With a backdrop shown, a room drawing to its own texture clears depth only, which keeps
        // the backdrop's colours but lets the room draw over its depth; a room without a texture
        // clears nothing. Otherwise colour is cleared.
        camera.ClearMode = !shown || backdrop is null ? ClearMode.Color
            : renderTexture is null ? ClearMode.Nothing
            : ClearMode.DepthOnly;
    }
}
