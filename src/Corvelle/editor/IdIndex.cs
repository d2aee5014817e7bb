namespace Corvelle.Editor;

/// <summary>
/// Values by whole-number ids, for tens of thousands of them: most are packed in two arrays sorted by id and found by
/// halving, which take a third of the room of a dictionary's entries; those filed since the last packing are kept in a
/// small dictionary in front of them until there are enough of them to pack again.
/// </summary>
internal sealed class IdIndex<T>
    where T : class
{
    /// <summary>How many loose values make the index pack them, at the least.</summary>
    private const int LooseBeforePacking = 1024;

    private int[] ids = [];

    /// <summary>The value of each packed id; null where it was taken away.</summary>
    private T?[] values = [];

    private int packedCount;
    private readonly Dictionary<int, T> loose = [];

    /// <summary>How many ids hold a value.</summary>
    public int Count => packedCount + loose.Count;

    public bool TryGetValue(int id, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? value)
    {
        if (loose.TryGetValue(id, out value))
            return true;

        int at = Array.BinarySearch(ids, id);
        value = at >= 0 ? values[at] : null;
        return value is not null;
    }

    public bool ContainsKey(int id) => TryGetValue(id, out _);

    public T this[int id]
    {
        set
        {
            int at = Array.BinarySearch(ids, id);
            if (at >= 0)
            {
                packedCount += values[at] is null ? 1 : 0;
                values[at] = value;
                return;
            }

            loose[id] = value;
            if (loose.Count >= Math.Max(LooseBeforePacking, packedCount))
            {
                Pack();
            }
        }
    }

    public void Remove(int id)
    {
        if (loose.Remove(id))
            return;

        int at = Array.BinarySearch(ids, id);
        if (at >= 0 && values[at] is not null)
        {
            values[at] = null;
            packedCount--;
        }
    }

    /// <summary>Forgets every value, and the room they took.</summary>
    public void Clear()
    {
        ids = [];
        values = [];
        packedCount = 0;
        loose.Clear();
        loose.TrimExcess();
    }

    /// <summary>Packs every value into the sorted arrays, leaving out the ids taken away.</summary>
    public void Pack()
    {
        int count = Count;
        var packedIds = new int[count];
        var packedValues = new T?[count];
        int next = 0;
        for (int i = 0; i < ids.Length; i++)
        {
            if (values[i] is { } value)
            {
                (packedIds[next], packedValues[next]) = (ids[i], value);
                next++;
            }
        }

        foreach ((int id, T value) in loose)
        {
            (packedIds[next], packedValues[next]) = (id, value);
            next++;
        }

        Array.Sort(packedIds, packedValues);
        (ids, values, packedCount) = (packedIds, packedValues, count);
        loose.Clear();
        loose.TrimExcess();
    }
}
