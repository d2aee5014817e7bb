
namespace Corvelle.Core;

/// <summary>Keeps its node where another is, and turned as that is.</summary>
public class Follower : Component
{
    public Node? targetToFollow;

    protected override void OnLateUpdate()
    {
        if (targetToFollow.IsAlive())
            (Node.Position, Node.Rotation) = (targetToFollow.Position, targetToFollow.Rotation);
    }
}
