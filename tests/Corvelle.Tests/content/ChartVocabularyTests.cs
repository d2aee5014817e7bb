/*
 * Rebuilds the level format's word list from the game's event descriptions and compares it with
 * the list kept in the content folder, then reads the sample levels as a check on real charts.
 * Describe makes one line for an event, and the enumerations that those lines mention are listed
 * after them. Both parts go through StoredProperties and EnumerationOf, so an enumeration named in
 * an event's line also has its members listed.
 */
using Corvelle.Core;
using Corvelle.Levels;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests;

/// <summary>The bake checks charts against a list of the level format's words, which must keep up with the events.</summary>
public class ChartVocabularyTests
{
    private const string Heading = """
        // The words of the level format, against which charts are checked. ChartVocabularyTests writes this list from
        // the game's events. A key with "!" is required, and "key:Enum" takes the members of that enumeration.
        """;

    /// <summary>
    /// The parent of the content folder, where the fresh list is written and the samples are looked
    /// for.
    /// </summary>
    private static readonly string Artifacts = Path.GetDirectoryName(AssetStore.ContentFolder)!;

    /// <summary>The keys that some events read themselves, beside their described properties.</summary>
    private static readonly Dictionary<LevelEventType, string> OwnKeys = new()
    {
        [LevelEventType.MakeRow] = "pulseSound pulseSoundVolume pulseSoundPitch pulseSoundPan pulseSoundOffset",
        [LevelEventType.SetGameSound] = "filename volume pitch pan offset soundSubtypes",
        [LevelEventType.ShowDialogue] = string.Join(' ', Enum.GetNames<Language>().Select(language => "text" + language)),
        [LevelEventType.Comment] = "target",
    };

    [Fact]
    public void TheVocabularyMatchesTheEvents()
    {
        // Ordinal order keeps the text the same whatever the dictionary's order or the machine's
        // culture, since it is compared character by character.
        LevelEventInfo[] events = [.. GC.levelEventsInfo.Values.OrderBy(info => info.name, StringComparer.Ordinal)];
        IEnumerable<string> enumerations = events.SelectMany(StoredProperties).Select(EnumerationOf).OfType<Type>()
            .Distinct()
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => $"enum {type.Name} {string.Join(' ', Enum.GetNames(type))}");
        // The empty strings give a blank line between the sections and a line break at the end.
        string expected = string.Join('\n', [Heading, "", .. events.Select(Describe), "", .. enumerations, ""]);

        // Written before the comparison, so that a failure leaves a finished list to copy over the
        // old one.
        string fresh = Path.Combine(Artifacts, "level.vocabulary");
        File.WriteAllText(fresh, expected);
        string source = Path.GetFullPath("../content/level.vocabulary", Artifacts);
        Assert.True(File.ReadAllText(source) == expected, $"The level format changed: copy {fresh} to {source}");
    }

    [Fact]
    public void EverySampleLevelReadsAndBringsItsOwnSongAndPictures()
    {
        TestGame game = TestGame.Start();
        // Starting the game may log warnings of its own, so only those after this count are held
        // against the samples.
        int warnings = game.Messages(LogLevel.Warning).Count;
        string[] files = Directory.GetFiles(Path.Combine(Artifacts, "samples"), "*.cvlevel", SearchOption.AllDirectories);
        Assert.NotEmpty(files);
        foreach (string file in files)
        {
            CVLevelData level = CVLevelData.FromText(File.ReadAllText(file), onlyActiveEvents: true);
            Assert.Equal(LevelErrorName.None, level.errorName);
            // The three names must be set as well as exist, because Path.Combine throws on null.
            Assert.All(
                [level.GetFirstSongFileName(), level.settings.previewImageName, level.settings.syringeIconName],
                name => Assert.True(File.Exists(Path.Combine(Path.GetDirectoryName(file)!, name!)), $"{file} lacks '{name}'"));
        }

        Assert.Empty(game.Messages(LogLevel.Warning).Skip(warnings));
    }

    private static string Describe(LevelEventInfo info)
    {
        // Nulls are parts that the event lacks. An event with a row, a target and one property "x"
        // of enumeration E reads "event Name row! target! x:E". The entry from OwnKeys is a single
        // string here, so Distinct compares it whole and not key by key.
        IEnumerable<string?> words =
        [
            "event",
            info.name,
            info.usesRow ? "row!" : null,
            info.attribute.usesTargetId ? "target!" : null,
            .. StoredProperties(info).Select(key => EnumerationOf(key) is { } type ? $"{key.name}:{type.Name}" : key.name),
            OwnKeys.GetValueOrDefault(info.eventTypeEnum),
        ];
        return string.Join(' ', words.OfType<string>().Distinct());
    }

    private static IEnumerable<BasePropertyInfo> StoredProperties(LevelEventInfo info) =>
        info.propertiesInfo.Where(key => !key.onlyUI);

    /// <summary>
    /// Null for a property that is no enumeration, which Describe then lists by its bare name.
    /// </summary>
    private static Type? EnumerationOf(BasePropertyInfo key) => (key.NullableUnderlying as EnumPropertyInfo)?.enumType;
}
