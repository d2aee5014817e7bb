/*
 * Turns the JSON metadata file into a lookup from level to metadata. ParseAll hands each entry to
 * Parse, which reads its fields through small helpers that treat an absent key and a JSON null
 * alike. Values of the wrong JSON type fail on a cast, not silently.
 */
using System.Globalization;
using Members = System.Collections.Generic.Dictionary<string, object?>;

namespace Corvelle.Core;

public sealed partial class LevelMetadata
{
    /// <summary>The built-in table of every level's metadata.</summary>
    public const string BuiltInTable = "levelMetadata";

    /// <summary>Reads the metadata file, skipping entries that name no level. Any other mistake in it throws.</summary>
    public static Dictionary<Level, LevelMetadata> ParseAll(string json)
    {
        Members entries = Json.DeserializeObject(json) ?? throw new FormatException("The level metadata is no JSON object.");
        // Entries without a level must go before the dictionary is built, since two sharing
        // Level.None would collide. Two entries naming the same real level throw.
        return entries
            .Select(entry => Parse(entry.Key, (Members)entry.Value!))
            .Where(metadata => metadata.level != Level.None)
            .ToDictionary(metadata => metadata.level);
    }

    private static LevelMetadata Parse(string id, Members members) => new()
    {
        id = id,
        level = CVUtils.ParseEnum(Text(members, "Engine Name"), Level.None),
        type = Text(members, "LevelType") is { } type ? CVUtils.ParseEnum<LevelType>(type) : LevelType.Regular,
        bpm = Convert.ToSingle(members.GetValueOrDefault("BPM") ?? DefaultBpm, CultureInfo.InvariantCulture),
        characters = Characters(members, "Ward Character"),
        portraits = Characters(members, "Portrait"),
        guest1 = Guest(members, "Guest 1"),
        guest2 = Guest(members, "Guest 2"),
        guest3 = Guest(members, "Guest 3"),
        guest4 = Guest(members, "Guest 4"),
    };

    private static string? Text(Members members, string name) => (string?)members.GetValueOrDefault(name);

    /// <summary>
    /// An absent list stays null, not empty; otherwise each item keeps its position.
    /// </summary>
    private static List<Character>? Characters(Members members, string name) =>
        ((List<object?>?)members.GetValueOrDefault(name))?.ConvertAll(item => CVUtils.ParseEnum((string?)item, Character.None));

    /// <summary>
    /// Without a name the guest's other keys are ignored. " by" is cut while its space still
    /// stands: "Level Design by" becomes "LevelDesign".
    /// </summary>
    private static GuestData? Guest(Members members, string key) => Text(members, key) is { } name
        ? new GuestData(
            name,
            type: Text(members, key + " Type")?.Replace(" by", "").TrimAllSpaces(),
            link: Text(members, key + " Link"),
            linkType: Text(members, key + " Link Type"))
        : null;
}
