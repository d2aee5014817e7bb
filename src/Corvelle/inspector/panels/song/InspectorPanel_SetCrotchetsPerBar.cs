using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the SetCrotchetsPerBar event: a new bar length moves every block after it.</summary>
public partial class InspectorPanel_SetCrotchetsPerBar : InspectorPanel
{
    public override void SaveProperties(LevelEvent_Base levelEvent)
    {
        base.SaveProperties(levelEvent);
        timeline?.UpdateUI(true);
    }
}
