using System.Buffers;
using System.Collections;
using System.IO.Compression;
using System.Text;

namespace Corvelle.Editor;

/// <summary>
/// The texts of the editor's history by key, kept as UTF-8: a level's text is nearly all ASCII, so they take half the room
/// of strings. The texts of a whole level, read at once as it is shown, are packed together and compressed, since most of
/// a long level's events are never edited; a text set later is kept on its own in front of them. Texts set later in their
/// hundreds, as a moved pile's are, are packed too, each lot on its own (<see cref="PackSetTexts"/>).
/// </summary>
internal sealed class RecordTexts
{
    /// <summary>
    /// Texts set one by one, each a UTF-8 array or a place in a packing of texts set together later; one here stands in
    /// front of a text of its key packed with the whole level.
    /// </summary>
    private readonly Dictionary<int, RecordText> texts;

    private PackedTexts? packed;

    /// <summary>
    /// The packed texts taken away, by their place: a bit each, so that a pile of thousands deleted costs next to nothing
    /// here; null while none is.
    /// </summary>
    private BitArray? gone;

    public RecordTexts() => texts = [];

    private RecordTexts(Dictionary<int, RecordText> texts, PackedTexts? packed, BitArray? gone) =>
        (this.texts, this.packed, this.gone) = (texts, packed, gone);

    /// <summary>Another store with the same texts; a text set in one later is not seen by the other.</summary>
    public RecordTexts Copy() => new(new Dictionary<int, RecordText>(texts), packed, gone is null ? null : new BitArray(gone));

    /// <summary>The place of a packed text that is still there, unless one set on its own stands in front of it.</summary>
    private int? PackedPlace(int key) =>
        !texts.ContainsKey(key) && packed?.Order(key) is { } place && gone?[place] != true ? place : null;

    /// <summary>The keys that hold a text: the packed ones in the order they were given, then the others.</summary>
    public IEnumerable<int> Keys
    {
        get
        {
            if (packed is { } all)
            {
                int place = 0;
                foreach (int key in all.Keys)
                {
                    if (!texts.ContainsKey(key) && gone?[place] != true)
                        yield return key;
                    place++;
                }
            }

            foreach (int key in texts.Keys)
            {
                yield return key;
            }
        }
    }

    public bool ContainsKey(int key) => texts.ContainsKey(key) || PackedPlace(key) is not null;

    /// <summary>The text of a key, or null when it has none.</summary>
    public string? Get(int key) => Bytes(key) is { } bytes ? Encoding.UTF8.GetString(bytes.Span) : null;

    /// <summary>
    /// The text of a key as the history keeps it, without reading it: the array it was set with, or its place among the
    /// texts taken at once. Neither ever changes, so the history can hold them as they are.
    /// </summary>
    public RecordText Text(int key)
    {
        if (texts.TryGetValue(key, out RecordText own))
            return own;

        return PackedPlace(key) is { } place ? new RecordText(packed!, place) : RecordText.None;
    }

    /// <summary>
    /// Gives a key this text, or takes its text away for none. A text of the key from this store's own packing is shown
    /// again from there, and a text set before is kept as the same array, or the same place in its packing, so that nothing
    /// is copied.
    /// </summary>
    public void Set(int key, RecordText text)
    {
        switch (text.holder)
        {
            case null:
                Remove(key);
                break;
            case PackedTexts all when ReferenceEquals(all, packed) && all.Order(key) == text.place:
                texts.Remove(key);
                gone?.Set(text.place, false);
                break;
            case byte[] or PackedTexts:
                texts[key] = text;
                break;
            default:
                texts[key] = new RecordText(text.Utf8().ToArray());
                break;
        }
    }

    /// <summary>Whether the key holds this text, as the other <see cref="Holds(int, string?)"/> does; one from the same packing is not read.</summary>
    public bool Holds(int key, RecordText text)
    {
        if (text.IsNone)
            return !ContainsKey(key);

        if (text.holder is PackedTexts all && ReferenceEquals(all, packed) && PackedPlace(key) == text.place)
            return true;

        if (texts.TryGetValue(key, out RecordText mine))
            return mine.SameAs(text);

        // A packed text given is read first: it may lie in the packing that holds this key's.
        byte[] given = text.holder as byte[] ?? text.Utf8().ToArray();
        return Bytes(key) is { } bytes && bytes.Span.SequenceEqual(given);
    }

