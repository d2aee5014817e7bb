using Corvelle.Engine;

namespace Corvelle.Timing;

/// <summary>Walks a list that its own entries may change, without allocating. What one step throws is logged.</summary>
internal static class ListWalk
{
    /// <summary>Visits everything that is in the list now.</summary>
    public static void All<T>(List<T> list, Action<T> step)
        where T : class => Walk(list, step, skipRemoved: false);

    /// <summary>Visits everything that is in the list now and still is when its turn comes.</summary>
    public static void Remaining<T>(List<T> list, Action<T> step)
        where T : class => Walk(list, step, skipRemoved: true);

    private static void Walk<T>(List<T> list, Action<T> step, bool skipRemoved)
        where T : class
    {
        using var snapshot = new Snapshot<T>(list);
        ReadOnlySpan<T> copy = snapshot.Items;
        for (int i = 0; i < copy.Length; i++)
        {
            if (!skipRemoved || (i < list.Count && list[i] == copy[i]) || list.Contains(copy[i]))
                Log.Guard(step, copy[i]);
        }
    }
}
