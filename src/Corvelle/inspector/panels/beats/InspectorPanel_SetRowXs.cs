using Corvelle.Events;
using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>
/// The inspector's panel of the SetRowXs event. The pattern's control also holds the syncopated beat, the swing moves in
/// steps of the editor's grid, and the row's classic beats on the timeline redraw with the new pattern.
/// </summary>
public partial class InspectorPanel_SetRowXs : InspectorPanel
{
    private const string PatternRow = "pattern";
    private const string SwingRow = "syncoSwing";

    public override void UpdateUIProperties(LevelEvent_Base levelEvent)
    {
        if (levelEvent is LevelEvent_SetRowXs xs && GetProperty(PatternRow)?.control is PropertyControl_BeatModifiers pattern)
            pattern.syncoBeat = xs.syncoBeat;
        base.UpdateUIProperties(levelEvent);
    }

    public override void SaveProperties(LevelEvent_Base levelEvent)
    {
        foreach (Property property in properties)
        {
            if (property.Node.Name == PatternRow && levelEvent is LevelEvent_SetRowXs xs && property.control is PropertyControl_BeatModifiers pattern)
                xs.syncoBeat = pattern.syncoBeat;
            else if (property.Node.Name == SwingRow)
                SnapToGrid(property);
            property.Save(levelEvent);
        }

        timeline?.UpdateClassicControlsForRow(levelEvent.row);
    }

    /// <summary>Makes a slider move in steps of the editor's grid, a quarter beat at 1/4.</summary>
    public static void SnapToGrid(Property property)
    {
        if (property.control is PropertyControl_Slider slider && editor is { denominator: > 0 } open)
            slider.snapInterval = 1f / open.denominator;
    }
}
