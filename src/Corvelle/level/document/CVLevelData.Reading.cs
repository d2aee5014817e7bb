using System.Buffers;
using System.Runtime.InteropServices;
using Corvelle.Core;
using Corvelle.Events;
using static Corvelle.Levels.CVEditorConstants;
using static Corvelle.Levels.CVEditorUtils;

namespace Corvelle.Levels;

public sealed partial class CVLevelData
{
    /// <summary>Far more than the editor offers; a file cannot ask the desktop for more windows than this.</summary>
    internal const int MaxWindowCount = 64;

    /// <summary>
    /// Far more rows, decorations and events than any level holds, with room for the benchmark's long level of 200,000
    /// events; a level this large still plays in well under 600 MB. A file that holds more is refused as soon as the
    /// reading comes to them, before they have cost what a level of that size would.
    /// </summary>
    public const int MostEntries = 500_000;

    /// <summary>
    /// A decoration costs a few kilobytes once it is on the stage, so the count that fits events would let a small file
    /// ask for more than a gigabyte; levels hold a few hundred at most.
    /// </summary>
    public const int MostDecorations = 20_000;

    /// <summary>
    /// The longest level file that is read; a longer one is refused before anything of it is read. The editor writes an
    /// event of a few members in some 120 bytes (a sound: 122), so a level of as many entries as a level may hold
    /// (<see cref="MostEntries"/>) comes to about 60 MB; this leaves room for such a level of events with more members
    /// written. Its text is held once while it is read, two bytes a character, beside what it makes: a file this long that is
    /// filled with the cheapest entries is refused at the count within the memory of a playing game.
    /// </summary>
    public const long LargestFileBytes = 96L * 1024 * 1024;

    /// <summary>The refusal of a file longer than <see cref="LargestFileBytes"/>.</summary>
    internal static IOException TooLong(long length) =>
        new($"The level file has {length} bytes; a level file has at most {LargestFileBytes}.");

    /// <summary>
    /// Far more values than the settings, the palette or any one entry of a level hold; more are refused as they are met, so
    /// that a list outside the counted ones, or one long list inside an entry, cannot cost what a level of that size would.
    /// </summary>
    public const int MostValuesTogether = 100_000;

    /// <summary>The lists of a level file that are read an entry at a time, each entry counted as it is read.</summary>
    private static readonly string[] CountedLists = [RowsKey, DecorationsKey, EventsKey, ConditionalsKey, BookmarksKey];

    private int entriesRead;

    /// <summary>Far past the last beat of any bar, however long the level's bars are made.</summary>
    public const float MaxBeatNumber = 10_000;

    /// <summary>The mods that keep an old level playing as it did, with the last version that needs each.</summary>
    private static readonly (int LastVersion, bool NeedsTags, string Mod)[] LegacyMods =
    [
        (46, false, "booleansDefaultToTrue"),
        (48, false, "classicHitParticles"),
        (52, true, "legacyTaggedEvents"),
        (61, true, "runTaggedEventsWhileScrubbing"),
    ];

    /// <summary>The entry being read from the text, as its event's class sees it.</summary>
    private readonly FieldEntry fieldEntry = new();

    /// <summary>Spares each event a search of the decorations. Null except while the events are read.</summary>
    private Dictionary<string, int>? decorationIndexes;

    /// <summary>What stopped the reading, in words, when <see cref="errorName"/> says that something did.</summary>
    public string readingError { get; private set; } = "";

    /// <summary>
    /// Reads a parsed file and becomes the current document. Bad settings, conditionals, bookmarks or palette stop the reading
    /// and set <see cref="errorName"/>; bad rows, decorations or events throw.
    /// </summary>
    /// <param name="onlySettings">Stop at the first song, which is all that a list of levels shows.</param>
    public CVLevelData(Dictionary<string, object?>? rootDict, bool onlyActiveEvents, bool onlySettings = false) : this()
    {
        foreach (int _ in ReadInSteps(rootDict, onlyActiveEvents, onlySettings))
        {
        }
    }

