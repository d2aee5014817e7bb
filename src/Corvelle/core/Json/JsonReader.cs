using System.Buffers;
using System.Collections;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Corvelle.Core;

/// <summary>
/// The forgiving parser that level files rely on: commas are optional and may stand anywhere, control characters may
/// stand in texts, an unknown word is null, a number that does not parse is 0, and a repeated key keeps its last value.
/// </summary>
/// <param name="streamedKeys">Keys of the root object whose arrays are read an entry at a time, as they are enumerated.</param>
/// <param name="mostValues">
/// How many values may be held at once: in the document less its streamed arrays, and in each streamed entry. More throw
/// <see cref="JsonRefusedException"/> as soon as they are met.
/// </param>
/// <param name="bounded">
/// Whether a whole number too large for an int becomes the nearest int rather than 0, so that a reader that bounds what a file
/// asks for sees that it asked for too much.
/// </param>
internal sealed class JsonReader(string text, string[]? streamedKeys = null, int mostValues = int.MaxValue, bool bounded = false)
{
    private const char ByteOrderMark = '\uFEFF';
    private const int SmallestSharedInt = -128;
    private const int SharedIntCount = 1280;
    private const int RecentTextSlots = 2048;
    private const int LongestSharedText = 32;
    private const int RecentRealSlots = 256;
    private const int RealSlotShift = 56;

    private static readonly object True = true;
    private static readonly object False = false;
    private static readonly object[] SharedInts = [.. Enumerable.Range(SmallestSharedInt, SharedIntCount).Cast<object>()];

    // Keys and enumeration names repeat thousands of times in a level; each is allocated about once.
    private readonly string?[] recentTexts = new string?[RecentTextSlots];

    private readonly object?[] recentReals = new object?[RecentRealSlots];

    // Members wait here until their container closes, so that it can be made at its final size.
    private readonly List<object?> pending = [];

    private int position;

    private int valuesRead;

    // The depth at which a streamed array's entries stand, and an entry handed back to be read into again.
    private int entryDepth = -1;
    private Dictionary<string, object?>? returnedEntry;

    /// <summary>The keys that the root object holds more than once; only the last of each is kept.</summary>
    public HashSet<string> repeatedRootKeys { get; } = [];

    public object? ReadDocument()
    {
        if (text.StartsWith(ByteOrderMark))
        {
            position++;
        }
        return TryReadValue(depth: 0, out object? value) ? value : null;
    }

    private bool TryReadValue(int depth, out object? value)
    {
        value = null;
        if (!SkipSeparators())
        {
            return false;
        }
        if (++valuesRead > mostValues)
        {
            throw new JsonRefusedException($"More than {mostValues} values stand together near character {position}.");
        }
        switch (text[position])
        {
            case '{':
                value = depth < Json.MaxDepth ? ReadObject(depth + 1) : null;
                return value is not null;
            case '[':
                value = depth < Json.MaxDepth ? ReadArray(depth + 1) : null;
                return value is not null;
            case '"':
                value = ReadText();
                return value is not null;
            case '}' or ']' or ':':
                return false;
            default:
                value = ReadWord();
                return true;
        }
    }

    private Dictionary<string, object?>? ReadObject(int depth)
    {
        Dictionary<string, object?>? reused = null;
        if (depth == entryDepth)
        {
            (reused, returnedEntry) = (returnedEntry, null);
        }
        int first = pending.Count;
        position++;
        while (!Take('}'))
        {
            if (!IsAt('"') || ReadText() is not { } key || !Take(':'))
            {
                return null;
            }
            bool streamed = depth == 1 && streamedKeys is not null && streamedKeys.Contains(key) && IsAt('[');
            if (!(streamed ? TryDeferArray(depth + 1, out object? value) : TryReadValue(depth, out value)))
            {
                return null;
            }
            pending.Add(key);
            pending.Add(value);
        }

        ReadOnlySpan<object?> pairs = CollectionsMarshal.AsSpan(pending)[first..];
        Dictionary<string, object?> members = reused ?? new Dictionary<string, object?>(pairs.Length / 2);
        if (reused is not null)
        {
            members.Clear();
            members.EnsureCapacity(pairs.Length / 2);
        }
        for (int i = 0; i < pairs.Length; i += 2)
        {
            var key = (string)pairs[i]!;
            if (!members.TryAdd(key, pairs[i + 1]))
            {
                members[key] = pairs[i + 1];
                if (depth == 1)
                {
                    repeatedRootKeys.Add(key);
                }
            }
        }
        CollectionsMarshal.SetCount(pending, first);
        return members;
    }

    private List<object?>? ReadArray(int depth)
    {
        int first = pending.Count;
        position++;
        while (!Take(']'))
        {
            if (!TryReadValue(depth, out object? item))
            {
                return null;
            }
            pending.Add(item);
        }

        List<object?> items = pending.GetRange(first, pending.Count - first);
        CollectionsMarshal.SetCount(pending, first);
        return items;
    }

    /// <summary>Moves past an array by counting brackets, and gives a way to read its entries later.</summary>
    private bool TryDeferArray(int depth, out object? entries)
    {
        var streamed = new StreamedEntries(new JsonReader(text, mostValues: mostValues, bounded: bounded), position + 1, depth);
        entries = streamed;
        int open = 0;
        bool inText = false;
        for (int i = position; i < text.Length; i++)
        {
            // Only quotes, backslashes and brackets matter here; the text between them is stepped over in wide strides.
            int next = text.AsSpan(i).IndexOfAny(inText ? InText : OutsideTexts);
            if (next < 0)
            {
                return false;
            }
            i += next;
            char c = text[i];
            if (c == '"')
            {
                inText = !inText;
            }
            else if (inText)
            {
                i++;
            }
            else if (c == '[')
            {
                open++;
            }
            else if (c == '{')
            {
                streamed.objectCount += open == 1 ? 1 : 0;
            }
            else if (--open == 0)
            {
                position = i + 1;
                return true;
            }
        }
        return false;
    }

