using System.Collections.Immutable;

namespace Corvelle.Levels;

/// <summary>
/// A number for each key that an event type reads from its entry: first the keys every event shares, in the order of
/// <see cref="SharedKeys"/>, then those of its properties. A property whose key is a shared one reads the shared slot.
/// </summary>
internal sealed class EntrySlots
{
    public const int Uid = 0;
    public const int Bar = 1;
    public const int Beat = 2;
    public const int Y = 3;
    public const int Active = 4;
    public const int Conditionals = 5;
    public const int Tag = 6;
    public const int TagRun = 7;
    public const int Tab = 8;
    public const int Rooms = 9;
    public const int Row = 10;
    public const int Target = 11;

    private static readonly string[] SharedKeys =
    [
        LevelEvent_Base.uidKey, LevelEvent_Base.barKey, LevelEvent_Base.beatKey, LevelEvent_Base.yKey, LevelEvent_Base.activeKey,
        LevelEvent_Base.conditionalKey, LevelEvent_Base.tagKey, LevelEvent_Base.tagRunKey, LevelEvent_Base.tabKey,
        LevelEvent_Base.roomsKey, LevelEvent_Base.rowKey, LevelEvent_Base.targetKey,
    ];

    private static int made;

    private readonly Dictionary<string, int> byKey = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int>.AlternateLookup<ReadOnlySpan<char>> bySpan;
    private readonly string[] keys;

    public EntrySlots(ImmutableArray<BasePropertyInfo> properties)
    {
        number = Interlocked.Increment(ref made) - 1;
        foreach (string key in SharedKeys)
            byKey.Add(key, byKey.Count);
        propertySlots = new int[properties.Length];
        for (int i = 0; i < properties.Length; i++)
        {
            if (!byKey.TryGetValue(properties[i].name, out propertySlots[i]))
                byKey.Add(properties[i].name, propertySlots[i] = byKey.Count);
        }
        bySpan = byKey.GetAlternateLookup<ReadOnlySpan<char>>();
        keys = new string[byKey.Count];
        foreach ((string key, int slot) in byKey)
            keys[slot] = key;
    }

    /// <summary>Counts the tables from 0 in the order they were made, so that a reader can keep what it learns of each in a list.</summary>
    public int number { get; }

    /// <summary>How many slots there are.</summary>
    public int count => byKey.Count;

    /// <summary>The slot of each property, in the order of the description's properties.</summary>
    public int[] propertySlots { get; }

    /// <summary>The key that a slot stands for.</summary>
    public string KeyOf(int slot) => keys[slot];

    /// <summary>False for a key that the type does not read.</summary>
    public bool TryFind(ReadOnlySpan<char> key, out int slot) => bySpan.TryGetValue(key, out slot);
}
