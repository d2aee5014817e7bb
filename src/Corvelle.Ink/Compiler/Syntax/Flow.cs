using Corvelle.Ink.Format;

namespace Corvelle.Ink.Compiler;

/// <summary>A part of a story with names of its own: the top level, a knot, a function or a stitch.</summary>
internal sealed class Flow(string? name, Flow? parent)
{
    public Flow? Parent => parent;

    public Container Container { get; } = new(name, name is null ? Counting.None : Counting.Visits | Counting.Turns);

    public bool IsFunction { get; init; }

    public bool IsStitch { get; init; }

    public List<(string Name, bool IsReference)> Parameters { get; init; } = [];

    public List<Statement> Body { get; } = [];

    public OrderedDictionary<string, Flow> Children { get; } = [];

    public Dictionary<string, Container> Labels { get; } = [];

    public HashSet<string> Temporaries { get; } = [];

    public bool HasLocal(string local) => Temporaries.Contains(local) || Parameters.Exists(parameter => parameter.Name == local);

    /// <summary>What a dotted name means here, looking outwards. A label has no flow.</summary>
    public (Container Container, Flow? Flow)? Resolve(string path) => Descend(path.Split('.'), deep: false) ?? parent?.Resolve(path);

    private (Container, Flow?)? Descend(string[] names, bool deep)
    {
        if (names.Length == 0)
            return (Container, this);
        if (names.Length == 1 && Labels.TryGetValue(names[0], out Container? label))
            return (label, null);
        if (Children.TryGetValue(names[0], out Flow? child))
            return child.Descend(names[1..], deep: true);

        // "knot.label" also finds a label in one of the knot's stitches.
        return deep ? Children.Values.Select(stitch => stitch.Descend(names, deep)).FirstOrDefault(found => found is not null) : null;
    }
}
