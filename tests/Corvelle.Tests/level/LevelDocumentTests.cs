/*
 * Reads level texts into documents and checks what the reader keeps, mends, shortens or refuses,
 * and what the writer gives back. LevelText wraps a test's events, settings and sections in a
 * frame of two rows and two decorations, Read turns that into a CVLevelData with its inactive
 * events, and Resave writes it out again. A fault shows as an exception out of Read, as an
 * errorName on a document that is still returned, or as a warning in the game's log. The log grows
 * through a test, so a count taken after a second reading includes the lines of the first.
 */
using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Levels;

namespace Corvelle.Tests;

public class LevelDocumentTests : LevelFileTest
{
    /// <summary>
    /// The input is not in the writer's form, so the result also shows what reading changes: events
    /// are sorted by bar, volume 400 is held to 300 and bpm 0.5 raised to 1, row 7 becomes 0, "x"
    /// drops out of the condition, the conditional's tag is filled from its id, and the palette is
    /// filled up to 21 entries, with "nonsense" turned into 7f7f7fff.
    /// </summary>
    [Fact]
    public void WritesTheFixedLayout()
    {
        // The sections in "more" come after the frame's own, so these rows and decorations replace
        // the usual two of each.
        string text = LevelText(
            """
            { "type": "FinishLevel", "bar": 2, "beat": 1.5, "if": "p&~2&x&5d1.5", "tag": "a\"b",
              "runTag": true, "active": false },
            { "type": "PlaySong", "bar": 1, "beat": 3, "song": { "filename": "a.ogg", "volume": 400 }, "bpm": 0.5 },
            """,
            settings: """ "song": "A\tB\r\nC\\", "songNameHue": 1E-05, "difficulty": "tough", "inkFile": "in\"k" """,
            more: """
                "rows": [{ "row": 7, "character": "custom:Ann", "rowToMimic": 0, "length": 7, "pulseSound": "Kick" }],
                "decorations": [],
                "conditionals": [{ "type": "LastHit", "name": "late", "id": 2, "row": -1, "result": "verylate" }],
                "bookmarks": [{ "bar": 3, "beat": 2.5, "color": 1 }, { "bar": 4, "beat": 1, "color": 0 }],
                "colorPalette": ["00ff00", "pal7", "nonsense"]
                """);

        // "·" marks the blank that ends a line, "¬" a line that goes on.
        string expected = $$"""
            {
                "settings":
                {
                    "version": 66,·
                    "artist": "",·
                    "song": "A\tB\nC\\",·
                    "specialArtistType": "None",·
                    "artistPermission": "",·
                    "artistLinks": "",·
                    "author": "",·
                    "difficulty": "Tough",·
                    "seizureWarning": false,·
                    "previewImage": "",·
                    "syringeIcon": "",·
                    "previewSong": "",·
                    "previewSongStartTime": 0,·
                    "previewSongDuration": 0,·
                    "songNameHue": 1E-05,·
                    "songLabelGrayscale": false,·
                    "description": "",·
                    "tags": "",·
                    "separate2PLevelFilename": "",·
                    "canBePlayedOn": "OnePlayerOnly",·
                    "firstBeatBehavior": "RunEventsOnPrebar",·
                    "inkFile": "in\"k",·
                    "multiplayerAppearance": "HorizontalStrips",·
                    "levelVolume": 1,·
                    "rankMaxMistakes": [20, 15, 10, 5],·

                    "rankDescription":
                    [
                        "F",
                        "D",
                        "C",
                        "B",
                        "A",
                        "S"
                    ]
                },
                "rows":
                [
                    { "rooms": [0], "row": 0, "rowType": "Classic", "player": "P1", "character": "custom:Ann", ¬
                        "rowToMimic": 0, "pulseSound": "Kick" }
                ],
                "decorations":
                [
                ],
                "events":
                [
                    { "bar": 1, "y": 0, "type": "PlaySong", "song": {"filename": "a.ogg", "volume": 300}, ¬
                        "bpm": 1, "loop": false },
                    { "bar": 2, "beat": 1.5, "y": 0, "type": "FinishLevel", "if": "p&~2&5d1.5", "tag": "a\"b", ¬
                        "runTag": true, "active": false }
                ],
                "conditionals":
                [
                    { "type": "LastHit", "tag": "2", "name": "late", "id": 2, "row": -1, "result": "VeryLate"}
                ],
                "bookmarks":
                [
                    { "bar": 3, "beat": 2.5, "color": 1, },
                    { "bar": 4, "beat": 1, "color": 0, }
                ],
                "colorPalette":
                [
                    "00ff00ff",
                    "pal7",
                    "7f7f7fff",
            {{string.Concat(Enumerable.Repeat("        \"\",\n", 17))}}        ""
                ]
            }

            """;
        // Tabs go in first, because the pattern that joins a line ended by "¬" to the next is
        // written with the three tabs that the next line then starts with.
        expected = expected.Replace("    ", "\t").Replace("¬\n\t\t\t", "").Replace('·', ' ');
        // The writer ends its lines as the platform does, so the expected text is brought to the
        // same endings.
        Assert.Equal(expected.ReplaceLineEndings(), Resave(text));
    }

