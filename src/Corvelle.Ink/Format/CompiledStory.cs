namespace Corvelle.Ink.Format;

/// <summary>All that a compiled file holds: the instructions, and the members of each <c>LIST</c> by its name.</summary>
internal sealed record CompiledStory(Container Root, IReadOnlyDictionary<string, ListItem[]> Lists)
{
    public const int MaxDepth = 512;

    /// <summary>The list item called "name" or "List.name".</summary>
    public ListItem? FindListItem(string name) =>
        Lists.Values.SelectMany(items => items).Where(item => item.Name == name || item.FullName == name).Cast<ListItem?>().FirstOrDefault();
}
