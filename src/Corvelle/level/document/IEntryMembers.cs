namespace Corvelle.Levels;

/// <summary>
/// The members of an event's entry as its decoding asks for them: by key, or by the slot that the event's description gives
/// that key, which spares a reader that knows the slots a search by name.
/// </summary>
internal interface IEntryMembers
{
    bool TryGetValue(int slot, string key, out object? value);

    /// <summary>The member's value; a missing one throws as a dictionary's indexer does.</summary>
    object? Get(int slot, string key);

    /// <summary>The member's numbers when they are kept unboxed, as a list of whole numbers only; false otherwise.</summary>
    bool TryGetWholeNumbers(int slot, out ReadOnlySpan<int> numbers);
}

/// <summary>An entry that the reader made into a dictionary, as it does for events that upgrade their entries.</summary>
internal readonly struct DictionaryMembers(Dictionary<string, object?> dict) : IEntryMembers
{
    public bool TryGetValue(int slot, string key, out object? value) => dict.TryGetValue(key, out value);

    public object? Get(int slot, string key) => dict[key];

    public bool TryGetWholeNumbers(int slot, out ReadOnlySpan<int> numbers)
    {
        numbers = default;
        return false;
    }
}
