/*
 * Builds the tree that a story's instructions live in and finds places in it by path. Add and
 * AddSideRoom both go through Adopt, which links a child to its parent and registers its name.
 * Path climbs those links to spell a container's address, and Follow walks such an address down
 * again, so the tree must be joined up before either is used.
 */
using System.Globalization;

namespace Corvelle.Ink.Format;

/// <summary>A run of instructions and values, with named side rooms that only a divert can reach.</summary>
internal sealed class Container(string? name = null, Counting counting = Counting.None)
{
    private readonly List<object> content = [];
    private readonly Dictionary<string, Container> named = new(StringComparer.Ordinal);

    /// <summary>
    /// Must be set before the container is added to a parent, because only Adopt enters it in the
    /// parent's dictionary; a later change does not reach it.
    /// </summary>
    public string? Name { get; set; } = name;

    public Counting Counting { get; set; } = counting;

    public Container? Parent { get; private set; }

    /// <summary>The place in the parent's content, or -1 for a side room.</summary>
    public int Index { get; private set; } = -1;

    public IReadOnlyList<object> Content => content;

    public IReadOnlyDictionary<string, Container> Named => named;

    /// <summary>
    /// The root's own step is left out: an unnamed container at index 2 of the root's child "knot"
    /// has the path "knot.2".
    /// </summary>
    public string Path
    {
        get
        {
            string step = Name ?? Index.ToString(CultureInfo.InvariantCulture);
            return Parent is null ? "" : Parent.Parent is null ? step : $"{Parent.Path}.{step}";
        }
    }

    public void Add(params ReadOnlySpan<object> items)
    {
        foreach (object item in items)
        {
            if (item is Container child)
                Adopt(child, content.Count);
            content.Add(item);
        }
    }

    public Container AddSideRoom(Container child)
    {
        Adopt(child, -1);
        return child;
    }

    public bool IsWithin(Container ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Follows names, indices and "^" (the parent), joined with dots. Null when the path leads nowhere.</summary>
    public Pointer? Follow(string path)
    {
        Pointer at = new(this, -1);
        foreach (string step in path.Split('.', StringSplitOptions.RemoveEmptyEntries))
        {
            if (at.Item is not Container from)
                return null;

            // Digits alone make an index, which is not checked against the content. Past the end
            // the pointer's Item is null, so any further step gives null.
            if (int.TryParse(step, NumberStyles.None, CultureInfo.InvariantCulture, out int index))
                at = new Pointer(from, index);
            else if ((step == "^" ? from.Parent : from.named.GetValueOrDefault(step)) is { } next)
                at = new Pointer(next, -1);
            else
                return null;
        }

        return at;
    }

    private void Adopt(Container child, int index)
    {
        (child.Parent, child.Index) = (this, index);
        if (child.Name is not null)
            named[child.Name] = child;
    }
}