    /// <summary>
    /// The reading of a parsed file, as the reading constructor does it, in parts: each ends at the end of the entry that spent
    /// the part's budget (<see cref="partBudget"/>), an entry costing one more than it has members (see <see cref="LevelReading"/>).
    /// </summary>
    internal IEnumerable<int> ReadInSteps(Dictionary<string, object?>? rootDict, bool onlyActiveEvents, bool onlySettings)
    {
        errorName = LevelErrorName.None;
        current = this;
        try
        {
            Dictionary<string, object?> root = rootDict ?? throw new LevelReadingException(
                "level.reading.notAnObject", "The level is not a JSON object, or its text ends before the object closes.");
            if (!ReadSettings(root))
            {
                yield break;
            }
            foreach (int part in ReadRows(RequiredList(root, RowsKey)))
            {
                yield return part;
            }
            if (root.TryGetValue(DecorationsKey, out object? decorations))
            {
                foreach (int part in ReadRecords(decorations, sprites, MostDecorations))
                {
                    yield return part;
                }
            }
            foreach (int part in ReadEvents(RequiredList(root, EventsKey), onlyActiveEvents, onlySettings))
            {
                yield return part;
            }
            if (!readToTheEnd)
            {
                yield break;
            }
            foreach (int part in ReadConditionals(root))
            {
                yield return part;
            }
            if (!readToTheEnd)
            {
                yield break;
            }
            foreach (int part in ReadBookmarks(root))
            {
                yield return part;
            }
            if (readToTheEnd && ReadPalette(root))
            {
                FinishReading();
            }
        }
        finally
        {
            // The last entry read leads to the reader and the whole text of the file, which the document has no more use for.
            fieldEntry.Release();
        }
    }

    /// <summary>What is left to spend of the part being read; a reading at once never runs out.</summary>
    internal long partBudget = long.MaxValue;

    /// <summary>Spends an entry's cost of the part; true when the part ends with it.</summary>
    private bool Spend(int cost) => (partBudget -= cost) <= 0;

    /// <summary>Whether the section last read let the reading go on: it ended neither at the first song nor on a fault.</summary>
    private bool readToTheEnd;

    /// <summary>The text of a level file as one string; a long level is read with <see cref="FromFile"/> instead.</summary>
    /// <exception cref="IOException">The file is larger than <see cref="LargestFileBytes"/>.</exception>
    public static string ReadFileText(string path)
    {
        long length = new FileInfo(path).Length;
        return length <= LargestFileBytes ? CVFile.ReadAllText(path) : throw TooLong(length);
    }

    /// <summary>The bytes of a level file, which <see cref="FromBytes"/> reads.</summary>
    /// <exception cref="IOException">The file is larger than <see cref="LargestFileBytes"/>.</exception>
    public static byte[] ReadFileBytes(string path)
    {
        long length = new FileInfo(path).Length;
        return length <= LargestFileBytes ? CVFile.ReadAllBytes(path) : throw TooLong(length);
    }

    /// <summary>
    /// Reads a level file as <see cref="FromBytes"/> reads its bytes, the file's text decoded straight into a buffer lent for
    /// the reading: neither the file's bytes nor a string of its text are held beside it.
    /// </summary>
    /// <exception cref="IOException">The file cannot be read, or is larger than <see cref="LargestFileBytes"/>.</exception>
    public static CVLevelData FromFile(string path, bool onlyActiveEvents, bool onlySettings = false)
    {
        using LevelFileText text = LevelFileText.Read(path);
        using HeldCollections held = HoldCollectionsToRead(text.length, onlySettings, textMade: true);
        return new CVLevelData(Parse(text), onlyActiveEvents, onlySettings);
    }

