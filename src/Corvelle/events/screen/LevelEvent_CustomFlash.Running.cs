/*
 * Queues one action that fades the overlay of each room, in front of the rows or behind them.
 * Flash works out the colours when the beat comes, from the event's values, the player's flash
 * settings and the overlay's current colour.
 */
using Corvelle.Core;
using Corvelle.Levels;
using Corvelle.Stages;

namespace Corvelle.Events;

public sealed partial class LevelEvent_CustomFlash
{
    private const float UndimmedSeconds = 3;

    public override void Run()
    {
        if ((background && rooms is [CVRoom.OnTop, ..]) || !AreDefined(ease))
            return;

        float seconds = conductor.DurationBeatsToTime(beat - 1, duration);
        RunOnBeat(() =>
        {
            // The check above looks at the first room alone, so an on-top index further on is
            // filtered out here.
            foreach (int index in RoomsWithCameras().Where(index => !background || index != CVRoom.OnTop))
                Flash(background ? CVBase.Vfx.GetRoomBackgroundOverlay(index) : CVBase.Vfx.GetRoomOverlay(index), seconds);
        });
    }

    // The shorter the flash, the more it is dimmed towards the player's flash intensity.
    private void Flash(scrQuad overlay, float seconds)
    {
        // At 1.5 seconds the ratio is 0.5 and InSine gives about 0.29, so a flash intensity of
        // half yields a brightness near 0.65. From 3 seconds on it is 1.
        float calmness = Easing.Evaluate(Ease.InSine, MathEx.Clamp01(seconds / UndimmedSeconds));
        float brightness = float.Lerp(Persistence.GetFlashIntensity() / Percent, 1, calmness);
        float strength = game.reducedFlash && reducedStrength is { } reduced ? MathEx.Clamp01(reduced / Percent) : 1;
        // Read before the tween starts, this fills in for a colour or opacity that is null. A null
        // startOpacity stays null when multiplied by strength.
        Color now = overlay.sprite.Color;
        overlay.TweenColorFromTo(Shown(startColor, strength * startOpacity), Shown(endColor, endOpacity), seconds, ease);

        Color Shown(ColorOrPalette? color, float? opacity) =>
            (color?.ToColor() ?? now).WithAlpha(opacity / Percent ?? now.A).WithBrightness(brightness);
    }
}
