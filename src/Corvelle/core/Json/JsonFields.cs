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

    /// <summary>How many members the object has, repeated keys counted each time.</summary>
    public int count { get; private set; }

    internal ref Field this[int index] => ref fields[index];

    internal void Clear()
    {
        // Made values are let go, so that the list holds nothing of an entry that has been read.
        Array.Clear(fields, 0, count);
        count = 0;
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
    public object? ValueAt(int index) => reader.Box(ref fields[index]);

    /// <summary>The member's text as it stands, when it is a text without escapes.</summary>
    public bool TryGetPlainText(int index, out ReadOnlySpan<char> text)
    {
        text = fields[index].kind == Kind.Text ? reader.TextSpan(ref fields[index]) : default;
        return fields[index].kind == Kind.Text;
    }

    /// <summary>The dictionary that the plain reader would have made of the object; it may be handed back as any other.</summary>
    public Dictionary<string, object?> ToDictionary() => reader.ToDictionary(this);
}