    /// <summary>
    /// Reads a level file's bytes as <see cref="FromText"/> reads the file's text (see <see cref="LevelFileText"/>), without
    /// making a text of the whole file that would outlive the reading.
    /// </summary>
    public static CVLevelData FromBytes(ReadOnlySpan<byte> bytes, bool onlyActiveEvents, bool onlySettings = false)
    {
        using HeldCollections held = HoldCollectionsToRead(bytes.Length, onlySettings);
        using LevelFileText text = LevelFileText.Decode(bytes);
        return new CVLevelData(Parse(text), onlyActiveEvents, onlySettings);
    }

    /// <summary>Reads the text of a level file, as the reading constructor does its parsed form.</summary>
    public static CVLevelData FromText(string text, bool onlyActiveEvents, bool onlySettings = false)
    {
        using HeldCollections held = HoldCollectionsToRead(text.Length, onlySettings);
        using LevelFileText lent = LevelFileText.Of(text);
        return new CVLevelData(Parse(lent), onlyActiveEvents, onlySettings);
    }

    /// <summary>
    /// The shortest file whose reading holds off collections. Reading a shorter one makes less than the youngest generation
    /// of the heap takes on a desktop before it is collected, so it seldom meets a collection, and a hold would add its own.
    /// </summary>
    private const int LongFileLength = 1 << 20;

    /// <summary>
    /// What reading a long level makes in small objects for each character of its file: about 3 for events with every field
    /// written, as the editor writes them, and 7 for a pile of short ones such as sounds. A file of shorter entries still
    /// outgrows the hold, and is collected as before from there on.
    /// </summary>
    private const int SmallObjectBytesPerCharacter = 8;

    /// <summary>
    /// What it makes in large arrays for each character: the text itself in two bytes each, and the lists of every event,
    /// which take 16 bytes for an entry of at least 16 characters.
    /// </summary>
    private const int LargeObjectBytesPerCharacter = 3;

    /// <summary>
    /// The most small objects a reading holds collections for, about twice what a level of 200,000 events makes: a hostile
    /// file cannot make the reading keep more garbage than this before it is collected as usual.
    /// </summary>
    private const long MostHeldSmallObjectBytes = 128L << 20;

    /// <summary>
    /// Holds off collections while a long level is read (<see cref="Heap.HoldCollections"/>): nearly everything the reading
    /// makes is the level, which it keeps, and collections during it would only move the level from generation to generation,
    /// several times over (four or five collections, one or two of them of the whole heap, for a level of 200,000 events:
    /// about a third of the reading's time). The settling after loading collects once what the reading left. A short file, and a reading of
    /// the settings only, hold nothing.
    /// </summary>
    /// <param name="textMade">Whether the text has been made already, which leaves only the lists to make.</param>
    internal static HeldCollections HoldCollectionsToRead(long characters, bool onlySettings, bool textMade = false) =>
        onlySettings || characters < LongFileLength
            ? default
            : Heap.HoldCollections(Math.Min(characters * SmallObjectBytesPerCharacter, MostHeldSmallObjectBytes),
                characters * (textMade ? LargeObjectBytesPerCharacter - sizeof(char) : LargeObjectBytesPerCharacter));

    /// <summary>
    /// A document read from a level's text whose events are given apart, as events already made or as the entries of
    /// unknown types: they are taken in the text's place, and checked and sorted as read ones are.
    /// </summary>
    public static CVLevelData FromTextAndEvents(string text, IEnumerable<object?> events, bool onlyActiveEvents,
        IEnumerable<object?>? conditionalsGiven = null)
    {
        using LevelFileText lent = LevelFileText.Of(text);
        Dictionary<string, object?>? root = Parse(lent);
        root?[EventsKey] = events;
        if (conditionalsGiven is not null)
            root?[ConditionalsKey] = conditionalsGiven;
        return new CVLevelData(root, onlyActiveEvents);
    }

    /// <summary>
    /// The parsed form of a level file's text, for the reading constructor, whose lists are read as it comes to them; null
    /// when the text is no object or does not close.
    /// </summary>
    /// <exception cref="JsonRefusedException">The text holds far more values together than a level can.</exception>
    public static Dictionary<string, object?>? Parse(string text) =>
        Json.DeserializeObject(FlipScreenFix(text), MostValuesTogether, CountedLists);

