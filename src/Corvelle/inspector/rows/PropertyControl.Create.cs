using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Inspector;

public abstract partial class PropertyControl
{
    /// <summary>
    /// Which control serves which attribute, tested in this order with a test that also takes subclasses, so that a
    /// counting sound is found before the plain sound it derives from.
    /// </summary>
    private static readonly (Type attribute, string control)[] ControlsByAttribute =
    [
        (typeof(DescriptionAttribute), "PropertyControl_Description"),
        (typeof(ButtonAttribute), "PropertyControl_Button"),
        (typeof(InputFieldAttribute), "PropertyControl_InputField"),
        (typeof(ColorAttribute), "PropertyControl_Color"),
        (typeof(DropdownAttribute), "PropertyControl_Dropdown"),
        (typeof(RowAttribute), "PropertyControl_Row"),
        (typeof(CheckboxAttribute), "PropertyControl_Checkbox"),
        (typeof(ToggleGroupAttribute), "PropertyControl_ToggleGroup"),
        (typeof(SliderAttribute), "PropertyControl_Slider"),
        (typeof(SliderAlphaAttribute), "PropertyControl_SliderAlpha"),
        (typeof(SliderPercentAttribute), "PropertyControl_SliderPercent"),
        (typeof(PositionPickerAttribute), "PropertyControl_PositionPicker"),
        (typeof(ExpPositionPickerAttribute), "PropertyControl_ExpPositionPicker"),
        (typeof(CharacterPickerAttribute), "PropertyControl_CharacterPicker"),
        (typeof(HandAttribute), "PropertyControl_Hand"),
        (typeof(SetCountingSound), "PropertyControl_SetCountingSound"),
        (typeof(SoundAttribute), "PropertyControl_Sound"),
        (typeof(ImageAttribute), "PropertyControl_Image"),
        (typeof(ReorderRoomsAttribute), "PropertyControl_ReorderRooms"),
        (typeof(ShowRoomsAttribute), "PropertyControl_ShowRooms"),
        (typeof(SetRoomPerspectiveAttribute), "PropertyControl_SetRoomPerspective"),
        (typeof(FlipScreenAttribute), "PropertyControl_FlipScreen"),
        (typeof(PulsePickerAttribute), "PropertyControl_PulsePicker"),
        (typeof(BPMCalculatorAttribute), "PropertyControl_BPMCalculator"),
        (typeof(BeatModifiersAttribute), "PropertyControl_BeatModifiers"),
        (typeof(ShowDialogueAttribute), "PropertyControl_ShowDialogue"),
    ];

    private static readonly HashSet<string> ReportedMissing = [];

    /// <summary>The control class that serves an attribute; an attribute without one is a mistake of its declaration.</summary>
    public static string ControlClassFor(ControlAttribute attribute)
    {
        foreach ((Type kind, string control) in ControlsByAttribute)
        {
            if (kind.IsInstanceOfType(attribute))
                return control;
        }

        throw new ArgumentOutOfRangeException(nameof(attribute), attribute.GetType().Name, "No inspector control serves this attribute.");
    }

    /// <summary>
    /// Builds the control of a row. A control class that this build lacks leaves the row with its label only, and says so
    /// once in the log.
    /// </summary>
    public static PropertyControl? Create(Property property)
    {
        string className = ControlClassFor(property.propertyInfo.controlAttribute);
        Type? type = typeof(PropertyControl).Assembly.GetType(typeof(PropertyControl).Namespace + "." + className);
        if (type is null || !type.IsSubclassOf(typeof(PropertyControl)))
        {
            if (ReportedMissing.Add(className))
            {
                Log.Warning($"The inspector has no {className} yet; \"{property.propertyInfo.name}\" shows without a control.");
            }
            return null;
        }

        ControlAttribute attribute = property.propertyInfo.controlAttribute;
        float width = attribute.multiline ? Property.propertySize : Property.controlSize;
        property.controlContainer.Width = width;
        RectNode box = new RectNode(className, property.controlContainer).Fill();
        var control = (PropertyControl)box.Add((Component)Activator.CreateInstance(type)!);
        control.parentProperty = property;
        control.BuildTemplate();
        control.Setup();
        return control;
    }
}
