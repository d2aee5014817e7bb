using Corvelle.Core;
using Corvelle.Timing;
using static Corvelle.Levels.CVEditorUtils;

namespace Corvelle.Levels;

// The tables that start-up fills from the built-in "LevelEditorProperties".
public static partial class CVEditorConstants
{
    /// <summary>The event types that each tab offers, in the order of its list.</summary>
    public static readonly OrderedDictionary<Tab, List<LevelEventType>> levelEventTabs = [];

    /// <summary>The shortcut of each entry of <see cref="levelEventTabs"/>.</summary>
    public static readonly Dictionary<Tab, List<CVEditorKeycode>> eventKeyCodes = [];

    /// <summary>Types that belong to a tab but are made only through other events.</summary>
    public static readonly Dictionary<Tab, List<LevelEventType>> hiddenEvents = [];

    /// <summary>Types that are listed only with the advanced features on.</summary>
    public static readonly Dictionary<Tab, List<LevelEventType>> advancedEvents = [];

    /// <summary>The game sounds that are changed together, under the type that stands for each group.</summary>
    public static readonly OrderedDictionary<GameSoundType, GameSoundType[]> gameSoundGroups = [];

    private static Dictionary<LevelEventType, Tab[]> tabsByType = [];

    /// <summary>The tabs that offer a type, in the order of the tabs.</summary>
    public static IReadOnlyList<Tab> TabsOf(LevelEventType type) => tabsByType.GetValueOrDefault(type, []);

    /// <summary>Fills the tables. A name that is no member of its enumeration throws.</summary>
    public static void LoadProperties(string json)
    {
        Dictionary<string, object?> root = DecodeObject(Json.Deserialize(json));
        foreach ((string tab, object? events) in DecodeObject(root["tabs"]))
        {
            LoadTab(Enum.Parse<Tab>(tab), DecodeObject(events));
        }
        foreach ((string group, object? members) in DecodeObject(root["gameSoundGroups"]))
        {
            gameSoundGroups[Enum.Parse<GameSoundType>(group)] =
                DecodeArray(members, member => Enum.Parse<GameSoundType>(DecodeRequiredString(member)));
        }
        tabsByType = levelEventTabs.SelectMany(tab => tab.Value, (tab, type) => (Tab: tab.Key, Type: type))
            .GroupBy(entry => entry.Type, entry => entry.Tab)
            .ToDictionary(tabs => tabs.Key, tabs => tabs.ToArray());
    }

    private static void LoadTab(Tab tab, Dictionary<string, object?> events)
    {
        (levelEventTabs[tab], eventKeyCodes[tab], hiddenEvents[tab], advancedEvents[tab]) = ([], [], [], []);
        foreach ((string name, object? value) in events)
        {
            LevelEventType type = Enum.Parse<LevelEventType>(name);
            Dictionary<string, object?> options = DecodeObject(value);
            Key key = options.GetValueOrDefault("key") is string keyName ? Enum.Parse<Key>(keyName) : Key.None;
            levelEventTabs[tab].Add(type);
            eventKeyCodes[tab].Add(new CVEditorKeycode(key, shift: options.GetValueOrDefault("shift") is true));
            if (options.GetValueOrDefault("unlisted") is true)
            {
                hiddenEvents[tab].Add(type);
            }
            if (options.GetValueOrDefault("advanced") is true)
            {
                advancedEvents[tab].Add(type);
            }
        }
    }
}
