
namespace Corvelle.Core;

public static partial class CVUtils
{
    private const int NoRoom = -1;

    /// <summary>A named copy of a node, at the root or in the scene's container for its kind (and room).</summary>
    public static Node Instantiate(
        Node original, string name, bool makeContainer, string? customContainer = null, int room = NoRoom)
    {
        Node copy = original.Clone(makeContainer ? ContainerFor(name, customContainer, room) : null);
        copy.Name = name;
        return copy;
    }

    /// <summary>A named copy of a node under a parent, placed in the world as a copy at the root would be.</summary>
    public static Node Instantiate(Node original, Node? parent, string name)
    {
        Node copy = Instantiate(original, name, makeContainer: false);
        copy.SetParent(parent, keepWorldPose: true);
        return copy;
    }

    /// <summary>The active node of that name, or else a new one in the scene's container that the template fills.</summary>
    /// <remarks>
    /// Both are looked for in the scene that a new root would join first, so that a scene loaded beside another neither
    /// files its nodes into the other's container nor is given the other's.
    /// </remarks>
    public static Node SpawnIfNotFound(string name, Action<Node>? template = null)
    {
        Scene scene = SceneLoader.ForNewRoots;
        return SceneLoader.Find(name, scene) ?? SceneLoader.Find(name, SceneLoader.Persistent)
            ?? Spawn(name, SceneLoader.Find(scrGameManager.ParentContainerName, scene), template);
    }

    /// <summary>A new node with one component, at the root or in the scene's container for its kind.</summary>
    public static T Create<T>(string name, bool makeContainer = false, int suffixNumber = NoRoom, string? customContainer = null)
        where T : Component, new() =>
        new Node(name, makeContainer ? ContainerFor(name, customContainer, suffixNumber) : null).Add<T>();

    /// <summary>The node that gathers the nodes of one name, such as "Row Container 2"; made on first use.</summary>
    public static Node ContainerFor(string name, string? customContainer = null, int room = NoRoom) =>
        SpawnIfNotFound((customContainer ?? name + " Container") + (room == NoRoom ? "" : " " + room));

    public static T GetOrAddComponent<T>(this Component neighbour)
        where T : Component, new() => neighbour.Node.GetOrAdd<T>();

    public static void DisableComponent<T>(this Node node)
        where T : Component => node.Get<T>()?.Enabled = false;

    public static bool IsPressed(this Key key) => Keyboard.Held(key);

    public static bool WentDown(this Key key) => Keyboard.Pressed(key);

    public static bool WentUp(this Key key) => Keyboard.Released(key);

    internal static Node Spawn(string name, Node? parent, Action<Node>? template) => Node.Build(name, parent, node =>
    {
        template?.Invoke(node);
        return node;
    });
}
