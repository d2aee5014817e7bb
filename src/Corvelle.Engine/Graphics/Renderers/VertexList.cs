using System.Collections;
using System.Runtime.InteropServices;

namespace Corvelle.Engine.Graphics;

/// <summary>
/// A mesh's vertices, which count every edit (<see cref="Changes"/>), so that what is worked out from them, such as where the
/// mesh lies, is kept until they change.
/// </summary>
public sealed class VertexList : IReadOnlyList<Vertex>
{
    private readonly List<Vertex> vertices = [];

    /// <summary>Goes up with every edit; the same count means the same vertices.</summary>
    public int Changes { get; private set; }

    public int Count => vertices.Count;

    public Vertex this[int index]
    {
        get => vertices[index];
        set
        {
            vertices[index] = value;
            Changes++;
        }
    }

    public void Add(Vertex vertex)
    {
        vertices.Add(vertex);
        Changes++;
    }

    public void AddRange(params ReadOnlySpan<Vertex> added)
    {
        vertices.AddRange(added);
        Changes++;
    }

    public void Clear()
    {
        vertices.Clear();
        Changes++;
    }

    /// <summary>The vertices to read.</summary>
    public ReadOnlySpan<Vertex> AsSpan() => CollectionsMarshal.AsSpan(vertices);

    /// <summary>The vertices to change in place, which counts as an edit. The span is only good until the count changes.</summary>
    public Span<Vertex> Edit()
    {
        Changes++;
        return CollectionsMarshal.AsSpan(vertices);
    }

    public List<Vertex>.Enumerator GetEnumerator() => vertices.GetEnumerator();

    IEnumerator<Vertex> IEnumerable<Vertex>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
