namespace Corvelle.Core;

/// <summary>
/// The members of one object of a streamed list, as they stand in the text: a reader that knows what it wants of them takes
/// each value in its own type, and makes no dictionary, no key and no box. Valid until the list's next entry is read.
/// </summary>
internal sealed class JsonFields(JsonReader reader)
{
    /// <summary>What a member's value is; texts with escapes, lists and objects are made whole as the plain reader makes them.</summary>
    internal enum Kind : byte
    {
        Null,
        True,
        False,
        Whole,
        Real,
        Text,
        Made,

        /// <summary>A list of whole numbers, kept among the fields' own numbers from <see cref="Field.textStart"/>.</summary>
        Wholes,
    }

    internal struct Field
    {
        public int keyStart;
        public int keyLength;
        public string? escapedKey;
        public Kind kind;
        public int whole;
        public double real;
        public int textStart;
        public int textLength;
        public object? made;
    }

    private Field[] fields = new Field[16];

    private int[] wholes = new int[16];

    /// <summary>How many members the object has, repeated keys counted each time.</summary>
    public int count { get; private set; }

    internal ref Field this[int index] => ref fields[index];

    internal void Clear()
    {
        // Made values are let go, so that the list holds nothing of an entry that has been read.
        Array.Clear(fields, 0, count);
        (count, wholeCount) = (0, 0);
    }

    /// <summary>How many numbers the lists of whole numbers among the fields hold together.</summary>
    internal int wholeCount { get; set; }

    internal void AddWhole(int number)
    {
        if (wholeCount == wholes.Length)
            Array.Resize(ref wholes, wholeCount * 2);
        wholes[wholeCount++] = number;
    }

    internal ref Field Add()
    {
        if (count == fields.Length)
            Array.Resize(ref fields, count * 2);
        return ref fields[count++];
    }

    /// <summary>The key of the member at <paramref name="index"/>, unmade.</summary>
    public ReadOnlySpan<char> KeyAt(int index) => reader.KeySpan(ref fields[index]);

    /// <summary>The value of the member at <paramref name="index"/>, as the plain reader gives it.</summary>
    public object? ValueAt(int index)
    {
        ref Field field = ref fields[index];
        if (field.kind != Kind.Wholes)
            return reader.Box(ref field);
        var list = new List<object?>(field.textLength);
        foreach (int number in wholes.AsSpan(field.textStart, field.textLength))
            list.Add(JsonReader.BoxWhole(number));
        return list;
    }

    /// <summary>The member's numbers, when it is a list of whole numbers only.</summary>
    public bool TryGetWholeNumbers(int index, out ReadOnlySpan<int> numbers)
    {
        ref Field field = ref fields[index];
        numbers = field.kind == Kind.Wholes ? wholes.AsSpan(field.textStart, field.textLength) : default;
        return field.kind == Kind.Wholes;
    }

    /// <summary>The member's text as it stands, when it is a text without escapes.</summary>
    public bool TryGetPlainText(int index, out ReadOnlySpan<char> text)
    {
        text = fields[index].kind == Kind.Text ? reader.TextSpan(ref fields[index]) : default;
        return fields[index].kind == Kind.Text;
    }

    /// <summary>The dictionary that the plain reader would have made of the object; it may be handed back as any other.</summary>
    public Dictionary<string, object?> ToDictionary() => reader.ToDictionary(this);
}
