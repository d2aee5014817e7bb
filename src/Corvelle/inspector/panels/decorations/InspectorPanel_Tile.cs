using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>
/// The inspector's panel of the Tile event. Its rows save twice over: what a row shows can follow a row saved after it,
/// and the second pass stores what the first one settled.
/// </summary>
public partial class InspectorPanel_Tile : InspectorPanel
{
    public override void SaveProperties(LevelEvent_Base levelEvent)
    {
        base.SaveProperties(levelEvent);
        base.SaveProperties(levelEvent);
    }
}
