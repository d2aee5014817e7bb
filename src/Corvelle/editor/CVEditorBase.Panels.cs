using Corvelle.Core;
using Corvelle.Inspector;

namespace Corvelle.Editor;

/// <summary>The base of the editor's components.</summary>
public abstract partial class CVEditorBase : CVBase
{
    /// <summary>The inspector's panel of that class.</summary>
    public static T? GetPanel<T>()
        where T : InspectorPanel => editor?.inspectorPanelManager?.Get(typeof(T).Name) as T;
}