    /// <summary>
    /// <see cref="Parse(string)"/> of a lent text: its lists are read from it while the reading constructor runs, and only then
    /// may it be given back.
    /// </summary>
    internal static Dictionary<string, object?>? Parse(LevelFileText lent) =>
        Json.DeserializeObject(lent.characters, lent.length, MostValuesTogether, CountedLists);

    /// <summary>
    /// Whether enough was read to play the level. Play does without bookmarks and palette, so a document that stopped at one of
    /// those is completed here, with the default for each colour that is missing.
    /// </summary>
    public bool TryMakePlayable()
    {
        if (errorName != LevelErrorName.LevelEventsNull)
        {
            return errorName == LevelErrorName.None;
        }
        colorPalette = [.. colorPalette.Select((color, index) => color ?? defaultColorPalette[index])];
        FinishReading();
        return true;
    }

    /// <summary>Where the first decoration with this id stands in <see cref="sprites"/>, or -1.</summary>
    public int IndexOfDecoration(string? id) => id is null
        ? -1
        : decorationIndexes?.GetValueOrDefault(id, -1) ?? sprites.FindIndex(sprite => sprite.spriteId == id);

    private bool ReadSettings(Dictionary<string, object?> root)
    {
        if (!root.TryGetValue(SettingsKey, out object? value))
        {
            Log.Info("THIS IS r1??? Calling setup.");
            return true;
        }
        return Attempt(() => settings.Decode(DecodeObject(value)), LevelErrorName.LevelSettingsNull,
            _ => Log.Warning("Error loading CVLevelSettings"));
    }

    /// <param name="keeps">Whether a record that has been read belongs to the level; by default every one does.</param>
    private IEnumerable<int> ReadRecords<T>(object? entries, List<T> records, int most = MostEntries, Func<T, bool>? keeps = null)
        where T : LevelEvent_Base, new()
    {
        int number = 0;
        foreach (object? entry in Counted(entries))
        {
            if (records.Count == most)
                throw new JsonRefusedException($"The level has more than {most} {typeof(T).Name} entries.");
            var record = new T();
            Dictionary<string, object?> fields = DecodeObject(entry);
            int cost = fields.Count + 1;
            number++;
            try
            {
                record.Decode(fields);
            }
            catch (EntryMemberMissingException missing)
            {
                throw RecordLacks<T>(number, missing.Key);
            }
            DoneWith(entries, fields);
            if (keeps?.Invoke(record) != false)
            {
                levelEvents.Add(record);
                records.Add(record);
            }
            if (Spend(cost))
                yield return 0;
        }
    }

    /// <summary>Every level lists its rows and its events, even when there are none; one without either is refused.</summary>
    private static object? RequiredList(Dictionary<string, object?> root, string key) => root.TryGetValue(key, out object? list)
        ? list
        : throw new LevelReadingException("level.reading.noList", $"The level has no \"{key}\" list.", ("key", key));

    /// <summary>A row or decoration without a member that every record has: the level is refused, as it always was.</summary>
    private static LevelReadingException RecordLacks<T>(int number, string key) => typeof(T) == typeof(LevelEvent_MakeSprite)
        ? new("level.reading.decorationNoKey", $"Entry {number} of the decorations has no \"{key}\".", ("number", number), ("key", key))
        : new("level.reading.rowNoKey", $"Entry {number} of the rows has no \"{key}\".", ("number", number), ("key", key));

    /// <summary>
    /// A row is the first record of its number, which is the one its events find; a later record of that number could only
    /// put another patient on the stage that nothing addresses, and a short file can list thousands.
    /// </summary>
    private IEnumerable<int> ReadRows(object? entries)
    {
        HashSet<int> numbers = [];
        (int skipped, int firstSkipped) = (0, 0);
        foreach (int part in ReadRecords(entries, rows, keeps: record =>
        {
            if (numbers.Add(record.row))
                return true;
            if (skipped++ == 0)
                firstSkipped = record.row;
            return false;
        }))
        {
            yield return part;
        }
        if (skipped > 0)
            Log.Warning($"The level lists {skipped} more records of rows it already has, the first of row {firstSkipped}; "
                + "only the first record of each row is kept.");
    }

