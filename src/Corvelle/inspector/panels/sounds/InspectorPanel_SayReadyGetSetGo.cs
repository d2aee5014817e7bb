/*
 * Filling and saving the panel both hand LockTick to WalkRows as the row callback, so the tick
 * field is locked or unlocked from the event's phrase in either direction.
 */
using Corvelle.Events;
using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the SayReadyGetSetGo event: only the phrases of several words have a tick to set.</summary>
public partial class InspectorPanel_SayReadyGetSetGo : InspectorPanel
{
    private const string TickRow = "tick";

    /// <summary>
    /// Only membership counts, not order; a phrase left out here gets a locked tick field.
    /// </summary>
    public static readonly OneshotPhraseToSay[] phrasesWithTick =
    [
        OneshotPhraseToSay.SayReaDyGetSetGoNew, OneshotPhraseToSay.SayGetSetGo, OneshotPhraseToSay.SayReaDyGetSetOne,
        OneshotPhraseToSay.SayGetSetOne, OneshotPhraseToSay.SayReadyGetSetGo,
    ];

    public override void UpdateUIProperties(LevelEvent_Base levelEvent) => WalkRows(levelEvent, isUI: true, row => LockTick(row, levelEvent));

    public override void SaveProperties(LevelEvent_Base levelEvent) => WalkRows(levelEvent, isUI: false, row => LockTick(row, levelEvent));

    private static void LockTick(Property row, LevelEvent_Base levelEvent)
    {
        // The phrase is read from the event, not from its control, so a save must have stored the
        // new phrase before this runs.
        if (row.Node.Name == TickRow && levelEvent is LevelEvent_SayReadyGetSetGo say && row.control is PropertyControl_InputField tick)
            tick.inputField.Interactable = phrasesWithTick.Contains(say.phraseToSay);
    }
}
