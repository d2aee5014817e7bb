/*
 * Sets the image filters of the room cameras and the shader values that rows and sprites are
 * painted with. The filter methods fetch a camera by room index, the top one by default, and add
 * the filter if it is missing, so settings stay on the camera from call to call. SetSpriteMode
 * instead goes through the game being played and the shared globalShaderData. Inverting colours
 * depends on MayInvert, and bass drops are skipped while the conductor is scrubbing.
 */
using Corvelle.Core;
using Corvelle.Stages;

namespace Corvelle.Effects;

// The filters of the cameras, and the ways to paint the rows.
public sealed partial class scrVfxControl
{
    /// <summary>Below this flash intensity, colours are never inverted.</summary>
    private const float LeastIntensityToInvert = 0.3f;

    /// <summary>The colours of the random paint modes, as 0xAARRGGBB.</summary>
    public static readonly uint[] ColorPalette =
    [
        0xFFC65B4A, 0xFFC67F4A, 0xFF4AC6A7, 0xFF4AA2C6, 0xFF4A79C6, 0xFF4A4AC6,
        0xFF734AC6, 0xFF964AC6, 0xFFB64AC6, 0xFFC64AA4, 0xFFC64A7F,
    ];

    public CVBeatParade? beatParade;
    public int currentCycleColorID;

    /// <summary>
    /// Holds what was allowed, not what was asked: it reads false after being set to true while
    /// MayInvert is false. A later change of flashIntensity doesn't update it.
    /// </summary>
    public bool invertScreen
    {
        get;
        set
        {
            field = value && MayInvert;
            InvertScreenColors(field);
        }
    }

    public bool infiniteZoom
    {
        get => beatParade is { Enabled: true };
        set
        {
            // Any first assignment creates the parade, even false, while reading the property
            // never does.
            beatParade ??= CVBeatParade.Create(gm.parentContainer);
            beatParade.Enabled = value;
            beatParade.EnableEffect(value);
        }
    }

    /// <summary>
    /// Within the accessibility scope an intensity of 0.3 still allows inverting and 0.29 doesn't;
    /// outside it the intensity plays no part.
    /// </summary>
    private bool MayInvert => !CVUtils.IsInAccessibilityScope() || flashIntensity >= LeastIntensityToInvert;

    /// <summary>
    /// Checks MayInvert itself because it can be called directly, for any camera; such a call
    /// leaves invertScreen as it was.
    /// </summary>
    public void InvertScreenColors(bool invert, int roomIndex = TopCameraIndex) =>
        GetCamera(roomIndex).Node.GetOrAdd<InvertFilter>().Enabled = invert && MayInvert;

    /// <summary>
    /// Touches one axis only, so a vertical flip set earlier stays.
    /// </summary>
    public void SetFlipScreenX(bool x, int roomIndex = TopCameraIndex)
    {
        LensKit_FlipScreen flip = GetCamera(roomIndex).Node.GetOrAdd<LensKit_FlipScreen>();
        flip.flipX = x;
        flip.UpdateState();
    }

    public void SetFlipScreenY(bool y, int roomIndex = TopCameraIndex)
    {
        LensKit_FlipScreen flip = GetCamera(roomIndex).Node.GetOrAdd<LensKit_FlipScreen>();
        flip.flipY = y;
        flip.UpdateState();
    }

    public void SetTileScreen(Vector2 tiles, int roomIndex = TopCameraIndex)
    {
        CVImageEffectTile tile = TileFilter(roomIndex);
        (tile.tileX, tile.tileY) = (tiles.X, tiles.Y);
        tile.UpdateState();
    }

    /// <summary>
    /// Shares one filter with SetTileScreen, and each leaves the other's values alone, so a camera
    /// can be tiled and zoomed at once.
    /// </summary>
    public void ZoomScreen(float zoom, float offsetX = 0, float offsetY = 0, int roomIndex = TopCameraIndex)
    {
        CVImageEffectTile tile = TileFilter(roomIndex);
        (tile.zoom, tile.offsetX, tile.offsetY) = (zoom, offsetX, offsetY);
        tile.UpdateState();
    }

    public void ZoomBackToNormal() => ZoomScreen(1);

