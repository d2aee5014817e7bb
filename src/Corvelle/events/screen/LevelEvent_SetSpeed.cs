using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Changes how fast everything on the stage moves. The song is not affected.</summary>
[LevelEventInfo]
public sealed class LevelEvent_SetSpeed : LevelEvent_Base, IDurationHaver
{
    private static Tween? setSpeedTween;

    [JsonProperty, FloatInfo(min: 0)]
    public float speed { get; set; } = 1;

    [JsonProperty, FloatInfo(min: 0), InputField("beats")]
    public float duration { get; set; }

    [JsonProperty]
    public Ease ease { get; set; } = Ease.Linear;

    public override string GetTooltipText() => $"{speed}";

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
