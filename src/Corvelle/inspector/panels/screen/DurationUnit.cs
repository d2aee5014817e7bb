using Corvelle.Core;

namespace Corvelle.Inspector;

/// <summary>The unit beside a duration that an event counts either in beats or in seconds.</summary>
public static class DurationUnit
{
    private const string DurationRow = "duration";

    public static void Show(InspectorPanel panel, bool inBeats)
    {
        if (panel.GetProperty(DurationRow)?.control is PropertyControl_InputField field)
            field.unit.Text = CVString.Get(inBeats ? "editor.beats" : "editor.unit.s");
    }
}
