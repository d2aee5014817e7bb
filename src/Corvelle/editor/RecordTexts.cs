using System.Buffers;
using System.IO.Compression;
using System.Text;

namespace Corvelle.Editor;

/// <summary>
/// The texts of the editor's history by key, kept as UTF-8: a level's text is nearly all ASCII, so they take half the room
/// of strings. The texts of a whole level, read at once as it is shown, are packed together and compressed, since most of
/// a long level's events are never edited; a text set later is kept on its own in front of them.
/// </summary>
internal sealed class RecordTexts
{
    /// <summary>Texts set one by one; null for a packed text taken away.</summary>
    private readonly Dictionary<int, byte[]?> texts;

    private PackedTexts? packed;

    public RecordTexts() => texts = [];

    private RecordTexts(Dictionary<int, byte[]?> texts, PackedTexts? packed) => (this.texts, this.packed) = (texts, packed);

    /// <summary>Another store with the same texts; a text set in one later is not seen by the other.</summary>
    public RecordTexts Copy() => new(new Dictionary<int, byte[]?>(texts), packed);

    /// <summary>The keys that hold a text: the packed ones in the order they were given, then the others.</summary>
    public IEnumerable<int> Keys
    {
        get
        {
            if (packed is { } all)
            {
                foreach (int key in all.Keys)
                {
                    if (!texts.ContainsKey(key))
                        yield return key;
                }
            }

            foreach ((int key, byte[]? bytes) in texts)
            {
                if (bytes is not null)
                    yield return key;
            }
        }
    }

    public bool ContainsKey(int key) =>
        texts.TryGetValue(key, out byte[]? bytes) ? bytes is not null : packed?.Contains(key) == true;

    /// <summary>The text of a key, or null when it has none.</summary>
    public string? Get(int key) => Bytes(key) is { } bytes ? Encoding.UTF8.GetString(bytes.Span) : null;

    public void Set(int key, string text) => Set(key, Encoding.UTF8.GetBytes(text));

    /// <summary>Takes a text already turned into UTF-8; the store keeps the array as it is.</summary>
    public void Set(int key, byte[] utf8) => texts[key] = utf8;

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

    public void Remove(int key)
    {
        if (packed?.Contains(key) == true)
        {
            texts[key] = null;
        }
        else
        {
            texts.Remove(key);
        }
    }

    /// <summary>Forgets every text, and the room a longer level needed for them.</summary>
    public void Clear()
    {
        texts.Clear();
        texts.TrimExcess();
        packed = null;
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

            return new PackedTexts([.. keyList], [.. startList], [.. runList], [.. lengthList]);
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
            run.Clear();
            runStarts.Clear();
        }
    }

    /// <summary>How many texts were taken at once.</summary>
    public int PackedCount => packed?.Count ?? 0;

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
        bool own = texts.TryGetValue(key, out byte[]? mine), otherOwn = other.texts.TryGetValue(key, out byte[]? theirs);
        if (own ? otherOwn && ReferenceEquals(mine, theirs) : !otherOwn && ReferenceEquals(packed, other.packed))
            return true;

        return Bytes(key) is { } bytes ? other.Bytes(key) is { } others && bytes.Span.SequenceEqual(others.Span) : other.Bytes(key) is null;
    }

    /// <summary>Whether the key holds the text of these UTF-8 bytes, as <see cref="Holds"/> does a text; null stands for no text.</summary>
    public bool HoldsUtf8(int key, byte[]? utf8) =>
        Bytes(key) is { } bytes ? utf8 is not null && bytes.Span.SequenceEqual(utf8) : utf8 is null;

    private ReadOnlyMemory<byte>? Bytes(int key)
    {
        // A text taken away stands as null; a null array made into memory would read as an empty text.
        if (texts.TryGetValue(key, out byte[]? bytes))
        {
            if (bytes is null)
                return null;

            return new ReadOnlyMemory<byte>(bytes);
        }

        return packed?.Get(key);
    }

    /// <summary>
    /// Texts in runs of <see cref="RunLength"/>, each run compressed on its own, so that one text is read by unpacking a
    /// few kilobytes; the last run unpacked is kept, since the history reads neighbours in turn.
    /// </summary>
    internal sealed class PackedTexts
    {
        public const int RunLength = 128;

        /// <summary>The keys in the order given, and the same keys sorted with their places, to be found by halving.</summary>
        private readonly int[] keys, sortedKeys, placeOfSorted;

        /// <summary>Where each text starts in its unpacked run; a run's last text ends where the run does.</summary>
        private readonly int[] starts;

        private readonly byte[][] runs;
        private readonly int[] runLengths;

        private byte[] unpacked = [];
        private int unpackedRun = -1;

        public PackedTexts(int[] keys, int[] starts, byte[][] runs, int[] runLengths)
        {
            (this.keys, this.starts, this.runs, this.runLengths) = (keys, starts, runs, runLengths);
            sortedKeys = [.. keys];
            placeOfSorted = [.. Enumerable.Range(0, keys.Length)];
            Array.Sort(sortedKeys, placeOfSorted);
        }

        public int Count => keys.Length;

        public IEnumerable<int> Keys => keys;

        public bool Contains(int key) => Order(key) is not null;

        public int? Order(int key)
        {
            int at = Array.BinarySearch(sortedKeys, key);
            return at < 0 ? null : placeOfSorted[at];
        }

        public ReadOnlyMemory<byte>? Get(int key)
        {
            if (Order(key) is not { } place)
                return null;

            int run = place / RunLength;
            if (run != unpackedRun)
            {
                unpacked = Decompress(runs[run], runLengths[run]);
                unpackedRun = run;
            }

            int start = starts[place];
            int end = place + 1 < keys.Length && (place + 1) / RunLength == run ? starts[place + 1] : runLengths[run];
            return unpacked.AsMemory(start, end - start);
        }

        public static byte[] Compress(ReadOnlySpan<byte> bytes)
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
