namespace Corvelle.Engine.Graphics;

/// <summary>Makes the renderers on and below its node take one place in the order, within which they keep their own.</summary>
public sealed class SortingGroup : Renderer
{
    private static int running;

    /// <summary>The members that the camera now drawing can see.</summary>
    internal DrawList Members { get; } = new();

    /// <summary>Whether any group is running, and so may take renderers into its own place in the order.</summary>
    internal static bool AnyRunning => running > 0;

    /// <summary>The nearest group that a renderer, which may itself be a group, belongs to.</summary>
    internal static SortingGroup? Around(Renderer renderer)
    {
        if (running == 0)
            return null;

        for (Node? node = renderer is SortingGroup ? renderer.Node.Parent : renderer.Node; node is not null; node = node.Parent)
        {
            if (node.Get<SortingGroup>() is { IsRunning: true } group)
                return group;
        }

        return null;
    }

    protected internal override void Draw(DrawBatch batch) => Members.Draw(batch);

    // A group is drawn when one of its members is.
    protected internal override bool IsSeenBy(Camera camera) => false;

    protected internal override bool ChoosesCameras => true;

    protected override void OnEnable() => running++;

    protected override void OnDisable() => running--;
}
