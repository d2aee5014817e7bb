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

    /// <summary>
    /// Past the least, the loose values are packed once they are this part of the packed ones: the dictionary of a level of
    /// half a million stays a small part of the index, and as each packing merges the sorted loose values into the packed
    /// ones, filing them all one by one costs a few walks of the arrays for each doubling.
    /// </summary>
    private const int PackedPerLoose = 8;

    private int[] ids = [];

    /// <summary>The value of each packed id; null where it was taken away.</summary>
    private T?[] values = [];

    private int packedCount;
    private readonly Dictionary<int, T> loose = [];

    /// <summary>How many values the dictionary in front of the packed ones has room for.</summary>
    internal int looseRoom => loose.EnsureCapacity(0);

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
            if (loose.Count >= Math.Max(LooseBeforePacking, packedCount / PackedPerLoose))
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
        int looseCount = loose.Count;
        var looseIds = new int[looseCount];
        var looseValues = new T[looseCount];
        int filed = 0;
        foreach ((int id, T value) in loose)
        {
            (looseIds[filed], looseValues[filed]) = (id, value);
            filed++;
        }

        Array.Sort(looseIds, looseValues);

        // A loose id is never one of the packed ones, not even one taken away: filing it again puts it back in its place.
        int count = Count;
        var packedIds = new int[count];
        var packedValues = new T?[count];
        int next = 0, old = 0, fresh = 0;
        while (old < ids.Length || fresh < looseCount)
        {
            if (old < ids.Length && values[old] is null)
            {
                old++;
            }
            else if (fresh >= looseCount || (old < ids.Length && ids[old] < looseIds[fresh]))
            {
                (packedIds[next], packedValues[next]) = (ids[old], values[old]);
                (next, old) = (next + 1, old + 1);
            }
            else
            {
                (packedIds[next], packedValues[next]) = (looseIds[fresh], looseValues[fresh]);
                (next, fresh) = (next + 1, fresh + 1);
            }
        }

        (ids, values, packedCount) = (packedIds, packedValues, count);

        // The dictionary keeps its room for the next values as long as the index lasts, being at most a small part of it.
        loose.Clear();
    }
}
