using Corvelle.Core;
using Corvelle.Timing;
using static Corvelle.Levels.CVEditorUtils;

namespace Corvelle.Levels;

// The tables of the built-in "LevelEditorProperties". Only the editor and the writer of a level ask for them, so they are
// read when first asked for rather than before the first frame.
public static partial class CVEditorConstants
{
    /// <summary>The built-in table that the tabs, shortcuts and sound groups come from.</summary>
    public const string PropertiesAsset = "LevelEditorProperties";

    private static readonly Lazy<EditorProperties> Properties =
        new(() => new EditorProperties(AssetStore.Text(PropertiesAsset)), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The event types that each tab offers, in the order of its list.</summary>
    public static OrderedDictionary<Tab, List<LevelEventType>> levelEventTabs => Properties.Value.levelEventTabs;

    /// <summary>The shortcut of each entry of <see cref="levelEventTabs"/>.</summary>
    public static Dictionary<Tab, List<CVEditorKeycode>> eventKeyCodes => Properties.Value.eventKeyCodes;

    /// <summary>Types that belong to a tab but are made only through other events.</summary>
    public static Dictionary<Tab, List<LevelEventType>> hiddenEvents => Properties.Value.hiddenEvents;

    /// <summary>Types that are listed only with the advanced features on.</summary>
    public static Dictionary<Tab, List<LevelEventType>> advancedEvents => Properties.Value.advancedEvents;

    /// <summary>The game sounds that are changed together, under the type that stands for each group.</summary>
    public static OrderedDictionary<GameSoundType, GameSoundType[]> gameSoundGroups => Properties.Value.gameSoundGroups;

    /// <summary>The tabs that offer a type, in the order of the tabs.</summary>
    public static IReadOnlyList<Tab> TabsOf(LevelEventType type) => TabArrayOf(type);

    // The two below are asked of every event of a level as the editor shows it, for its block and for renumbering its rows
    // and decorations, so they walk the type's few tabs themselves rather than through the general search of a list.

    /// <summary>Whether the tab offers the type.</summary>
    public static bool OffersTab(LevelEventType type, Tab tab)
    {
        foreach (Tab offering in TabArrayOf(type))
        {
            if (offering == tab)
                return true;
        }

        return false;
    }

    /// <summary>The first tab that offers the type, or none.</summary>
    public static Tab FirstTabOf(LevelEventType type) => TabArrayOf(type) is [var first, ..] ? first : Tab.None;

    private static Tab[] TabArrayOf(LevelEventType type) =>
        Properties.Value.tabsOfType is var byType && (uint)type < (uint)byType.Length ? byType[(int)type] : [];

    /// <summary>The tables of one properties text, filled once and then only read.</summary>
    internal sealed class EditorProperties
    {
        public readonly OrderedDictionary<Tab, List<LevelEventType>> levelEventTabs = [];
        public readonly Dictionary<Tab, List<CVEditorKeycode>> eventKeyCodes = [];
        public readonly Dictionary<Tab, List<LevelEventType>> hiddenEvents = [];
        public readonly Dictionary<Tab, List<LevelEventType>> advancedEvents = [];
        public readonly OrderedDictionary<GameSoundType, GameSoundType[]> gameSoundGroups = [];
        /// <summary>The tabs of each type, by the type's number; none for a type that no tab offers.</summary>
        public readonly Tab[][] tabsOfType;

        /// <summary>Reads the text. A name that is no member of its enumeration throws.</summary>
        public EditorProperties(string json)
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
            Dictionary<LevelEventType, Tab[]> tabsByType = levelEventTabs.SelectMany(tab => tab.Value, (tab, type) => (Tab: tab.Key, Type: type))
                .GroupBy(entry => entry.Type, entry => entry.Tab)
                .ToDictionary(tabs => tabs.Key, tabs => tabs.ToArray());
            tabsOfType = new Tab[Enum.GetValues<LevelEventType>().Max(type => (int)type) + 1][];
            for (int type = 0; type < tabsOfType.Length; type++)
            {
                tabsOfType[type] = tabsByType.GetValueOrDefault((LevelEventType)type, []);
            }
        }

        private void LoadTab(Tab tab, Dictionary<string, object?> events)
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
}
