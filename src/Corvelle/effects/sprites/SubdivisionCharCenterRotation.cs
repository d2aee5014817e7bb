using Corvelle.Core;
using Corvelle.Stages;

namespace Corvelle.Effects;

/// <summary>Keeps a sprite upright on a turning wheel, facing the middle of the screen.</summary>
public sealed class SubdivisionCharCenterRotation : CVBase
{
    protected override void OnUpdate()
    {
        Node.LocalAngle = -((Node.Parent?.LocalAngle ?? 0) + (Node.Parent?.Parent?.LocalAngle ?? 0));
        Node.LocalScale = new Vector3(Node.X > Stage.Width / 2 ? -1 : 1, 1, 1);
    }
}