    public void Set(int key, string text) => Set(key, Encoding.UTF8.GetBytes(text));

    /// <summary>When the texts set one by one fill their room, makes room for so many more at once.</summary>
    public void MakeRoomWhenFull(int more)
    {
        if (texts.Count == texts.EnsureCapacity(0))
        {
            texts.EnsureCapacity(texts.Count + more);
        }
    }

    /// <summary>Takes a text already turned into UTF-8; the store keeps the array as it is.</summary>
    public void Set(int key, byte[] utf8) => texts[key] = new RecordText(utf8);

    /// <summary>Fewer texts than this set on their own are left so.</summary>
    public const int LeastTextsPacked = 256;

    /// <summary>
    /// Packs together, and compresses, the texts of these keys that were set as arrays of their own, when there are at
    /// least <see cref="LeastTextsPacked"/> of them: a move of a pile sets a new text for every block, thousands that
    /// differ in little but their ids. Their places in the packing stand for them from then on, here and wherever the
    /// history takes them, so that each is packed once. Gives how many were packed.
    /// </summary>
    public int PackSetTexts(IEnumerable<int> keys)
    {
        var packing = new Packing();
        foreach (int key in keys)
        {
            if (texts.TryGetValue(key, out RecordText own) && own.holder is byte[] utf8)
            {
                packing.Add(utf8, key, AppendUtf8);
            }
        }

        if (packing.Count < LeastTextsPacked)
            return 0;

        PackedTexts made = packing.Finish();
        int place = 0;
        foreach (int key in made.Keys)
        {
            texts[key] = new RecordText(made, place++);
        }

        return made.Count;
    }

    /// <summary>Appends a UTF-8 text as characters.</summary>
    internal static bool AppendUtf8(byte[] utf8, StringBuilder text)
    {
        char[] chars = ArrayPool<char>.Shared.Rent(Encoding.UTF8.GetMaxCharCount(utf8.Length));
        try
        {
            text.Append(chars, 0, Encoding.UTF8.GetChars(utf8, chars));
            return true;
        }
        finally
        {
            ArrayPool<char>.Shared.Return(chars);
        }
    }

    /// <summary>How many texts set on their own are each an array of their own.</summary>
    internal int SetTextsUnpacked => texts.Values.Count(text => text.holder is byte[]);

    /// <summary>Appends the text of a key, without a string of its own; false, with nothing appended, when it has none.</summary>
    public bool AppendTo(int key, StringBuilder text)
    {
        if (Bytes(key) is not { } bytes)
            return false;

        ReadOnlySpan<byte> utf8 = bytes.Span;
        char[] chars = ArrayPool<char>.Shared.Rent(Encoding.UTF8.GetMaxCharCount(utf8.Length));
        try
        {
            int length = Encoding.UTF8.GetChars(utf8, chars);
            text.Append(chars, 0, length);
            return true;
        }
        finally
        {
            ArrayPool<char>.Shared.Return(chars);
        }
    }

    /// <summary>How many characters the text of a key has; none for a key without one.</summary>
    public int CharCount(int key)
    {
        if (texts.TryGetValue(key, out RecordText own))
            return own.holder is PackedTexts lot ? lot.CharCount(own.place) : Encoding.UTF8.GetCharCount(own.Utf8().Span);

        return PackedPlace(key) is { } place ? packed!.CharCount(place) : 0;
    }

    /// <summary>Writes the text of a key into the characters given, which hold at least <see cref="CharCount"/>; gives how many it wrote.</summary>
    public int CopyTo(int key, Span<char> into) => Bytes(key) is { } bytes ? Encoding.UTF8.GetChars(bytes.Span, into) : 0;

