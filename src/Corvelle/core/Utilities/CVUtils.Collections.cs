namespace Corvelle.Core;

public static partial class CVUtils
{
    /// <summary>Accepts a name in any letter case, a number, or names joined by commas; else gives the default.</summary>
    public static T ParseEnum<T>(string? str, T defaultValue = default)
        where T : struct, Enum
    {
        T value = ParseEnum<T>(str, out bool valueFound);
        return valueFound ? value : defaultValue;
    }

    public static T ParseEnum<T>(string? str, out bool valueFound)
        where T : struct, Enum
    {
        valueFound = Enum.TryParse(str, ignoreCase: true, out T value);
        return value;
    }

    /// <summary>Every value in ascending order, negative ones first.</summary>
    public static T[] GetValues<T>()
        where T : struct, Enum => [.. Enum.GetValues<T>().Order()];

    public static T GetRandomItem<T>(this IReadOnlyList<T> array) => array[Dice.Range(0, array.Count)];

    public static Dictionary<TKey, TValue> Filter<TKey, TValue>(
        this IEnumerable<KeyValuePair<TKey, TValue>> dict, Func<KeyValuePair<TKey, TValue>, bool> pred)
        where TKey : notnull => dict.Where(pred).ToDictionary();

    public static string ToArrayString<T>(this T[]? array) => array switch
    {
        null => "",
        [] => "{}",
        _ => $"{{ {string.Join(", ", array)} }}",
    };

    /// <summary>The level's rank in the current save slot.</summary>
    public static Rank GetRank(this Level level) => Persistence.GetLevelRank(level);

    public static bool Passed(this Level level) => level.GetRank().passed;

    public static bool Locked(this Level level) => level.GetRank() == Rank.NotAvailable;
}
