/*
 * Takes members out of a level that reads whole, or gives them a value of the wrong kind, and
 * checks what the reader makes of it. The good level is put together from constant fragments, and
 * a test edits a fragment or a member's text and passes the result to Read. The reader answers a
 * fault in one of two ways: it returns a level whose errorName and readingError are set, or it
 * throws. The tests fold both into one text that can be compared with the expected outcome.
 * Fragments, member texts and expected outcomes must therefore be changed together.
 */
using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Levels;

namespace Corvelle.Tests;

/// <summary>
/// A level that lacks a member is read with that member's default, or refused in the reader's own words: never with the
/// text of a dictionary or a cast.
/// </summary>
public class MissingMemberTests : LevelFileTest
{
    /// <summary>
    /// The values here and in the fragments below differ from the defaults the cases expect, such
    /// as "Ann" against an empty artist and 4 against 0. A member that falls back can so be told
    /// from one that was read.
    /// </summary>
    private const string Settings = """
        "version": 66, "artist": "Ann", "previewSongDuration": 4,
        "rankMaxMistakes": [9, 7, 5, 3], "rankDescription": ["F", "D", "C", "B", "A", "S"]
        """;
    /// <summary>
    /// Room 1 here and room 2 in the decoration differ from each other and from the default room 0.
    /// </summary>
    private const string Row = """{ "row": 0, "rooms": [1], "character": "Boy" }""";
    /// <summary>
    /// Without its "id" a decoration still gets one of seven characters, so that case compares the
    /// length and not the text.
    /// </summary>
    private const string Decoration = """{ "row": 0, "rooms": [2], "id": "beans" }""";
    private const string Beat = """{ "bar": 2, "beat": 3, "type": "AddClassicBeat", "row": 0 }""";
    /// <summary>
    /// This event has no "beat", which shows that the good level may itself rely on a default.
    /// </summary>
    private const string Move = """{ "bar": 2, "type": "Move", "target": "beans" }""";
    /// <summary>
    /// Without its "tag" the condition takes its id as the tag, here "2".
    /// </summary>
    private const string Condition = """{ "type": "LastHit", "tag": "t", "name": "late", "id": 2, "row": -1, "result": "VeryLate" }""";
    private const string Bookmark = """{ "bar": 3, "beat": 2.5, "color": 1 }""";

    /// <summary>
    /// The doubled dollar sign makes double braces the placeholders, so single braces stay plain
    /// JSON. The fragments go in unchanged, which lets a test find them again by their exact text.
    /// </summary>
    private const string Good = $$"""
        {
            "settings": { {{Settings}} },
            "rows": [{{Row}}],
            "decorations": [{{Decoration}}],
            "events": [{{Beat}}, {{Move}}],
            "conditionals": [{{Condition}}],
            "bookmarks": [{{Bookmark}}]
        }
        """;

