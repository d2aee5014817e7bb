
/*
 * Keeps a dictionary of values in memory, backed by one JSON file in the data folder. The first
 * access loads the file, and later reads are served from memory. The setters go through Store,
 * which updates the dictionary and then rewrites the whole file. File errors are logged and not
 * thrown, so the values in memory stay usable for the run.
 */
namespace Corvelle.Core;

/// <summary>Small values that belong to this machine rather than to the player. Every change is written at once.</summary>
public static class MachinePrefs
{
    /// <summary>
    /// Null until the first access through Values.
    /// </summary>
    private static Dictionary<string, object?>? loaded;

    private static string FilePath => Path.Join(Persistence.DataPath, "preferences.json");

    private static Dictionary<string, object?> Values => loaded ??= Load();

    public static bool HasKey(string key) => Values.ContainsKey(key);

    /// <summary>
    /// A value of another type counts as missing and gives the default.
    /// </summary>
    public static int GetInt(string key, int defaultValue = 0) => Values.GetValueOrDefault(key) is int value ? value : defaultValue;

    /// <summary>
    /// Booleans are kept as 1 and 0; a stored 2 reads as false even when the default is true.
    /// </summary>
    public static bool GetBool(string key, bool defaultValue = false) => GetInt(key, defaultValue ? 1 : 0) == 1;

    /// <summary>
    /// Accepts several number types, since a number parsed from JSON need not come back as the
    /// float that was stored.
    /// </summary>
    public static float GetFloat(string key, float defaultValue = 0) =>
        Values.GetValueOrDefault(key) is (int or float or double) and var number ? Convert.ToSingle(number) : defaultValue;

    public static string GetString(
        string key, string defaultValue = "") => Values.GetValueOrDefault(key) as string ?? defaultValue;

    public static void SetInt(string key, int value) => Store(key, value);

    public static void SetBool(string key, bool value) => Store(key, value);

    public static void SetFloat(string key, float value) => Store(key, value);

    public static void SetString(string key, string value) => Store(key, value);

    /// <summary>Forgets every value of this machine, and the file that holds them.</summary>
    public static void DeleteAll()
    {
        // Emptied before the file is touched, so the values are gone for this run even if the
        // deletion fails.
        loaded = [];
        try
        {
            if (CVFile.Exists(FilePath))
            {
                CVFile.Delete(FilePath);
            }
        }
        catch (Exception error) when (CVFile.IsFileError(error))
        {
            Log.Warning("Could not delete the machine's preferences: " + error.Message);
        }
    }

    internal static void Store(string key, object value)
    {
        // Turned into a number because GetBool reads through GetInt, which would ignore a stored
        // bool.
        value = value is bool truth ? (truth ? 1 : 0) : value;
        // An unchanged value costs no write. The comparison includes the type: an int 1 does not
        // equal a float 1.
        if (value.Equals(Values.GetValueOrDefault(key)))
        {
            return;
        }

        Values[key] = value;
        try
        {
            CVDirectory.CreateDirectory(Persistence.DataPath);
            CVFile.WriteAllText(FilePath, Json.Serialize(Values));
        }
        catch (Exception error) when (CVFile.IsFileError(error))
        {
            Log.Warning("Could not write the machine's preferences: " + error.Message);
        }
    }

    private static Dictionary<string, object?> Load()
    {
        try
        {
            // A missing file, or one that yields null, starts an empty set.
            return (CVFile.Exists(FilePath) ? Json.DeserializeObject(CVFile.ReadAllText(FilePath)) : null) ?? [];
        }
        catch (Exception error) when (CVFile.IsFileError(error))
        {
            Log.Warning("Could not read the machine's preferences: " + error.Message);
            return [];
        }
    }
}
