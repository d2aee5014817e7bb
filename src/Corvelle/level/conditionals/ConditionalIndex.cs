using System.Runtime.CompilerServices;
using Corvelle.Core;

namespace Corvelle.Levels;

/// <summary>
/// The conditionals of a list by the id or name that references give, in the list's order, so that an event's references
/// are found at once however many conditionals a level holds: a file of a few kilobytes can hold a hundred thousand, and an
/// event tens of thousands of references. A list's index is made again when the list has changed in length, and at most
/// once a frame otherwise, since the editor may change a conditional in place.
/// </summary>
public sealed class ConditionalIndex
{
    private static readonly ConditionalWeakTable<List<Conditional>, ConditionalIndex> Indexes = [];
    private static readonly List<Conditional> None = [];

    private readonly Dictionary<int, List<Conditional>> byId = [];
    private readonly Dictionary<string, List<Conditional>> byName = [];
    private int count = -1, frame = -1;

    /// <summary>Every conditional of the list that the reference names, in the list's order.</summary>
    public static List<Conditional> All(List<Conditional> conditionals, ConditionalID reference)
    {
        ConditionalIndex index = Indexes.GetValue(conditionals, static _ => new ConditionalIndex());
        if (index.count != conditionals.Count || index.frame != Clock.Frame)
            index.Make(conditionals);

        List<Conditional> found = index.Lookup(reference);
        // One that has changed its id in place since is no longer found under it.
        if (found.Count > 0 && !found[0].Matches(reference))
        {
            index.Make(conditionals);
            found = index.Lookup(reference);
        }

        return found;
    }

    /// <summary>The first conditional of the list that the reference names, or null.</summary>
    public static Conditional? First(List<Conditional>? conditionals, ConditionalID reference) =>
        conditionals is null ? null : All(conditionals, reference) is [var first, ..] ? first : null;

    private List<Conditional> Lookup(ConditionalID reference) =>
        (reference.global ? byName.GetValueOrDefault(reference.id) : byId.GetValueOrDefault(reference.numID)) ?? None;

    private void Make(List<Conditional> conditionals)
    {
        (count, frame) = (conditionals.Count, Clock.Frame);
        byId.Clear();
        byName.Clear();
        foreach (Conditional conditional in conditionals)
        {
            // As a reference matches: a number by the id, a name by the global name.
            Add(byId, conditional.id, conditional);
            if (conditional.gid is { } name)
                Add(byName, name, conditional);
        }
    }

    private static void Add<TKey>(Dictionary<TKey, List<Conditional>> table, TKey key, Conditional conditional)
        where TKey : notnull
    {
        if (!table.TryGetValue(key, out List<Conditional>? same))
            table[key] = same = [];
        same.Add(conditional);
    }
}
