using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>
/// The control of one property row. A control builds its widgets in <see cref="BuildTemplate"/> inside its own node, which
/// fills the row's control box, and then lives as long as its panel, serving every event the panel shows. Its operations
/// run in this order: <see cref="BuildTemplate"/>, <see cref="Setup"/> and <see cref="AddListeners"/> once (before
/// <see cref="inspectorPanel"/> is set), then <see cref="UpdateUI"/> for every event shown and <see cref="Save"/> for every
/// save. A finished user edit calls the change action once; the panel ignores calls made while it fills the controls.
/// </summary>
public abstract partial class PropertyControl : CVBase
{
    public Property parentProperty = null!;
    public InspectorPanel inspectorPanel = null!;

    public BasePropertyInfo propertyInfo => parentProperty.propertyInfo;

    /// <summary>The description behind an optional property, which is what the control edits.</summary>
    public BasePropertyInfo valueInfo => propertyInfo.NullableUnderlying;

    public Label? label => parentProperty?.label;

    public RectNode rect => (RectNode)Node;

    /// <summary>The control's main widget, whose height follows the control's.</summary>
    public abstract RectNode controlObject { get; }

    /// <summary>Builds the control's widgets in its node, which is as wide as the row gives it.</summary>
    protected abstract void BuildTemplate();

    /// <summary>Makes every finished user edit call <paramref name="onChange"/> once.</summary>
    public abstract void AddListeners(InspectorPanel.ChangeAction onChange);

    public abstract void Setup();

    public abstract void UpdateUI(LevelEvent_Base levelEvent);

    public abstract void Save(LevelEvent_Base levelEvent);

    protected T GetAttribute<T>()
        where T : ControlAttribute => (T)propertyInfo.controlAttribute;

    public object? GetEventValue(LevelEvent_Base levelEvent) => propertyInfo.GetValue(levelEvent);

    public void SetEventValue(LevelEvent_Base levelEvent, object? value) => propertyInfo.SetValue(levelEvent, value);

    /// <summary>Sets the control's height, and with the flags its widget's and the row's; the width stays.</summary>
    public void SetPropertyControlHeight(float height, bool updateControlObject, bool updateProperty)
    {
        parentProperty.controlContainer.Height = height;
        if (updateControlObject && controlObject != rect)
        {
            controlObject.Height = height;
        }

        if (updateProperty)
        {
            Property.UpdateProperty(parentProperty, propertyInfo);
            parentProperty.Relayout();
        }
    }
}
