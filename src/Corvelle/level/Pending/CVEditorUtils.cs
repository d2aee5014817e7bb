/*
 * Writes level data as JSON text one member at a time, the typed encoders all ending in
 * EncodeKeyValue, and reads loosely typed values back.
 */
namespace Corvelle;

public static partial class CVEditorUtils
{
    public static string GetCurrentLevelFolderPath() => Path.GetDirectoryName(scnGame.currentLevelPath) ?? "";

    public static string Quote(string? text) => Json.Serialize(text ?? "");

    /// <summary>
    /// The output goes in as it stands, so it must already be JSON: key "a" with output 5 gives
    /// "a": 5 and then a comma and space, unless lastValue is set.
    /// </summary>
    public static string EncodeKeyValue(string key, string output, bool lastValue = false) =>
        $"\"{key}\": {output}{(lastValue ? "" : ", ")}";

    public static string EncodeString(string key, string? value, bool lastValue = false) => EncodeKeyValue(key, Quote(value), lastValue);

    public static string EncodeInt(string key, int value, bool lastValue = false) => EncodeKeyValue(key, $"{value}", lastValue);

    public static string EncodeBool(string key, bool value, bool lastValue = false) =>
        EncodeKeyValue(key, value ? "true" : "false", lastValue);

    /// <summary>
    /// Null gives 0, and a fraction rounds to the nearest whole number, halves to the even one: 2.5
    /// gives 2.
    /// </summary>
    public static int DecodeInt(object? value) => Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Only a boxed bool passes; null or another type throws.
    /// </summary>
    public static bool DecodeBool(object? value) => (bool)value!;

    public static string DecodeRequiredString(object? value) => (string)value!;
}
