namespace Corvelle.Engine.Scenes;

/// <summary>Ready-made objects that data can ask for by name.</summary>
public static class Templates
{
    private static readonly Dictionary<string, Action<Node>> Assemblers = new(StringComparer.Ordinal);

    /// <summary>Names a template. <paramref name="assemble"/> fills a new, still inactive node.</summary>
    public static void Register(string name, Action<Node> assemble) => Assemblers[name] = assemble;

    public static bool IsRegistered(string name) => Assemblers.ContainsKey(name);

    /// <summary>A new copy of the template, or null when none has that name.</summary>
    public static Node? Create(string name, Node? parent = null)
    {
        if (!Assemblers.TryGetValue(name, out Action<Node>? assemble))
            return null;

        return Node.Build(name, parent, node =>
        {
            assemble(node);
            return node;
        });
    }
}