    /// <summary>Takes the tint written as 0xRRGGBBAA.</summary>
    public void SetBloomParams(
        float threshold, float intensity, float kernelSize, uint tint, VideoBloom.BlendingMode bmode, int room = TopCameraIndex)
    {
        VideoBloom bloom = GetCamera(room).Node.GetOrAdd<VideoBloom>();
        (bloom.Threshold, bloom.MasterAmount, bloom.KernelSize) = (threshold, intensity, kernelSize);
        (bloom.Tint, bloom.BlendMode, bloom.Enabled) = (CVUtils.RGBAToColor(tint), bmode, true);
    }

    /// <summary>The bass drop of older levels: one swell that dies away.</summary>
    public void PlayBassDropEffect(int cameraIndex = TopCameraIndex)
    {
        // Without a game or a loaded level the pattern doesn't match, and the swell plays at full
        // strength.
        if (!conductor.isScrubbing)
            GetCamera(cameraIndex).Node.GetOrAdd<BassDropPlayer>().Swell(gentle: playedGame()?.currentLevel is { gentleBassDrop: true });
    }

    public void BassDropNew(
        int cameraIndex = TopCameraIndex, float intensity = 1, float offsetDur = 0.35f, float blurDur = 0.5f, int vibrato = 14)
    {
        // Levels with the old bass drop ignore the intensity, durations and vibrato given here.
        if (playedGame()?.currentLevel is { oldBassDrop: true })
            PlayBassDropEffect(cameraIndex);
        else if (!conductor.isScrubbing)
            GetCamera(cameraIndex).Node.GetOrAdd<BassDropPlayer>().Punch(intensity, offsetDur, blurDur, vibrato);
    }

    /// <summary>Paints the rows of a room, or every sprite that follows the global shader values.</summary>
    public void SetSpriteMode(
        SpriteMode mode, Color color = default, int room = AllRooms, float glowPower = 1, bool resetOverrides = false)
    {
        // Each call sets both colours, so a mode that uses neither, such as None, clears what an
        // earlier one painted.
        var block = new CVShaderProperties(
            overlayColor: mode == SpriteMode.Silhouette ? color : ClearBlack,
            borderColor: mode is SpriteMode.Glow or SpriteMode.Outline ? color : ClearBlack,
            glowPower,
            borderType: mode == SpriteMode.Outline);

        playedGame()?.PaintRows(room, resetOverrides, block);

        // Only a call for all rooms reaches the global values, so painting a single room leaves
        // other sprites alone.
        if (room == AllRooms)
            globalShaderData.CopyFrom(block);
    }

    /// <summary>Makes the rows silhouettes, in another colour than last time.</summary>
    public void CycleOverlayColor(int room = AllRooms)
    {
        // A step shorter than the palette can't come back to the same index: with 11 colours, a
        // step of 4 from 9 gives 13 % 11 = 2.
        currentCycleColorID = (currentCycleColorID + Dice.Range(1, ColorPalette.Length)) % ColorPalette.Length;
        SetSpriteMode(SpriteMode.Silhouette, CVUtils.ARGBToColor(ColorPalette[currentCycleColorID]), room);
    }

    /// <summary>
    /// Unlike CycleOverlayColor, this keeps no track of earlier picks, so a colour may come twice
    /// in a row.
    /// </summary>
    public Color GetRandomColor() => CVUtils.ARGBToColor(Dice.Pick(ColorPalette));

    public void SetHorizontalStripsVisible(bool visible)
    {
        foreach (CVRoom? room in rooms)
            room?.SetHorizontalStripsVisible(visible);
    }

    /// <summary>
    /// The room is used directly as an index, so it has to name one existing room.
    /// </summary>
    public void BeatboxPulsed(Vector3 position, int number, string? customText = "", float duration = 0.5f, int room = 0) =>
        rooms[room].BeatboxPulsed(position, number, customText, duration);

    public void BeatboxPulsed(Vector2 position, int number, string? customText = "", float duration = 0.5f, int room = 0) =>
        BeatboxPulsed(position.WithZ(0), number, customText, duration, room);

    // A filter that is added for a zoom must not bring its default tiling along.
    private CVImageEffectTile TileFilter(int roomIndex)
    {
        Node camera = GetCamera(roomIndex).Node;
        // A filter already there is returned untouched, so a zoom keeps the tiles set before; a
        // new one starts at one by one.
        return camera.Get<CVImageEffectTile>() ?? camera.Add(new CVImageEffectTile { tileX = 1, tileY = 1 });
    }
}
