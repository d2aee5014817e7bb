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
internal sealed class JsonReader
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

    private readonly char[] characters;
    private readonly int length;
    private readonly string[]? streamedKeys;
    private readonly int mostValues;
    private readonly bool bounded;

    /// <summary>Reads the first <paramref name="length"/> characters of <paramref name="characters"/>, which must not change while it reads.</summary>
    public JsonReader(char[] characters, int length, string[]? streamedKeys = null, int mostValues = int.MaxValue, bool bounded = false)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan((uint)length, (uint)characters.Length, nameof(length));
        (this.characters, this.length, this.streamedKeys, this.mostValues, this.bounded) =
            (characters, length, streamedKeys, mostValues, bounded);
    }

    private int position;

    // Made where it is needed, from a length checked once: a reader asks for it at every step.
    private ReadOnlySpan<char> text => MemoryMarshal.CreateReadOnlySpan(ref MemoryMarshal.GetArrayDataReference(characters), length);

    private int valuesRead;

    // The depth at which a streamed array's entries stand, and an entry handed back to be read into again.
    private int entryDepth = -1;
    private Dictionary<string, object?>? returnedEntry;

    /// <summary>The keys that the root object holds more than once; only the last of each is kept.</summary>
    public HashSet<string> repeatedRootKeys { get; } = [];

    public object? ReadDocument()
    {
        if (text is [ByteOrderMark, ..])
        {
            position++;
        }
        return TryReadValue(depth: 0, out object? value) ? value : null;
    }

    /// <summary>Steps to the next value and counts it against the bound; false where the text ends first.</summary>
    private bool BeginValue()
    {
        if (!SkipSeparators())
        {
            return false;
        }
        if (++valuesRead > mostValues)
        {
            throw new JsonRefusedException($"More than {mostValues} values stand together near character {position}.");
        }
        return true;
    }

    private bool TryReadValue(int depth, out object? value)
    {
        value = null;
        if (!BeginValue())
        {
            return false;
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
        var streamed = new StreamedEntries(new JsonReader(characters, length, mostValues: mostValues, bounded: bounded), position + 1, depth);
        entries = streamed;
        if (!ArrayScan.TryFindEnd(text, position, out int end, out int objects))
        {
            return false;
        }
        (position, streamed.objectCount) = (end, objects);
        return true;
    }

    private IEnumerable<object?> StreamEntries(int start, int depth, JsonFields? fields)
    {
        position = start;
        entryDepth = depth + 1;
        while (!Take(']'))
        {
            valuesRead = 0;
            yield return TryReadEntry(depth, fields, out object? entry)
                ? entry
                : throw new JsonRefusedException($"The JSON is malformed near character {position}.");
        }
    }

    /// <summary>An entry that is an object is read into <paramref name="fields"/> when there are any, and is given as them.</summary>
    private bool TryReadEntry(int depth, JsonFields? fields, out object? entry)
    {
        if (fields is null || !IsAt('{') || depth >= Json.MaxDepth)
        {
            return TryReadValue(depth, out entry);
        }
        if (++valuesRead > mostValues)
        {
            throw new JsonRefusedException($"More than {mostValues} values stand together near character {position}.");
        }
        entry = fields;
        return TryReadFields(depth + 1, fields);
    }

    /// <summary>
    /// Reads an object's members as <see cref="ReadObject"/> does, with the same limits and faults, but keeps them in the
    /// reused list of fields: keys stay where they stand in the text, numbers unboxed, texts unmade until asked for.
    /// </summary>
    private bool TryReadFields(int depth, JsonFields fields)
    {
        fields.Clear();
        position++;
        while (!Take('}'))
        {
            if (!IsAt('"') || !TryReadTextSpan(out int keyStart, out int keyLength, out string? escapedKey) || !Take(':'))
            {
                return false;
            }
            ref JsonFields.Field field = ref fields.Add();
            (field.keyStart, field.keyLength, field.escapedKey) = (keyStart, keyLength, escapedKey);
            if (!TryReadField(depth, fields, ref field))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Reads a member's value as <see cref="TryReadValue"/> does; containers and escaped texts are made whole.</summary>
    private bool TryReadField(int depth, JsonFields fields, ref JsonFields.Field field)
    {
        if (!BeginValue())
        {
            return false;
        }
        switch (text[position])
        {
            case '{':
                field.kind = JsonFields.Kind.Made;
                field.made = depth < Json.MaxDepth ? ReadObject(depth + 1) : null;
                return field.made is not null;
            case '[':
                if (depth < Json.MaxDepth && TryReadWholeNumbers(depth + 1, fields, ref field))
                {
                    return true;
                }
                field.kind = JsonFields.Kind.Made;
                field.made = depth < Json.MaxDepth ? ReadArray(depth + 1) : null;
                return field.made is not null;
            case '"':
                if (!TryReadTextSpan(out field.textStart, out field.textLength, out string? escaped))
                {
                    return false;
                }
                (field.kind, field.made) = escaped is null ? (JsonFields.Kind.Text, null) : (JsonFields.Kind.Made, escaped);
                return true;
            case '}' or ']' or ':':
                return false;
            default:
                ReadWordInto(ref field);
                return true;
        }
    }

    /// <summary>
    /// The entries of a long array, parsed one at a time as they are enumerated. A reader that is done with an entry that
    /// is an object may hand it back, and the next object entry is read into it: a level's events then cost no dictionary
    /// each.
    /// </summary>
    internal sealed class StreamedEntries(JsonReader reader, int start, int depth) : IEnumerable<object?>
    {
        private JsonFields? fields;

        public IEnumerator<object?> GetEnumerator() => reader.StreamEntries(start, depth, fields).GetEnumerator();

        /// <summary>
        /// Entries that are objects are given from then on as one reused <see cref="JsonFields"/>, valid until the next entry
        /// is read, rather than as dictionaries.
        /// </summary>
        public void ReadObjectsAsFields() => fields ??= new JsonFields(reader);

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        /// <summary>How many entries are objects, which a reader may make room for before it reads them.</summary>
        public int objectCount { get; internal set; }

        /// <summary>Gives back an entry that nothing holds any more; its members are dropped when the next is read.</summary>
        public void Return(Dictionary<string, object?> entry) => reader.returnedEntry = entry;
    }

    private string? ReadText() => TryReadTextSpan(out int start, out int length, out string? escaped)
        ? escaped ?? Share(text.Slice(start, length))
        : null;

    /// <summary>
    /// Reads a text: where it stands when it holds no escape, or else made whole in <paramref name="escaped"/>. False when it
    /// does not close.
    /// </summary>
    private bool TryReadTextSpan(out int start, out int length, out string? escaped)
    {
        position++;
        (start, escaped) = (position, null);
        StringBuilder? unescaped = null;
        while (true)
        {
            ReadOnlySpan<char> rest = text[position..];
            length = IndexOfQuoteOrEscape(rest);
            if (length < 0)
            {
                return false;
            }
            position += length + 1;
            if (rest[length] == '"')
            {
                escaped = unescaped?.Append(rest[..length]).ToString();
                length = unescaped is null ? position - 1 - start : 0;
                return true;
            }
            unescaped ??= new StringBuilder();
            unescaped.Append(rest[..length]).Append(ReadEscape());
        }
    }

    /// <summary>Most keys and values are short, and are stepped through here faster than a vectorised search sets out.</summary>
    private const int ShortText = 16;

    private static int IndexOfQuoteOrEscape(ReadOnlySpan<char> rest)
    {
        int near = Math.Min(rest.Length, ShortText);
        for (int i = 0; i < near; i++)
        {
            if (rest[i] is '"' or '\\')
            {
                return i;
            }
        }
        int far = rest[near..].IndexOfAny('"', '\\');
        return far < 0 ? far : near + far;
    }

    /// <summary>Reads what follows a backslash. When that is no escape, the backslash stands for itself.</summary>
    private char ReadEscape()
    {
        ReadOnlySpan<char> rest = text[position..];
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
        var field = default(JsonFields.Field);
        ReadWordInto(ref field);
        return Box(ref field);
    }

    /// <summary>
    /// Reads a list that holds only whole numbers (a level's lists of rooms) into the fields' own numbers, as
    /// <see cref="ReadArray"/> would read it; any other list is left where it begins, to be read by that.
    /// </summary>
    private bool TryReadWholeNumbers(int depth, JsonFields fields, ref JsonFields.Field field)
    {
        (int start, int values, int firstWhole) = (position, valuesRead, fields.wholeCount);
        position++;
        while (!Take(']'))
        {
            var item = default(JsonFields.Field);
            if (!SkipSeparators() || ++valuesRead > mostValues || text[position] is not ('-' or (>= '0' and <= '9')))
            {
                (position, valuesRead, fields.wholeCount) = (start, values, firstWhole);
                return false;
            }
            ReadWordInto(ref item);
            if (item.kind != JsonFields.Kind.Whole)
            {
                (position, valuesRead, fields.wholeCount) = (start, values, firstWhole);
                return false;
            }
            fields.AddWhole(item.whole);
        }
        (field.kind, field.textStart, field.textLength) = (JsonFields.Kind.Wholes, firstWhole, fields.wholeCount - firstWhole);
        return true;
    }

    /// <summary>A number, true, false, or null for any other word.</summary>
    private void ReadWordInto(ref JsonFields.Field field)
    {
        int start = position;
        ReadOnlySpan<char> rest = text;
        while (position < rest.Length && !EndsWord(rest[position]))
        {
            position++;
        }
        ReadOnlySpan<char> word = rest[start..position];
        field.kind = word switch
        {
            ['-' or (>= '0' and <= '9'), ..] => ParseNumber(word, out field.whole, out field.real),
            "true" => JsonFields.Kind.True,
            "false" => JsonFields.Kind.False,
            _ => JsonFields.Kind.Null,
        };
    }

    private JsonFields.Kind ParseNumber(ReadOnlySpan<char> word, out int whole, out double real)
    {
        if (TryParseShortNumber(word, out whole, out real, out JsonFields.Kind kind))
        {
            return kind;
        }
        if (int.TryParse(word, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out whole))
        {
            real = 0;
            return JsonFields.Kind.Whole;
        }
        bool parsed = double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out real)
            && double.IsFinite(real);
        if (word.Contains('.'))
        {
            real = parsed ? real : 0.0;
            return JsonFields.Kind.Real;
        }
        if (parsed && word.ContainsAny('e', 'E'))
        {
            return JsonFields.Kind.Real;
        }
        whole = parsed && bounded ? (real < 0 ? int.MinValue : int.MaxValue) : 0;
        return JsonFields.Kind.Whole;
    }

    /// <summary>Digits that a double holds exactly, and so does each power of ten up to this one.</summary>
    private const int MostShortDigits = 15;

    /// <summary>Digits that an int always holds.</summary>
    private const int MostShortWholeDigits = 9;

    private static readonly double[] PowersOfTen = [.. Enumerable.Range(0, MostShortDigits + 1).Select(power => Math.Pow(10, power))];

    /// <summary>
    /// Reads the numbers that a level is made of, whole ones of a few digits and short decimals such as beats, to exactly what
    /// the general parsers make of them; false for any other word, which is left to those. A decimal's digits and its power
    /// of ten are both exact doubles, so the one division rounds as the parser rounds the written number.
    /// </summary>
    private static bool TryParseShortNumber(ReadOnlySpan<char> word, out int whole, out double real, out JsonFields.Kind kind)
    {
        (whole, real, kind) = (0, 0, JsonFields.Kind.Whole);
        bool negative = word[0] == '-';
        (long digits, int count, int point) = (0, 0, -1);
        for (int i = negative ? 1 : 0; i < word.Length; i++)
        {
            char c = word[i];
            if (c is >= '0' and <= '9')
            {
                if (++count > MostShortDigits)
                    return false;
                digits = digits * 10 + (c - '0');
            }
            else if (c == '.' && point < 0)
            {
                point = count;
            }
            else
            {
                return false;
            }
        }
        if (count == 0)
        {
            return false;
        }
        if (point < 0)
        {
            if (count > MostShortWholeDigits)
                return false;
            whole = negative ? -(int)digits : (int)digits;
            return true;
        }
        double magnitude = digits / PowersOfTen[count - point];
        (real, kind) = (negative ? -magnitude : magnitude, JsonFields.Kind.Real);
        return true;
    }

    /// <summary>The value of a field as the plain reader gives it, boxes shared where it shares them.</summary>
    internal object? Box(ref JsonFields.Field field) => field.kind switch
    {
        JsonFields.Kind.Whole => BoxWhole(field.whole),
        JsonFields.Kind.Real => Share(field.real),
        JsonFields.Kind.True => True,
        JsonFields.Kind.False => False,
        JsonFields.Kind.Text => Share(text.Slice(field.textStart, field.textLength)),
        JsonFields.Kind.Made => field.made,
        _ => null,
    };

    internal static object BoxWhole(int whole) => whole is >= SmallestSharedInt and < SmallestSharedInt + SharedIntCount
        ? SharedInts[whole - SmallestSharedInt]
        : whole;

    /// <summary>The key of a field, as the plain reader makes it.</summary>
    internal string Key(ref JsonFields.Field field) => field.escapedKey ?? Share(KeySpan(ref field));

    internal ReadOnlySpan<char> KeySpan(ref JsonFields.Field field) =>
        field.escapedKey ?? text.Slice(field.keyStart, field.keyLength);

    internal ReadOnlySpan<char> TextSpan(ref JsonFields.Field field) => text.Slice(field.textStart, field.textLength);

    /// <summary>Makes the dictionary that <see cref="ReadObject"/> would have made of these fields, into one handed back if any.</summary>
    internal Dictionary<string, object?> ToDictionary(JsonFields fields)
    {
        Dictionary<string, object?>? members = returnedEntry;
        returnedEntry = null;
        if (members is null)
        {
            members = new Dictionary<string, object?>(fields.count);
        }
        else
        {
            members.Clear();
            members.EnsureCapacity(fields.count);
        }
        for (int i = 0; i < fields.count; i++)
        {
            members[Key(ref fields[i])] = fields.ValueAt(i);
        }
        return members;
    }

    private static bool EndsWord(char c) => c is ',' or '}' or ']' or '{' or '[' or ':' or '"' || char.IsWhiteSpace(c);

    /// <summary>Moves past white space and commas; false at the end of the text.</summary>
    private bool SkipSeparators()
    {
        ReadOnlySpan<char> rest = text;
        while (position < rest.Length && (rest[position] == ',' || char.IsWhiteSpace(rest[position])))
        {
            position++;
        }
        return position < rest.Length;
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