    /// <summary>
    /// Each case takes one member out of one part of the good level, and says what the reading then gives: "read" with the
    /// value the member falls back to, or how the level was refused or its reading stopped.
    /// </summary>
    private static readonly Dictionary<string, (string Part, string Member, string Outcome, Func<CVLevelData, object?>? Value, object? Default)> Cases = new()
    {
        ["settings version"] = (Settings, "\"version\": 66,", "LevelSettingsNull: The settings have no \"version\".", null, null),
        ["settings rankMaxMistakes"] = (Settings, "\"rankMaxMistakes\": [9, 7, 5, 3],", "LevelSettingsNull: The settings have no \"rankMaxMistakes\".", null, null),
        ["settings rankDescription"] = (Settings, ", \"rankDescription\": [\"F\", \"D\", \"C\", \"B\", \"A\", \"S\"]",
            "LevelSettingsNull: The settings have no \"rankDescription\".", null, null),
        ["settings artist"] = (Settings, "\"artist\": \"Ann\",", "read", level => level.settings.artist, ""),
        ["settings previewSongDuration"] = (Settings, "\"previewSongDuration\": 4,", "read", level => level.settings.previewSongDuration, 0f),
        ["level rows"] = (Good, $"\"rows\": [{Row}],", "refused: The level has no \"rows\" list.", null, null),
        ["level events"] = (Good, $"\"events\": [{Beat}, {Move}],", "refused: The level has no \"events\" list.", null, null),
        ["level decorations"] = (Good, $"\"decorations\": [{Decoration}],", "read", level => level.sprites.Count, 0),
        ["row row"] = (Row, "\"row\": 0,", "refused: Entry 1 of the rows has no \"row\".", null, null),
        ["row character"] = (Row, ", \"character\": \"Boy\"", "refused: Entry 1 of the rows has no \"character\".", null, null),
        ["row rooms"] = (Row, "\"rooms\": [1],", "read", level => level.rows[0].room, 0),
        ["decoration row"] = (Decoration, "\"row\": 0,", "refused: Entry 1 of the decorations has no \"row\".", null, null),
        ["decoration id"] = (Decoration, ", \"id\": \"beans\"", "read", level => level.sprites[0].spriteId.Length, 7),
        ["event row"] = (Beat, ", \"row\": 0", "refused: Event 1 (AddClassicBeat) has no \"row\".", null, null),
        ["event bar"] = (Beat, "\"bar\": 2,", "read", level => level.levelEvents.OfType<LevelEvent_AddClassicBeat>().Single().bar, 1),
        ["event beat"] = (Beat, "\"beat\": 3,", "read", level => level.levelEvents.OfType<LevelEvent_AddClassicBeat>().Single().beat, 1f),
        ["event target"] = (Move, ", \"target\": \"beans\"", "refused: Event 2 (Move) has no \"target\".", null, null),
        ["condition name"] = (Condition, "\"name\": \"late\",", "LevelDataNull: A condition has no \"name\".", null, null),
        ["condition id"] = (Condition, "\"id\": 2,", "LevelDataNull: A condition has no \"id\".", null, null),
        ["condition tag"] = (Condition, "\"tag\": \"t\",", "read", level => level.conditionals.Single().tag, "2"),
        ["bookmark bar"] = (Bookmark, "\"bar\": 3,", "LevelEventsNull: A bookmark has no \"bar\".", null, null),
        ["bookmark beat"] = (Bookmark, "\"beat\": 2.5,", "LevelEventsNull: A bookmark has no \"beat\".", null, null),
        ["bookmark color"] = (Bookmark, ", \"color\": 1", "LevelEventsNull: A bookmark has no \"color\".", null, null),
    };

