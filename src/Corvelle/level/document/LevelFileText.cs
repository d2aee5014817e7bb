using System.Buffers;
using System.Text;
using Corvelle.Core;
using Corvelle.Engine.Audio;

namespace Corvelle.Levels;

/// <summary>
/// A level file's text in a buffer lent for the reading, where a long level would otherwise cost a text as large as itself
/// each time it is read; disposing gives the buffer back. Decoded as the file's text is read: a byte-order mark chooses the
/// encoding and is left out, and a file without one is UTF-8. The members under which very old files kept a flip are
/// renamed in the buffer (see <see cref="CVLevelData.FlipScreenFix"/>).
/// </summary>
internal readonly struct LevelFileText : IDisposable
{
    private static ReadOnlySpan<byte> Utf8Mark => [0xEF, 0xBB, 0xBF];

    /// <summary>What a file is read in: few reads for a long file, and nothing beside the text that is as long as the file.</summary>
    private const int PieceBytes = 1 << 20;

    /// <summary>The longest byte-order mark, which the first piece read always holds whole when the file has it.</summary>
    private const int LongestMark = 4;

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
        (Encoding encoding, int mark) = EncodingOf(bytes);
        bytes = bytes[mark..];
        char[] buffer = Borrow(encoding.GetMaxCharCount(bytes.Length));
        return new LevelFileText(buffer, encoding.GetChars(bytes, buffer)).WithOldFlipsRenamed();
    }

    /// <summary>
    /// Reads a level file straight into a lent buffer, a piece at a time, as <see cref="Decode"/> reads the file's bytes: the
    /// text is the only thing held that is as long as the file.
    /// </summary>
    /// <exception cref="IOException">
    /// The file cannot be read, or is longer than <see cref="CVLevelData.LargestFileBytes"/>, which it is refused for before
    /// anything of it is read.
    /// </exception>
    public static LevelFileText Read(string path)
    {
        using var filling = new Filling(path);
        filling.ReadOn(long.MaxValue);
        return filling.Take();
    }

    /// <summary>
    /// A level file being read into a lent buffer a piece at a time, so that a long one can be read over several frames. It
    /// is open from its making, which reads the first piece, to the end of its reading; disposing lets go of all it holds.
    /// </summary>
    public sealed class Filling : IDisposable
    {
        private readonly Decoder decoder;
        private Stream? file;
        private byte[]? piece;
        private char[]? buffer;
        private long left;
        private int held, start, length;

        /// <exception cref="IOException">
        /// The file cannot be opened or read, or is longer than <see cref="CVLevelData.LargestFileBytes"/>.
        /// </exception>
        public Filling(string path)
        {
            file = CVFile.OpenRead(path);
            try
            {
                left = file.Length;
                if (left > CVLevelData.LargestFileBytes)
                    throw CVLevelData.TooLong(left);

                piece = ArrayPool<byte>.Shared.Rent((int)Math.Clamp(left, LongestMark, PieceBytes));
                held = ReadPiece(file, piece, ref left);
                (Encoding encoding, start) = EncodingOf(piece.AsSpan(0, held));
                // No encoding gives more characters than it was given bytes, and a file that grows meanwhile is read only
                // as far as it reached when it was opened.
                buffer = Borrow(encoding.GetMaxCharCount(checked((int)(held - start + left))));
                decoder = encoding.GetDecoder();
            }
            catch
            {
                Dispose();
                throw;
            }
        }

        /// <summary>Reads on, about <paramref name="most"/> bytes more of the file; true once all of it is read.</summary>
        /// <exception cref="IOException">The file cannot be read on.</exception>
        public bool ReadOn(long most)
        {
            if (file is null || piece is null || buffer is null)
                throw new InvalidOperationException("The level file has been read to its end, or let go of.");
            for (long read = 0; ; read += held)
            {
                bool last = left == 0;
                length += decoder.GetChars(piece.AsSpan(start, held - start), buffer.AsSpan(length), flush: last);
                (held, start) = (0, 0);
                if (last)
                {
                    Close();
                    return true;
                }
                if (read >= most)
                    return false;
                held = ReadPiece(file, piece, ref left);
            }
        }

        /// <summary>The text, once all of the file has been read; the filling lets go of it.</summary>
        public LevelFileText Take()
        {
            if (buffer is null || file is not null)
                throw new InvalidOperationException("The level file has not been read to its end.");
            var text = new LevelFileText(buffer, length).WithOldFlipsRenamed();
            buffer = null;
            return text;
        }

        public void Dispose()
        {
            Close();
            if (buffer is not null)
                new LevelFileText(buffer, 0).Dispose();
            buffer = null;
        }

        private void Close()
        {
            file?.Dispose();
            file = null;
            if (piece is not null)
                ArrayPool<byte>.Shared.Return(piece);
            piece = null;
        }
    }

    /// <summary>Fills the piece with what is left of the file, or all of it there is; a file that ends early ends the reading.</summary>
    private static int ReadPiece(Stream file, byte[] piece, ref long left)
    {
        int wanted = (int)Math.Min(piece.Length, left);
        int read = file.ReadAtLeast(piece.AsSpan(0, wanted), wanted, throwOnEndOfStream: false);
        left = read < wanted ? 0 : left - read;
        return read;
    }

    /// <summary>A copy of a text that is already made.</summary>
    public static LevelFileText Of(string text)
    {
        char[] buffer = Borrow(text.Length);
        text.CopyTo(buffer);
        return new LevelFileText(buffer, text.Length).WithOldFlipsRenamed();
    }

    /// <summary>
    /// The start of a file's text as it is written, at most <paramref name="most"/> characters of it, and how many characters
    /// the whole has; only the start is decoded.
    /// </summary>
    public static (string Start, int Length) Beginning(ReadOnlySpan<byte> bytes, int most)
    {
        (Encoding encoding, int mark) = EncodingOf(bytes);
        bytes = bytes[mark..];
        // No encoding takes more than four bytes for a character.
        string start = encoding.GetString(bytes[..(int)Math.Min(bytes.Length, (long)most * 4)]);
        return (start[..Math.Min(start.Length, most)], encoding.GetCharCount(bytes));
    }

    /// <summary>The start of the text, at most <paramref name="most"/> characters of it.</summary>
    public string Beginning(int most) => text[..Math.Min(length, most)].ToString();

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
        char[] fresh = System.GC.AllocateUninitializedArray<char>(Math.Max(length, 1), pinned: true);
        HugePages.Advise(fresh);
        return fresh;
    }

    /// <summary>
    /// The encoding that a file's byte-order mark names, as the system's reading of a text file knows them, and the mark's
    /// length; UTF-8 for a file without one.
    /// </summary>
    private static (Encoding Encoding, int Mark) EncodingOf(ReadOnlySpan<byte> bytes) => bytes switch
    {
        [0xEF, 0xBB, 0xBF, ..] => (Encoding.UTF8, Utf8Mark.Length),
        [0xFE, 0xFF, ..] => (Encoding.BigEndianUnicode, 2),
        [0xFF, 0xFE, 0, 0, ..] => (Encoding.UTF32, 4),
        [0xFF, 0xFE, ..] => (Encoding.Unicode, 2),
        [0, 0, 0xFE, 0xFF, ..] => (BigEndianUtf32, 4),
        _ => (Encoding.UTF8, 0),
    };

    private static readonly Encoding BigEndianUtf32 = new UTF32Encoding(bigEndian: true, byteOrderMark: true);

    /// <summary>
    /// The text with the old flips renamed, each four characters longer: in the same buffer when it has the room, the text
    /// moved to the buffer's end first and copied back to its start as it is renamed, which never writes over what is yet to
    /// be copied; otherwise in a new buffer, this one given up.
    /// </summary>
    private LevelFileText WithOldFlipsRenamed()
    {
        int found = CVLevelData.CountOldFlips(text);
        if (found == 0)
            return this;

        int renamedLength = checked(length + found * CVLevelData.OldFlipGrowth);
        if (renamedLength <= characters.Length)
        {
            int moved = renamedLength - length;
            characters.AsSpan(0, length).CopyTo(characters.AsSpan(moved));
            CVLevelData.RenameOldFlips(characters, moved, length, characters);
            return new LevelFileText(characters, renamedLength);
        }

        char[] renamed = Borrow(renamedLength);
        CVLevelData.RenameOldFlips(characters, 0, length, renamed);
        return new LevelFileText(renamed, renamedLength);
    }
}
