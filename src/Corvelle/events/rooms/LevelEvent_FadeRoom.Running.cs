/*
 * Tweens the opacity of the lane's room to the given share of full on the event's beat.
 */
using Corvelle.Stages;

namespace Corvelle.Events;

public sealed partial class LevelEvent_FadeRoom
{
    public override void Run() => RunOnBeat(() =>
    {
        if (AreDefined(ease) && RoomOrWarn(y) is { quadMaterial: { } material } faded)
            TransitionOver(duration, ease, faded).Move(ref faded.opacityTween, material, RoomShader.Opacity, opacity / Percent);
    });
}
