/*
 * Shows a button whose caption is taken from its attribute. It carries no data, so UpdateUI and
 * Save are empty and AddListeners only fills in the caption.
 */
using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>A button that runs a method of the event; the row binds the click.</summary>
public class PropertyControl_Button : PropertyControl
{
    public Button button = null!;
    public Label text = null!;

    public override RectNode controlObject => button.Box;

    protected override void BuildTemplate()
    {
        button = rect.AddButton("").Place(Anchor.UpperLeft, 0, 0, Property.propertySize, ControlAttribute.LineHeight);
        button.Node.Name = propertyInfo.name;
        text = button.Caption!;
    }

    public override void Setup()
    {
    }

    public override void AddListeners(InspectorPanel.ChangeAction onChange)
    {
        ButtonAttribute attribute = GetAttribute<ButtonAttribute>();
        // A missing or empty key falls back to the method's name, which is shown as it stands,
        // without a lookup.
        text.Text = attribute.key is { Length: > 0 } key ? CVString.Get(key) : attribute.methodName;
        CVStringToUIText.Apply(text);
    }

    public override void UpdateUI(LevelEvent_Base levelEvent)
    {
    }

    public override void Save(LevelEvent_Base levelEvent)
    {
    }
}
