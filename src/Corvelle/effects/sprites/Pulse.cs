using Corvelle.Stages;

namespace Corvelle.Effects;

/// <summary>Makes a stage object throb on every beat.</summary>
public sealed class Pulse : InvisibleEntity
{
    private const float Duration = 0.1f;

    public Vector3 initialScale = Vector3.One;

    /// <summary>The share of its size by which the object swells.</summary>
    public float scale = 0.02f;

    public static void Throb(Node node, float share, Vector3 restScale) =>
        node.PunchScale(node.LocalScale * share, Duration).OnComplete(() => node.LocalScale = restScale);

    public override void OnBeat()
    {
        if (Enabled)
            Throb(Node, scale, initialScale);
    }

    protected override void OnStart() => initialScale = Node.LocalScale;
}
