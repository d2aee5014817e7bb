namespace Corvelle.Engine;

public static class ListExtensions
{
    /// <summary>Sorts in place, keeping equal items in the order they had.</summary>
    public static void SortStable<T>(this List<T> list, Comparison<T> comparison)
    {
        T[] sorted = [.. list.Order(Comparer<T>.Create(comparison))];
        list.Clear();
        list.AddRange(sorted);
    }

    /// <summary>
    /// Gives back most of the room a list grew to once most of it stands empty, as after a scene of many objects has gone:
    /// a list keeps its largest size otherwise, for the rest of the run.
    /// </summary>
    public static void GiveBackRoom<T>(this List<T> list)
    {
        if (list.Capacity > KeptRoom && list.Count < list.Capacity / 4)
            list.Capacity = Math.Max(KeptRoom, list.Count * 2);
    }

    /// <summary>The room that <see cref="GiveBackRoom"/> leaves a list at least, as scenes of a few hundred objects need.</summary>
    public const int KeptRoom = 256;
}
