/*
 * Plays the background event in two stages that share the loaded frames and the pace of a GIF.
 * Prepare fills both fields and asks each room for its background layer, so it has to run before
 * Run's actions show pictures. Run then queues one action a room, which either sets a flat colour
 * or hands the frames to the room's layer.
 */
using Corvelle.Core;
using Corvelle.Stages;

namespace Corvelle.Events;

public sealed partial class LevelEvent_SetBackgroundColor
{
    private Texture?[] textures = [];

    /// <summary>The pace of an animated GIF, which plays as it was made.</summary>
    private float? ownFps;

    public override IEnumerable<Wait> Prepare()
    {
        (textures, ownFps) = backgroundType == BackgroundType.Image ? LoadFrames(images) : ([], null);
        foreach (int index in textures.Length > 0 ? rooms : [])
            CVRoom.Find(index)?.GetTextureLayer(CVSortingLayer.Background);

        return base.Prepare();
    }

    public override void Run()
    {
        // A value that is not defined in one of these enums swaps the rooms for an empty list, so
        // nothing is queued.
        foreach (int index in AreDefined(backgroundType, contentMode, filter, tilingType, ease) ? RoomsWithCameras() : [])
        {
            if (backgroundType == BackgroundType.Color)
                RunOnBeat(() => ShowColorIn(index));
            else if (RoomOrWarn(index) is { } target)
                RunOnBeat(() => ShowPicturesIn(target));
        }
    }

    private void ShowColorIn(int index)
    {
        // The colour is multiplied by its own alpha, and WithAlpha then sets the alpha itself
        // back: white at alpha 0.5 ends as 0.5, 0.5, 0.5 with alpha 0.5.
        Color straight = color.ToColor();
        CVBase.Vfx.BgColor((straight * straight.A).WithAlpha(straight.A), index);
    }

    private void ShowPicturesIn(CVRoom target)
    {
        // After Prepare this means that no names were given. A picture that failed to load still
        // holds a null entry, so it goes on to Show.
        if (textures.Length == 0)
        {
            target.HideTextureLayer(CVSortingLayer.Background);
            return;
        }

        var sampling = filter == TextureFilter.Bilinear ? Engine.Graphics.TextureFilter.Bilinear : Engine.Graphics.TextureFilter.Point;
        // The player's dimming lowers the brightness: a setting of a quarter of Percent leaves
        // 0.75.
        Color dimmed = color.ToColor().WithBrightness(1 - Persistence.GetBackgroundDimming() / Percent, fadeAlpha: false);
        target.GetTextureLayer(CVSortingLayer.Background)!.Show(
            textures, contentMode, sampling, dimmed, CVSortingLayer.Background, sortingOrder: 0,
            speed, ownFps ?? fps, conductor.DurationBeatsToTime(beat - 1, duration), ease, tilingType == TilingType.Scroll,
            dontSetSortingOrder: true, interval, pulseStartBeat: beat - 1);
    }
}