    /// <summary>The members under which very old files kept a flip, each with what it is now.</summary>
    private static readonly (string Old, string New)[] OldFlips =
    [
        ("\"y\": true", "\"flipY\": true"),
        ("\"x\": true", "\"flipX\": true"),
        ("\"y\": false", "\"flipY\": false"),
        ("\"x\": false", "\"flipX\": false"),
    ];

    // One pass over the text finds whether it holds any of them, which few files do.
    private static readonly SearchValues<string> OldFlipMembers =
        SearchValues.Create([.. OldFlips.Select(flip => flip.Old)], StringComparison.Ordinal);

    /// <summary>How much longer each old flip is once renamed.</summary>
    internal const int OldFlipGrowth = 4;

    /// <summary>
    /// How many old flips a text holds. No two overlap, so renaming them all in one pass does what renaming each kind in turn
    /// does.
    /// </summary>
    internal static int CountOldFlips(ReadOnlySpan<char> text)
    {
        int count = 0;
        for (int at = text.IndexOfAny(OldFlipMembers); at >= 0; at = text.IndexOfAny(OldFlipMembers))
        {
            text = text[(at + OldFlipLength(text[at..]))..];
            count++;
        }
        return count;
    }

    /// <summary>The length of the old flip that the text begins with, whose value is true or false.</summary>
    private static int OldFlipLength(ReadOnlySpan<char> flip) => flip[5] == 't' ? OldFlips[0].Old.Length : OldFlips[2].Old.Length;

    /// <summary>
    /// Copies <paramref name="length"/> characters of <paramref name="from"/> from <paramref name="start"/> to the start of
    /// <paramref name="to"/>, with the old flips renamed. The two may be one buffer when the text stands far enough along it
    /// for all that the renaming adds: the copy then stays behind what it reads.
    /// </summary>
    internal static void RenameOldFlips(char[] from, int start, int length, char[] to)
    {
        Span<char> flip = stackalloc char[OldFlips[2].Old.Length];
        (int read, int end, int written) = (start, start + length, 0);
        while (read < end)
        {
            int at = from.AsSpan(read, end - read).IndexOfAny(OldFlipMembers);
            int plain = at < 0 ? end - read : at;
            from.AsSpan(read, plain).CopyTo(to.AsSpan(written));
            (read, written) = (read + plain, written + plain);
            if (at < 0)
                break;

            // "x" and "y" become "flipX" and "flipY"; what follows the name stays.
            int flipLength = OldFlipLength(from.AsSpan(read));
            from.AsSpan(read, flipLength).CopyTo(flip);
            "\"flip".CopyTo(to.AsSpan(written));
            to[written + 5] = char.ToUpperInvariant(flip[1]);
            flip[2..flipLength].CopyTo(to.AsSpan(written + 6));
            (read, written) = (read + flipLength, written + flipLength + OldFlipGrowth);
        }
    }

    /// <summary>Renames the keys under which very old files kept a flip; one of them clashes with an event's lane.</summary>
    public static string FlipScreenFix(string text)
    {
        if (text.AsSpan().IndexOfAny(OldFlipMembers) < 0)
        {
            return text;
        }
        foreach ((string old, string renamed) in OldFlips)
        {
            text = text.Replace(old, renamed);
        }
        return text;
    }

