using Corvelle.Effects;

namespace Corvelle.Core;

public abstract partial class CVBase
{
    /// <summary>The current scene's effects controller, which enters itself here.</summary>
    public static scrVfxControl Vfx { get => field.IfAlive()!; set; }
}
