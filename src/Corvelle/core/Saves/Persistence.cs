
namespace Corvelle.Core;

/// <summary>Everything the game keeps between runs: the settings, and the progress of three save slots.</summary>
/// <remarks>A setter changes memory only, unless it says that it saves.</remarks>
public static partial class Persistence
{
    public const int SlotCount = 3;

    // Keys that their users keep in MachinePrefs.
    public const string LastFilePathKey = "LastFilePathKey";
    public const string SwitcherCustomLevelKey = "switcherCustomLevel";
    public const string SwitcherTwoPlayerKey = "switcherTwoPlayer";
    public const string SwitcherLoadTutorialKey = "switcherLoadTutorial";
    public const string SwitcherGameSpeedKey = "switcherGameSpeed";

    /// <summary>The slot that progress is read from and written to.</summary>
    public static int currentSlotIndex;

    /// <summary>The per-user folder for saves, caches and the log.</summary>
    public static string DataPath => CVPluginsUtils.DataPath;

    /// <summary>The installed custom levels, one sub-folder each. Made when missing.</summary>
    public static string CustomLevelsPath => Directory.CreateDirectory(Path.Join(DataPath, "Levels")).FullName;

    public static PlayerPrefsJson generalPrefs => PlayerPrefsJson.Get(PlayerPrefsJson.FileType.Settings);

    public static PlayerPrefsJson[] slotPrefs => [Slot(0), Slot(1), Slot(2)];

    public static PlayerPrefsJson currentSlot => Slot(currentSlotIndex);

    public static void SaveAll() => PlayerPrefsJson.SaveAllFiles();

    /// <summary>Saves every file, as the game does when it quits; a file that cannot be written is logged and shown.</summary>
    public static bool TrySaveAll() => PlayerPrefsJson.TrySaveAllFiles();

    public static void SaveCurrentSlot() => currentSlot.TrySave();

    private static PlayerPrefsJson Slot(int index)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)SlotCount, nameof(index));
        return PlayerPrefsJson.Get(PlayerPrefsJson.FileType.Slot0 + index);
    }

    private static void SetAndSave(string key, bool value)
    {
        generalPrefs.Set(key, value);
        generalPrefs.TrySave();
    }

    private static void SetAndSave(string key, int value)
    {
        generalPrefs.Set(key, value);
        generalPrefs.TrySave();
    }

    private static int GetClamped(string key, int defaultValue, int min, int max) =>
        Math.Clamp(generalPrefs.GetInt(key, defaultValue), min, max);
}
