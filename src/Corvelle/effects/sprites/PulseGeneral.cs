using Corvelle.Core;
using Corvelle.Timing;

namespace Corvelle.Effects;

/// <summary>A <see cref="Pulse"/> for objects outside the stage, which watches the conductor by itself.</summary>
public sealed class PulseGeneral : CVBase
{
    public Vector3 initialScale = Vector3.One;
    public float scale = 0.02f;

    protected override void OnStart() => initialScale = Node.LocalScale;

    protected override void OnUpdate()
    {
        if (scrConductor.instance?.lastOnBeatFrame == Clock.Frame)
            Pulse.Throb(Node, scale, initialScale);
    }
}
