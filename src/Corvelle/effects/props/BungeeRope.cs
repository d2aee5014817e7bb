/*
 * Assemble builds the node: the rope's sprite on a child, the lights' controller, and this
 * component holding both. OnStart then sets the rope bobbing and starts the lights, calling Init
 * before DoSubdiv.
 */
using Corvelle.Core;
using Corvelle.Stages;

namespace Corvelle.Effects;

/// <summary>A rope that bobs from the top of the stage in front of turning rays of light.</summary>
public sealed class BungeeRope : CVBase
{
    public const string TemplateName = "BungeeRope/BungeeRope";

    private const float Bob = 2;
    private const float BobSeconds = 1;

    public required SubdivisionSpotlightController lightsController { get; init; }

    public required Node rope { get; init; }

    public static void Assemble(Node node)
    {
        node.LocalXY = Stage.Size / 2;
        Node rope = node.AddChild("Rope");
        rope.Add(new SpriteRenderer { Sprite = AssetStore.Sprite("Props/BungeeRope"), SortingOrder = -1 });
        node.Add(new BungeeRope { rope = rope, lightsController = SubdivisionSpotlightController.Create(node) });
    }

    protected override void OnStart()
    {
        // Starts at the low end, so that the yoyo swings evenly about 0: one second up from -2 to
        // 2, one second back.
        rope.LocalY = -Bob;
        rope.TweenLocalY(Bob, BobSeconds).Eased(Ease.InOutSine).Looped(kind: LoopKind.Yoyo);
        lightsController.Init(null, 0);
        lightsController.DoSubdiv(0, 0, 1);
    }
}
