/*
 * Turns the built-in JSON text into item and page records by reflection. Shared calls Parse on
 * first use and keeps the result; Parse has Records build both lists, and Records passes each
 * field's value through Convert, which calls ConvertArray for lists and is called back for their
 * elements. The lookup dictionaries stay empty until Initialize runs on the result.
 */
using System.Reflection;
using Corvelle.Core;

namespace Corvelle.Menus;

// The menu's data is a JSON file whose keys are the names of the records' fields. Choices are written by their names,
// and pictures by their asset names; a key that names no field, or a value of the wrong kind, stops the reading.
public sealed partial class PauseMenuData
{
    public const string AssetName = "Menus/PauseMenu";

    /// <summary>The menus' shared data, read once from the built-in file.</summary>
    public static PauseMenuData Shared => field ??= Parse(AssetStore.Text(AssetName));

    public static PauseMenuData Parse(string json)
    {
        Dictionary<string, object?> root = Json.DeserializeObject(json) ?? throw new InvalidDataException("The pause menu's data is not an object.");
        return new PauseMenuData
        {
            contents = [.. Records<PauseMenuContentData>(root, "contents")],
            modes = [.. Records<PauseMenuModeData>(root, "modes")],
        };
    }

    private static IEnumerable<T> Records<T>(Dictionary<string, object?> root, string key)
        where T : new()
    {
        if (!root.TryGetValue(key, out object? list) || list is not List<object?> entries)
        {
            // Thrown only once enumeration begins, since this is an iterator; the spreads in Parse
            // enumerate it at once.
            throw new InvalidDataException($"The pause menu's data has no list \"{key}\".");
        }

        foreach (object? entry in entries)
        {
            var record = new T();
            // Fields without a key keep their initialisers, such as an icon size of 10. An entry
            // that is not an object yields a record of defaults.
            foreach ((string name, object? value) in entry as Dictionary<string, object?> ?? [])
            {
                // The match is case-sensitive and sees public instance fields only, so renaming
                // such a field breaks the data that names it.
                FieldInfo field = typeof(T).GetField(name, BindingFlags.Public | BindingFlags.Instance)
                    ?? throw new InvalidDataException($"A record of \"{key}\" has the unknown key \"{name}\".");
                field.SetValue(record, Convert(value, field.FieldType, name));
            }

            yield return record;
        }
    }

    private static object? Convert(object? value, Type type, string key)
    {
        try
        {
            return type switch
            {
                _ when type == typeof(Sprite) => value is string picture ? AssetStore.Sprite(picture) : null,
                _ when type.IsEnum => Enum.Parse(type, (string)value!),
                _ when type.IsArray => ConvertArray((List<object?>)value!, type.GetElementType()!, key),
                _ => System.Convert.ChangeType(value, type, System.Globalization.CultureInfo.InvariantCulture),
            };
        }
        catch (Exception error) when (error is InvalidCastException or ArgumentException or FormatException or NullReferenceException)
        {
            // A bad list element has already thrown its own InvalidDataException, which this
            // filter lets through, so the message shows that element's value.
            throw new InvalidDataException($"The value of \"{key}\" in the pause menu's data does not fit: {value}.", error);
        }
    }

    private static Array ConvertArray(List<object?> values, Type element, string key)
    {
        var array = Array.CreateInstance(element, values.Count);
        for (int i = 0; i < values.Count; i++)
        {
            array.SetValue(Convert(values[i], element, key), i);
        }

        return array;
    }
}
