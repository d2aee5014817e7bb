/*
 * Stores a row number picked from a dropdown. UpdateUI rebuilds the options before it selects, and
 * where the property includes all rows, the extra first entry shifts list positions one above the
 * stored numbers; Save takes that shift off again.
 */
using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>A list of the level's rows, with all rows first where the property allows them (stored as -1).</summary>
public class PropertyControl_Row : PropertyControl
{
    public Dropdown dropdown = null!;

    public override RectNode controlObject => dropdown.Box;

    protected override void BuildTemplate()
    {
        dropdown = rect.AddDropdown([]);
        dropdown.Node.Add<EditorDropdown>();
        dropdown.Node.Add<DropdownAutoScroll>().dropdown = dropdown;
        dropdown.Node.Name = propertyInfo.name;
        dropdown.Box.Place(Anchor.UpperLeft, 0, 0, rect.Width, ControlAttribute.LineHeight);
    }

    public override void Setup()
    {
    }

    private bool includeAll => GetAttribute<RowAttribute>().includeAll;

    public override void AddListeners(InspectorPanel.ChangeAction onChange)
    {
        SetDropdownOptionsUsingRows(false);
        dropdown.Changed += _ => onChange(null, "sndListClick", null);
    }

    public void SetDropdownOptionsUsingRows(bool withAll)
    {
        // Assigning Options drops the old entries, so repeated calls do not pile up rows; the rows
        // are then added after the optional first entry.
        dropdown.Options = withAll ? [CVString.Get("editor.TintRows.rows.allRows")] : [];
        dropdown.AddOptionsWithRowsList();
    }

    public override void UpdateUI(LevelEvent_Base levelEvent)
    {
        SetDropdownOptionsUsingRows(includeAll);
        int row = GetEventValue(levelEvent) is int stored ? stored : 0;
        // With all rows included, -1 selects entry 0 and row 2 selects entry 3.
        dropdown.SetSilently(includeAll ? row + 1 : row);
    }

    public override void Save(LevelEvent_Base levelEvent) => SetEventValue(levelEvent, includeAll ? dropdown.Value - 1 : dropdown.Value);
}
