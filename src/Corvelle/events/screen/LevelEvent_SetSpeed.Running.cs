using Corvelle.Core;

namespace Corvelle.Events;

public sealed partial class LevelEvent_SetSpeed
{
    private static Tween? setSpeedTween;

    // Unscaled, since it is the time scale that changes; and tied to the scene, so that it cannot reach into the next.
    public override void Run()
    {
        if (!AreDefined(ease))
            return;

        float seconds = conductor.DurationBeatsToTime(beat - 1, duration);
        RunOnBeat(() =>
        {
            setSpeedTween?.Kill();
            setSpeedTween = Tween.Between(game.visualSpeed / CVTime.speed, speed, seconds, game.SetVisualSpeed)
                .Eased(ease).Unscaled().WithTarget(game);
        });
    }
}
