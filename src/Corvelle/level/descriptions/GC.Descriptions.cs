using Corvelle.Levels;

namespace Corvelle.Core;

// The descriptions are built on first use and never change.
public static partial class GC
{
    public static IReadOnlyDictionary<LevelEventType, LevelEventInfo> levelEventsInfo => LevelEventInfo.All;

    /// <summary>By the kind's name.</summary>
    public static IReadOnlyDictionary<string, ConditionalInfo> conditionalsInfo => ConditionalInfo.All;
}
