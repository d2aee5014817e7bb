using Corvelle.Core;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Editor;

// How tall the panel is: its lanes' count, the steps of the expand button, the handle along its top edge and the keys
// that add or take away a lane. The editor keeps the count between runs.
public sealed partial class Timeline
{
    /// <summary>The panel's own strips around its lanes: the numbers above, the overview and the buttons below.</summary>
    public const float PanelChromeHeight = 39;

    /// <summary>
    /// What the screen keeps besides the lanes: the top bar and the least of the preview, with the strips of the panel,
    /// which are taller here than a bare 16 units.
    /// </summary>
    public const int ReservedHeight = 36 + (int)PanelChromeHeight - 16;

    /// <summary>The height of the whole lower panel.</summary>
    public float panelHeight => rowCellCount * DefaultCellHeight + PanelChromeHeight;

    private float lanesHeight => NumbersHeight + rowCellCount * DefaultCellHeight;

    /// <summary>The viewport, the overview strip, the playhead and the headers follow the lanes' count, and so does the panel.</summary>
    private void ApplyPanelHeight()
    {
        if (scrollview is null)
            return;

        scrollview.SizeDelta = scrollview.SizeDelta with { Y = lanesHeight };
        scrollbarLinesContainer.AnchoredY = -(lanesHeight + 1);
        playhead.Box.SizeDelta = playhead.Box.SizeDelta with { Y = lanesHeight };
        PlaceHeaderColumn();
        // The editor keeps the panels above a gap over the bottom panel, whatever its height.
        if (editor is { bottomPanel: { } panel })
        {
            panel.OffsetMax = panel.OffsetMax with { Y = panelHeight };
        }
    }

    /// <summary>
    /// Steps the lanes through 4, 8 and 12 and back to 4. A screen too small for the next step wraps to the start, so the
    /// button never sticks.
    /// </summary>
    public void CycleExpanded(bool playSound)
    {
        int before = rowCellCount;
        StepExpanded();
        if (rowCellCount == before)
        {
            rowCellCount = 0;
            StepExpanded();
        }

        if (playSound)
        {
            float semitones = rowCellCount switch { 8 => 0, <= 8 => -2, _ => 3 };
            LevelEditorPlaySound("sndEditorTogglePanelExpand", MixerPath.LevelEditorActive, pitch: CVUtils.PitchSemitonesToPercent(semitones));
        }
    }

    private void StepExpanded()
    {
        rowCellCount = rowCellCount switch
        {
            < VisibleRowsDefault => VisibleRowsDefault,
            < VisibleRowsExpanded1 => VisibleRowsExpanded1,
            < VisibleRowsExpanded2 => VisibleRowsExpanded2,
            _ => VisibleRowsDefault,
        };
        RefreshAfterHeightChange(updateControls: false);
    }

    /// <summary>Sets the lanes' count as the handle or the keys ask, within what the screen fits.</summary>
    public void SetRowCellCount(int rows, bool updateControls)
    {
        rowCellCount = rows;
        RefreshAfterHeightChange(updateControls);
    }

    private void RefreshAfterHeightChange(bool updateControls)
    {
        UpdateTimelineHeight();
        UpdateSetBeatModifiersCache();
        ApplyNewMaxUsedY();
        shouldUpdateUI = true;
        shouldUpdateUIControls |= updateControls;
    }

    /// <summary>Control+Shift with the up or down arrow adds or takes away one lane.</summary>
    private void ChangeHeightByKeys()
    {
        if (CVEditorUtils.CheckForKeyCombo(control: true, shift: true, Key.UpArrow, xorMode: false))
        {
            SetRowCellCount(rowCellCount + 1, updateControls: false);
        }
        else if (CVEditorUtils.CheckForKeyCombo(control: true, shift: true, Key.DownArrow, xorMode: false))
        {
            SetRowCellCount(rowCellCount - 1, updateControls: false);
        }
    }

    protected override void OnDestroy() => Persistence.SetLevelEditorTimelineHeight(rowCellCount);
}
