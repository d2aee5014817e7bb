/*
 * Gives typed access to a parsed JSON object: Load yields a table's root, and Rows wraps its
 * nested objects in the same type.
 */
using System.Globalization;
using Corvelle.Core;

namespace Corvelle.Timing;

/// <summary>A JSON object of one of the built-in sound tables.</summary>
internal readonly struct TableRow(Dictionary<string, object?> values)
{
    public static TableRow Load(string name) =>
        new(Json.DeserializeObject(AssetStore.Text(name)) ?? throw new InvalidDataException($"The table {name} is damaged."));

    public string Text(string key) => values.GetValueOrDefault(key) as string ?? "";

    public float Number(string key, float missing = 0) =>
        values.GetValueOrDefault(key) is { } value ? Convert.ToSingle(value, CultureInfo.InvariantCulture) : missing;

    /// <summary>
    /// Stricter than Text and Number: a missing key throws at once, a row that is not an object
    /// only when enumeration reaches it.
    /// </summary>
    public IEnumerable<TableRow> Rows(string key) =>
        ((List<object?>)values[key]!).Select(row => new TableRow((Dictionary<string, object?>)row!));
}
