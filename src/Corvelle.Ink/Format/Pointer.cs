namespace Corvelle.Ink.Format;

/// <summary>A place in a story: an item of a container or, with index -1, the container itself.</summary>
internal readonly record struct Pointer(Container Container, int Index)
{
    public object? Item => Index < 0 ? Container : Index < Container.Content.Count ? Container.Content[Index] : null;

    /// <summary>The same place, as the first item when it is a whole container.</summary>
    public Pointer Inside => Index < 0 ? this with { Index = 0 } : this;

    /// <summary>The place that follows, climbing out of finished containers; null at the end of a side room.</summary>
    public Pointer? Next()
    {
        Pointer next = this with { Index = Index + 1 };
        while (next.Index >= next.Container.Content.Count)
        {
            if (next.Container is not { Parent: { } parent, Index: >= 0 })
                return null;
            next = new Pointer(parent, next.Container.Index + 1);
        }

        return next;
    }
}
