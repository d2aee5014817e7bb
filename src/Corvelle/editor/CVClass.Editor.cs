using Corvelle.Editor;

namespace Corvelle.Core;

public abstract partial class CVClass
{
    /// <summary>The level editor's scene, for the editor's own parts; play asks <see cref="PlaySession"/> instead.</summary>
    public static scnEditor? editor => CVBase.editor;
}
