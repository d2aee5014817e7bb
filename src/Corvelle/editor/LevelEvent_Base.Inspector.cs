using Corvelle.Editor;
using Corvelle.Inspector;

namespace Corvelle.Levels;

/// <summary>The event as the editor's inspector shows and edits it.</summary>
public partial class LevelEvent_Base
{
    public InspectorPanel? inspectorPanel
    {
        get
        {
            InspectorPanel? panel = scnEditor.instance?.inspectorPanelManager?.Get(CVEditorConstants.InspectorPanelPrefix + name);
            if (panel is null)
            {
                Log.Warning($"Couldn't find \"{name}\" inspector panel.");
            }
            return panel;
        }
    }

    /// <summary>Takes over what the inspector shows, as one undo step.</summary>
    public void SaveData()
    {
        if (scnEditor.instance is not null && !isBaseEvent && inspectorPanel is { } panel)
        {
            using var undoStep = new SaveStateScope(clearRedo: true);
            panel.Save(this, isNew: false);
        }
    }
}
