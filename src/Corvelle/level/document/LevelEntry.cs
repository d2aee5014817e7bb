using Corvelle.Core;

namespace Corvelle.Levels;

/// <summary>
/// An event's entry as the class that decodes it sees it: members found and changed by key, whether the reader made the
/// entry into a dictionary or kept it as it stands in the text. A class that upgrades older files changes members here
/// before they are read, and asks after members beside its properties once they are.
/// </summary>
public readonly struct LevelEntry : IEntryMembers
{
    private readonly Dictionary<string, object?>? dict;
    private readonly FieldEntry? fields;

    public LevelEntry(Dictionary<string, object?> dict) => this.dict = dict;

    internal LevelEntry(FieldEntry fields) => this.fields = fields;

    public static implicit operator LevelEntry(Dictionary<string, object?> dict) => new(dict);

    /// <summary>The member's value; a missing one throws, naming the key. Setting adds or replaces it.</summary>
    public object? this[string key]
    {
        get => TryGetValue(key, out object? value) ? value : throw Missing(key);
        set
        {
            if (dict is not null)
                dict[key] = value;
            else
                fields!.Set(key, value);
        }
    }

    public bool ContainsKey(string key) => TryGetValue(key, out _);

    public bool TryGetValue(string key, out object? value) =>
        dict is not null ? dict.TryGetValue(key, out value) : fields!.TryGetValue(key, out value);

    public object? GetValueOrDefault(string key, object? fallback = null) =>
        TryGetValue(key, out object? value) ? value : fallback;

    bool IEntryMembers.TryGetValue(int slot, string key, out object? value) =>
        dict is not null ? dict.TryGetValue(key, out value) : fields!.TryGetValue(slot, out value);

    object? IEntryMembers.Get(int slot, string key) =>
        ((IEntryMembers)this).TryGetValue(slot, key, out object? value) ? value : throw Missing(key);

    bool IEntryMembers.TryGetWholeNumbers(int slot, out ReadOnlySpan<int> numbers)
    {
        numbers = default;
        return fields is not null && fields.TryGetWholeNumbers(slot, out numbers);
    }

    bool IEntryMembers.TryDecodeInto(int slot, BasePropertyInfo property, object owner) =>
        fields is not null && fields.TryDecodeInto(slot, property, owner);

    private static EntryMemberMissingException Missing(string key) => new(key);
}

/// <summary>
/// The members of an entry as the reader of a long list keeps them, with the changes that an upgrading class makes to them.
/// A changed member stands for its key from then on, as it would in a dictionary. Reused from one entry to the next.
/// </summary>
internal sealed class FieldEntry
{
    // A slot's member is its index among the fields, -1 where it has none, or below that an index among the changes.
    private const int Missing = -1;
    private const int FirstChange = -2;

    private readonly List<(string Key, object? Value)> changes = [];
    private JsonFields fields = null!;
    private EntrySlots slots = null!;
    private int[] memberOfSlot = [];

    /// <summary>Lets go of the last entry, and with it of the text it was read from.</summary>
    public void Release()
    {
        fields = null!;
        changes.Clear();
    }

    /// <summary>Takes the next entry, whose members the type of <paramref name="slots"/> reads.</summary>
    public void Reset(JsonFields entry, EntrySlots entrySlots)
    {
        (fields, slots) = (entry, entrySlots);
        changes.Clear();
        if (memberOfSlot.Length < slots.count)
            memberOfSlot = new int[slots.count];
        memberOfSlot.AsSpan(0, slots.count).Fill(Missing);
        KeysSeen seen = KeysSeenFor(entrySlots);
        seen.EnsureRoom(fields.count);
        for (int i = 0; i < fields.count; i++)
        {
            int slot = seen.SlotAt(i, fields.KeyAt(i), entrySlots);
            if (slot != Missing)
                memberOfSlot[slot] = i;
        }
    }

    // The entries of one type mostly hold their keys in one order, so each key is first compared with the one that stood in
    // its place in the last entry of the type, and looked up only when it differs.
    private KeysSeen?[] keysSeen = [];

    private KeysSeen KeysSeenFor(EntrySlots entrySlots)
    {
        int number = entrySlots.number;
        if (number >= keysSeen.Length)
            Array.Resize(ref keysSeen, Math.Max(number + 1, keysSeen.Length * 2));
        return keysSeen[number] ??= new KeysSeen();
    }

    /// <summary>The keys of the last entry of a type, each with its slot or <see cref="Missing"/>.</summary>
    private sealed class KeysSeen
    {
        private string?[] keys = new string?[16];
        private int[] slotOfKey = new int[16];

        public void EnsureRoom(int count)
        {
            if (keys.Length >= count)
                return;
            Array.Resize(ref keys, Math.Max(count, keys.Length * 2));
            Array.Resize(ref slotOfKey, keys.Length);
        }

        public int SlotAt(int index, ReadOnlySpan<char> key, EntrySlots entrySlots)
        {
            if (keys[index] is { } last && key.SequenceEqual(last))
                return slotOfKey[index];
            bool found = entrySlots.TryFind(key, out int slot);
            (keys[index], slotOfKey[index]) = found ? (entrySlots.KeyOf(slot), slot) : (key.ToString(), Missing);
            return slotOfKey[index];
        }
    }

    public void Set(string key, object? value)
    {
        int change = changes.FindIndex(made => made.Key == key);
        if (change < 0)
        {
            change = changes.Count;
            changes.Add((key, value));
        }
        else
        {
            changes[change] = (key, value);
        }
        if (slots.TryFind(key, out int slot))
            memberOfSlot[slot] = FirstChange - change;
    }

    public bool TryGetValue(string key, out object? value)
    {
        foreach ((string changed, object? made) in changes)
        {
            if (changed == key)
            {
                value = made;
                return true;
            }
        }
        // A repeated key gives its last value.
        for (int i = fields.count - 1; i >= 0; i--)
        {
            if (fields.KeyAt(i).SequenceEqual(key))
            {
                value = fields.ValueAt(i);
                return true;
            }
        }
        value = null;
        return false;
    }

    public bool TryGetValue(int slot, out object? value)
    {
        int member = memberOfSlot[slot];
        value = member switch
        {
            >= 0 => fields.ValueAt(member),
            Missing => null,
            _ => changes[FirstChange - member].Value,
        };
        return member != Missing;
    }

    public bool TryGetWholeNumbers(int slot, out ReadOnlySpan<int> numbers)
    {
        int member = memberOfSlot[slot];
        numbers = default;
        return member >= 0 && fields.TryGetWholeNumbers(member, out numbers);
    }

    public bool TryDecodeInto(int slot, BasePropertyInfo property, object owner)
    {
        int member = memberOfSlot[slot];
        return member >= 0 && property.TryDecodeField(owner, fields, member);
    }
}
