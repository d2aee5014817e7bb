using Corvelle.WindowDance;

namespace Corvelle.Events;

public sealed partial class LevelEvent_DesktopColor
{
    /// <summary>Colours closer than this count as the same, and need no fade.</summary>
    private const float SameColor = 9.9999994e-11f;

    /// <summary>Only a simulated desktop has a colour to fade; with real windows, or none, nothing happens.</summary>
    public override void Run() => RunOnBeat(() =>
    {
        if (game.windowChoreographer is not VirtualWindowChoreographer { controller.background: { } target })
            return;

        Color start = startColor?.ToColor() ?? target.Color;
        Color end = endColor?.ToColor() ?? target.Color;
        target.KillTweens(complete: true);
        target.Color = start;
        Vector4 difference = start.ToVector() - end.ToVector();
        if (difference.LengthSquared() < SameColor)
            return;

        Tween.To(() => target.Color, color => target.Color = color, end, WindowEvents.Seconds(this, duration))
            .Eased(ease).WithTarget(target);
    });
}
