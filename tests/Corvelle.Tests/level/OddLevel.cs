using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Tests;

/// <summary>
/// The text of a level file of random known events whose values are often extreme or missing, with rows, rooms and bars out
/// of range. Now and then a value has the wrong type, which turns the level away. The same seed gives the same text.
/// </summary>
internal sealed class OddLevel(int seed)
{
    private const int MostEvents = 24;

    /// <summary>One level in this many has a value of the wrong type somewhere.</summary>
    private const int WrongTypeOneIn = 6;

    /// <summary>The keys that place an event, which get values out of their range more often than the others.</summary>
    private static readonly string[] PlaceKeys = ["bar", "beat", "row", "y", "duration"];

    private static readonly string[] Sections = ["rows", "decorations", "events", "conditionals"];

    private static readonly object[] WholeNumbers = [0L, -1L, -7L, 4L, 5L, 16L, 17L, 99L, 100_000L, int.MaxValue, int.MinValue];

    private static readonly object[] Numbers = [.. WholeNumbers, 1e-30, 0.5, -0.0001, 0.0, 12345.678, -3e9];

    /// <summary>Numbers too large for most fields, which the reader turns away as it does a value of the wrong type.</summary>
    private static readonly object[] Overflowing = [long.MaxValue, long.MinValue, 1e38, -1e38, 1e300, -1e300];

    private static readonly string[] Texts =
    [
        "", "NaN", "-Infinity", "Infinity", "1e999", "-1", "999", "pal99", "pal-1", "#zzzzzz", "ff", "\0", "../../x", "/", "custom:",
        "a,b", "{", "~", new('x', 5000), new('{', 20_000), "{i0}{i1}{", "()=>create(x,1,2)", "[onHit]", "[row0]",
    ];

    /// <summary>One level in this many gets one of the hostile entries below as well.</summary>
    private const int HostileOneIn = 3;

    /// <summary>
    /// Entries that a stranger could write on purpose: tags that run themselves or double, conditionals that cannot be read or
    /// whose texts are far too long. An entry that is a list goes in as its members.
    /// </summary>
    private static readonly (string Section, string Entry)[] Hostile =
    [
        ("events", """
            [{ "bar": 1, "beat": 2, "type": "CallCustomMethod", "tag": "hair", "methodName": "i0++" },
             { "bar": 1, "beat": 2.001, "type": "TagAction", "Action": "Run", "Tag": "hair", "tag": "hair", "runTag": true },
             { "bar": 1, "beat": 2.001, "type": "TagAction", "Action": "Run", "Tag": "hair", "tag": "hair" }]
            """),
        ("events", """
            [{ "bar": 1, "beat": 2, "type": "TagAction", "Action": "Run", "Tag": "grow" },
             { "bar": 1, "beat": 1, "type": "CallCustomMethod", "tag": "grow", "methodName": "i0++" },
             { "bar": 1, "beat": 1.5, "type": "TagAction", "Action": "Run", "Tag": "grow", "tag": "grow" },
             { "bar": 1, "beat": 1.5, "type": "TagAction", "Action": "Run", "Tag": "grow", "tag": "grow" },
             { "bar": 101, "beat": 1, "type": "CallCustomMethod", "tag": "grow", "methodName": "i1++" }]
            """),
        ("conditionals", $$"""{ "type": "Custom", "name": "{{new string('n', 50_000)}}", "tag": "{{new string('t', 50_000)}}", "id": 3, "expression": "true" }"""),
        ("events", """{ "bar": 1, "beat": 2, "type": "TagAction", "Action": "Run", "Tag": "loop", "tag": "loop", "runTag": true }"""),
        ("events", """{ "bar": 1, "beat": 2, "type": "TagAction", "Action": "RunAll", "Tag": "o", "tag": "loop", "runTag": true }"""),
        ("events", """{ "bar": 1, "beat": 3, "type": "CallCustomMethod", "tag": "again", "runTag": true, "methodName": "RunTag(str:again)" }"""),
        ("events", """{ "bar": 2, "beat": 1, "type": "ShowStatusSign", "text": "{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{{" }"""),
        ("events", """{ "bar": 1, "beat": 1, "type": "Comment", "text": "()=>roomPeek(9, true, true)" }"""),
        ("conditionals", """{ "type": "Composite", "name": "c", "id": 1, "compositeExpression": "1&1" }"""),
        ("conditionals", """{ "type": "Nope", "name": "n", "id": 2 }"""),
        ("conditionals", "\"PlayerMode\""),
        ("conditionals", "7"),
        ("conditionals", """{ "type": "LastHit", "name": "h", "row": 99, "result": "Nope" }"""),
    ];

