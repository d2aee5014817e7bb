using Corvelle.Core;
using Corvelle.Timing;

namespace Corvelle.Stages;

/// <summary>A puff of smoke that plays once, even in a pause, and is gone.</summary>
public sealed class Smoke : Entity
{
    private static readonly SpriteCollection Pictures = new("Sprites");

    public static void Add(float x, float y, Vector2 scale, int sortingOrder = 0)
    {
        if (scrGameManager.instance is null || scrConductor.instance is { isScrubbing: true })
            return;

        var root = new Node(nameof(Smoke), CVUtils.ContainerFor(nameof(Smoke)));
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