    public void Remove(int key)
    {
        texts.Remove(key);
        if (packed is { } all && all.Order(key) is { } place)
        {
            gone ??= new BitArray(all.Count);
            gone[place] = true;
        }
    }

    /// <summary>Forgets every text, and the room a longer level needed for them.</summary>
    public void Clear()
    {
        texts.Clear();
        texts.TrimExcess();
        packed = null;
        gone = null;
    }

    /// <summary>Forgets every text and takes these at once, packed together, in their order.</summary>
    public void SetAll(IReadOnlyList<(int Key, string Text)> entries) =>
        SetAll(entries, entry => entry.Key, (entry, text) =>
        {
            text.Append(entry.Text);
            return true;
        });

    /// <summary>
    /// Forgets every text and takes those of these items at once, packed together, in their order: each item's text is
    /// written straight into its run, and an item for which <paramref name="write"/> gives false has none.
    /// </summary>
    public void SetAll<T>(IEnumerable<T> items, Func<T, int> keyOf, Func<T, StringBuilder, bool> write)
    {
        var packing = new Packing();
        foreach (T item in items)
        {
            packing.Add(item, keyOf(item), write);
        }

        SetAll(packing);
    }

    /// <summary>Forgets every text and takes those of a packing, which is used up.</summary>
    public void SetAll(Packing packing)
    {
        Clear();
        PackedTexts made = packing.Finish();
        packed = made.Count == 0 ? null : made;
    }

    /// <summary>
    /// Texts packed together a part at a time, as <see cref="SetAll{T}"/> packs them at once, so that a long level's are
    /// written over several frames; they replace the store's texts when it takes the packing.
    /// </summary>
    public sealed class Packing
    {
        private readonly List<int> keyList = [], startList = [], lengthList = [];
        private readonly List<byte[]> runList = [];
        private readonly List<bool> asciiList = [];
        private readonly StringBuilder run = new();
        private readonly List<int> runStarts = new(PackedTexts.RunLength);
        private char[] chars = [];
        private byte[] bytes = [];

        /// <summary>How many texts it holds.</summary>
        public int Count => keyList.Count;

        /// <summary>Writes an item's text at the end; an item for which <paramref name="write"/> gives false has none.</summary>
        public void Add<T>(T item, int key, Func<T, StringBuilder, bool> write)
        {
            int start = run.Length;
            if (!write(item, run))
            {
                run.Length = start;
                return;
            }

            keyList.Add(key);
            runStarts.Add(start);
            if (runStarts.Count == PackedTexts.RunLength)
            {
                Pack();
            }
        }

        internal PackedTexts Finish()
        {
            if (runStarts.Count > 0)
            {
                Pack();
            }

            return new PackedTexts([.. keyList], [.. startList], [.. runList], [.. lengthList], [.. asciiList]);
        }

        // A run's texts are written one after another, then turned into UTF-8 and compressed together.
        private void Pack()
        {
            int length = run.Length;
            if (chars.Length < length)
            {
                chars = new char[length];
                bytes = new byte[Encoding.UTF8.GetMaxByteCount(length)];
            }

            run.CopyTo(0, chars, length);
            int byteLength = Encoding.UTF8.GetBytes(chars, 0, length, bytes, 0);
            int byteStart = 0;
            for (int i = 0; i < runStarts.Count; i++)
            {
                // A run of ASCII alone, as nearly every run is, starts each text at the same place in both.
                if (byteLength != length && i > 0)
                {
                    byteStart += Encoding.UTF8.GetByteCount(chars, runStarts[i - 1], runStarts[i] - runStarts[i - 1]);
                }

                startList.Add(byteLength == length ? runStarts[i] : byteStart);
            }

            runList.Add(PackedTexts.Compress(bytes.AsSpan(0, byteLength)));
            lengthList.Add(byteLength);
            asciiList.Add(byteLength == length);
            run.Clear();
            runStarts.Clear();
        }
    }

    /// <summary>How many texts were taken at once.</summary>
    public int PackedCount => packed?.Count ?? 0;

