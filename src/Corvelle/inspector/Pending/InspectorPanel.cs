/*
 * Holds the block being edited, which ShowEventPanel sets; Save and UpdateUI here change nothing.
 */
using Corvelle.Editor;
using Corvelle.Levels;

namespace Corvelle.Inspector;

public partial class InspectorPanel
{
    public void Save(LevelEvent_Base levelEvent, bool isNew)
    {
    }

    public LevelEventControl_Base? currentEventControl;

    public void UpdateUI(LevelEvent_Base levelEvent)
    {
    }
}
