using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>
/// A pair of numbers or expressions with a crosshair. With percent the event holds fractions of the view, shown as percent;
/// without it the event holds the numbers as shown, and only those may switch to pixels.
/// </summary>
public class PropertyControl_ExpPositionPicker : PropertyControl
{
    public ExpPositionPicker expPositionPicker = null!;
    public bool percent;

    private const float PercentScale = 100;

    public override RectNode controlObject => (RectNode)expPositionPicker.Node;

    protected override void BuildTemplate() => expPositionPicker = PositionPicker.Create<ExpPositionPicker>(rect, propertyInfo.name);

    public override void Setup()
    {
    }

    public override void AddListeners(InspectorPanel.ChangeAction onChange)
    {
        var attribute = GetAttribute<ExpPositionPickerAttribute>();
        expPositionPicker.crosshair.Active = attribute.crosshair;
        percent = attribute.percent;
        if (expPositionPicker.units.Node.Get<Button>() is { } button)
            button.Interactable = !percent;
        expPositionPicker.x.EditEnded += _ => Report(onChange);
        expPositionPicker.y.EditEnded += _ => Report(onChange);
    }

    private float Scale => percent ? PercentScale : 1;

    private void Report(InspectorPanel.ChangeAction onChange) =>
        onChange(null, expPositionPicker.PlayOnEndEdit ? "sndEditorValueChange" : null, null);

    public override void UpdateUI(LevelEvent_Base levelEvent)
    {
        if (GetEventValue(levelEvent) is FloatExpression2 value)
            expPositionPicker.percent = value * Scale;
    }

    public override void Save(LevelEvent_Base levelEvent)
    {
        FloatExpression2 value = expPositionPicker.percent / Scale;
        if (valueInfo is FloatExpression2PropertyInfo info)
            value = info.Clamp(value);
        expPositionPicker.percent = value * Scale;
        SetEventValue(levelEvent, value);
    }
}
