using Corvelle.Events;
using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the ShowHands event: raising and lowering are for both hands only.</summary>
public partial class InspectorPanel_ShowHands : InspectorPanel
{
    private const string ActionRow = "action";

    public static readonly HandAction[] defaultHandActions = [HandAction.Show, HandAction.Hide];
    public static readonly HandAction[] bothHandActions = [HandAction.Show, HandAction.Hide, HandAction.Raise, HandAction.Lower];

    public override void UpdateUIProperties(LevelEvent_Base levelEvent) =>
        WalkRows(levelEvent, isUI: true, row => FitActions(row, levelEvent, keepChoice: false));

    public override void SaveProperties(LevelEvent_Base levelEvent) =>
        WalkRows(levelEvent, isUI: false, row => FitActions(row, levelEvent, keepChoice: true));

    /// <summary>New options select the first; a save keeps the chosen place when the new list still reaches it.</summary>
    private static void FitActions(Property row, LevelEvent_Base levelEvent, bool keepChoice)
    {
        if (row.Node.Name != ActionRow || levelEvent is not LevelEvent_ShowHands hands || row.control is not PropertyControl_Dropdown control)
            return;

        HandAction[] options = hands.hand == Hand.Both ? bothHandActions : defaultHandActions;
        if (control.dropdownOptions.Length == options.Length)
            return;

        int chosen = control.dropdown.Value;
        control.SetDropdownOptions(options, localize: true);
        control.dropdown.SetSilently(keepChoice && chosen < options.Length ? chosen : 0);
    }
}
