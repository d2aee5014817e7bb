using Corvelle.Core;

namespace Corvelle.Levels;

/// <summary>
/// The members of an entry as the reader of a long list keeps them, found by the slots of the event type that reads them. A
/// repeated key gives its last value, as in a dictionary.
/// </summary>
internal readonly struct FieldMembers : IEntryMembers
{
    private readonly JsonFields fields;

    // The member that each slot stands for, or -1.
    private readonly int[] memberOfSlot;

    /// <param name="memberOfSlot">Room for a member for each slot; it is filled here and used until the next entry.</param>
    public FieldMembers(JsonFields fields, EntrySlots slots, int[] memberOfSlot)
    {
        this.fields = fields;
        this.memberOfSlot = memberOfSlot;
        memberOfSlot.AsSpan(0, slots.count).Fill(-1);
        for (int i = 0; i < fields.count; i++)
        {
            if (slots.TryFind(fields.KeyAt(i), out int slot))
                memberOfSlot[slot] = i;
        }
    }

    public bool TryGetValue(int slot, string key, out object? value)
    {
        int member = memberOfSlot[slot];
        value = member < 0 ? null : fields.ValueAt(member);
        return member >= 0;
    }

    public bool TryGetWholeNumbers(int slot, out ReadOnlySpan<int> numbers)
    {
        int member = memberOfSlot[slot];
        numbers = default;
        return member >= 0 && fields.TryGetWholeNumbers(member, out numbers);
    }

    public object? Get(int slot, string key) => TryGetValue(slot, key, out object? value)
        ? value
        : throw new KeyNotFoundException($"The given key '{key}' was not present in the dictionary.");
}
