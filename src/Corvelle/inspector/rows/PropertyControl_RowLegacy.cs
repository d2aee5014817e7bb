/*
 * Builds a row selector whose box holds a captioned dropdown and a note for a level without rows.
 * Create only lays out the parts; Fill loads the dropdown and selects the event's row.
 * UpdateHeight reads which part is switched on, so it has to run again after that changes.
 */
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>The row selector at the top of a row event's panel, or the note that the level has no rows yet.</summary>
public class PropertyControl_RowLegacy : CVEditorBase
{
    private const float OneLine = 14;
    private const float WithNote = 42;

    public RectNode rectTransform = null!;
    public Dropdown dropdown = null!;
    public RectNode dropdownContainer = null!;
    public Label noRowsDescription = null!;

    public static PropertyControl_RowLegacy Create(RectNode column)
    {
        RectNode box = new RectNode("row", column).Place(Anchor.UpperLeft, 0, 0, Property.propertySize, OneLine).Prefer(Property.propertySize, OneLine);
        PropertyControl_RowLegacy selector = box.Add<PropertyControl_RowLegacy>();
        selector.rectTransform = box;
        selector.dropdownContainer = new RectNode("dropdownContainer", box).Fill();
        Label caption = selector.dropdownContainer.AddLabel(CVString.Get("editor.row"), Anchor.MiddleLeft, Color.White);
        caption.Box.Place(Anchor.UpperLeft, 0, 0, Property.labelSize, OneLine);
        CVStringToUIText.Apply(caption);
        selector.dropdown = selector.dropdownContainer.AddDropdown([]).Place(Anchor.UpperLeft, Property.labelSize, 0, Property.controlSize, OneLine);
        selector.noRowsDescription = box.AddLabel(CVString.Get("editor.noRowsDescription"), Anchor.UpperLeft, EditorColors.Shortcut);
        selector.noRowsDescription.Node.Name = "noRowsDescription";
        CVStringToUIText.Apply(selector.noRowsDescription);
        return selector;
    }

    public void UpdateHeight()
    {
        // The note's own Active flag counts only while the dropdown container is off, since &&
        // binds before ||. With neither case true the row is one line, 14 high.
        float height = noRowsDescription.Node.IsActive || noRowsDescription.Node.Active && !dropdownContainer.Active ? WithNote : OneLine;
        rectTransform.Height = height;
        rectTransform.Prefer(Property.propertySize, height);
    }

    /// <summary>Lists the level's rows, with the all-rows entry first where the type offers it, and picks the event's.</summary>
    public void Fill(bool allRowsOption, int row, int rowCount)
    {
        dropdown.Options = [];
        List<string> options = allRowsOption ? [CVString.Get("editor.TintRows.rows.allRows")] : [];
        dropdown.Options = options;
        // The rows are appended after the optional first entry, so the count below is taken only
        // once the list is complete.
        dropdown.AddOptionsWithRowsList();
        int count = dropdown.Options.Count;
        // The all-rows entry shifts each row by one: with four rows, row 2 selects index 3, while
        // -1 or 4 falls back to index 0. Without that entry the row is clamped to the list, so 6
        // of four options gives 3, and an empty list gives 0.
        int index = allRowsOption
            ? row == LevelEvent_Base.AllRows || row < 0 || row >= rowCount ? 0 : row + 1
            : Math.Clamp(row, 0, Math.Max(0, count - 1));
        dropdown.Value = index;
    }
}
