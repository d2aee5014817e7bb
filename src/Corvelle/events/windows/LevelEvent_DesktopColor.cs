using Corvelle.Levels;
using Corvelle.WindowDance;

namespace Corvelle.Events;

/// <summary>Fades the colour of the simulated desktop behind the windows.</summary>
[LevelEventInfo]
public sealed class LevelEvent_DesktopColor : LevelEvent_Base, IDurationHaver
{
    [JsonProperty(customLocalizationKey: "editor.CustomFlash.startColor"), Off, ColorInfo(hasAlpha: false)]
    public ColorOrPalette? startColor { get; set; } = Color.White;

    [JsonProperty(customLocalizationKey: "editor.CustomFlash.endColor"), ColorInfo(hasAlpha: false)]
    public ColorOrPalette? endColor { get; set; } = new Color(0.514f, 0.306f, 0.592f);

    [JsonProperty, InputField("beats")]
    public float duration { get; set; } = 2;

    [JsonProperty]
    public Ease ease { get; set; } = Ease.Linear;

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
