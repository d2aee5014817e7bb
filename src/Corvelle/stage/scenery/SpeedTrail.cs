
/*
 * Draws a fading trail behind a sprite by passing poses down a row of copies. The first enabling
 * makes the copies; after that, each late update in which the sprite runs moves the poses one copy
 * further back. The copies are the node's siblings, not its children, so they do not move with it
 * and have to be switched and destroyed separately.
 */
namespace Corvelle.Stages;

/// <summary>Fading copies of the sprite on its node, each a frame further behind.</summary>
public sealed class SpeedTrail : Component
{
    /// <summary>The steps of the fade, from nothing up to the sprite itself.</summary>
    public int length = 5;

    /// <summary>From the oldest to the newest.</summary>
    public QuillSprite[] trails = [];

    private QuillSprite? orig;
    private Pose previous;
    private int lifetime;

    public void SetTrailActive(bool active)
    {
        if (active && orig is null)
            Init();

        foreach (QuillSprite copy in trails)
            copy.IfAlive()?.Node.Active = active;
    }

    protected override void OnEnable() => SetTrailActive(true);

    protected override void OnDisable() => SetTrailActive(false);

    protected override void OnDestroy()
    {
        foreach (QuillSprite copy in trails)
            copy.IfAlive()?.Node.Destroy();
    }

    protected override void OnLateUpdate()
    {
        if (orig is not { IsRunning: true })
        {
            foreach (QuillSprite copy in trails)
                copy.Color = Color.Clear;

            return;
        }

        // Must run from oldest to newest: copy i takes the pose that copy i + 1 still holds from
        // the last frame, and the other direction would put all on one pose. The start leaves out
        // copies no pose has reached yet: with 4 copies and a lifetime of 1, just copy 3 moves. At
        // a length of 5 the alphas are 0, 0.2, 0.4 and 0.6 of the sprite's.
        for (int i = Math.Max(0, trails.Length - lifetime); i < trails.Length; i++)
        {
            QuillSprite copy = trails[i];
            (copy.Node.Position, copy.Node.Rotation, copy.Node.LocalScale) =
                i + 1 < trails.Length ? Pose.Of(trails[i + 1].Node) : previous;
            (copy.Sprite, copy.Color) = (orig.Sprite, orig.Color.WithAlpha(orig.Alpha * i / length));
        }

        previous = Pose.Of(Node);
        lifetime = Math.Min(lifetime + 1, length);
    }

    private void Init()
    {
        orig = Node.GetOrAdd<QuillSprite>();
        previous = Pose.Of(Node);
        // The sprite itself is the last step, so 5 steps need 4 copies. A length of 0 or less
        // gives none, and the division by it is then not reached.
        trails = new QuillSprite[Math.Max(0, length - 1)];
        for (int i = 0; i < trails.Length; i++)
        {
            trails[i] = QuillSprite.Create("(Trail) " + Node.Name, Node.Parent, null, orig.SortingOrder - (i + 1));
            (trails[i].SortingLayer, trails[i].Color, trails[i].Node.Position) = (orig.SortingLayer, Color.Clear, Node.Position);
        }
    }

    private readonly record struct Pose(Vector3 Position, Quaternion Rotation, Vector3 Scale)
    {
        public static Pose Of(Node node) => new(node.Position, node.Rotation, node.LocalScale);
    }
}
