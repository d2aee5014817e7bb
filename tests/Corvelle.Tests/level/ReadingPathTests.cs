using System.Reflection;
using System.Text;
using Corvelle.Core;
using Corvelle.Engine.Assets;
using Corvelle.Levels;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests;

/// <summary>
/// The reader takes shortcuts on a long level: the entries of its lists are read into one reused dictionary, and the
/// properties are set through delegates bound once. Both must give exactly what plain dictionaries and reflection give.
/// </summary>
public class ReadingPathTests : LevelFileTest
{
    private static readonly string Artifacts = Path.GetDirectoryName(AssetStore.ContentFolder)!;

    public static TheoryData<string> ContentLevels =>
    [
        .. new[] { Path.Combine(AssetStore.ContentFolder, "InternalLevels"), Path.Combine(Artifacts, "samples") }
            .SelectMany(folder => Directory.GetFiles(folder, "*.cvlevel", SearchOption.AllDirectories))
            .Select(path => Path.GetRelativePath(Artifacts, path))
            .Order(StringComparer.Ordinal),
    ];

    [Fact]
    public void TheGameHasLevelsToCompare() => Assert.True(ContentLevels.Count >= 10, $"{ContentLevels.Count} levels found.");

    [Theory]
    [MemberData(nameof(ContentLevels))]
    public void EveryLevelOfTheGameReadsAsFromPlainDictionaries(string level)
    {
        string path = Path.Combine(Artifacts, level);
        string text = File.ReadAllText(path);
        string expected = Described(WhollyParsed(text));
        Assert.Equal(expected, Described(Read(text)));
        // As the game reads a level file to play it.
        Assert.Equal(expected, Described(CVLevelData.FromBytes(File.ReadAllBytes(path), onlyActiveEvents: false)));
    }