    private readonly Random random = new(seed);

    public string Text()
    {
        CVLevelData level = new RandomLevel(seed).Build();
        level.levelEvents =
            [.. random.GetItems([.. level.levelEvents.Where(entry => !entry.isBaseEvent)], random.Next(MostEvents))];
        level.sprites = [.. level.sprites.Take(random.Next(3))];

        Dictionary<string, object?> file = Json.DeserializeObject(level.Encode())!;
        List<Dictionary<string, object?>> entries = [];
        foreach (string section in Sections)
        {
            if (file.GetValueOrDefault(section) is List<object?> list)
                entries.AddRange(Spoil(list));
        }

        if (file.GetValueOrDefault("settings") is Dictionary<string, object?> settings && random.Next(2) == 0)
            SpoilValues(settings, chance: 12);
        if (random.Next(WrongTypeOneIn) == 0 && entries.Count > 0)
            entries[random.Next(entries.Count)][PlaceKeys[random.Next(PlaceKeys.Length)]] = AnyExtreme();
        if (random.Next(HostileOneIn) == 0)
            AddHostile(file, Hostile[random.Next(Hostile.Length)]);
        return Json.Serialize(file);
    }

    private static void AddHostile(Dictionary<string, object?> file, (string Section, string Entry) hostile)
    {
        if (file.GetValueOrDefault(hostile.Section) is not List<object?> list)
            file[hostile.Section] = list = [];
        object? entry = Json.Deserialize(hostile.Entry);
        if (entry is List<object?> entries)
            list.AddRange(entries);
        else
            list.Add(entry);
    }

    private List<Dictionary<string, object?>> Spoil(List<object?> entries)
    {
        // A row may come again, as may any other entry.
        for (int copies = random.Next(4); copies > 0 && entries.Count > 0; copies--)
            entries.Add(Json.Deserialize(Json.Serialize(entries[random.Next(entries.Count)])));

        List<Dictionary<string, object?>> spoiled = [.. entries.OfType<Dictionary<string, object?>>()];
        foreach (Dictionary<string, object?> entry in spoiled.Where(_ => random.Next(3) == 0))
        {
            foreach (string key in PlaceKeys.Where(key => random.Next(5) == 0))
                entry[key] = entry.TryGetValue(key, out object? value) ? Like(value) : Numbers[random.Next(Numbers.Length)];
            SpoilValues(entry, chance: 4);
        }

        return spoiled;
    }

    /// <summary>Gives some members an extreme value of their own kind, and leaves out a few.</summary>
    private void SpoilValues(Dictionary<string, object?> owner, int chance)
    {
        foreach (string key in owner.Keys.Where(key => key is not ("type" or "if")).ToArray())
        {
            if (random.Next(chance) != 0)
                continue;
            if (random.Next(20) == 0)
                owner.Remove(key);
            else
                owner[key] = Like(owner[key]);
        }
    }

    /// <summary>An extreme value of the same kind.</summary>
    private object? Like(object? value) => value switch
    {
        string => Texts[random.Next(Texts.Length)],
        bool flag => !flag,
        List<object?> list when list.Count == 0 => Many(random.Next(40), () => Numbers[random.Next(Numbers.Length)]),
        List<object?> list => Many(list.Count + random.Next(-1, 3), () => Like(list[random.Next(list.Count)])),
        Dictionary<string, object?> members => Spoilt(members),
        null => null,
        long => WholeNumbers[random.Next(WholeNumbers.Length)],
        _ => Numbers[random.Next(Numbers.Length)],
    };

    private Dictionary<string, object?> Spoilt(Dictionary<string, object?> members)
    {
        SpoilValues(members, chance: 2);
        return members;
    }

    private object? AnyExtreme() => random.Next(5) switch
    {
        0 => Texts[random.Next(Texts.Length)],
        1 => Overflowing[random.Next(Overflowing.Length)],
        2 => Numbers[random.Next(Numbers.Length)],
        3 => new List<object?> { "x", null },
        _ => new Dictionary<string, object?> { ["x"] = 1L },
    };

    private static List<object?> Many(int count, Func<object?> make) => [.. Enumerable.Range(0, Math.Max(0, count)).Select(_ => make())];
}
