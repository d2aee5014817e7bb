using Corvelle.Core;

namespace Corvelle.Levels;

// Enumerations as the options of dropdowns and toggle groups.
public static partial class CVEditorUtils
{
    /// <summary>Appends an option for each value. The result numbers the appended options from 0.</summary>
    public static Dictionary<int, T> AddOptionsWithEnumArray<T>(this Dropdown dropdown, IEnumerable<T> values, bool localize)
        where T : struct, Enum
    {
        T[] added = [.. values];
        dropdown.Options = [.. dropdown.Options, .. added.Select(value => localize ? CVString.GetEnumValue(value) : $"{value}")];
        return added.Index().ToDictionary();
    }

    public static void AddOptionsWithEnumValues<T>(this Dropdown dropdown, bool localize)
        where T : struct, Enum => dropdown.AddOptionsWithEnumArray(GetAllValuesFromEnum<T>(), localize);

    /// <summary>
    /// In a dropdown whose first options stand for the array's values, selects the named one. Any other name, such as that of a
    /// level's own file, is shown as one more option at the end.
    /// </summary>
    public static void SetValueForEnumArray<T>(this Dropdown dropdown, T[] array, string filename)
        where T : struct, Enum
    {
        int index = Enum.TryParse(filename, ignoreCase: true, out T member) ? Array.IndexOf(array, member) : -1;
        IEnumerable<string> members = dropdown.Options.Take(array.Length);
        dropdown.Options = index < 0 ? [.. members, filename] : [.. members];
        dropdown.Value = index < 0 ? array.Length : index;
    }

    /// <summary>The toggles of such a group are named after the members they stand for.</summary>
    public static T GetEnumValueFromActiveToggle<T>(this ToggleGroup toggleGroup, T defaultValue)
        where T : struct, Enum => CVUtils.ParseEnum(toggleGroup.Selected?.Node.Name, defaultValue);
}
