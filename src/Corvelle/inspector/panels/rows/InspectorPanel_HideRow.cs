using Corvelle.Events;
using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the HideRow event: only showing a row offers the full transition.</summary>
public partial class InspectorPanel_HideRow : InspectorPanel
{
    private const string TransitionRow = "transition";

    public static readonly TransitionType[] visibleOptions = [TransitionType.Smooth, TransitionType.Instant, TransitionType.Full];
    public static readonly TransitionType[] defaultOptions = [TransitionType.Smooth, TransitionType.Instant];

    public override void UpdateUIProperties(LevelEvent_Base levelEvent) =>
        WalkRows(levelEvent, isUI: true, row => FitTransitions(row, levelEvent, keepChoice: false));

    public override void SaveProperties(LevelEvent_Base levelEvent) =>
        WalkRows(levelEvent, isUI: false, row => FitTransitions(row, levelEvent, keepChoice: true));

    /// <summary>
    /// Offers the transitions that the shown state allows. On a save the choice stays where it still exists, and falls back
    /// to the first, smooth, where it does not.
    /// </summary>
    private static void FitTransitions(Property row, LevelEvent_Base levelEvent, bool keepChoice)
    {
        if (row.Node.Name != TransitionRow || levelEvent is not LevelEvent_HideRow hide || row.control is not PropertyControl_ToggleGroup control)
            return;

        TransitionType[] options = hide.show == RowVisibilityMode.Visible ? visibleOptions : defaultOptions;
        if (control.toggleOptions.Count == options.Length)
            return;

        string? chosen = control.toggleGroup.GetValueFromActiveToggle();
        control.SetToggleOptions(options);
        if (!keepChoice)
            return;
        string kept = chosen is not null && options.Any(option => option.ToString() == chosen) ? chosen : options[0].ToString();
        control.toggleGroup.SetValueIfPresent(kept);
    }
}