    /// <summary>
    /// A file's bytes, and the file read a piece at a time, are decoded as reading its text decodes them, whichever encoding
    /// its mark names, with the old flips renamed; each read from a buffer that a longer level was read from before. The long
    /// file's characters of several bytes stand across the pieces, and its old flips are renamed in the room that they leave.
    /// </summary>
    [Fact]
    public void AFileReadFromItsBytesReadsAsItsText()
    {
        string text = LevelText(
            """{ "bar": 1, "type": "Comment", "text": "Sch\u00f6n, übel, 心拍, 💓" }, { "bar": 2, "type": "Flash" }""",
            settings: """ "songNameHue": 0.5 """);
        string flipped = LevelText("""{ "bar": 3, "type": "Tile", "target": "beans", "x": true, "y": false }""",
            settings: """ "songNameHue": 0.5 """);
        string longer = new RandomLevel(3).Build().Encode();
        string wide = LevelText(
            string.Join(", ", Enumerable.Repeat($$"""{ "bar": 1, "type": "Comment", "text": "{{new string('心', 1000)}}💓é" }""", 1000))
            + """, { "bar": 3, "type": "FlipScreen", "x": false, "y": true }, { "bar": 4, "type": "FlipScreen", "x": true, "y": true }""",
            settings: """ "songNameHue": 0.5 """);
        byte[] utf8 = Encoding.UTF8.GetBytes(text);
        int comment = utf8.AsSpan().IndexOf("Sch"u8);
        byte[] broken = [.. utf8[..comment], 0xC3, 0x28, 0xFF, 0xE5, 0xBF, .. utf8[comment..]];
        (string Name, byte[] Bytes)[] files =
        [
            ("UTF-8", utf8),
            ("UTF-8 with its mark", [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes(text)]),
            ("UTF-8 with its mark twice", [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes(text)]),
            ("UTF-16", [.. Encoding.Unicode.Preamble, .. Encoding.Unicode.GetBytes(text)]),
            ("UTF-16 big-endian", [.. Encoding.BigEndianUnicode.Preamble, .. Encoding.BigEndianUnicode.GetBytes(text)]),
            ("UTF-32", [.. Encoding.UTF32.Preamble, .. Encoding.UTF32.GetBytes(text)]),
            ("UTF-8 that is not valid", broken),
            ("old flips", Encoding.UTF8.GetBytes(flipped)),
            ("long, of wide characters and old flips", Encoding.UTF8.GetBytes(wide)),
            ("long UTF-16", [.. Encoding.Unicode.Preamble, .. Encoding.Unicode.GetBytes(wide)]),
            // Longer than any buffer read before, and of one byte a character, which leaves no room to rename in.
            ("longest, of old flips", Encoding.UTF8.GetBytes(wide.Replace("心", "abcd").Replace("💓é", "xyz"))),
            ("empty", []),
        ];
        string folder = Directory.CreateTempSubdirectory("corvelle-bytes-").FullName;
        try
        {
            foreach ((string name, byte[] bytes) in files)
            {
                string path = Path.Combine(folder, "level.cvlevel");
                File.WriteAllBytes(path, bytes);
                string fromText = Outcome(() => WhollyParsed(CVLevelData.ReadFileText(path)));

                CVLevelData.FromBytes(Encoding.UTF8.GetBytes(longer), onlyActiveEvents: false);
                Assert.Equal(fromText, Outcome(() => CVLevelData.FromFile(path, onlyActiveEvents: false)));
                CVLevelData.FromBytes(Encoding.UTF8.GetBytes(longer), onlyActiveEvents: false);
                Assert.Equal(fromText, Outcome(() => CVLevelData.FromBytes(CVLevelData.ReadFileBytes(path), onlyActiveEvents: false)));
                Assert.Equal(fromText, Outcome(() => Read(CVLevelData.ReadFileText(path))));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void AReadLevelKeepsNoHoldOnTheTextItWasReadFrom()
    {
        // A level of 20,000 events is some 6 MB of text, which a level being played has no more use for.
        (CVLevelData level, WeakReference text) = ReadAndLetGoOfTheText();
        System.GC.Collect();
        System.GC.WaitForPendingFinalizers();
        System.GC.Collect();
        Assert.False(text.IsAlive);
        Assert.NotEmpty(level.levelEvents);
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static (CVLevelData Level, WeakReference Text) ReadAndLetGoOfTheText()
    {
        string text = LevelText("""{ "bar": 1, "beat": 1, "type": "AddClassicBeat", "row": 0 }, { "bar": 2, "beat": 1, "type": "Comment", "text": "x" }""");
        return (CVLevelData.FromText(text, onlyActiveEvents: false), new WeakReference(text));
    }

    [Fact]
    public void EventsOfUnknownTypesKeepTheirOwnMembersBetweenKnownOnes()
    {
        // Kept entries stand between entries that are read into the reused dictionary, each with members of its own.
        string text = LevelText(
            """
            { "bar": 1, "type": "Flash", "rooms": [1] },
            { "bar": 2, "type": "ExplodeEverything", "power": 9, "why": "because" },
            { "bar": 3, "type": "Flash", "duration": "Long" },
            { "bar": 4, "type": "Implode", "power": [1, 2] },
            { "bar": 5, "type": "Comment", "text": "last" }
            """,
            settings: """ "songNameHue": 0.5 """);

        CVLevelData level = Read(text);

        Assert.Equal(
            ["""{"bar":2,"type":"ExplodeEverything","power":9,"why":"because"}""", """{"bar":4,"type":"Implode","power":[1,2]}"""],
            level.keptEvents.Select(Json.Serialize));
        Assert.Equal(Described(WhollyParsed(text)), Described(level));
    }

    [Fact]
    public void GeneratedLevelsOfEveryEventTypeReadAsFromPlainDictionaries()
    {
        for (int seed = 0; seed < 20; seed++)
        {
            string text = new RandomLevel(seed).Build().Encode();
            string expected = Described(WhollyParsed(text));
            Assert.Equal(expected, Described(Read(text)));
            Assert.Equal(expected, Described(CVLevelData.FromBytes(Encoding.UTF8.GetBytes(text), onlyActiveEvents: false)));
        }
    }

    /// <summary>
    /// Entries of types that are read straight from the text's fields (a flash, a free-time beat on a row, a decoration's
    /// blend), with repeated, escaped, missing and ill-typed members, and entries that fall back to a dictionary.
    /// </summary>
    public static TheoryData<string> OddEntries =>
    [
        """{ "bar": 2, "type": "Flash", "bar": 3, "duration": "Long", "duration": "Medium" }""",
        """{ "bar": 2, "type": "Fl\u0061sh", "duration": "Long" }""",
        """{ "b\u0061r": 4, "type": "Flash", "duration": "Long" }""",
        """{ "bar": 2, "type": 5 }""",
        """{ "bar": 2 }""",
        """5""",
        """{ "bar": 1.5, "type": "Flash" }""",
        """{ "bar": 2147483647, "type": "Flash" }""",
        """{ "bar": 2, "beat": 1e400, "type": "Flash" }""",
        """{ "bar": 2, "beat": "3", "type": "Flash", "y": 2.5, "active": false }""",
        """{ "bar": 2, "beat": 1.25, "type": "Flash", "active": "no" }""",
        """{ "bar": 2, "type": "Flash", "duration": "Forever" }""",
        """{ "bar": 2, "type": "Flash", "duration": 3 }""",
        """{ "bar": 2, "type": "Flash", "tag": "  ", "runTag": true, "if": "1&~2d0.5", "rooms": [1, 2] }""",
        """{ "bar": 2, "type": "Flash", "tag": "sh\u00f6ck", "if": [1, -3], "rooms": [3], "unknown": { "a": [1, 2] } }""",
        """{ "bar": 2, "type": "Flash", "if": "12" }""",
        """{ "bar": 2, "type": "Flash", "rooms": [] }""",
        """{ "bar": 2, "type": "Flash", "rooms": [1, "2"], "tag": "a" }""",
        """{ "bar": 2, "type": "Flash", "rooms": [2.0 1] }""",
        """{ "bar": 2, "type": "Flash", "rooms": [-1, 2147483647, 3, - ,] }""",
        """{ "bar": 2, "type": "Flash", "rooms": [1, [2]], "rooms": [0] }""",
        """{ "bar": 2, "type": "ShowRooms", "rooms": [0, 1, 2, 3], "heights": [1, 2, 3, 4] }""",
        """{ "bar": 2, "type": "SetTheme", "rooms": [1], "preset": "None" }""",
        """{ "bar": 2, "type": "AddFreeTimeBeat", "row": 0, "pulse": 1, "hold": 1e30 }""",
        """{ "bar": 2, "type": "AddFreeTimeBeat", "row": 0, "pulse": 1, "hold": -3.5, "hold": 7 }""",
        """{ "bar": 2, "type": "AddFreeTimeBeat", "row": 0, "pulse": 1, "hold": 1e400 }""",
        """{ "bar": 2, "type": "ShowRooms", "transitionTime": 2.5E+3, "ease": "Linear" }""",
        """{ "bar": 2, "type": "ShowRooms", "transitionTime": "4", "ease": "linear" }""",
        """{ "bar": 2, "type": "ShowRooms", "ease": "InOutSine", "ease": 3 }""",
        """{ "bar": 2, "type": "Flash", "tab": "Sprites" }""",
        """{ "bar": 2, "type": "Flash", "tab": "Nowhere" }""",
        """{ "bar": 2, "type": "AddFreeTimeBeat", "row": 1, "pulse": 3, "hold": 0.5 }""",
        """{ "bar": 2, "type": "AddFreeTimeBeat", "pulse": 3 }""",
        """{ "bar": 2, "type": "AddFreeTimeBeat", "row": "1", "pulse": 2.5, "hold": true }""",
        """{ "bar": 2, "type": "AddFreeTimeBeat", "row": 0, "pulse": [3] }""",
        """{ "bar": 2, "type": "Blend", "target": "sign", "blendType": "Additive" }""",
        """{ "bar": 2, "type": "Blend", "target": "nobody" }""",
        """{ "bar": 2, "type": "Blend" }""",
        """{ "bar": 2, "type": "Comment", "text": "a \"quoted\"\nline", "tab": "Rooms" }""",
        """{ "bar": 2, "type": "Comment", "text": 12 }""",
        """{ "bar": 2, "type": "Move", "target": "sign", "pivot": [30, -40, 5], "position": [10, 20], "scale": [2, 3] }""",
        """{ "bar": 2, "type": "Move", "target": "sign", "pivot": [1.5, 2], "position": [10, "a"], "scale": null }""",
        """{ "bar": 2, "type": "Move", "target": "sign", "pivot": [30] }""",
        """{ "bar": 2, "type": "FloatingText", "textPosition": [150, -20], "rooms": [0] }""",
        """{ "bar": 2, "type": "NewWindowDance", "position": [2147483647, -2147483648], "amplitudeVector": [] }""",
    ];

    [Theory]
    [MemberData(nameof(OddEntries))]
    public void OddEntriesReadFromTheirFieldsAsFromPlainDictionaries(string entry)
    {
        // A document between two ordinary events, so that the fields of one entry are read over those of another.
        string text = LevelText(
            $$"""{ "bar": 1, "type": "Flash", "duration": "Long" }, {{entry}}, { "bar": 5, "type": "Comment" }""",
            settings: """ "songNameHue": 0.5 """);

        string expected = Outcome(() => WhollyParsed(text));
        Assert.Equal(expected, Outcome(() => Read(text)));
        Assert.Equal(expected, Outcome(() => CVLevelData.FromBytes(Encoding.UTF8.GetBytes(text), onlyActiveEvents: false)));
    }

    [Theory]
    [InlineData(8, """{ "bar": 2, "type": "SetTheme", "preset": "Kaleidoscope" }""")]
    [InlineData(59, """{ "bar": 2, "type": "Tile", "target": "beans", "position": [3, -4] }""")]
    [InlineData(24, """{ "bar": 2, "type": "MoveRow", "row": 0, "customPosition": false }""")]
    // These change members of their entries before reading them, or read members beside their properties: repeated,
    // escaped and ill-typed old keys, and new keys beside old ones.
    [InlineData(40, """{ "bar": 2, "type": "AddOneshotBeat", "row": 0, "squareSound": true, "subdivSound": false, "squareSound": false }""")]
    [InlineData(57, """{ "bar": 2, "type": "SetRowXs", "row": 0, "synco\u0050layModifierSound": true, "syncoVolume": 90 }""")]
    [InlineData(63, """{ "bar": 2, "type": "SetRowXs", "row": 0, "syncoPlayModifierSound": "yes" }""")]
    [InlineData(49, """{ "bar": 2, "type": "SetClapSounds", "p1Filename": 5, "p2Sound": "ClapHit", "p2Used": "no", "cpuUsed": false }""")]
    [InlineData(9, """{ "bar": 2, "type": "SetBeatSound", "row": 0, "filename": "hit.wav", "volume": 40, "sound": { "filename": "x" } }""")]
    [InlineData(66, """{ "bar": 2, "type": "PlaySound", "sound": "Stick", "filename": "a.ogg", "rooms": [1, 2] }""")]
    [InlineData(16, """{ "bar": 2, "type": "HideRow", "row": 0, "show": true, "show": false }""")]
    [InlineData(55, """{ "bar": 2, "type": "NewWindowDance", "preset": "Sway", "usePosition": 3, "angle": 10 }""")]
    [InlineData(43, """{ "bar": 2, "type": "ShowDialogue", "localized": true, "textPolish": 5, "textKorean": "", "rooms": [] }""")]
    [InlineData(66, """{ "bar": 2, "type": "CustomFlash", "startColor": "FFFFFF80", "startOpacity": 20, "endColor": "00000040" }""")]
    [InlineData(66, """{ "bar": 2, "type": "Tint", "target": "sign", "borderColor": "FF0000", "borderOpacity": "40", "tintOpacity": 150 }""")]
    [InlineData(66, """{ "bar": 2, "type": "SetBackgroundColor", "backgroundType": "Image", "image": "a.png", "contentMode": "Tiled", "scrollX": 3 }""")]
    [InlineData(50, """{ "bar": 2, "type": "FloatingText", "narrationCategory": "Main", "narrate": true }""")]
    public void OldEntriesAreUpgradedAlikeOnBothPaths(int version, string entry)
    {
        // Each is read from the fields as it stands in the text, or from a dictionary made of it.
        string text = LevelText(entry, version, settings: """ "songNameHue": 0.5 """);

        Assert.Equal(Outcome(() => WhollyParsed(text)), Outcome(() => Read(text)));
    }

    /// <summary>What reading gives, or what it threw.</summary>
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

    /// <summary>Values of every kind, most of them of the wrong type for a given property.</summary>
    private static readonly object?[] OddValues = [null, 1, 2.5, 2.5f, "7", true, new int[] { 1 }, new List<object?>()];

    [Fact]
    public void SettingADescribedPropertyActsAsReflectionDoes()
    {
        IEnumerable<(Func<object> Make, BasePropertyInfo Property)> described =
        [
            .. GC.levelEventsInfo.Values.SelectMany(info => info.propertiesInfo.Select(property =>
                ((Func<object>)info.CreateEvent, property))),
            .. GC.conditionalsInfo.Values.SelectMany(info => info.propertiesInfo.Values.Select(property =>
                ((Func<object>)(() => info.CreateConditional(1)), property))),
        ];
        foreach ((Func<object> make, BasePropertyInfo property) in described)
        {
            object? own = property.GetValue(make());
            foreach (object? value in OddValues.Append(own))
            {
                object ours = make(), reflected = make();
                Exception? ourError = Record.Exception(() => property.SetValue(ours, value));
                // A property without a setter is left alone.
                Exception? reflectedError = property.propertyInfo.SetMethod is null
                    ? null
                    : Record.Exception(() => property.propertyInfo.SetValue(reflected, value));
                if (reflectedError is TargetInvocationException { InnerException: { } thrown })
                    reflectedError = thrown;

                string what = $"{property.propertyInfo.DeclaringType!.Name}.{property.name} = {Json.Serialize(value)}";
                Assert.True(reflectedError?.GetType() == ourError?.GetType(), $"{what}: {ourError} against {reflectedError}");
                // A refused value leaves the default, which may be a new random one in each (a decoration's id).
                Assert.True(ourError is not null
                    || Json.Serialize(property.GetValue(reflected)) == Json.Serialize(property.GetValue(ours)), what);
            }
        }
    }

    /// <summary>
    /// A level may hold hundreds of thousands of conditionals, and the editor reads them all again when a play starts: each
    /// is made through its constructor found once, not looked up among the class's constructors for every one.
    /// </summary>
    [Fact]
    public void AConditionalIsMadeThroughItsConstructorFoundOnce()
    {
        const int Made = 1000;
        foreach (ConditionalInfo info in GC.conditionalsInfo.Values)
        {
            ConstructorInfo constructor = info.CreateConditional(1).GetType().GetConstructor([typeof(int)])!;
            long ours = AllocatedBy(() => info.CreateConditional(7));
            long lookedUp = AllocatedBy(() => constructor.Invoke([7]));
            Assert.True(ours < lookedUp, $"{info.name}: {ours / Made} bytes a conditional, {lookedUp / Made} through its constructor called by reflection.");
        }

        static long AllocatedBy(Func<object> make)
        {
            make();
            long before = System.GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < Made; i++)
                make();
            return System.GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    /// <summary>The reading constructor given a document parsed whole, with a new dictionary for every entry.</summary>
    private static CVLevelData WhollyParsed(string text) =>
        new(Json.DeserializeObject(CVLevelData.FlipScreenFix(text)), onlyActiveEvents: false);

    /// <summary>Everything of a document that reading decides, as text.</summary>
    private static string Described(CVLevelData level) => string.Join('\n',
        level.errorName.ToString(), level.readingError, level.Encode(), Json.Serialize(level.keptEvents),
        string.Join(',', level.levelEvents.Select(levelEvent => $"{levelEvent.type}@{levelEvent.row}/{levelEvent.sortOrder}")));
}
