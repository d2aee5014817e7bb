using Corvelle.Effects;

namespace Corvelle.Core;

// The canvas's size, which the effects' controller fixes, for whatever stands on the stage.
public static partial class CVUtils
{
    /// <summary>The stage's size in its own pixels.</summary>
    public static Vector2 CVFullNativeResolution => new(scrVfxControl.CVWidth, scrVfxControl.CVHeight);

    public static Vector3 CameraCenterWithZ(float z) => (CVFullNativeResolution / 2).WithZ(z);
}
