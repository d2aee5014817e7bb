namespace Corvelle.Inspector;

/// <summary>The inspector's panel of a row.</summary>
public partial class InspectorPanel_MakeRow : InspectorPanel
{
    /// <summary>Whether the panel offers the row's length, which only the advanced tools allow.</summary>
    public bool lengthPickerShown;

    public void ToggleLengthPicker(bool active) => lengthPickerShown = active;
}
