using System.Text;
using Corvelle.Core;
using static Corvelle.Levels.CVEditorConstants;
using static Corvelle.Levels.CVEditorUtils;

namespace Corvelle.Levels;

public sealed partial class CVLevelData
{
    private const string EntryIndentation = "\t\t";

    // The editor writes the whole level for every undo step, so the builders are kept. The writer is not re-entrant.
    internal static readonly StringBuilder eventEncode = new(1000);
    private static readonly StringBuilder encode = new(KeptEncodeCapacity);

    /// <summary>What the level's builder keeps between levels, in characters; a long level's text is let go once written.</summary>
    private const int KeptEncodeCapacity = 100_000;

    /// <summary>True while the events are written; rows and decorations give no text then.</summary>
    public static bool encodingLevelEvents { get; private set; }

    /// <summary>The text of the level file. Rows and decorations are renumbered by their places in their lists.</summary>
    public string Encode() => Encode(null);

    /// <summary>
    /// The text of the level file, with the entries of its events given as they were written already, one for each of
    /// <see cref="levelEvents"/> in order (null for one that has no entry). An entry may be part of a longer text, so that a
    /// long level's entries need not be copied out of the texts that hold them before they are copied into the level's.
    /// </summary>
    public string EncodeWithEventEntries(IEnumerable<ReadOnlyMemory<char>?> eventEntries) => Encode(eventEntries);

    /// <summary>
    /// The text of the level file, with its conditionals' entries given as they were written already: what their section
    /// holds between its brackets, one entry a line, or nothing for none, in as many parts as they come in.
    /// </summary>
    internal string EncodeWithConditionalEntries(IEnumerable<ReadOnlyMemory<char>> conditionalEntries) => Encode(null, conditionalEntries);

    /// <summary>
    /// Writes the text of the level file to <paramref name="writer"/> as it is made, the same text as
    /// <see cref="Encode()"/>'s: a long level passes through in pieces, and no text of the whole level is made.
    /// </summary>
    public void EncodeTo(TextWriter writer)
    {
        sink = writer;
        try
        {
            WriteLevel(null, null);
            PassOn();
        }
        finally
        {
            sink = null;
            LetGoOfLongText();
        }
    }

    /// <summary>
    /// Writes the text of the level file in parts, each a call of its own, so that a long level's text can be written over
    /// several frames: the parts together are <see cref="EncodeTo"/>'s text. Between the parts the level must not change.
    /// </summary>
    public sealed class PartWriter(CVLevelData level, TextWriter writer)
    {
        private bool begun, any;

        /// <summary>The level's events written so far.</summary>
        public int eventsWritten { get; private set; }

        public bool done { get; private set; }

        /// <summary>
        /// Writes the next part: the settings, rows and decorations first; then up to <paramref name="events"/> events;
        /// once they are all written, the rest of the level. True once the whole text is written.
        /// </summary>
        public bool WriteNext(int events)
        {
            if (done)
                return true;

            int indentation = IndentationLevel;
            sink = writer;
            try
            {
                if (!begun)
                {
                    level.WriteHead();
                    begun = true;
                }
                else if (eventsWritten < level.levelEvents.Count)
                {
                    int end = (int)Math.Min(level.levelEvents.Count, (long)eventsWritten + Math.Max(1, events));
                    any = level.WriteEventRange(eventsWritten, end, any);
                    eventsWritten = end;
                }
                else
                {
                    level.WriteTail(null, any);
                    done = true;
                }

                PassOn();
            }
            finally
            {
                sink = null;
                IndentationLevel = indentation;
                LetGoOfLongText();
            }

            return done;
        }
    }

    /// <summary>Where the level's text goes while <see cref="EncodeTo"/> writes it; null while a text is made.</summary>
    private static TextWriter? sink;

    /// <summary>How much of the level's text the builder holds before it goes to the writer, in characters.</summary>
    private const int PassedOnAt = KeptEncodeCapacity / 2;

    /// <summary>Hands what the builder holds to the writer, when there is one, and empties the builder.</summary>
    private static void PassOn()
    {
        if (sink is not { } writer)
        {
            return;
        }

        foreach (ReadOnlyMemory<char> chunk in encode.GetChunks())
        {
            writer.Write(chunk.Span);
        }

        encode.Clear();
    }

    private static void LetGoOfLongText()
    {
        if (encode.Capacity > KeptEncodeCapacity)
        {
            encode.Clear().Capacity = KeptEncodeCapacity;
        }
    }

    private string Encode(IEnumerable<ReadOnlyMemory<char>?>? eventEntries, IEnumerable<ReadOnlyMemory<char>>? conditionalEntries = null)
    {
        WriteLevel(eventEntries, conditionalEntries);
        string text = encode.ToString();
        LetGoOfLongText();
        return text;
    }

    private void WriteLevel(IEnumerable<ReadOnlyMemory<char>?>? eventEntries, IEnumerable<ReadOnlyMemory<char>>? conditionalEntries)
    {
        WriteHead();
        bool any = eventEntries is null
            ? WriteEventRange(0, levelEvents.Count, any: false)
            : WriteGivenEvents(eventEntries);
        WriteTail(conditionalEntries, any);
    }

