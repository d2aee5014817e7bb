namespace Corvelle.Engine.Scenes;

public partial class Node
{
    private readonly List<Component> components = [];

    public IReadOnlyList<Component> Components => components;

    /// <summary>Counts the components added and taken away, so that what is found among them can be kept until they change.</summary>
    internal int ComponentChanges { get; private set; }

    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Adds a component that is already set up. On an active node it is created at once.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        component.Attach(this);
        components.Add(component);
        ComponentChanges++;
        component.Refresh();
        return component;
    }

    /// <summary>The first component that is a <typeparamref name="T"/>, which may be an interface.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (Component component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The nearest such component on this node or above it.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first such component on this node or below it.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class => GetAllInChildren<T>(includeInactive).FirstOrDefault();

    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class => [.. Subtree(includeInactive).SelectMany(node => node.components).OfType<T>()];

    /// <summary>Copies this node and all below it, as <see cref="Cloner"/> describes.</summary>
    public Node Clone(Node? parent = null) => Cloner.Clone(this, parent);

    /// <summary>An inactive node of this one's type and pose, without components or children.</summary>
    protected internal virtual Node CopySelf(Node? parent) => new(Name, parent, active: false)
    {
        LocalPosition = LocalPosition,
        LocalAngles = LocalAngles,
        LocalScale = LocalScale,
    };

    internal void Detach(Component component)
    {
        if (components.Remove(component))
            ComponentChanges++;
    }
}
