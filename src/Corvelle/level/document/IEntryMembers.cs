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

    /// <summary>Sets the property from its member without boxing it, where the property's kind can; false otherwise.</summary>
    bool TryDecodeInto(int slot, BasePropertyInfo property, object owner);
}
