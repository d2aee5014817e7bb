using System.Text.Json;
using System.Text.Json.Nodes;
using Corvelle.Content.Audio;

namespace Corvelle.Content.Charts;

/// <summary>The event types, keys and choices of the level format. The game would pass over a misspelt one in silence.</summary>
internal sealed class Vocabulary
{
    private const string Path = "level.vocabulary";
    private const string CustomCharacterPrefix = "custom:";

    private static readonly string[] SharedKeys = ["y", "if", "tag", "runTag", "active", "rooms", "tab"];

    /// <summary>The keys of each event type, as "key", "requiredKey!" or "key:Enumeration".</summary>
    private readonly Dictionary<string, string[]> _events = [];

    private readonly Dictionary<string, string[]> _enumerations = [];

    public Vocabulary(BakeContext context)
    {
        foreach (string[] words in Statement.Meaningful(context.Sources.ReadLines(Path)).Select(line => line.Text.Split(' ')))
        {
            (words[0] == "enum" ? _enumerations : _events)[words[1]] = words[2..];
        }
    }

    /// <summary>Gives the properties back, unless the event of that type could not take them.</summary>
    public JsonObject Check(Statement statement, string type, JsonObject properties)
    {
        string[] keys = _events.GetValueOrDefault(type) ?? throw statement.Error($"no event type '{type}'");
        if (Array.Find(keys, key => key.EndsWith('!') && !properties.ContainsKey(key[..^1])) is { } missing)
        {
            throw statement.Error($"{type} needs a {missing[..^1]}");
        }

        foreach ((string key, JsonNode? value) in properties.Where(property => !SharedKeys.Contains(property.Key)))
        {
            string[] declared = keys.Select(word => word.Split('!', ':')).FirstOrDefault(parts => parts[0] == key)
                ?? throw statement.Error($"{type} has no key '{key}'; its keys are {string.Join(' ', keys)}");
            if (declared is [_, not "" and string enumeration] && value?.GetValueKind() == JsonValueKind.String)
            {
                CheckChoice(statement, _enumerations[enumeration], value.ToString());
            }
        }

        return properties;
    }

    private static void CheckChoice(Statement statement, string[] choices, string choice)
    {
        if (!choices.Contains(choice) && !choice.StartsWith(CustomCharacterPrefix, StringComparison.Ordinal))
        {
            throw statement.Error($"'{choice}' is none of {string.Join(' ', choices)}");
        }
    }
}
