using System.Runtime.CompilerServices;

namespace Corvelle.Engine;

/// <summary>
/// A list of the engine's own small structs in one array that grows, for what drawing fills and empties every frame.
/// </summary>
/// <remarks>
/// The runtime's list is compiled ahead of time only for the runtime's own types: for each struct of ours its code is
/// compiled on the main thread when a start first draws. This one, being ours, is compiled ahead of time with the engine.
/// It reads and writes its array by index and copies with the untyped array calls for the same reason.
/// </remarks>
internal sealed class ValueList<T>
    where T : struct
{
    private const int FirstRoom = 4;

    private T[] items = new T[FirstRoom];

    /// <summary>How many items the list holds.</summary>
    public int Count { get; private set; }

    /// <summary>The item at an index below <see cref="Count"/>, to read or to change in place.</summary>
    public ref T this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count)
                throw new ArgumentOutOfRangeException(nameof(index));
            return ref items[index];
        }
    }

    /// <summary>The last item, which must exist.</summary>
    public ref T Last => ref this[Count - 1];

    /// <summary>The items, in order, for a loop that reads them.</summary>
    public ReadOnlySpan<T> Items => new(items, 0, Count);

    /// <summary>The items, in order, to change in place, as a sort does.</summary>
    public Span<T> AsSpan() => new(items, 0, Count);

    public void Add(in T item)
    {
        if (Count == items.Length)
            Grow(Count + 1);
        items[Count++] = item;
    }

    public void Insert(int index, in T item)
    {
        if ((uint)index > (uint)Count)
            throw new ArgumentOutOfRangeException(nameof(index));
        if (Count == items.Length)
            Grow(Count + 1);
        Array.Copy(items, index, items, index + 1, Count - index);
        items[index] = item;
        Count++;
    }

    public void RemoveAt(int index)
    {
        if ((uint)index >= (uint)Count)
            throw new ArgumentOutOfRangeException(nameof(index));
        Count--;
        Array.Copy(items, index + 1, items, index, Count - index);
        items[Count] = default;
    }

    /// <summary>Empties the list and keeps its room.</summary>
    public void Clear()
    {
        // What the items point to may go once the list lets go of it.
        if (RuntimeHelpers.IsReferenceOrContainsReferences<T>())
            Array.Clear(items, 0, Count);
        Count = 0;
    }

    /// <summary>Makes the list a copy of another.</summary>
    public void CopyFrom(ValueList<T> other)
    {
        Clear();
        if (other.Count > items.Length)
            items = new T[other.Count];
        Array.Copy(other.items, items, other.Count);
        Count = other.Count;
    }

    private void Grow(int needed)
    {
        var grown = new T[Math.Max(needed, 2 * items.Length)];
        Array.Copy(items, grown, Count);
        items = grown;
    }
}
