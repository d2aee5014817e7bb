using Corvelle.Events;
using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the ShowStatusSign event: the duration is in beats or in seconds, as the event counts it.</summary>
public partial class InspectorPanel_ShowStatusSign : InspectorPanel
{
    public override void UpdateUIProperties(LevelEvent_Base levelEvent)
    {
        DurationUnit.Show(this, levelEvent is LevelEvent_ShowStatusSign { useBeats: true });
        base.UpdateUIProperties(levelEvent);
    }

    public override void SaveProperties(LevelEvent_Base levelEvent)
    {
        base.SaveProperties(levelEvent);
        DurationUnit.Show(this, levelEvent is LevelEvent_ShowStatusSign { useBeats: true });
    }
}
