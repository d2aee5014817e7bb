namespace Corvelle.Engine.Scenes;

/// <summary>A named place in a scene's hierarchy. What it looks like and does comes from its components.</summary>
public partial class Node : SceneObject
{
    private readonly List<Node> children = [];
    private bool activeSelf;
    private bool dying;
    private int layer;

    /// <summary>Makes a node under a parent, whose layer it takes, or else at the root of the active scene.</summary>
    public Node(string name, Node? parent = null, bool active = true)
    {
        Name = name;
        Parent = parent;
        Scene = parent?.Scene ?? SceneLoader.ForNewRoots;
        Layer = parent?.Layer ?? 0;
        activeSelf = active;
        IsActive = active && parent is not { IsActive: false };
        Siblings.Add(this);
        parent?.OnChildrenChanged();
    }

    public string Name { get; set; }

    public string? Tag { get; set; }

    /// <summary>From 0 to 31. A camera draws the layers in its mask.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (value != layer)
                LayerChanges++;
            layer = value;
        }
    }

    /// <summary>Counts the changes of any node's layer, so that what is kept by layer knows when to be made again.</summary>
    internal static int LayerChanges { get; private set; }

    public Scene Scene { get; private set; }

    public Node? Parent { get; private set; }

    /// <summary>The live list: walk it by index, or copy it, when children may come or go meanwhile.</summary>
    public IReadOnlyList<Node> Children => children;

    /// <summary>The node's own switch.</summary>
    public bool Active
    {
        get => activeSelf;
        set
        {
            activeSelf = value;
            RefreshActive();
        }
    }

    /// <summary>Whether this node and all above it are <see cref="Active"/>.</summary>
    public bool IsActive { get; private set; }

    /// <summary>The place among its parent's children. Values beyond either end mean that end.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (!Siblings.Remove(this))
                return;
            Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
            Parent?.OnChildrenChanged();
        }
    }

    /// <summary>Goes up each time the node is deactivated, so that routines notice even a short absence.</summary>
    internal int Deactivations { get; private set; }

    private List<Node> Siblings => Parent?.children ?? Scene.RootList;

    /// <summary>Assembles a node while it is inactive, so that its components are created only once all are in place.</summary>
    public static T Build<T>(string name, Node? parent, Func<Node, T> assemble)
    {
        var node = new Node(name, parent, active: false);
        T result = assemble(node);
        node.Active = true;
        return result;
    }

    public Node AddChild(string name, float x = 0, float y = 0, float z = 0) =>
        new(name, this) { LocalPosition = new Vector3(x, y, z) };

    /// <summary>Moves under another parent, or to the root, keeping either the local pose or the place in the world.</summary>
    public void SetParent(Node? parent, bool keepWorldPose = false)
    {
        if (parent == Parent || dying)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"{Name} cannot become a child of its own descendant.");

        (Vector3 position, Quaternion rotation, Vector3 scale) = (Position, Rotation, WorldScale);
        Leave();
        Parent = parent;
        JoinScene(parent?.Scene ?? Scene);
        Siblings.Add(this);
        InvalidateTransform();
        OnParentChanged();
        if (keepWorldPose)
            SetWorldPose(position, rotation, scale);
        parent?.OnChildrenChanged();
        RefreshActive();
    }

    /// <summary>Moves to the root of the scene that is never unloaded.</summary>
    public void KeepBetweenScenes()
    {
        SetParent(null, keepWorldPose: true);
        Leave();
        JoinScene(SceneLoader.Persistent);
        Siblings.Add(this);
    }

    /// <summary>Whether this is the given node or lies somewhere below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>A child by name, or a deeper node by names joined with "/". Inactive ones count.</summary>
    public Node? Find(string path)
    {
        string[] names = path.Split('/', 2);
        Node? child = children.Find(candidate => candidate.Name == names[0]);
        return names.Length == 1 ? child : child?.Find(names[1]);
    }

    /// <summary>This node and all below it, parents first, as they are now.</summary>
    public List<Node> Subtree(bool includeInactive = true)
    {
        List<Node> nodes = [];
        Collect(nodes, includeInactive);
        return nodes;
    }

    /// <summary>Sets the <see cref="Layer"/> of this node and all below it.</summary>
    public void SetLayerDeep(int layer)
    {
        Layer = layer;
        foreach (Node child in children)
            child.SetLayerDeep(layer);
    }

    public sealed override void DestroyNow()
    {
        if (dying)
            return;

        dying = true;
        RefreshActive();
        foreach (Component component in components.ToArray())
            component.DestroyNow();
        DestroyChildren();
        Leave();
        IsDestroyed = true;
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    protected virtual void OnParentChanged() { }

    /// <summary>A child came, went, changed place, or was switched on or off. A new child is still being constructed.</summary>
    protected virtual void OnChildrenChanged() { }

    private void Collect(List<Node> nodes, bool includeInactive)
    {
        if (!includeInactive && !IsActive)
            return;

        nodes.Add(this);
        foreach (Node child in children)
            child.Collect(nodes, includeInactive);
    }

    /// <summary>
    /// The children go oldest first, as they always have. Each leaves from the end of the list, where it is looked for first:
    /// the list is turned round beforehand, so that a node of thousands of children (a level's texts) goes in one pass
    /// rather than moving all the others down for every one of them.
    /// </summary>
    private void DestroyChildren()
    {
        children.Reverse();
        Node[] oldestLast = children.ToArray();
        for (int i = oldestLast.Length - 1; i >= 0; i--)
            oldestLast[i].DestroyNow();
    }

    private void Leave()
    {
        // Looked for from the end: a parent that loses many children, newest first, then loses each at once.
        List<Node> siblings = Siblings;
        int at = siblings.LastIndexOf(this);
        if (at >= 0)
            siblings.RemoveAt(at);
        Parent?.OnChildrenChanged();
    }

    private void JoinScene(Scene scene)
    {
        if (scene == Scene)
            return;

        Scene = scene;
        foreach (Node child in children)
            child.JoinScene(scene);
    }

    // The whole subtree is marked before anyone is told, so that a callback sees the finished state.
    private void RefreshActive()
    {
        if (!MarkActive())
            return;

        Parent?.OnChildrenChanged();
        RefreshComponents();
    }

    private bool MarkActive()
    {
        bool active = activeSelf && !dying && Parent is not { IsActive: false };
        if (active == IsActive)
            return false;

        IsActive = active;
        if (!active)
            Deactivations++;
        foreach (Node child in children)
            child.MarkActive();
        return true;
    }

    private void RefreshComponents()
    {
        using (var present = new Snapshot<Component>(components))
        {
            foreach (Component component in present.Items)
                component.Refresh();
        }

        using var below = new Snapshot<Node>(children);
        foreach (Node child in below.Items)
            child.RefreshComponents();
    }
}
