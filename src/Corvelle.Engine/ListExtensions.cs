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
}
