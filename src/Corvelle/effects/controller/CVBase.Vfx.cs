using Corvelle.Effects;

namespace Corvelle.Core;

public abstract partial class CVBase
{
    /// <summary>The newest scene's effects controller; once a scene loaded beside another goes, the other's again.</summary>
    public static scrVfxControl Vfx { get => field = field.IfAlive() ?? SceneLoader.Find<scrVfxControl>()!; set; }
}
