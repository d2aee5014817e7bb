namespace Corvelle;

/// <summary>What the menus know about a story level without loading it.</summary>
public sealed partial class LevelMetadata
{
    public required string id { get; init; }

    public LevelType type { get; init; } = LevelType.Regular;

    public float bpm { get; init; } = 100;

    public IReadOnlyList<Character>? portraits { get; init; }

    /// <summary>The characters of the level's ward.</summary>
    public IReadOnlyList<Character>? characters { get; init; }

    public GuestData? guest1 { get; init; }

    public GuestData? guest2 { get; init; }

    public GuestData? guest3 { get; init; }

    public GuestData? guest4 { get; init; }
}
