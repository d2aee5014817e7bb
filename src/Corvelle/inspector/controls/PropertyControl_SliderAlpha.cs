using System.Globalization;
using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>
/// A whole-number opacity. A typed number is saved as the slider keeps it within its range, while the field may go on
/// showing what was typed.
/// </summary>
public class PropertyControl_SliderAlpha : PropertyControl_SliderWithField
{
    private const float LowestWithoutBound = 0, HighestWithoutBound = 100;

    protected override float FieldWidth => 24;

    protected override FieldContent FieldKind => FieldContent.Integer;

    protected override void BuildTemplate()
    {
        base.BuildTemplate();
        slider.WholeNumbers = true;
    }

    protected override (float min, float max) Range()
    {
        var info = valueInfo as IntPropertyInfo;
        return (info is null || info.min <= int.MinValue ? LowestWithoutBound : info.min,
            info is null || info.max >= int.MaxValue ? HighestWithoutBound : info.max);
    }

    protected override float? Parse(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int typed) ? typed : null;

    protected override string Format(float value) => ((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture);

    protected override float ToSlider(object? stored) => Convert.ToSingle(stored ?? 0, CultureInfo.InvariantCulture);

    protected override object FromSlider(float value) => (int)MathF.Round(value);
}
