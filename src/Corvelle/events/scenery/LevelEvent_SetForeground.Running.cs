/*
 * Plays the foreground event by loading its frames in Prepare and showing them from actions that
 * Run queues on the beat. The frames and a GIF's own pace pass between the two in fields, so
 * Prepare has to come first. An event without pictures clears the foreground by hiding the layer.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Stages;

namespace Corvelle.Events;

public sealed partial class LevelEvent_SetForeground
{
    private Texture?[] textures = [];

    /// <summary>The pace of an animated GIF, which plays as it was made.</summary>
    private float? ownFps;

    public override IEnumerable<Wait> Prepare()
    {
        (textures, ownFps) = LoadFrames(images);
        foreach (int index in images.Length > 0 ? rooms : [])
            CVRoom.Find(index)?.GetTextureLayer(CVSortingLayer.Foreground);

        return base.Prepare();
    }

    public override void Run()
    {
        // The layer is looked up inside the queued action, so that happens when the action runs
        // and not when Run does.
        foreach (int index in AreDefined(contentMode, tilingType, ease) ? RoomsWithCameras() : [])
            RunOnBeat(() => ShowOn(CVBase.Vfx.GetForegroundTextureLayer(index)));
    }

    private void ShowOn(CVTiledBackground layer)
    {
        if (textures.Length == 0)
        {
            layer.Hide();
            return;
        }

        layer.Show(
            textures, contentMode, Engine.Graphics.TextureFilter.Point, color.ToColor(), CVSortingLayer.Foreground, sortingOrder: 0,
            speed, ownFps ?? fps, conductor.DurationBeatsToTime(beat - 1, duration), ease, tilingType == TilingType.Scroll,
            dontSetSortingOrder: false, interval, pulseStartBeat: beat - 1);
    }
}
