using System.Globalization;
using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>A slider and a field that show a fraction as a percentage.</summary>
public class PropertyControl_SliderPercent : PropertyControl
{
    private const float FieldWidth = 28;
    private const float Percent = 100;

    public Slider slider = null!;
    public TextField inputField = null!;

    public override RectNode controlObject => slider.Box;

    protected override void BuildTemplate()
    {
        slider = rect.AddSlider();
        slider.Box.Span(new Vector2(0, 1), Vector2.One, new Insets(0, 0, FieldWidth + 2, -ControlAttribute.LineHeight));
        slider.Node.Name = propertyInfo.name;
        inputField = rect.AddTextField("").Place(Anchor.UpperRight, 0, 0, FieldWidth, ControlAttribute.LineHeight - 1);
        inputField.Node.Name = propertyInfo.name + " field";
        inputField.Content = FieldContent.Decimal;
    }

    public override void Setup()
    {
    }

    public override void AddListeners(InspectorPanel.ChangeAction onChange)
    {
        var info = valueInfo as FloatPropertyInfo;
        slider.Min = info is null || float.IsNegativeInfinity(info.min) ? 0 : info.min;
        slider.Max = info is null || float.IsPositiveInfinity(info.max) ? Percent : info.max;
        slider.Changed += value =>
        {
            inputField.SetSilently(value.ToString(CultureInfo.InvariantCulture));
            onChange(null, null, null);
        };
        slider.Box.Add(new PointerDownReport(() => onChange(null, "sndSliderGrab", null)));
        inputField.EditEnded += _ => onChange(UpdateSlider, "sndEditorValueChange", null);
    }

    public void UpdateSlider()
    {
        if (!float.TryParse(inputField.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out float typed) || !float.IsFinite(typed))
            return;

        slider.Value = typed;
        inputField.SetSilently(typed.ToString(CultureInfo.InvariantCulture));
    }

    public override void UpdateUI(LevelEvent_Base levelEvent)
    {
        float stored = Convert.ToSingle(GetEventValue(levelEvent) ?? 0f, CultureInfo.InvariantCulture);
        slider.Value = stored * Percent;
        inputField.SetSilently(slider.Value.ToString(CultureInfo.InvariantCulture));
    }

    public override void Save(LevelEvent_Base levelEvent) => SetEventValue(levelEvent, slider.Value / Percent);
}
