using System.Globalization;
using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>
/// A slider with a field beside it, for an opacity or a fraction shown in percent. A finished edit of the field saves what
/// the slider holds, then moves the slider to the typed number (which saves again, within the slider's range) and shows
/// the number as it was typed. Kinds differ in how they read a number and how the stored value maps onto the slider.
/// </summary>
public abstract class PropertyControl_SliderWithField : PropertyControl
{
    public Slider slider = null!;
    public TextField inputField = null!;

    public override RectNode controlObject => slider.Box;

    /// <summary>The field's width, in pixels.</summary>
    protected abstract float FieldWidth { get; }

    protected abstract FieldContent FieldKind { get; }

    /// <summary>The slider's range from the property's bounds.</summary>
    protected abstract (float min, float max) Range();

    /// <summary>The number the field holds, or none when it holds no number.</summary>
    protected abstract float? Parse(string text);

    /// <summary>How the slider's value is written in the field.</summary>
    protected abstract string Format(float value);

    /// <summary>The slider's value for the stored value.</summary>
    protected abstract float ToSlider(object? stored);

    /// <summary>The stored value for the slider's value.</summary>
    protected abstract object FromSlider(float value);

    protected override void BuildTemplate()
    {
        slider = rect.AddSlider();
        slider.Box.Span(new Vector2(0, 1), Vector2.One, new Insets(0, 0, FieldWidth + 2, -ControlAttribute.LineHeight));
        slider.Node.Name = propertyInfo.name;
        inputField = rect.AddTextField("").Place(Anchor.UpperRight, 0, 0, FieldWidth, ControlAttribute.LineHeight - 1);
        inputField.Node.Name = propertyInfo.name + " field";
        inputField.Content = FieldKind;
    }

    public override void Setup()
    {
    }

    public override void AddListeners(InspectorPanel.ChangeAction onChange)
    {
        (slider.Min, slider.Max) = Range();
        slider.Changed += value =>
        {
            inputField.SetSilently(Format(value));
            onChange(null, null, null);
        };
        // A click, on letting go: a drag has then already saved, with no sound of its own.
        slider.Node.GetOrAdd<ClickEvent>().PointerClick = () => onChange(null, "sndSliderGrab", null);
        inputField.EditEnded += _ => onChange(UpdateSlider, "sndEditorValueChange", null);
    }

    /// <summary>Takes the typed number into the slider, then shows it as it was typed.</summary>
    public void UpdateSlider()
    {
        if (Parse(inputField.Text) is not { } typed)
            return;

        slider.Value = typed;
        inputField.SetSilently(Format(typed));
    }

    public override void UpdateUI(LevelEvent_Base levelEvent)
    {
        slider.Value = ToSlider(GetEventValue(levelEvent));
        inputField.SetSilently(Format(slider.Value));
    }

    public override void Save(LevelEvent_Base levelEvent) => SetEventValue(levelEvent, FromSlider(slider.Value));

    protected static string Invariant(float value) => value.ToString(CultureInfo.InvariantCulture);
}