    /// <summary>Leaves <see cref="readToTheEnd"/> false when reading is to end at the first song.</summary>
    private IEnumerable<int> ReadEvents(object? entries, bool onlyActiveEvents, bool stopAtSong)
    {
        readToTheEnd = false;
        readingEvents?.Invoke();
        decorationIndexes = sprites.Index().DistinctBy(entry => entry.Item.spriteId)
            .ToDictionary(entry => entry.Item.spriteId, entry => entry.Index);
        if (entries is JsonReader.StreamedEntries streamed)
        {
            levelEvents.EnsureCapacity(levelEvents.Count + Math.Min(streamed.objectCount, MostEntries));
            streamed.ReadObjectsAsFields();
        }
        try
        {
            int number = 0;
            foreach (object? entry in Counted(entries))
            {
                number++;
                // An entry may be an event already made, as the editor hands its preview copies of its own events.
                LevelEvent_Base? read = entry as LevelEvent_Base ?? (entry is JsonFields given ? ReadPlainEvent(given, number) : null);
                Dictionary<string, object?>? fields = null;
                if (read is null)
                {
                    fields = entry is JsonFields members ? members.ToDictionary() : DecodeObject(entry);
                    read = ReadEvent(fields, number);
                }
                int cost = (entry is JsonFields entryFields ? entryFields.count : fields?.Count ?? 0) + 1;
                if (read is null)
                {
                    keptEvents.Add(fields!);
                    if (Spend(cost))
                        yield return 0;
                    continue;
                }
                if (fields is not null)
                    DoneWith(entries, fields);
                if (read is var levelEvent && (levelEvent.active || !onlyActiveEvents))
                {
                    RefuseStrayPosition(levelEvent, number);
                    levelEvents.Add(levelEvent);
                    CountWindows(levelEvent);
                    if (stopAtSong && levelEvent is LevelEvent_PlaySong)
                    {
                        yield break;
                    }
                }
                if (Spend(cost))
                    yield return 0;
            }
            readToTheEnd = true;
        }
        finally
        {
            decorationIndexes = null;
        }
    }

    /// <summary>Lets the reader of a long list read its next entry into one that has been decoded and is held by nothing.</summary>
    private static void DoneWith(object? entries, Dictionary<string, object?> entry) =>
        (entries as JsonReader.StreamedEntries)?.Return(entry);

    /// <summary>The entries of a list, each counted as it is read; the count runs on across the lists of the level.</summary>
    private IEnumerable<object?> Counted(object? entries)
    {
        foreach (object? entry in entries as IEnumerable<object?> ?? DecodeList(entries))
        {
            if (++entriesRead > MostEntries)
                throw new JsonRefusedException(
                    $"The level has more than {MostEntries} rows, decorations, events, conditionals and bookmarks.");
            yield return entry;
        }
    }

    /// <summary>
    /// A bar beyond any level's end would make the level's tables of bars as long as that, and a beat that far out puts the
    /// event where no timeline or clock can reach.
    /// </summary>
    private static void RefuseStrayPosition(LevelEvent_Base levelEvent, int number)
    {
        if (levelEvent.bar is < 0 or > MaxBarNumber)
            throw new LevelReadingException("level.reading.bar", $"Event {number} ({levelEvent.type}) is in bar {levelEvent.bar}, but a level has at "
                + $"most {MaxBarNumber} bars.", ("number", number), ("type", levelEvent.type), ("bar", levelEvent.bar), ("most", MaxBarNumber));
        if (!(levelEvent.beat is >= -MaxBeatNumber and <= MaxBeatNumber))
            throw new LevelReadingException("level.reading.beat", FormattableString.Invariant(
                $"Event {number} ({levelEvent.type}) is on beat {levelEvent.beat}, but a beat is counted at most {MaxBeatNumber} from the bar's start."),
                ("number", number), ("type", levelEvent.type), ("beat", levelEvent.beat), ("most", MaxBeatNumber));
    }

    /// <summary>
    /// Reads an entry straight from its fields into an event of the type it names. Null for an entry whose type is not a
    /// text without escapes or names no event, which is read as a dictionary, with what that reading says of it.
    /// </summary>
    private LevelEvent_Base? ReadPlainEvent(JsonFields fields, int number)
    {
        if (FindType(fields) is not { } info)
        {
            return null;
        }
        LevelEvent_Base levelEvent = info.CreateEvent();
        fieldEntry.Reset(fields, info.entrySlots);
        try
        {
            levelEvent.Decode(new LevelEntry(fieldEntry));
        }
        catch (EntryMemberMissingException missing)
        {
            throw EventLacks(number, info.name, missing.Key);
        }
        catch (Exception error) when (error is FormatException or InvalidCastException or OverflowException or KeyNotFoundException)
        {
            throw new FormatException($"Event {number} ({info.name}): {error.Message}", error);
        }
        return levelEvent;
    }

