using System.Globalization;

namespace Corvelle.Core;

/// <summary>One save file in memory: a map with typed reads and writes. Nothing reaches the disk before a save.</summary>
public sealed partial class PlayerPrefsJson(PlayerPrefsJson.FileType fileType, Dictionary<string, object?>? dict = null)
{
    public const string ReleaseVersionKey = "version";

    /// <summary>
    /// These describe one machine's window, so they stay out of files that may be synchronised between machines.
    /// </summary>
    private static readonly HashSet<string> nonSyncedKeys =
    [
        Persistence.HasWindowDanceChangedResolutionKey, Persistence.IsFullscreenKey, Persistence.WindowXPositionKey,
        Persistence.WindowYPositionKey, Persistence.ResolutionWidthKey, Persistence.ResolutionHeightKey,
    ];

    public enum FileType
    {
        Settings,
        Slot0,
        Slot1,
        Slot2,
    }

    /// <summary>Accepted where a file's path is asked for; every file lives in the one save folder all the same.</summary>
    public enum FileLocation
    {
        Automatic,
        UserFolder,
        PersistentDataFolder,
    }

    public FileType fileType { get; } = fileType;

    public Dictionary<string, object?> dict { get; private set; } = dict ?? [];

    public bool ContainsKey(string key) => dict.ContainsKey(key);

    public void Remove(string key) => forgotKeys |= dict.Remove(key);

    /// <summary>Forgets every value; the next save refreshes the backup too, so that start-up does not bring them back.</summary>
    public void Clear()
    {
        dict.Clear();
        forgotKeys = true;
    }

    public void CopyFrom(PlayerPrefsJson other)
    {
        dict = new Dictionary<string, object?>(other.dict);
        forgotKeys = true;
    }

    public int GetReleaseVersion() => GetInt(ReleaseVersionKey);

    public int GetInt(string key, int defaultValue = 0) => nonSyncedKeys.Contains(key)
        ? MachinePrefs.GetInt(key, defaultValue)
        : dict.GetValueOrDefault(key) is int value ? value : defaultValue;

    public bool GetBool(string key, bool defaultValue = false) => nonSyncedKeys.Contains(key)
        ? MachinePrefs.GetBool(key, defaultValue)
        : dict.GetValueOrDefault(key) is bool value ? value : defaultValue;

    public string GetString(string key, string defaultValue = "") => nonSyncedKeys.Contains(key)
        ? MachinePrefs.GetString(key, defaultValue)
        : dict.GetValueOrDefault(key) as string ?? defaultValue;

    /// <summary>Unlike the other reads, this one converts: any number, a boolean, null, or a number written as text.</summary>
    public float GetFloat(string key, float defaultValue = 0) => dict.GetValueOrDefault(key, defaultValue) switch
    {
        float number => number,
        double number => (float)number,
        int number => number,
        bool truth => truth ? 1 : 0,
        null => 0,
        string text when float.TryParse(text, CultureInfo.InvariantCulture, out float number) => number,
        _ => defaultValue,
    };

    public T GetEnum<T>(string key, T defaultValue)
        where T : struct, Enum => CVUtils.ParseEnum(dict.GetValueOrDefault(key) as string, defaultValue);

    /// <summary>
    /// The stored map itself; an empty one that is not stored for a missing key; null for another kind of value.
    /// </summary>
    public Dictionary<string, object?>? GetDict(string key) =>
        dict.TryGetValue(key, out object? value) ? value as Dictionary<string, object?> : [];

    /// <summary>
    /// The stored list itself; an empty one that is not stored for a missing key; null for another kind of value.
    /// </summary>
    public List<object?>? GetList(string key) => dict.TryGetValue(key, out object? value) ? value as List<object?> : [];

    public void Set(string key, int value) => Store(key, value);

    public void Set(string key, bool value) => Store(key, value);

    public void Set(string key, float value) => Store(key, value);

    public void Set(string key, string? value) => Store(key, value);

    public void Set(string key, List<object?> value) => Store(key, value);

    public void Set(string key, Dictionary<string, object?> value) => Store(key, value);

    public void Set<T>(string key, T value)
        where T : struct, Enum => Store(key, value.ToString());

    private void Store(string key, object? value)
    {
        if (!nonSyncedKeys.Contains(key))
        {
            dict[key] = value;
        }
        else if (value is int or float or bool or string)
        {
            MachinePrefs.Store(key, value);
        }
    }
}
