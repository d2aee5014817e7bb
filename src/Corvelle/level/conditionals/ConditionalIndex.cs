using System.Runtime.CompilerServices;
using Corvelle.Core;

namespace Corvelle.Levels;

/// <summary>
/// The conditionals of a list by the id or name that references give, in the list's order, so that an event's references
/// are found at once however many conditionals a level holds: a file of a few kilobytes can hold a hundred thousand, and an
/// event tens of thousands of references. A list's index is made again only when the list or one of its conditionals has
/// changed: at once when the list's length has, and otherwise when the first look of a frame finds another conditional at a
/// place, or one with another id or name, since the editor changes conditionals and the list in place. That look compares
/// what it kept and allocates nothing, so that a frame of play, where nothing changes, makes no garbage for it.
/// </summary>
public sealed class ConditionalIndex
{
    private static readonly ConditionalWeakTable<List<Conditional>, ConditionalIndex> Indexes = [];
    private static readonly List<Conditional> None = [];

    private readonly Dictionary<int, List<Conditional>> byId = [];
    private readonly Dictionary<string, List<Conditional>> byName = [];
    // What the index was made from, place by place, to tell a change from none.
    private Conditional[] members = [];
    private int[] ids = [];
    private string?[] names = [];
    private int count = -1, frame = -1;

    /// <summary>Every conditional of the list that the reference names, in the list's order.</summary>
    public static List<Conditional> All(List<Conditional> conditionals, ConditionalID reference)
    {
        ConditionalIndex index = Indexes.GetValue(conditionals, static _ => new ConditionalIndex());
        if (index.count != conditionals.Count)
        {
            index.Make(conditionals);
        }
        else if (index.frame != Clock.Frame)
        {
            index.frame = Clock.Frame;
            if (index.HasChanged(conditionals))
                index.Make(conditionals);
        }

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

    private bool HasChanged(List<Conditional> conditionals)
    {
        for (int i = 0; i < count; i++)
        {
            Conditional conditional = conditionals[i];
            if (!ReferenceEquals(conditional, members[i]) || conditional.id != ids[i] || !ReferenceEquals(conditional.gid, names[i]))
                return true;
        }
        return false;
    }

    private void Make(List<Conditional> conditionals)
    {
        (count, frame) = (conditionals.Count, Clock.Frame);
        if (members.Length != count)
            (members, ids, names) = (new Conditional[count], new int[count], new string?[count]);
        byId.Clear();
        byName.Clear();
        for (int i = 0; i < count; i++)
        {
            Conditional conditional = conditionals[i];
            (members[i], ids[i], names[i]) = (conditional, conditional.id, conditional.gid);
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
