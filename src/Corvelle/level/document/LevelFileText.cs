using System.Text;
using Corvelle.Engine.Audio;

namespace Corvelle.Levels;

/// <summary>
/// A level file's text in a buffer lent for the reading, where a long level would otherwise cost a text as large as itself
/// each time it is read; disposing gives the buffer back. Decoded from the file's bytes as the file's text is read: a
/// byte-order mark chooses the encoding and is left out, and a file without one is UTF-8.
/// </summary>
internal readonly struct LevelFileText : IDisposable
{
    private static readonly byte[] Utf8Mark = [0xEF, 0xBB, 0xBF];

    // The buffer of the last reading waits for the next one. It is held weakly, so that a level read once leaves nothing behind
    // after the next full collection.
    private static readonly WeakReference<char[]?> Spare = new(null);

    private LevelFileText(char[] characters, int length) => (this.characters, this.length) = (characters, length);

    /// <summary>The buffer, whose first <see cref="length"/> characters are the text; valid until this is disposed.</summary>
    public char[] characters { get; }

    public int length { get; }

    public ReadOnlySpan<char> text => characters.AsSpan(0, length);

    public static LevelFileText Decode(ReadOnlySpan<byte> bytes)
    {
        if (bytes.StartsWith(Utf8Mark))
        {
            bytes = bytes[Utf8Mark.Length..];
        }
        else if (HasOtherMark(bytes))
        {
            return Of(ReadMarked(bytes));
        }
        char[] buffer = Borrow(Encoding.UTF8.GetMaxCharCount(bytes.Length));
        return new LevelFileText(buffer, Encoding.UTF8.GetChars(bytes, buffer));
    }

    /// <summary>A copy of a text that is already made.</summary>
    public static LevelFileText Of(string text)
    {
        char[] buffer = Borrow(text.Length);
        text.CopyTo(buffer);
        return new LevelFileText(buffer, text.Length);
    }

    /// <summary>The whole text as one string, as reading the file's text would give it.</summary>
    public static string ToText(ReadOnlySpan<byte> bytes)
    {
        using LevelFileText text = Decode(bytes);
        return text.ToString();
    }

    public override string ToString() => text.ToString();

    public void Dispose()
    {
        if (characters is null)
        {
            return;
        }
        lock (Spare)
        {
            if (!Spare.TryGetTarget(out char[]? kept) || kept is null || kept.Length < characters.Length)
            {
                Spare.SetTarget(characters);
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
        // Every character that is read has been written first. The buffer is mostly new memory, as the game clears up the
        // heap before it reads a level, and a long level's text is hundreds of pages, each costing the system a few
        // microseconds when first written; in huge pages it costs a few. It never moves, which the advice needs.
        char[] fresh = System.GC.AllocateUninitializedArray<char>(length, pinned: true);
        HugePages.Advise(fresh);
        return fresh;
    }

    /// <summary>The marks of UTF-16 and UTF-32, either way round, which the system's reading of a text file also knows.</summary>
    private static bool HasOtherMark(ReadOnlySpan<byte> bytes) => bytes is [0xFE, 0xFF, ..] or [0xFF, 0xFE, ..] or [0, 0, 0xFE, 0xFF, ..];

    private static string ReadMarked(ReadOnlySpan<byte> bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes.ToArray()), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
