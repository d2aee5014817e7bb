using System.Text;
using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Tests;

/// <summary>
/// A level read a part at a time must be the level that reading it at once gives, with the same failure and the same lines
/// in the log, wherever its parts end; and a part must end where its budget says, so that a long level spans frames.
/// </summary>
public class LevelReadingTests : LevelFileTest
{
    private const string Song = """{ "bar": 1, "beat": 1, "type": "PlaySong", "song": { "filename": "tune.ogg" }, "bpm": 140 }""";

    /// <summary>Level shapes, each with what a reading of it meets: its sections, kept entries, faults and refusals.</summary>
    public static TheoryData<string> Shapes => [.. LevelsByShape.Keys];

    /// <summary>A level without its hue is given a random one as it is read.</summary>
    private const string Hue = """ "songNameHue": 0.5 """;

    private static readonly Dictionary<string, string> LevelsByShape = new()
    {
        ["generated"] = new RandomLevel(5).Build().Encode(),
        ["unknown entries between known"] = LevelText(
            """{ "bar": 1, "type": "Flash" }, { "bar": 2, "type": "Nope", "x": [1, 2] }, { "bar": 3, "type": "Comment", "text": "t" }""", settings: Hue),
        ["rows repeated, conditionals and bookmarks"] = LevelText(
            """{ "bar": 3, "type": "Flash", "if": "1" }, { "bar": 1, "type": "Flash" }""",
            more: """
                "conditionals": [{ "type": "PlayerMode", "name": "a", "id": 1 }, { "type": "PlayerMode", "name": "b", "id": 2 }],
                "bookmarks": [{ "bar": 2, "beat": 1, "color": 0 }]
                """, settings: Hue).Replace("""{ "row": 0, "character": "Boy" }""", """{ "row": 0, "character": "Boy" }, { "row": 0 }, { "row": 0 }"""),
        ["a bad conditional after good ones"] = LevelText("""{ "bar": 1, "type": "Flash" }""", settings: Hue,
            more: """ "conditionals": [{ "type": "PlayerMode", "name": "a", "id": 1 }, { "type": "Nope", "name": "n", "id": 2 }] """),
        ["an event of a bad bar"] = LevelText("""{ "bar": 1, "type": "Flash" }, { "bar": 2000000000, "type": "Flash" }""", settings: Hue),
        ["an event of a wrong value"] = LevelText("""{ "bar": 1, "type": "Flash" }, { "bar": "two", "type": "Flash" }""", settings: Hue),
        ["bad settings"] = LevelText("""{ "bar": 1, "type": "Flash" }""", settings: """ "rankMaxMistakes": 7, "songNameHue": 0.5 """),
        ["a bad bookmark after good ones"] = LevelText("""{ "bar": 1, "type": "Flash" }""", settings: Hue,
            more: """ "bookmarks": [{ "bar": 2, "beat": 1, "color": 0 }, { "bar": 3, "beat": 1, "color": 1 }, { "bar": 4.5, "beat": 1, "color": 0 }] """),
        ["bad palette"] = LevelText("""{ "bar": 1, "type": "Flash" }""", settings: Hue, more: """ "colorPalette": 7 """),
        ["no object"] = "[1, 2",
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void ALevelReadInPartsIsTheLevelReadAtOnce(string shape)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(LevelsByShape[shape]);
        foreach (bool onlyActive in (bool[])[false, true])
        {
            (string whole, List<string> wholeLog) = Logged(() => Outcome(() => CVLevelData.FromBytes(bytes, onlyActive)));
            foreach (int budget in (int[])[1, 5, int.MaxValue])
            {
                (string parted, List<string> partedLog) = Logged(() => Outcome(() => ReadInParts(bytes, onlyActive, budget).Document));
                Assert.Equal(whole, parted);
                Assert.Equal(wholeLog, partedLog);
            }
        }
    }

    [Fact]
    public void AReadingOfTheSettingsOnlyStopsAtTheFirstSongInParts()
    {
        byte[] bytes = Encoding.UTF8.GetBytes(
            LevelText($$"""{ "bar": 1, "type": "Flash" }, {{Song}}, { "bar": 3, "type": "Flash" }""", settings: Hue));
        var reading = LevelReading.OfBytes(bytes, onlyActiveEvents: false, onlySettings: true);
        while (!reading.Advance(1))
        {
        }

        CVLevelData level = reading.TakeDocument();
        Assert.Equal(Described(CVLevelData.FromBytes(bytes, false, onlySettings: true)), Described(level));
        Assert.Equal("tune.ogg", level.GetFirstSongFileName());
        Assert.DoesNotContain(level.levelEvents, levelEvent => levelEvent.bar == 3);
    }