    /// <summary>
    /// Only the names are handed to the test runner, since strings can be listed as separate cases
    /// while the delegates in the table cannot be serialized. A new entry in Cases is picked up by
    /// itself.
    /// </summary>
    public static TheoryData<string> Members => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Members))]
    public void AMissingMemberReadsAsItsDefaultOrIsRefusedInTheReadersOwnWords(string name)
    {
        var (part, member, outcome, value, fallback) = Cases[name];
        // Replace changes nothing when it finds nothing, so a mistyped member would leave the good
        // level in place. This stops such a case with a clear failure.
        Assert.Contains(member, part);
        // The member is removed from its fragment first, because the same text can stand in
        // several: "row": 0 is in the row, the decoration and the beat. The member texts include a
        // comma, so the JSON left over stays valid.
        string text = Good.Replace(part, part.Replace(member, ""));

        CVLevelData? level = null;
        string seen;
        try
        {
            level = Read(text);
            // Faults in the settings, conditions and bookmarks arrive here as an errorName, while
            // those in rows, decorations and events are thrown and caught below. Any exception of
            // another type, such as a failed cast or a missing key, escapes and fails the test.
            seen = level.errorName == LevelErrorName.None ? "read" : $"{level.errorName}: {level.readingError}";
        }
        catch (LevelReadingException refused)
        {
            seen = "refused: " + refused.Message;
        }

        Assert.Equal(outcome, seen);
        // Only the "read" cases have a value to fetch, and the comparison above has by then shown
        // that a level was returned. The default is boxed, so it must have the member's own type:
        // 0f for a float, not 0.
        if (value is not null)
            Assert.Equal(fallback, value(level!));
    }

    /// <summary>A list or an object where a number belongs is refused in the reader's words too, not by a failed cast.</summary>
    [Theory]
    [InlineData("\"version\": 66,", "\"version\": [66],", "LevelSettingsNull: Expected a whole number, found a list.")]
    [InlineData("\"previewSongDuration\": 4,", "\"previewSongDuration\": {},", "LevelSettingsNull: Expected a number, found an object.")]
    [InlineData("\"rooms\": [1],", "\"rooms\": [[1]],", "refused: Expected a whole number, found a list.")]
    [InlineData("\"row\": 0 }", "\"row\": {} }", "refused: Event 1 (AddClassicBeat): Expected a whole number, found an object.")]
    public void ANumberOfTheWrongKindIsRefusedInTheReadersOwnWords(string member, string wrong, string outcome)
    {
        // Splitting at a text that occurs once gives two pieces, so one is left after the first.
        // With more occurrences the replacement would spoil several places at once, and with none
        // it would spoil nothing.
        Assert.Single(Good.Split(member)[1..]);
        string seen;
        try
        {
            CVLevelData level = Read(Good.Replace(member, wrong));
            // A level that reads without an error gives a text starting with "None", which matches
            // no expected outcome.
            seen = $"{level.errorName}: {level.readingError}";
        }
        catch (FormatException refused)
        {
            // An InvalidCastException is no FormatException, so a failed cast is not caught here
            // and fails the test.
            seen = "refused: " + refused.Message;
        }

        Assert.Equal(outcome, seen);
    }

    /// <summary>The level maker reads the reason in their own language, whether the level was refused or its reading stopped.</summary>
    [Fact]
    public void TheReasonIsGivenInThePlayersLanguage()
    {
        // The language is changed before both readings, so that either reason is worked out in
        // German.
        CVString.ChangeLanguage(Language.German);

        CVLevelData stopped = Read(Good.Replace("\"version\": 66,", ""));
        // The inner Replace works on the beat alone, so the row and the decoration keep their
        // "row" and the event is the one refused.
        var refused = Assert.Throws<LevelReadingException>(() => Read(Good.Replace(Beat, Beat.Replace(", \"row\": 0", ""))));

        Assert.Equal("Den Einstellungen fehlt „version“.", stopped.readingError);
        // Only the sentence is translated: the event's type and the member's name stay as they are
        // in the file. Events are counted from 1.
        Assert.Equal("Event 1 (AddClassicBeat) hat kein „row“.", LevelReadingException.ReasonOf(refused));
    }

    /// <summary>The good level itself reads whole, so that each case above lacks only its own member.</summary>
    [Fact]
    public void TheGoodLevelReadsWhole()
    {
        CVLevelData level = Read(Good);

        Assert.Equal(LevelErrorName.None, level.errorName);
        Assert.Equal(("Ann", 4f, 3), (level.settings.artist, level.settings.previewSongDuration, level.settings.rankMaxMistakes[3]));
        Assert.Equal((1, 2, "beans"), (level.rows[0].room, level.sprites[0].room, level.sprites[0].spriteId));
        Assert.Equal((2, 3f), (level.levelEvents.OfType<LevelEvent_AddClassicBeat>().Single().bar,
            level.levelEvents.OfType<LevelEvent_AddClassicBeat>().Single().beat));
        Assert.Equal(("t", 2), (level.conditionals.Single().tag, level.conditionals.Single().id));
        Assert.Single(level.bookmarks);
    }
}
