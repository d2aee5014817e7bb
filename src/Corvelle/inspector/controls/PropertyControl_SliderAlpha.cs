using System.Globalization;
using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>
/// A slider and a field for a whole-number opacity. A typed number is saved as the slider keeps it within its range, while
/// the field may go on showing what was typed.
/// </summary>
public class PropertyControl_SliderAlpha : PropertyControl
{
    private const float FieldWidth = 24;

    public Slider slider = null!;
    public TextField inputField = null!;

    public override RectNode controlObject => slider.Box;

    protected override void BuildTemplate()
    {
        slider = rect.AddSlider();
        slider.Box.Span(new Vector2(0, 1), Vector2.One, new Insets(0, 0, FieldWidth + 2, -ControlAttribute.LineHeight));
        slider.Node.Name = propertyInfo.name;
        slider.WholeNumbers = true;
        inputField = rect.AddTextField("").Place(Anchor.UpperRight, 0, 0, FieldWidth, ControlAttribute.LineHeight - 1);
        inputField.Node.Name = propertyInfo.name + " field";
        inputField.Content = FieldContent.Integer;
    }

    public override void Setup()
    {
    }

    public override void AddListeners(InspectorPanel.ChangeAction onChange)
    {
        var info = valueInfo as IntPropertyInfo;
        slider.Min = info is null || info.min <= int.MinValue ? 0 : info.min;
        slider.Max = info is null || info.max >= int.MaxValue ? 100 : info.max;
        slider.Changed += value =>
        {
            inputField.SetSilently(((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture));
            onChange(null, null, null);
        };
        slider.Box.Add(new PointerDownReport(() => onChange(null, "sndSliderGrab", null)));
        inputField.EditEnded += _ => onChange(UpdateSlider, "sndEditorValueChange", null);
    }

    /// <summary>Takes the typed number into the slider, then shows it as it was typed.</summary>
    public void UpdateSlider()
    {
        if (!int.TryParse(inputField.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int typed))
            return;

        slider.Value = typed;
        inputField.SetSilently(typed.ToString(CultureInfo.InvariantCulture));
    }

    public override void UpdateUI(LevelEvent_Base levelEvent)
    {
        slider.Value = Convert.ToSingle(GetEventValue(levelEvent) ?? 0, CultureInfo.InvariantCulture);
        inputField.SetSilently(((int)MathF.Round(slider.Value)).ToString(CultureInfo.InvariantCulture));
    }

    public override void Save(LevelEvent_Base levelEvent) => SetEventValue(levelEvent, (int)MathF.Round(slider.Value));
}
