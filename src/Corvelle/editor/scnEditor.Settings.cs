using Corvelle.Core;

namespace Corvelle.Editor;

// What the settings menu changes in an open editor.
public sealed partial class scnEditor
{
    public bool alwaysShowTooltips = Persistence.GetLevelEditorAlwaysShowTooltips();
    public bool undoEnabled = Persistence.GetUndoEnabled();
}