    /// <summary>How many times a key was looked for among the texts taken at once by halving their sorted keys.</summary>
    public long PackedSearches => packed?.searches ?? 0;

    /// <summary>The place of a key among the texts taken at once; null for one set on its own or not there.</summary>
    public int? PackedOrder(int key) => packed?.Order(key);

    /// <summary>Whether the key holds this text; null stands for no text.</summary>
    public bool Holds(int key, string? text)
    {
        if (Bytes(key) is not { } bytes)
            return text is null;

        return text is not null && Encoding.UTF8.GetByteCount(text) == bytes.Length
            && Encoding.UTF8.GetString(bytes.Span) == text;
    }

    /// <summary>
    /// Whether a key holds the same text here as in another store, or none in both. A text that both took from one packing,
    /// or from one setting, is the same without being read.
    /// </summary>
    public bool SameText(RecordTexts other, int key)
    {
        bool own = texts.TryGetValue(key, out RecordText mine), otherOwn = other.texts.TryGetValue(key, out RecordText theirs);
        if (own && otherOwn)
            return mine.SameAs(theirs);

        if (!own && !otherOwn && ReferenceEquals(packed, other.packed) && PackedPlace(key) == other.PackedPlace(key))
            return true;

        return Text(key).SameAs(other.Text(key));
    }

    private ReadOnlyMemory<byte>? Bytes(int key)
    {
        if (texts.TryGetValue(key, out RecordText own))
            return own.Utf8();

        // Typed as it is, since a null made into memory would read as an empty text.
        return PackedPlace(key) is { } place ? (ReadOnlyMemory<byte>?)packed!.At(place) : null;
    }

    /// <summary>
    /// Texts in runs of <see cref="RunLength"/>, each run compressed on its own, so that one text is read by unpacking a
    /// few kilobytes; the last run unpacked is kept, since the history reads neighbours in turn.
    /// </summary>
    internal sealed class PackedTexts
    {
        public const int RunLength = 128;

        /// <summary>The keys in the order given.</summary>
        private readonly int[] keys;

        /// <summary>
        /// The same keys sorted with their places, to be found by halving; made when a key is first looked for, since texts
        /// packed after a move are reached only by their places.
        /// </summary>
        private int[]? sortedKeys, placeOfSorted;

        /// <summary>Where each text starts in its unpacked run; a run's last text ends where the run does.</summary>
        private readonly int[] starts;

        private readonly byte[][] runs;
        private readonly int[] runLengths;

        /// <summary>Whether a run is of ASCII alone, as nearly every run is: its texts are as many characters long as bytes.</summary>
        private readonly bool[] asciiRuns;

        private byte[] unpacked = [];
        private int unpackedRun = -1;

        internal PackedTexts(int[] keys, int[] starts, byte[][] runs, int[] runLengths, bool[] asciiRuns)
        {
            (this.keys, this.starts, this.runs, this.runLengths, this.asciiRuns) = (keys, starts, runs, runLengths, asciiRuns);
        }

        /// <summary>Whether the keys were sorted for looking up, which costs two integers a text.</summary>
        internal bool keysSorted => sortedKeys is not null;

        public int Count => keys.Length;

        public IEnumerable<int> Keys => keys;

        /// <summary>The key of the text at a place.</summary>
        public int KeyAt(int place) => keys[place];

        public bool Contains(int key) => Order(key) is not null;

        /// <summary>The place last found, and its key: the history asks after one key several times over, and a pile's keys in turn.</summary>
        private int lastKey, lastPlace = -1;

        /// <summary>How many places were found by halving the sorted keys.</summary>
        internal long searches { get; private set; }

        public int? Order(int key)
        {
            if (lastPlace >= 0)
            {
                if (key == lastKey)
                    return lastPlace;

                if (lastPlace + 1 < keys.Length && keys[lastPlace + 1] == key)
                {
                    (lastKey, lastPlace) = (key, lastPlace + 1);
                    return lastPlace;
                }
            }

            searches++;
            if (sortedKeys is null || placeOfSorted is null)
            {
                sortedKeys = [.. keys];
                placeOfSorted = [.. Enumerable.Range(0, keys.Length)];
                Array.Sort(sortedKeys, placeOfSorted);
            }

            int at = Array.BinarySearch(sortedKeys, key);
            if (at < 0)
                return null;

            (lastKey, lastPlace) = (key, placeOfSorted[at]);
            return lastPlace;
        }

