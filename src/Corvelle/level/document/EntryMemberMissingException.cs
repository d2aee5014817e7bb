namespace Corvelle.Levels;

/// <summary>
/// An entry of a level file lacks a member that its reading needs. The reader of the section says which entry it was, in
/// its own words; whoever catches a missing key of a dictionary still catches this one.
/// </summary>
public sealed class EntryMemberMissingException(string key)
    : KeyNotFoundException($"The entry has no \"{key}\".")
{
    /// <summary>The member that the entry lacks.</summary>
    public string Key { get; } = key;
}