    [Fact]
    public void AnUnknownEventIsSkippedAndTheRestSurvive()
    {
        CVLevelData level = Read(LevelText(
            """{"type": "Flash"}, {"type": "Nope"}, {"type": "CommentShow"}, {"type": "BassDrop"}"""));

        // CommentShow is absent from the timeline as well, though the log is asked only about
        // Nope.
        Assert.Equal(["Flash", "BassDrop"], Timeline(level).Select(entry => entry.name));
        Assert.Contains("Error instancing LevelEvent class: CVLevelEditor.LevelEvent_Nope", Game.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// An event or a conditional without its type cannot be read as anything: the level is refused, or its reading stopped,
    /// with a reason of the reader's own and not the dictionary's.
    /// </summary>
    [Fact]
    public void AnEntryWithoutItsTypeIsRefusedInTheReadersOwnWords()
    {
        // The number in the message counts entries from 1, so the empty second one is event 2.
        var refused = Assert.Throws<LevelReadingException>(() => Read(LevelText("""{"type": "Flash"}, {}, {"type": "BassDrop"}""")));
        Assert.Equal("Event 2 has no type.", refused.Message);

        // A conditional is handled otherwise: Read returns, and the reason stands on the document
        // and in the log.
        CVLevelData level = Read(LevelText("""{"type": "Flash"}""", more: """ "conditionals": [{ "name": "a", "id": 1 }] """));
        Assert.Equal((LevelErrorName.LevelDataNull, "A condition has no type."), (level.errorName, level.readingError));
        Assert.Contains("Error adding conditional: A condition has no type.", Game.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// Kept tells how far the reading came: 0 when the settings fail, and 4 when a later section
    /// does, which are the frame's two rows and two decorations. The last case has no settings at
    /// all, and that is no error.
    /// </summary>
    [Fact]
    public void ABadSectionStopsTheReadingWithItsError()
    {
        (string Text, LevelErrorName Error, int Kept)[] cases =
        [
            (LevelText(settings: """ "artist": null """), LevelErrorName.LevelSettingsNull, 0),
            (LevelText(settings: """ "rankMaxMistakes": [1, 2] """), LevelErrorName.LevelSettingsNull, 0),
            (LevelText(more: """ "conditionals": [{ "type": "Nope" }] """), LevelErrorName.LevelDataNull, 4),
            (LevelText(more: """ "bookmarks": [{ "bar": 2.0, "beat": 1, "color": 0 }] """), LevelErrorName.LevelEventsNull, 4),
            (LevelText(more: """ "colorPalette": [7] """), LevelErrorName.LevelEventsNull, 4),
            ("""{ "rows": [], "events": [] }""", LevelErrorName.None, 0),
        ];
        Assert.All(cases, entry =>
        {
            CVLevelData level = Read(entry.Text);
            Assert.Equal((entry.Error, entry.Kept), (level.errorName, level.levelEvents.Count));
        });
        // On a list, Assert.Contains wants an equal line and not a part of one, so this is the
        // whole message as it is logged.
        Assert.Contains("Error adding conditional: Could not find conditional with name 'Nope", Game.Messages(LogLevel.Warning));
    }

    [Fact]
    public void ATextIsReadNoLongerThanTheEditorLetsItBe_OrAGenerousBound()
    {
        // The last sign is exactly at the bound of 200 and must come through whole.
        CVLevelData level = Read(LevelText($$"""
            {"type": "ShowStatusSign", "text": "{{new string('s', 300)}}"},
            {"type": "ShowStatusSign", "text": "{{new string('t', 250)}}"},
            {"type": "FloatingText", "text": "{{new string('f', 30_000)}}"},
            {"type": "ShowStatusSign", "text": "{{new string('u', 200)}}"}
            """));

        Assert.Equal(
            [new string('s', 200), new string('t', 200), new string('u', 200)],
            level.levelEvents.OfType<LevelEvent_ShowStatusSign>().Select(sign => sign.text));
        // A floating text is not held to 200; the general bound cuts its 30,000 characters.
        Assert.Equal(StringPropertyInfo.LongestText, level.levelEvents.OfType<LevelEvent_FloatingText>().Single().text.Length);
        // Two signs are cut, but only one line is logged for them.
        Assert.Single(Game.Messages(LogLevel.Warning), line => line.StartsWith("A text \"text\" is longer than 200", StringComparison.Ordinal));

        // Each level that holds such a text says so once.
        Read(LevelText($$"""{"type": "ShowStatusSign", "text": "{{new string('v', 300)}}"}"""));
        Assert.Equal(2, Game.Messages(LogLevel.Warning).Count(line => line.StartsWith("A text \"text\" is longer than 200", StringComparison.Ordinal)));
    }

    [Fact]
    public void ASettingsTextIsReadNoLongerThanTheEventsGenerousBound()
    {
        // One character over the bound, the shortest text that is cut.
        string tooLong = new('w', StringPropertyInfo.LongestText + 1);
        string[] keys = ["artistLinks", "tags", "customClass", "previewImage", "syringeIcon", "previewSong", "inkFile", "mods"];
        string texts = string.Join(", ", keys.Select(key => $"\"{key}\": \"{tooLong}\""));
        string ranks = string.Join(", ", Enumerable.Repeat($"\"{tooLong}\"", 6));

        CVLevelSettings settings = Read(LevelText(settings: $"{texts}, \"rankDescription\": [{ranks}]")).settings;

        string[] read =
        [
            settings.artistLinks!, settings.tags!, settings.customClass!, settings.previewImageName!, settings.syringeIconName!,
            settings.previewSongName!, settings.inkFile!, .. settings.mods!, .. settings.rankDescription!,
        ];
        Assert.All(read, text => Assert.Equal(StringPropertyInfo.LongestText, text.Length));
        // Eight settings and six rank texts are too long, fourteen in all, and they share a single
        // line.
        Assert.Single(Game.Messages(LogLevel.Warning), line => line.Contains("is longer than", StringComparison.Ordinal));
    }

    /// <summary>
    /// Song, artist and author may have 256 characters and the description 1,000. Lengths of 257
    /// and 1,001 are just over, while the author's 256 is just within and must cause no warning.
    /// </summary>
    [Fact]
    public void EachCreditThatIsCutToItsOwnBoundSaysSoOnce()
    {
        string Credits(char letter) => $"""
            "song": "{new string(letter, 300)}", "artist": "{new string(letter, 257)}", "author": "{new string(letter, 256)}",
            "description": "{new string(letter, 1_001)}"
            """;

        CVLevelSettings settings = Read(LevelText(settings: Credits('c'))).settings;
        Read(LevelText(settings: Credits('d')));

        Assert.Equal((256, 256, 256, 1_000), (settings.song.Length, settings.artist.Length, settings.author.Length, settings.description.Length));
        string[] cut = [.. Game.Messages(LogLevel.Warning).Where(line => line.Contains("is longer than", StringComparison.Ordinal))];
        // The order is the reader's, artist before song, and not that of the text.
        Assert.Equal(
            [
                "A text \"artist\" is longer than 256 characters; the rest is left out.",
                "A text \"song\" is longer than 256 characters; the rest is left out.",
                "A text \"description\" is longer than 1000 characters; the rest is left out.",
            ],
            cut.Take(3));
        // The second level cuts the same three texts and says so for each again.
        Assert.Equal(6, cut.Length);
    }

    /// <summary>
    /// The mods come here as a list and not as one text, and each name is measured by itself, so
    /// "short" keeps its 5 characters.
    /// </summary>
    [Fact]
    public void ModNamesAndAConditionalsNameAndTagAreReadNoLongerThanTheGenerousBound()
    {
        string tooLong = new('w', StringPropertyInfo.LongestText + 1);
        CVLevelData level = Read(LevelText(
            settings: $"\"mods\": [\"{tooLong}\", \"short\"]",
            more: $$"""
                "conditionals": [{ "type": "PlayerMode", "name": "{{tooLong}}", "tag": "{{tooLong}}", "id": 1, "twoPlayerMode": true }],
                """));

        Conditional conditional = Assert.Single(level.conditionals);
        Assert.Equal([StringPropertyInfo.LongestText, 5], level.settings.mods!.Select(name => name.Length));
        Assert.Equal((StringPropertyInfo.LongestText, StringPropertyInfo.LongestText), (conditional.description!.Length, conditional.tag!.Length));
        // Three texts are cut but two lines logged, so the lines cannot be taken as a count of the
        // cut texts.
        Assert.Equal(2, Game.Messages(LogLevel.Warning).Count(line => line.Contains("is longer than", StringComparison.Ordinal)));
    }

    /// <summary>
    /// A reference named again tests the same conditionals again; a few kilobytes can name one tens of thousands of times,
    /// which each event that waits or is run by a tag would go through.
    /// </summary>
    [Theory]
    [InlineData("\"1&1&~1&2&~1&1d3\"", new[] { 1, ~1, 2 }, 3f)]
    [InlineData("[1, 1, -2, 1, -2]", new[] { 1, -2 }, 0f)]
    public void AReferenceNamedMoreThanOnceIsReadOnce(string references, int[] read, float duration)
    {
        // In C# ~1 is -2, so both forms store a negated reference as the same number. The first
        // form reads 1, 1, ~1, 2, ~1, 1: the repeats go, 1, ~1 and 2 stay in the order they first
        // appear, and the duration 3 after "d" is kept although its reference is a repeat.
        CVLevelData level = CVLevelData.FromText(new TestLevel(
            $$"""{ "bar": 2, "beat": 1, "type": "CallCustomMethod", "methodName": "i0++", "if": {{references}} }""").Text, onlyActiveEvents: true);

        LevelEvent_Base levelEvent = Assert.Single(level.levelEvents, levelEvent => levelEvent is LevelEvent_CallCustomMethod);
        Assert.Equal(read, levelEvent.conditionals);
        Assert.Equal(duration, levelEvent.conditionalDuration);
    }

    /// <summary>
    /// An unknown type is skipped, but each of these makes Read throw. The "if" of "1&amp;2"
    /// differs from the condition texts read in the tests above by having no "d" with a duration at
    /// its end.
    /// </summary>
    [Fact]
    public void ABadEventFailsTheWholeFile()
    {
        string[] events =
        [
            "3", "{}", """{"type": "Flash", "bar": 1.5}""", """{"type": "Flash", "if": "1&2"}""", """{"type": "HideRow"}""",
            """{"type": "Flash", "tab": "actions"}""", """{"type": "Move"}""",
            // A bar past any level's end is refused while the file is read, before any table of bars is made that long.
            $$"""{"type": "Flash", "bar": {{LevelBase.MaxBarNumber + 1}}}""",
        ];
        // Each entry is read in a level of its own, so one that reads without an exception cannot
        // hide behind the others.
        Assert.All(events, entry => Assert.NotNull(Record.Exception(() => Read(LevelText(entry)))));
        // A colour that cannot be read is no longer among them: it keeps its default with a warning, and the file reads.
        Assert.NotNull(Read(LevelText("""{"type": "Comment", "color": "pal21"}""")));
        // The palette has 21 entries counted from 0, so 21 is the first number past its end.
        Assert.True(Game.HasLogged("pal21"));
        // The refused levels reach the caller as exceptions and leave no error in the log.
        Assert.Empty(Game.Messages(LogLevel.Error));
    }

    /// <summary>
    /// The reason reaches the log, the level list's warning and the editor's dialog: a few kilobytes can hold a text of
    /// megabytes there, so it quotes only the text's beginning.
    /// </summary>
    [Theory]
    [InlineData("if")]
    [InlineData("tab")]
    public void AReadingErrorQuotesOnlyTheBeginningOfALongText(string key)
    {
        // 50,000 sevens with 49,999 signs between them, 99,999 characters in all.
        string text = string.Join("&", Enumerable.Repeat("7", 50_000));
        // ThrowsAny also takes subclasses, so the two keys may fail with different kinds of
        // FormatException.
        var error = Assert.ThrowsAny<FormatException>(() => Read(LevelText($$"""{"type": "Flash", "{{key}}": "{{text}}"}""")));

        Assert.Contains("\"7&7&7&", error.Message, StringComparison.Ordinal);
        Assert.InRange(error.Message.Length, 1, 300);
    }

    /// <summary>
    /// Rows and decorations come first. PlaySong names no bar and lands before the three events of
    /// bar 2. Among those SetTheme moves ahead, while SetVisible and Blend keep the order they have
    /// in the text.
    /// </summary>
    [Fact]
    public void EventsAreSortedStablyAndFoundTheirDecorations()
    {
        CVLevelData level = Read(LevelText("""
            {"type": "SetVisible", "bar": 2, "target": "sign"}, {"type": "Blend", "bar": 2, "target": "gone"},
            {"type": "SetTheme", "bar": 2}, {"type": "PlaySong", "beat": 5}
            """));

        Assert.Equal(
            ["MakeRow", "MakeRow", "MakeSprite", "MakeSprite", "PlaySong", "SetTheme", "SetVisible", "Blend"],
            level.levelEvents.Select(entry => entry.name));
        // "sign" is the decoration of row 1. "gone" names none, so its event falls back to row 0
        // with a warning.
        Assert.Equal([1, 0], level.levelEvents[^2..].Select(entry => entry.row));
        Assert.Contains("didn't found matching id gone, setting to 0", Game.Messages(LogLevel.Warning));
    }

    [Fact]
    public void PlayAndTheLevelListReadLess()
    {
        string text = LevelText("""
            {"type": "NewWindowDance", "tab": "Windows", "y": 5, "active": false}, {"type": "HideWindow", "y": 2},
            {"type": "PlaySong", "bar": 9, "filename": "a.ogg", "offset": 40, "bpm": 90},
            {"type": "PlaySong", "filename": "b.ogg", "bpm": 140}
            """);

        CVLevelData played = CVLevelData.FromText(text, onlyActiveEvents: true);
        // The inactive event is left out, so three entries remain. Lanes count from 0, so
        // HideWindow on lane 2 needs 3 windows.
        Assert.Equal((3, true, 3), (Timeline(played).Length, played.usesWindowDance, played.windowCount));
        // A song that the level does not name gets 140, the tempo of the song that comes first on
        // the timeline, though it stands last in the text.
        Assert.Equal((90, 140), (played.GetSongBPM("a.ogg"), played.GetSongBPM("other.ogg")));
        // Even when the inactive event is read, its lane 5 does not raise the count to 6.
        Assert.Equal(3, Read(text).windowCount);

        // This reading stops at the first song of the text, not of the timeline: a.ogg is taken
        // although it plays at bar 9, and only it and HideWindow are kept.
        CVLevelData listed = CVLevelData.FromText(text, onlyActiveEvents: true, onlySettings: true);
        Assert.Equal(("a.ogg", 40, 2), (listed.GetFirstSongFileName(), listed.GetFirstSongOffset(), Timeline(listed).Length));
    }

    /// <summary>
    /// A lane asks for its number plus one, held between 1 and MaxWindowCount: -7 would give -6 and
    /// becomes 1.
    /// </summary>
    [Theory]
    [InlineData(100000, CVLevelData.MaxWindowCount)]
    [InlineData(-7, 1)]
    public void ALevelAsksForABoundedNumberOfWindows(int lane, int windows)
    {
        string text = LevelText($$"""{"type": "HideWindow", "tab": "Windows", "y": {{lane}}}""");

        Assert.Equal((true, windows), (Read(text).usesWindowDance, Read(text).windowCount));
    }

    /// <summary>
    /// The added mods follow the level's own, and each stops at some version: booleansDefaultToTrue
    /// is given at 46 but not at 48, and runTaggedEventsWhileScrubbing at 61 but not at 62. A tag
    /// of blanks counts as none, so the level of version 46 gains no mod for tagged events.
    /// </summary>
    [Fact]
    public void OldLevelsGainTheModsThatKeepThemAsTheyWere()
    {
        string Mods(int version, string tag) => string.Join(' ', Read(LevelText(
            $$"""{"type": "Flash", "tag": "{{tag}}"}""", version, settings: """ "mods": " own " """)).settings.mods!);

        Assert.Equal("own booleansDefaultToTrue classicHitParticles", Mods(46, " "));
        Assert.Equal("own classicHitParticles legacyTaggedEvents runTaggedEventsWhileScrubbing", Mods(48, "t"));
        Assert.Equal("own runTaggedEventsWhileScrubbing", Mods(61, "t"));
        Assert.Equal("own", Mods(62, "t"));
    }

    [Fact]
    public void ThePreviewCacheKeepsTheVersionAndItsOwnMembers()
    {
        CVLevelSettings settings = Read(LevelText(version: 40, settings: $"\"artist\": \"{new string('a', 300)}\"")).settings;
        // The backslash and the quote would break the JSON if Encode did not escape them.
        settings.firstSongFileName = "songs\\\"a\".ogg";
        settings.bpm = 133.5f;

        var cached = new CVLevelSettings(0);
        // Encode gives the members without braces around them, so they are added here to make an
        // object that can be parsed.
        cached.Decode(Json.DeserializeObject("{" + settings.Encode(includeCacheData: true) + "}")!);
        // The version that comes back is the 40 that was read, not the 66 that LevelText gives by
        // default.
        Assert.Equal((40, 256, "songs\\\"a\".ogg", 133.5f),
            (cached.version, cached.artist!.Length, cached.firstSongFileName, cached.bpm));
    }

    [Fact]
    public void FloatingTextsGetIdsOfTheirOwnAndOrphanedStepsGo()
    {
        CVLevelData level = Read(LevelText("""
            {"type": "FloatingText", "id": 1}, {"type": "FloatingText", "id": 1}, {"type": "FloatingText", "id": 1},
            {"type": "FloatingText", "id": 0}, {"type": "AdvanceText", "id": 1}, {"type": "AdvanceText", "id": 2}
            """));
        level.FixFloatingAndAdvanceLevelEvents();

        // The first text keeps id 1, its two doubles take 2 and 3, and 0 is left alone.
        Assert.Equal([1, 2, 3, 0], level.levelEvents.OfType<LevelEvent_FloatingText>().Select(text => text.id));
        // No text had id 2 when the level was read, so the step with that id must go. Were steps
        // matched only after the renumbering, it would hang on the text that has just been given
        // 2.
        Assert.Equal(1, Assert.Single(level.levelEvents.OfType<LevelEvent_AdvanceText>()).id);
    }

    /// <summary>
    /// The flag changes only the character that is shown. Were the fallback written out instead,
    /// saving the level would lose the name.
    /// </summary>
    [Fact]
    public void ACustomCharacterThatFailedToLoadKeepsItsName()
    {
        CVLevelData level = Read(LevelText(more: """ "rows": [{ "row": 0, "character": "custom:Ann" }] """));
        level.rows[0].failedLoadingCustomCharacter = true;

        Assert.Equal(Character.Samurai, level.rows[0].shownCharacter);
        Assert.Contains("\"character\": \"custom:Ann\"", level.Encode());
    }

    [Fact]
    public void AnEventsFingerprintDoesNotHangOnWhereTheWriterLastStood()
    {
        CVLevelData level = Read(LevelText("""
            { "bar": 1, "beat": 1, "type": "SetGameSound", "soundType": "BurnshotSound", "soundSubtypes": [
              { "groupSubtype": "BurnshotSoundCueLow", "used": false }, { "groupSubtype": "BurnshotSoundCueHigh", "used": true,
              "filename": "a.ogg" }, { "groupSubtype": "BurnshotSoundRiser", "used": false },
              { "groupSubtype": "BurnshotSoundCymbal", "used": false }] }
            """));
        LevelEvent_Base sound = Assert.Single(level.levelEvents.OfType<LevelEvent_SetGameSound>());

        // The indentation is static state of the writer, so the same event is asked from two
        // depths, and its nested list of sounds must give one fingerprint.
        CVEditorUtils.IndentationLevel = 0;
        int fromNone = sound.Fingerprint();
        CVEditorUtils.IndentationLevel = 3;
        int fromDeeper = sound.Fingerprint();

        Assert.Equal(fromNone, fromDeeper);
        // Whatever depth Fingerprint works at, it must leave the caller's as it was.
        Assert.Equal(3, CVEditorUtils.IndentationLevel);
        // Being static, the depth outlives this test, so it is not left at 3.
        CVEditorUtils.IndentationLevel = 1;
    }
}