    /// <summary>The type that an entry's last "type" member names, when that is a text without escapes.</summary>
    private static LevelEventInfo? FindType(JsonFields fields)
    {
        for (int i = fields.count - 1; i >= 0; i--)
        {
            if (fields.KeyAt(i).SequenceEqual(EventsTypeKey))
            {
                return fields.TryGetPlainText(i, out ReadOnlySpan<char> name) ? LevelEventInfo.Find(name) : null;
            }
        }
        return null;
    }

    private static LevelEvent_Base? ReadEvent(Dictionary<string, object?> entry, int number)
    {
        // The type says what the entry is; without it there is nothing to read the entry as, and the level is refused.
        if (!entry.TryGetValue(EventsTypeKey, out object? type))
            throw new LevelReadingException("level.reading.noType", $"Event {number} has no type.", ("number", number));
        string typeName = DecodeString(type) ?? "";
        if (LevelEventInfo.Find(typeName) is not { } info)
        {
            Log.Warning("Error instancing LevelEvent class: " + LevelEventClassFullName + typeName);
            return null;
        }
        LevelEvent_Base levelEvent = info.CreateEvent();
        try
        {
            levelEvent.Decode(entry);
        }
        catch (EntryMemberMissingException missing)
        {
            throw EventLacks(number, typeName, missing.Key);
        }
        catch (Exception error) when (error is FormatException or InvalidCastException or OverflowException or KeyNotFoundException)
        {
            throw new FormatException($"Event {number} ({typeName}): {error.Message}", error);
        }
        return levelEvent;
    }

    /// <summary>An event without a member that its type cannot do without: the level is refused, as it always was.</summary>
    private static LevelReadingException EventLacks(int number, string type, string key) =>
        new("level.reading.eventNoKey", $"Event {number} ({type}) has no \"{key}\".", ("number", number), ("type", type), ("key", key));

    private void CountWindows(LevelEvent_Base levelEvent)
    {
        if (!levelEvent.usesWindowDance || !levelEvent.active)
        {
            return;
        }
        int index = levelEvent switch
        {
            LevelEvent_NewWindowDance dance => dance.window,
            LevelEvent_WindowResize resize => resize.window,
            LevelEvent_SetMainWindow => 0,
            _ => levelEvent.y,
        };
        windowCount = Math.Max(windowCount, Math.Min(index, MaxWindowCount - 1) + 1);
        usesWindowDance = true;
    }

    /// <summary>The members that every conditional's entry has besides its kind's own: its kind, tag, name and id.</summary>
    private const int ConditionalEntryMembers = 4;

    /// <summary>Leaves <see cref="readToTheEnd"/> false when a fault of the conditionals stopped the reading.</summary>
    private IEnumerable<int> ReadConditionals(Dictionary<string, object?> root) =>
        ReadSectionInParts(root, ConditionalsKey, LevelErrorName.LevelDataNull,
            error => Log.Warning("Error adding conditional: " + error.Message), (entries, entry) =>
            {
                // An entry may be a conditional already made, as the editor hands its preview copies of its own; it costs
                // what its entry in a file would.
                if (entry is Conditional made)
                {
                    conditionals.Add(made);
                    return ConditionalEntryMembers + made.info.propertiesInfo.Count + 1;
                }
                Dictionary<string, object?> fields = DecodeObject(entry);
                conditionals.Add(Conditional.Decode(fields));
                return fields.Count + 1;
            });

