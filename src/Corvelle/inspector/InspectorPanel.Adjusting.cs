using Corvelle.Levels;

namespace Corvelle.Inspector;

// What the panels that fit a row to the event share: they walk the rows as the base does, and fit a named row just before
// it shows or saves, when the rows above it have already put their values in the event.
public partial class InspectorPanel
{
    /// <summary>Updates (or saves) every row in order, calling the adjustment with each row just before it.</summary>
    protected void WalkRows(LevelEvent_Base levelEvent, bool isUI, Action<Property> beforeRow)
    {
        foreach (Property property in properties)
        {
            beforeRow(property);
            if (isUI)
                property.UpdateUI(levelEvent);
            else
                property.Save(levelEvent);
        }
    }

    /// <summary>Gives a list new options and keeps the value it showed where the new list still has it.</summary>
    public static void ReplaceOptions<T>(PropertyControl_Dropdown control, T[] options)
        where T : struct, Enum
    {
        string? shown = control.dropdown.Value >= 0 && control.dropdown.Value < control.dropdownOptions.Length
            ? control.dropdownOptions[control.dropdown.Value]
            : null;
        control.SetDropdownOptions(options, localize: true);
        int index = Array.FindIndex(options, option => option.ToString() == shown);
        control.dropdown.SetSilently(Math.Max(index, 0));
    }
}
