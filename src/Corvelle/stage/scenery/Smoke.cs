using Corvelle.Core;
using Corvelle.Timing;

namespace Corvelle.Stages;

/// <summary>A puff of smoke that plays once, even in a pause, and is gone.</summary>
public sealed class Smoke : Entity
{
    private static readonly SpriteCollection Pictures = new("Sprites");

    /// <summary>
    /// The node that the puffs of the running scene gather under, kept while it stands: finding it by name walks every node
    /// of the scene, and a beat that hides rows over and over lays thousands of puffs in one frame.
    /// </summary>
    private static Node? container;

    private static Node Container()
    {
        if (container.IsAlive() && container.IsActive && container.Scene == SceneLoader.ForNewRoots)
            return container;

        return container = CVUtils.ContainerFor(nameof(Smoke));
    }

    public static void Add(float x, float y, Vector2 scale, int sortingOrder = 0)
    {
        if (scrGameManager.instance is null || scrConductor.instance is { isScrubbing: true })
            return;

        var root = new Node(nameof(Smoke), Container());
        (root.LocalScale, root.Position) = (scale.WithZ(1), new Vector3(x, y, 0));
        Smoke puff = Create<Smoke>("Puff", root, Pictures, nameof(Smoke), sortingOrder);
        puff.isTintable = false;
        puff.Node.LocalAngle = Dice.Range(0f, 360f);
        puff.animator.deltaTimeStyle = DeltaTimeStyle.AlwaysOneAlways;
        puff.animator.Completed += _ => root.Destroy();
        puff.PlayAnim("puff");
    }

    public static void AddMany(float x, float y, int count, Vector2 scale, int sortingOrder = 0)
    {
        for (int i = 0; i < count; i++)
            Add(x, y, scale, sortingOrder);
    }
}
