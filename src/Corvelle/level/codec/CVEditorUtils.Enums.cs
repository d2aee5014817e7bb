
namespace Corvelle.Levels;

// Enumerations in level files and in the editor's lists of options.
public static partial class CVEditorUtils
{
    /// <summary>Every member, ordered by its value taken as unsigned.</summary>
    public static T[] GetAllValuesFromEnum<T>()
        where T : struct, Enum => Enum.GetValues<T>();

    /// <summary>The member that a text names in any letter case, or numbers; the zero value for anything else.</summary>
    public static T DecodeEnum<T>(object? value)
        where T : struct, Enum => Enum.TryParse(value as string, ignoreCase: true, out T member) ? member : default;

    public static T[] DecodeEnumArray<T>(object? dictValue)
        where T : struct, Enum => DecodeArray(dictValue, DecodeEnum<T>);

    public static string EncodeEnum<T>(string key, T value, bool lastValue = false)
        where T : struct, Enum => EncodeString(key, value.ToString(), lastValue);

    public static string EncodeEnumArray<T>(string key, T[] values, bool lastValue = false)
        where T : struct, Enum => EncodeArray(key, values, value => Quote(value.ToString()), lastValue);

    /// <summary>Where the named member stands in the array; -1 when it is absent, unknown or the zero value.</summary>
    public static int IndexOfStringInEnumArray<T>(T[] array, string? s)
        where T : struct, Enum
    {
        T member = DecodeEnum<T>(s);
        return member.Equals(default(T)) ? -1 : Array.IndexOf(array, member);
    }
}
