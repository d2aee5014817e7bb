using System.Text;

namespace Corvelle.Levels;

/// <summary>
/// A level file's text, decoded from its bytes as the file's text is read: a byte-order mark chooses the encoding and is left
/// out, and a file without one is UTF-8. UTF-8 is decoded into a buffer lent for the reading, where a long level would
/// otherwise cost a text as large as itself each time it is read; disposing gives the buffer back.
/// </summary>
internal readonly struct LevelFileText : IDisposable
{
    private static readonly byte[] Utf8Mark = [0xEF, 0xBB, 0xBF];

    // The buffer of the last reading waits for the next one. It is held weakly, so that a level read once leaves nothing behind
    // after the next full collection.
    private static readonly WeakReference<char[]?> Spare = new(null);

    private readonly char[]? lent;

    private LevelFileText(char[]? lent, ReadOnlyMemory<char> characters) => (this.lent, this.characters) = (lent, characters);

    /// <summary>The text; valid until this is disposed.</summary>
    public ReadOnlyMemory<char> characters { get; }

    public static LevelFileText Decode(ReadOnlySpan<byte> bytes)
    {
        if (bytes.StartsWith(Utf8Mark))
        {
            bytes = bytes[Utf8Mark.Length..];
        }
        else if (HasOtherMark(bytes))
        {
            return new LevelFileText(null, ReadMarked(bytes).AsMemory());
        }
        char[] buffer = Borrow(Encoding.UTF8.GetMaxCharCount(bytes.Length));
        int length = Encoding.UTF8.GetChars(bytes, buffer);
        return new LevelFileText(buffer, buffer.AsMemory(0, length));
    }

    /// <summary>The whole text as one string, as reading the file's text would give it.</summary>
    public static string ToText(ReadOnlySpan<byte> bytes)
    {
        using LevelFileText text = Decode(bytes);
        return text.characters.ToString();
    }

    public void Dispose()
    {
        if (lent is null)
        {
            return;
        }
        lock (Spare)
        {
            if (!Spare.TryGetTarget(out char[]? kept) || kept is null || kept.Length < lent.Length)
            {
                Spare.SetTarget(lent);
            }
        }
    }

    private static char[] Borrow(int length)
    {
        lock (Spare)
        {
            if (Spare.TryGetTarget(out char[]? kept) && kept is not null && kept.Length >= length)
            {
                Spare.SetTarget(null);
                return kept;
            }
        }
        // Every character is written before it is read.
        return System.GC.AllocateUninitializedArray<char>(length);
    }

    /// <summary>The marks of UTF-16 and UTF-32, either way round, which the system's reading of a text file also knows.</summary>
    private static bool HasOtherMark(ReadOnlySpan<byte> bytes) => bytes is [0xFE, 0xFF, ..] or [0xFF, 0xFE, ..] or [0, 0, 0xFE, 0xFF, ..];

    private static string ReadMarked(ReadOnlySpan<byte> bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes.ToArray()), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
