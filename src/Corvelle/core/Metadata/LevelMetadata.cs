namespace Corvelle.Core;

/// <summary>What the menus know about a story level without loading it.</summary>
public sealed partial class LevelMetadata
{
    private const float DefaultBpm = 100;

    /// <summary>The name that the level stands under in the metadata file.</summary>
    public required string id { get; init; }

    public Level level { get; init; }

    public LevelType type { get; init; } = LevelType.Regular;

    public float bpm { get; init; } = DefaultBpm;

    public IReadOnlyList<Character>? portraits { get; init; }

    /// <summary>The characters of the level's ward.</summary>
    public IReadOnlyList<Character>? characters { get; init; }

    public GuestData? guest1 { get; init; }

    public GuestData? guest2 { get; init; }

    public GuestData? guest3 { get; init; }

    public GuestData? guest4 { get; init; }

    /// <summary>Tutorials, the weightlifter and the seasonal levels are not needed to complete the game.</summary>
    public bool countsForCompletion =>
        type != LevelType.Tutorial && level is not (Level.CorvelleWeightlifter or Level.LanternFeast or Level.Halloween);
}