    /// <summary>The level's text up to its first event: settings, rows, decorations and the events' opening.</summary>
    private void WriteHead()
    {
        encode.Clear().Append(OpenDictionary());
        IndentationLevel = 1;
        encode.Append(OpenDictionary(SettingsKey)).Append(settings.Encode()).Append(CloseDictionary());

        WriteSection(RowsKey, Renumbered(rows), entryEnd: " }");
        WriteSection(DecorationsKey, Renumbered(sprites), entryEnd: " }");
        encode.Append(OpenArray(EventsKey));
    }

    /// <summary>
    /// The level's text after its last event: the events of unknown types, the conditionals, bookmarks and palette.
    /// <paramref name="any"/> tells whether the events' section holds entries already.
    /// </summary>
    private void WriteTail(IEnumerable<ReadOnlyMemory<char>>? conditionalEntries, bool any)
    {
        encodingLevelEvents = true;
        try
        {
            IndentationLevel = 0;
            any = WriteEntries(keptEvents, kept => AppendGiven(EncodeKept(kept).AsMemory()), entryEnd: " }", any);
            CloseSection(any);
        }
        finally
        {
            encodingLevelEvents = false;
        }

        if (conditionalEntries is null)
        {
            WriteSection(ConditionalsKey, conditionals.Select(conditional => conditional.Encode()), entryEnd: "}");
        }
        else
        {
            encode.Append(OpenArray(ConditionalsKey));
            bool anyEntry = false;
            foreach (ReadOnlyMemory<char> part in conditionalEntries)
            {
                encode.Append(part);
                anyEntry |= part.Length > 0;
            }

            CloseSection(anyEntry);
        }

        WriteSection(BookmarksKey, bookmarks.Select(bookmark => bookmark.Encode()), entryEnd: "}");
        encode.Append(EncodeTextLines(ColorPaletteKey, colorPalette));
        encode.AppendLine("}");
    }

    private static IEnumerable<string?> Renumbered(IEnumerable<LevelEvent_Base> records)
    {
        foreach ((int index, LevelEvent_Base record) in records.Index())
        {
            record.row = index;
            yield return record.Encode();
        }
    }

    /// <summary>Writes the entries of the events from one place of <see cref="levelEvents"/> to another.</summary>
    private bool WriteEventRange(int from, int to, bool any)
    {
        encodingLevelEvents = true;
        try
        {
            IndentationLevel = 0;
            return WriteEntries(EventsBetween(from, to), AppendEntry, entryEnd: " }", any);
        }
        finally
        {
            encodingLevelEvents = false;
        }
    }

    private IEnumerable<LevelEvent_Base> EventsBetween(int from, int to)
    {
        for (int i = from; i < to; i++)
        {
            yield return levelEvents[i];
        }
    }

    private static bool WriteGivenEvents(IEnumerable<ReadOnlyMemory<char>?> eventEntries)
    {
        encodingLevelEvents = true;
        try
        {
            IndentationLevel = 0;
            return WriteEntries(eventEntries, AppendGiven, entryEnd: " }", any: false);
        }
        finally
        {
            encodingLevelEvents = false;
        }
    }

    /// <summary>An event's entry, written into the level's text where the class allows it.</summary>
    private static bool AppendEntry(LevelEvent_Base entry)
    {
        if (entry.isBaseEvent)
        {
            return false;
        }
        return entry.TryAppendEntry(encode) || AppendGiven(entry.Encode()?.AsMemory());
    }

    private static bool AppendGiven(ReadOnlyMemory<char>? given)
    {
        if (given is not { } entry)
        {
            return false;
        }
        encode.Append(entry.Span);
        return true;
    }

    /// <summary>An event of a type this game does not know, with its keys and values as they were read.</summary>
    private static string EncodeKept(Dictionary<string, object?> fields) =>
        string.Join(", ", fields.Select(field => Json.Serialize(field.Key) + ": " + Json.Serialize(field.Value)));

    /// <summary>Writes an array of objects, one to a line. Entries are encoded as they are reached; null is left out.</summary>
    private static void WriteSection(string key, IEnumerable<string?> entries, string entryEnd)
    {
        encode.Append(OpenArray(key));
        IndentationLevel = 0;
        CloseSection(WriteEntries(entries, entry => AppendGiven(entry?.AsMemory()), entryEnd, any: false));
    }

    /// <summary>
    /// Writes the entries of an array that <paramref name="append"/> gives, one to a line; an item for which it appends
    /// nothing and gives false has no entry. <paramref name="any"/> tells whether the array holds entries already.
    /// </summary>
    private static bool WriteEntries<T>(IEnumerable<T> items, Func<T, bool> append, string entryEnd, bool any)
    {
        foreach (T item in items)
        {
            // Between entries, as an entry that gives nothing takes back what was written for it.
            if (encode.Length >= PassedOnAt)
            {
                PassOn();
            }

            int start = encode.Length;
            if (any)
            {
                encode.AppendLine(",");
            }
            encode.Append(EntryIndentation).Append("{ ");
            if (!append(item))
            {
                encode.Length = start;
                continue;
            }
            encode.Append(entryEnd);
            any = true;
        }
        return any;
    }

    private static void CloseSection(bool any)
    {
        IndentationLevel = 1;
        encode.Append(any ? Environment.NewLine : "").Append(CloseArray());
    }
}
