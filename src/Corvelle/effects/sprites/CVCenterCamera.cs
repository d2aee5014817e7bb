using Corvelle.Core;

namespace Corvelle.Effects;

/// <summary>Puts its node at the centre of the drawing area.</summary>
public sealed class CVCenterCamera : CVBase
{
    protected override void OnStart() => Node.LocalPosition = CVUtils.CameraCenterWithZ(0);
}
