
namespace Corvelle.Inspector;

/// <summary>The editor's panel of the calibration offsets.</summary>
public partial class InspectorPanel_Calibration
{
    /// <summary>The panel of the open editor, when it has one.</summary>
    public static InspectorPanel_Calibration? instance;

    /// <summary>Whether the panel is open.</summary>
    public bool active;

    /// <summary>Shows the offsets as they are now.</summary>
    public void UpdateUI()
    {
    }
}