        public ReadOnlyMemory<byte>? Get(int key)
        {
            if (Order(key) is not { } place)
                return null;

            return At(place);
        }

        /// <summary>The text at a place in the order given.</summary>
        public ReadOnlyMemory<byte> At(int place)
        {
            int run = place / RunLength;
            if (run != unpackedRun)
            {
                unpacked = Decompress(runs[run], runLengths[run]);
                unpackedRun = run;
            }

            (int start, int end) = Span(place);
            return unpacked.AsMemory(start, end - start);
        }

        /// <summary>How many characters the text at a place has; a text of a run of ASCII alone is not unpacked for it.</summary>
        public int CharCount(int place)
        {
            if (!asciiRuns[place / RunLength])
                return Encoding.UTF8.GetCharCount(At(place).Span);

            (int start, int end) = Span(place);
            return end - start;
        }

        /// <summary>Where the text at a place starts and ends in its unpacked run.</summary>
        private (int Start, int End) Span(int place)
        {
            int run = place / RunLength;
            int end = place + 1 < keys.Length && (place + 1) / RunLength == run ? starts[place + 1] : runLengths[run];
            return (starts[place], end);
        }

        internal static byte[] Compress(ReadOnlySpan<byte> bytes)
        {
            var output = new MemoryStream();
            using (var deflate = new DeflateStream(output, CompressionLevel.Fastest, leaveOpen: true))
            {
                deflate.Write(bytes);
            }

            return output.ToArray();
        }

        private static byte[] Decompress(byte[] bytes, int length)
        {
            byte[] output = new byte[length];
            using var deflate = new DeflateStream(new MemoryStream(bytes), CompressionMode.Decompress);
            deflate.ReadExactly(output);
            return output;
        }
    }
}

/// <summary>
/// A text as the history holds it: none, a string, an array of UTF-8 set in a store, or a place among texts packed
/// together. A step of a pile deleted holds its texts this way, where they already lie, instead of a string each.
/// </summary>
internal readonly struct RecordText
{
    /// <summary>Null for none, else a string, a UTF-8 array or a packing.</summary>
    internal readonly object? holder;

    internal readonly int place;

    public static RecordText None => default;

    private RecordText(object? holder, int place) => (this.holder, this.place) = (holder, place);

    internal RecordText(byte[] utf8)
        : this(utf8, 0)
    {
    }

    internal RecordText(RecordTexts.PackedTexts packed, int place)
        : this((object)packed, place)
    {
    }

    public static implicit operator RecordText(string? text) => new(text, 0);

    public bool IsNone => holder is null;

    /// <summary>The text as a string, or null for none.</summary>
    public string? ToText() => holder switch
    {
        null => null,
        string text => text,
        _ => Encoding.UTF8.GetString(Utf8().Span),
    };

    internal ReadOnlyMemory<byte> Utf8() => holder switch
    {
        byte[] utf8 => utf8,
        RecordTexts.PackedTexts packed => packed.At(place),
        string text => Encoding.UTF8.GetBytes(text),
        _ => ReadOnlyMemory<byte>.Empty,
    };

    /// <summary>Whether both are the same text, or both none; texts held in one place are not read.</summary>
    public bool SameAs(RecordText other)
    {
        if (ReferenceEquals(holder, other.holder) && place == other.place)
            return true;

        if (IsNone || other.IsNone)
            return false;

        if (holder is string mine && other.holder is string theirs)
            return mine == theirs;

        // A packed text is read into the run its packing keeps unpacked: the other's is copied first, in case it is of the same packing.
        byte[] others = other.holder as byte[] ?? other.Utf8().ToArray();
        return Utf8().Span.SequenceEqual(others);
    }
}
