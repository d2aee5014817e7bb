using System.Collections;

namespace Corvelle.Engine.Graphics;

/// <summary>
/// A mesh's vertices, which count every edit (<see cref="Changes"/>), so that what is worked out from them, such as where the
/// mesh lies, is kept until they change.
/// </summary>
public sealed class VertexList : IReadOnlyList<Vertex>
{
    // Held here rather than in a list, which would be one more object to reach for every mesh drawn.
    private Vertex[] items = [];
    private int count;

    /// <summary>Goes up with every edit; the same count means the same vertices.</summary>
    public int Changes { get; private set; }

    public int Count => count;

    public Vertex this[int index]
    {
        get => AsSpan()[index];
        set
        {
            Edit()[index] = value;
        }
    }

    public void Add(Vertex vertex) => AddRange(vertex);

    public void AddRange(params ReadOnlySpan<Vertex> added)
    {
        if (count + added.Length > items.Length)
            Array.Resize(ref items, Math.Max(2 * items.Length, count + added.Length));

        added.CopyTo(items.AsSpan(count));
        count += added.Length;
        Changes++;
    }

    /// <summary>Makes room for that many vertices in all, so that adding up to them later allocates nothing.</summary>
    public void EnsureCapacity(int capacity)
    {
        if (capacity > items.Length)
            Array.Resize(ref items, capacity);
    }

    public void Clear()
    {
        count = 0;
        Changes++;
    }

    /// <summary>The vertices to read.</summary>
    public ReadOnlySpan<Vertex> AsSpan() => items.AsSpan(0, count);

    /// <summary>The vertices to change in place, which counts as an edit. The span is only good until the count changes.</summary>
    public Span<Vertex> Edit()
    {
        Changes++;
        return items.AsSpan(0, count);
    }

    public ReadOnlySpan<Vertex>.Enumerator GetEnumerator() => AsSpan().GetEnumerator();

    IEnumerator<Vertex> IEnumerable<Vertex>.GetEnumerator()
    {
        for (int i = 0; i < count; i++)
            yield return items[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => ((IEnumerable<Vertex>)this).GetEnumerator();
}
