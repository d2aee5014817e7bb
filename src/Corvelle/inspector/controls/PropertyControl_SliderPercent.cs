/*
 * Keeps the slider and its field on a percent scale while the event stores a fraction: a stored
 * 0.25 shows as 25, and 25 is divided back to 0.25 on saving.
 */
using System.Globalization;
using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>A fraction, shown and slid in percent.</summary>
public class PropertyControl_SliderPercent : PropertyControl_SliderWithField
{
    private const float Percent = 100;

    protected override float FieldWidth => 28;

    protected override FieldContent FieldKind => FieldContent.Decimal;

    protected override (float min, float max) Range()
    {
        var info = valueInfo as FloatPropertyInfo;
        // The property's bounds are taken as percent and are not multiplied; an infinite one, or a
        // property that is not a float, falls back to 0 or 100.
        return (info is null || float.IsNegativeInfinity(info.min) ? 0 : info.min,
            info is null || float.IsPositiveInfinity(info.max) ? Percent : info.max);
    }

    protected override float? Parse(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float typed) && float.IsFinite(typed) ? typed : null;

    protected override string Format(float value) => Invariant(value);

    protected override float ToSlider(object? stored) => Convert.ToSingle(stored ?? 0f, CultureInfo.InvariantCulture) * Percent;

    protected override object FromSlider(float value) => value / Percent;
}