    [Fact]
    public void APartEndsAtItsBudgetAndTheDocumentIsCurrentOnlyWhileItReadsAndOnceItIsRead()
    {
        // 40 events of three members each cost four apiece; rows and decorations come first.
        string text = LevelText(string.Join(",", Enumerable.Repeat("""{ "bar": 2, "beat": 1.5, "type": "PlaySound" }""", 40)), settings: Hue);
        var before = new CVLevelData();
        CVLevelData.current = before;

        (CVLevelData level, int parts) = ReadInParts(Encoding.UTF8.GetBytes(text), onlyActiveEvents: false, budget: 40, whileReading: () =>
            Assert.Same(before, CVLevelData.current));

        Assert.InRange(parts, 40 * 4 / 40, 40 * 4 / 40 + 2);
        Assert.Same(level, CVLevelData.current);
        Assert.Equal(40, level.levelEvents.Count(levelEvent => levelEvent.type == LevelEventType.PlaySound));
    }

    /// <summary>Bookmarks cost as little to write as events, and a file can hold as many: they too are read in parts.</summary>
    [Fact]
    public void BookmarksAreReadAPartAtATimeAsEventsAre()
    {
        // 40 bookmarks of three members each cost four apiece.
        string bookmarks = string.Join(",", Enumerable.Repeat("""{ "bar": 2, "beat": 1, "color": 0 }""", 40));
        string text = LevelText("""{ "bar": 1, "type": "Flash" }""", settings: Hue, more: $""" "bookmarks": [{bookmarks}] """);

        (CVLevelData level, int parts) = ReadInParts(Encoding.UTF8.GetBytes(text), onlyActiveEvents: false, budget: 40);

        Assert.InRange(parts, 40 * 4 / 40, 40 * 4 / 40 + 2);
        Assert.Equal(40, level.bookmarks.Count);
    }

    [Fact]
    public void AReadingGivenUpLeavesNoDocumentAndLetsGoOfItsText()
    {
        byte[] bytes = Encoding.UTF8.GetBytes(LevelText(string.Join(",", Enumerable.Repeat("""{ "bar": 1, "type": "Flash" }""", 20)), settings: Hue));
        var reading = LevelReading.OfBytes(bytes, onlyActiveEvents: false);
        Assert.False(reading.Advance(3));

        reading.Dispose();

        Assert.True(reading.done);
        Assert.True(reading.Advance());
        Assert.Throws<InvalidOperationException>(reading.TakeDocument);
        // The buffer of the text went back, and the next reading is whole.
        Assert.Equal(Described(CVLevelData.FromBytes(bytes, false)), Described(ReadInParts(bytes, false, 3).Document));
    }

    /// <summary>
    /// A file longer than a part of its reading is read into its text over several parts before its outline and entries are:
    /// its characters of several bytes come whole across the parts, and the document is the one its text gives.
    /// </summary>
    [Fact]
    public void ALongFileIsReadAPartAtATimeIntoTheDocumentThatItsTextGives()
    {
        string comments = string.Join(",", Enumerable.Repeat($$"""{ "bar": 1, "type": "Comment", "text": "{{new string('心', 2000)}}💓" }""", 2000));
        string path = Path.Join(TestScope.TempFolder(), "main.cvlevel");
        File.WriteAllText(path, LevelText(comments, settings: Hue));
        Assert.InRange(new FileInfo(path).Length, LevelReading.FileBytesPerPart + 1, 2L * LevelReading.FileBytesPerPart);

        using var reading = LevelReading.OfFile(path, onlyActiveEvents: false);
        int parts = 1;
        while (!reading.Advance(int.MaxValue))
            parts++;

        // Two parts of the file, and one for its outline and all of its entries.
        Assert.Equal(3, parts);
        Assert.Equal(Described(CVLevelData.FromText(File.ReadAllText(path), onlyActiveEvents: false)), Described(reading.TakeDocument()));
    }

    private static (CVLevelData Document, int Parts) ReadInParts(byte[] bytes, bool onlyActiveEvents, int budget, Action? whileReading = null)
    {
        using var reading = LevelReading.OfBytes(bytes, onlyActiveEvents);
        int parts = 1;
        while (!reading.Advance(budget))
        {
            whileReading?.Invoke();
            parts++;
        }
        return (reading.TakeDocument(), parts);
    }

    private (T Result, List<string> Lines) Logged<T>(Func<T> read)
    {
        int start = Game.Logged.Count;
        T result = read();
        return (result, [.. Game.Logged.Skip(start).Select(entry => $"{entry.Level}: {entry.Message}")]);
    }

    private static string Outcome(Func<CVLevelData> read)
    {
        try
        {
            return Described(read());
        }
        catch (Exception error)
        {
            return $"{error.GetType().Name}: {error.Message}";
        }
    }

    private static string Described(CVLevelData level) => string.Join('\n',
        level.errorName.ToString(), level.readingError, level.Encode(), Json.Serialize(level.keptEvents),
        string.Join(',', level.levelEvents.Select(levelEvent => $"{levelEvent.type}@{levelEvent.row}/{levelEvent.sortOrder}")),
        level.conditionals.Count, level.bookmarks.Count);
}
