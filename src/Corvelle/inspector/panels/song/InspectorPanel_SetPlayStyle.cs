using System.Globalization;
using Corvelle.Events;
using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the SetPlayStyle event: the next bar shows as a whole number.</summary>
public partial class InspectorPanel_SetPlayStyle : InspectorPanel
{
    private const string NextBarRow = "NextBar";

    public override void UpdateUIProperties(LevelEvent_Base levelEvent)
    {
        if (levelEvent is LevelEvent_SetPlayStyle style && GetProperty(NextBarRow)?.control is PropertyControl_InputField nextBar)
            nextBar.inputField.SetValue(style.NextBar.ToString(CultureInfo.InvariantCulture));
        base.UpdateUIProperties(levelEvent);
    }
}
