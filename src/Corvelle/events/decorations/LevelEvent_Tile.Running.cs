/*
 * Applies the tiling settings to a decoration on the event's beat. Position and tiling go through
 * the transition, while speed is handed to the decoration one axis at a time.
 */
using Corvelle.Stages;

namespace Corvelle.Events;

public sealed partial class LevelEvent_Tile
{
    public override void Run() => RunOnBeat(() =>
    {
        if (AreDefined(ease, tilingType) && FindDecoration("Tile R") is { } decoration)
            Tile(decoration, TransitionOver(duration, ease, decoration));
    });

    private void Tile(CustomSprite decoration, EventTransition transition)
    {
        // An offset or a tile count shows repeats only on a texture that wraps, so this comes
        // first. With all three settings null the texture's wrap mode is left alone.
        if ((tiling ?? position ?? speed) is not null)
            decoration.customAnimation.data.mainTexture?.Wrap = TextureWrap.Repeat;

        transition.Move(
            ref decoration.offsetTweenX, ref decoration.offsetTweenY, () => decoration.tileOffset,
            value => decoration.tileOffset = value, position);
        transition.Move(
            ref decoration.tilingTweenX, ref decoration.tilingTweenY, () => decoration.tileAmount,
            value => decoration.tileAmount = value, tiling);
        // An axis that was not given keeps its speed. Beat 1 is passed as 0.
        if (speed is { xUsed: true, x: var across })
            decoration.SetTileSpeedX(across, tilingType, transition.Seconds, ease, interval, beat - 1);

        if (speed is { yUsed: true, y: var up })
            decoration.SetTileSpeedY(up, tilingType, transition.Seconds, ease, interval, beat - 1);
    }
}
