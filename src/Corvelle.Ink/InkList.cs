namespace Corvelle.Ink;

/// <summary>A set of list items, ordered by value.</summary>
public sealed class InkList
{
    /// <param name="originsIfEmpty">The lists that an empty set belongs to, which it needs to be inverted.</param>
    public InkList(IEnumerable<ListItem> items, IEnumerable<string>? originsIfEmpty = null)
    {
        Items = [.. items.Distinct().OrderBy(item => item.Value).ThenBy(item => item.Origin, StringComparer.Ordinal)];
        Origins = [.. Items.Count > 0 ? Items.Select(item => item.Origin).Distinct() : originsIfEmpty ?? []];
    }

    public IReadOnlyList<ListItem> Items { get; }

    public IReadOnlyList<string> Origins { get; }

    internal bool IsEmpty => Items.Count == 0;

    internal int Lowest => IsEmpty ? 0 : Items[0].Value;

    internal int Highest => IsEmpty ? 0 : Items[^1].Value;

    public override string ToString() => string.Join(", ", Items.Select(item => item.Name));
}
