using Corvelle.Stages;

namespace Corvelle.Effects;

/// <summary>
/// Slides a strip of cloud to the left at a steady speed and puts it back when it has gone half its width, which is one
/// repeat of its picture, so that the sky never runs out.
/// </summary>
public sealed class CVRooftopClouds : Component
{
    /// <summary>Units a second.</summary>
    public float speed = 6;

    private float width;
    private Vector3 startPosition, targetPosition;

    protected override void OnStart()
    {
        width = Node.Get<QuillSprite>()!.width;
        startPosition = Node.LocalPosition;
        targetPosition = startPosition - new Vector3(width / 2, 0, 0);
    }

    protected override void OnUpdate()
    {
        Vector3 toTarget = targetPosition - Node.LocalPosition;
        float step = speed * Clock.Delta;
        Node.LocalPosition = toTarget.Length() <= step ? targetPosition : Node.LocalPosition + Vector3.Normalize(toTarget) * step;
        if (Vector3.DistanceSquared(Node.LocalPosition, targetPosition) < 1e-10f)
            Node.LocalPosition = startPosition;
    }
}