    /// <summary>
    /// Leaves <see cref="readToTheEnd"/> false when a fault of the bookmarks stopped the reading. They are read a part at a
    /// time as the events are: a file can hold as many of them as of events, each as cheap to write.
    /// </summary>
    private IEnumerable<int> ReadBookmarks(Dictionary<string, object?> root) =>
        ReadSectionInParts(root, BookmarksKey, LevelErrorName.LevelEventsNull,
            error => Log.Error("Error adding bookmarks " + error), (entries, entry) =>
            {
                Dictionary<string, object?> fields = DecodeObject(entry);
                bookmarks.Add(BookmarkData.Decode(fields));
                DoneWith(entries, fields);
                return fields.Count + 1;
            });

    /// <summary>
    /// Reads a section's entries a part at a time, each taken by <paramref name="take"/>, which says what it cost. As one
    /// section read at once would: a fault of its own stops the reading, and a refusal of the file goes on up.
    /// </summary>
    private IEnumerable<int> ReadSectionInParts(Dictionary<string, object?> root, string key, LevelErrorName stops,
        Action<Exception> fault, Func<object?, object?, int> take)
    {
        readToTheEnd = true;
        if (!root.TryGetValue(key, out object? entries))
            yield break;

        IEnumerator<object?>? read = null;
        try
        {
            while (true)
            {
                int cost = 0;
                readToTheEnd = Attempt(() =>
                {
                    read ??= Counted(entries).GetEnumerator();
                    cost = read.MoveNext() ? take(entries, read.Current) : -1;
                }, stops, fault);
                if (!readToTheEnd || cost < 0)
                    yield break;
                if (Spend(cost))
                    yield return 0;
            }
        }
        finally
        {
            read?.Dispose();
        }
    }

    private bool ReadPalette(Dictionary<string, object?> root)
    {
        if (!root.TryGetValue(ColorPaletteKey, out object? entries))
        {
            colorPalette = [.. defaultColorPalette];
            return true;
        }
        return Attempt(ReadEntries, LevelErrorName.LevelEventsNull,
            error => Log.Error("Error adding color palette colors " + error));

        void ReadEntries()
        {
            foreach ((int index, object? entry) in DecodeList(entries).Take(ColorPaletteSize).Index())
            {
                colorPalette[index] = DecodeColor(entry, hasAlpha: true, $"entry {index} of '{ColorPaletteKey}'",
                    fallback: defaultColorPalette[index]);
            }
        }
    }

    /// <summary>
    /// Reads one section, which on a fault of its own stops the reading with its error. A file that is malformed or far too
    /// large is refused whole, as it would be in any other section.
    /// </summary>
    private bool Attempt(Action read, LevelErrorName failure, Action<Exception> report)
    {
        try
        {
            read();
            return true;
        }
        catch (Exception error) when (error is not JsonRefusedException)
        {
            report(error);
            (errorName, readingError) = (failure, LevelReadingException.ReasonOf(error));
            return false;
        }
    }

    private void FinishReading()
    {
        AddLegacyMods();
        // Files that the editor wrote are in order already. Otherwise each key carries its event's place in the file, which
        // keeps the sort stable, and the events are sorted where they stand.
        if (IsInSortOrder(levelEvents))
        {
            return;
        }
        Span<LevelEvent_Base> events = CollectionsMarshal.AsSpan(levelEvents);
        long[] keys = new long[events.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            keys[i] = ((long)events[i].sortOrder << 32) | (uint)i;
        }
        keys.AsSpan().Sort(events);
    }

    private static bool IsInSortOrder(List<LevelEvent_Base> events)
    {
        for (int i = 1; i < events.Count; i++)
        {
            if (events[i - 1].sortOrder > events[i].sortOrder)
            {
                return false;
            }
        }
        return true;
    }

    private void AddLegacyMods()
    {
        foreach ((int lastVersion, bool needsTags, string mod) in LegacyMods)
        {
            if (settings.version <= lastVersion
                && (!needsTags || levelEvents.Any(levelEvent => !string.IsNullOrWhiteSpace(levelEvent.tag))))
            {
                settings.mods = [.. settings.mods ?? [], mod];
            }
        }
    }
}
