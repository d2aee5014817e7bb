using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Corvelle.Core;

/// <summary>Reads and writes the game's own files. Failures reach the caller; every write is atomic.</summary>
public abstract class CVFile
{
    /// <summary>UTF-8 that begins every file with the byte-order mark.</summary>
    public static readonly Encoding Utf8WithMark = new UTF8Encoding(encoderShouldEmitUTF8Identifier: true);

    /// <summary>UTF-8 without the mark, for a file that others read and that must begin with its own first character.</summary>
    public static readonly Encoding Utf8WithoutMark = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    /// <summary>The file system that the game's files go to; replaced only to stand in for a failing disk.</summary>
    internal static CVFile Instance { get; set; } = new CVFile_Default();

    protected abstract Encoding DefaultEncoding { get; }

    public static void WriteAllText(string path, string data, Encoding? encoding = null) =>
        Instance.InternalWriteAllText(path, data, encoding ?? Instance.DefaultEncoding);

    public static void WriteAllBytes(string path, byte[] bytes) => Instance.InternalWriteAllBytes(path, bytes);

    /// <summary>
    /// Opens the text of a file to be written over as long as it takes, as <see cref="WriteAllText"/> would write it whole:
    /// the file changes only when the draft is committed, and keeps its old content when the draft is let go of first.
    /// </summary>
    public static TextDraft BeginText(string path, Encoding? encoding = null) =>
        Instance.InternalBeginText(path, encoding ?? Instance.DefaultEncoding);

    /// <summary>A file's new text on its way: written into <see cref="Writer"/>, then put in the file's place.</summary>
    public abstract class TextDraft : IDisposable
    {
        public abstract TextWriter Writer { get; }

        /// <summary>Puts the text written in the file's place.</summary>
        public abstract void Commit();

        /// <summary>Lets the draft go; uncommitted, the file is as it was.</summary>
        public abstract void Dispose();
    }

    /// <summary>A byte-order mark in the file overrules <paramref name="encoding"/> and is not part of the text.</summary>
    public static string ReadAllText(string path, Encoding? encoding = null) =>
        Instance.InternalReadAllText(path, encoding ?? Instance.DefaultEncoding);

    public static byte[] ReadAllBytes(string path) => Instance.InternalReadAllBytes(path);

    /// <summary>
    /// The file's bytes to be read in order, for a file that is taken in a piece at a time rather than held whole; the
    /// caller disposes of the stream.
    /// </summary>
    public static Stream OpenRead(string path) => Instance.InternalOpenRead(path);

    public static bool Exists([NotNullWhen(true)] string? path) => Instance.InternalExists(path);

    public static void Copy(string sourceFileName, string destFileName, bool overwrite = false) =>
        Instance.InternalCopy(sourceFileName, destFileName, overwrite);

    public static void Delete(string path) => Instance.InternalDelete(path);

    public static void Move(string sourceFileName, string destFileName) => Instance.InternalMove(sourceFileName, destFileName);

    /// <summary>Leaves an empty file at the path.</summary>
    public static void Create(string path) => Instance.InternalCreate(path);

    /// <summary>Whether an exception is the file system's way of refusing, rather than a mistake in the code.</summary>
    public static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;

    protected abstract void InternalWriteAllText(string path, string data, Encoding encoding);

    protected abstract void InternalWriteAllBytes(string path, byte[] bytes);

    /// <summary>A back end that writes only whole texts is given the text made in one piece when it is committed.</summary>
    protected virtual TextDraft InternalBeginText(string path, Encoding encoding) => new WholeTextDraft(this, path, encoding);

    private sealed class WholeTextDraft(CVFile files, string path, Encoding encoding) : TextDraft
    {
        private readonly StringWriter text = new();

        public override TextWriter Writer => text;

        public override void Commit() => files.InternalWriteAllText(path, text.ToString(), encoding);

        public override void Dispose() => text.Dispose();
    }

    protected abstract string InternalReadAllText(string path, Encoding encoding);

    protected abstract byte[] InternalReadAllBytes(string path);

    /// <summary>A back end that reads only whole files hands out the bytes it read.</summary>
    protected virtual Stream InternalOpenRead(string path) => new MemoryStream(InternalReadAllBytes(path), writable: false);

    protected abstract bool InternalExists(string? path);

    protected abstract void InternalCopy(string sourceFileName, string destFileName, bool overwrite);

    protected abstract void InternalDelete(string path);

    protected abstract void InternalMove(string sourceFileName, string destFileName);

    protected abstract void InternalCreate(string path);
}
