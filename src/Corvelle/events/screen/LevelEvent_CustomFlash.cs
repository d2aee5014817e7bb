using Corvelle.Core;
using Corvelle.Levels;
using Corvelle.Stages;

namespace Corvelle.Events;

/// <summary>Fades from one colour and opacity to another. What is switched off stays as it is.</summary>
[LevelEventInfo(roomsUsage: RoomsUsage.ManyRoomsAndOnTop)]
public sealed class LevelEvent_CustomFlash : LevelEvent_Base, IDurationHaver
{
    private const float UndimmedSeconds = 3;

    [JsonProperty, ColorInfo(hasAlpha: false)]
    public ColorOrPalette? startColor { get; set; } = Color.White;

    [JsonProperty, SliderAlpha]
    public int? startOpacity { get; set; } = 100;

    [JsonProperty, ColorInfo(hasAlpha: false)]
    public ColorOrPalette? endColor { get; set; } = Color.White;

    [JsonProperty, SliderAlpha]
    public int? endOpacity { get; set; } = 0;

    /// <summary>The flash is drawn behind the rows.</summary>
    [JsonProperty, ToggleGroup(icons: true)]
    public bool background { get; set; }

    [JsonProperty, InputField("beats")]
    public float duration { get; set; } = 2;

    [JsonProperty]
    public Ease ease { get; set; } = Ease.Linear;

    /// <summary>The percent of the flash that a player with reduced flashing sees.</summary>
    [JsonProperty(enableIf: nameof(EnabledReducedStrengthIf)), Off, SliderAlpha]
    public int? reducedStrength { get; set; } = 50;

    public bool EnabledReducedStrengthIf() => reducedStrength.HasValue || CVBase.isAdvanced || Persistence.GetReducedFlash();

    public override void Decode(Dictionary<string, object?> dict)
    {
        base.Decode(dict);
        startOpacity ??= OpacityInside(startColor, nameof(startColor), nameof(startOpacity));
        endOpacity ??= OpacityInside(endColor, nameof(endColor), nameof(endOpacity));

        // Old files kept the opacity in the colour's last two digits.
        int? OpacityInside(ColorOrPalette? color, string colorKey, string opacityKey) =>
            !dict.ContainsKey(opacityKey) && dict.GetValueOrDefault(colorKey) is string { Length: CVEditorUtils.RgbaDigits }
                ? (int?)(color?.alpha * 100)
                : null;
    }

    public override void Run()
    {
        if ((background && rooms is [CVRoom.OnTop, ..]) || !AreDefined(ease))
            return;

        float seconds = conductor.DurationBeatsToTime(beat - 1, duration);
        RunOnBeat(() =>
        {
            foreach (int index in RoomsWithCameras().Where(index => !background || index != CVRoom.OnTop))
                Flash(background ? CVBase.Vfx.GetRoomBackgroundOverlay(index) : CVBase.Vfx.GetRoomOverlay(index), seconds);
        });
    }

    // The shorter the flash, the more it is dimmed towards the player's flash intensity.
    private void Flash(scrQuad overlay, float seconds)
    {
        float calmness = Easing.Evaluate(Ease.InSine, MathEx.Clamp01(seconds / UndimmedSeconds));
        float brightness = float.Lerp(Persistence.GetFlashIntensity() / Percent, 1, calmness);
        float strength = game.reducedFlash && reducedStrength is { } reduced ? MathEx.Clamp01(reduced / Percent) : 1;
        Color now = overlay.sprite.Color;
        overlay.TweenColorFromTo(Shown(startColor, strength * startOpacity), Shown(endColor, endOpacity), seconds, ease);

        Color Shown(ColorOrPalette? color, float? opacity) =>
            (color?.ToColor() ?? now).WithAlpha(opacity / Percent ?? now.A).WithBrightness(brightness);
    }
}