    private static readonly SearchValues<char> InText = SearchValues.Create("\"\\");
    private static readonly SearchValues<char> OutsideTexts = SearchValues.Create("\"[]{");

    private IEnumerable<object?> StreamEntries(int start, int depth)
    {
        position = start;
        entryDepth = depth + 1;
        while (!Take(']'))
        {
            valuesRead = 0;
            yield return TryReadValue(depth, out object? entry)
                ? entry
                : throw new JsonRefusedException($"The JSON is malformed near character {position}.");
        }
    }

    /// <summary>
    /// The entries of a long array, parsed one at a time as they are enumerated. A reader that is done with an entry that
    /// is an object may hand it back, and the next object entry is read into it: a level's events then cost no dictionary
    /// each.
    /// </summary>
    internal sealed class StreamedEntries(JsonReader reader, int start, int depth) : IEnumerable<object?>
    {
        public IEnumerator<object?> GetEnumerator() => reader.StreamEntries(start, depth).GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        /// <summary>How many entries are objects, which a reader may make room for before it reads them.</summary>
        public int objectCount { get; internal set; }

        /// <summary>Gives back an entry that nothing holds any more; its members are dropped when the next is read.</summary>
        public void Return(Dictionary<string, object?> entry) => reader.returnedEntry = entry;
    }

    private string? ReadText()
    {
        position++;
        StringBuilder? unescaped = null;
        while (true)
        {
            ReadOnlySpan<char> rest = text.AsSpan(position);
            int length = rest.IndexOfAny('"', '\\');
            if (length < 0)
            {
                return null;
            }
            position += length + 1;
            if (rest[length] == '"')
            {
                return unescaped is null ? Share(rest[..length]) : unescaped.Append(rest[..length]).ToString();
            }
            unescaped ??= new StringBuilder();
            unescaped.Append(rest[..length]).Append(ReadEscape());
        }
    }

    /// <summary>Reads what follows a backslash. When that is no escape, the backslash stands for itself.</summary>
    private char ReadEscape()
    {
        ReadOnlySpan<char> rest = text.AsSpan(position);
        (char character, int length) = rest switch
        {
            ['"' or '\\' or '/', ..] => (rest[0], 1),
            ['b', ..] => ('\b', 1),
            ['f', ..] => ('\f', 1),
            ['n', ..] => ('\n', 1),
            ['r', ..] => ('\r', 1),
            ['t', ..] => ('\t', 1),
            ['u', _, _, _, _, ..] when ushort.TryParse(rest[1..5], NumberStyles.AllowHexSpecifier, null, out ushort code) =>
                ((char)code, 5),
            _ => ('\\', 0),
        };
        position += length;
        return character;
    }

    private string Share(ReadOnlySpan<char> characters)
    {
        if (characters.Length is 0 or > LongestSharedText)
        {
            return characters.ToString();
        }
        // Every character counts: ids of one length that differ only inside (a level's decorations) must not share a slot.
        uint hash = 2166136261;
        foreach (char c in characters)
        {
            hash = (hash ^ c) * 16777619;
        }
        ref string? recent = ref recentTexts[hash % RecentTextSlots];
        return characters.SequenceEqual(recent) ? recent! : recent = characters.ToString();
    }

    /// <summary>The same box for a real that was read recently: a level's beats and durations take a few values.</summary>
    private object Share(double real)
    {
        long bits = BitConverter.DoubleToInt64Bits(real);
        // Short decimals differ only in their high bits, which the multiplication carries down to the slot's.
        ref object? recent = ref recentReals[(int)(((ulong)bits * 0x9E3779B97F4A7C15) >> RealSlotShift)];
        return recent is double seen && BitConverter.DoubleToInt64Bits(seen) == bits ? recent : recent = real;
    }

    private object? ReadWord()
    {
        int start = position;
        while (position < text.Length && !EndsWord(text[position]))
        {
            position++;
        }
        ReadOnlySpan<char> word = text.AsSpan(start, position - start);
        return word switch
        {
            ['-' or (>= '0' and <= '9'), ..] => ParseNumber(word, bounded),
            "true" => True,
            "false" => False,
            _ => null,
        };
    }

    private object ParseNumber(ReadOnlySpan<char> word, bool bounded)
    {
        if (int.TryParse(word, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int whole))
        {
            return whole is >= SmallestSharedInt and < SmallestSharedInt + SharedIntCount
                ? SharedInts[whole - SmallestSharedInt]
                : whole;
        }
        bool parsed = double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out double real)
            && double.IsFinite(real);
        if (word.Contains('.'))
        {
            return Share(parsed ? real : 0.0);
        }
        if (parsed && word.ContainsAny('e', 'E'))
        {
            return Share(real);
        }
        return parsed && bounded ? (real < 0 ? int.MinValue : int.MaxValue) : (object)0;
    }

    private static bool EndsWord(char c) => c is ',' or '}' or ']' or '{' or '[' or ':' or '"' || char.IsWhiteSpace(c);

    /// <summary>Moves past white space and commas; false at the end of the text.</summary>
    private bool SkipSeparators()
    {
        while (position < text.Length && (text[position] == ',' || char.IsWhiteSpace(text[position])))
        {
            position++;
        }
        return position < text.Length;
    }

    private bool IsAt(char expected) => SkipSeparators() && text[position] == expected;

    private bool Take(char expected)
    {
        if (!IsAt(expected))
        {
            return false;
        }
        position++;
        return true;
    }
}
