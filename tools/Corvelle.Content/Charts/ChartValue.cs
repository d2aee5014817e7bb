using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Corvelle.Content.Audio;

namespace Corvelle.Content.Charts;

/// <summary>Turns options into JSON: numbers, words, "texts", #colours, [lists] and {key=value} objects.</summary>
internal static partial class ChartValue
{
    /// <summary>The level format reads a number with an exponent as 0, so small fractions are cut short.</summary>
    private const int Digits = 6;

    /// <summary>The keys that hold a sound object, for which a bare file name may stand.</summary>
    private static readonly string[] SoundKeys = ["sound", "p1Sound", "p2Sound", "cpuSound"];

    public static JsonNode Number(double value) => JsonValue.Create((decimal)Math.Round(value, Digits));

    /// <summary>Moves the statement's remaining options into an entry, over what it holds.</summary>
    public static JsonObject WithOptions(this JsonObject entry, Statement statement)
    {
        foreach ((string key, string text) in statement.TakeRest())
        {
            entry.Set(statement, key, text);
        }

        return entry;
    }

    public static void Set(this JsonObject entry, Statement statement, string key, string text)
    {
        JsonNode? value = Parse(statement, text);
        entry[key] = SoundKeys.Contains(key) && value is JsonValue ? new JsonObject { ["filename"] = value } : value;
    }

    public static JsonNode? Parse(Statement statement, string text) => text switch
    {
        "" => throw statement.Error("a value is missing after '='"),
        "null" => null,
        "true" or "false" => text == "true",
        ['#', .. string colour] => colour,
        ['"', .., '"'] => Unquote(statement, text),
        ['[', .. string items, ']'] => new JsonArray([.. Items(statement, items).Select(item => Parse(statement, item))]),
        ['{', .. string members, '}'] => ParseObject(new Statement(statement.Line with { Text = members })),
        _ => Numeral().IsMatch(text) ? Number(statement.Number(text)) : text,
    };

    private static List<string> Items(Statement statement, string text) =>
        Statement.Split(statement.Line with { Text = text }, letter => letter == ',');

    private static JsonObject ParseObject(Statement members)
    {
        JsonObject parsed = new JsonObject().WithOptions(members);
        members.End(0);
        return parsed;
    }

    private static JsonNode? Unquote(Statement statement, string text)
    {
        try
        {
            return JsonNode.Parse(text);
        }
        catch (JsonException)
        {
            throw statement.Error($"{text} is not a well-formed text");
        }
    }

    [GeneratedRegex(@"^-?\d*\.?\d+(/\d+)?$")]
    private static partial Regex Numeral();
}
