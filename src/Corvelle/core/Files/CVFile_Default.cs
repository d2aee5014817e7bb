using System.Text;

namespace Corvelle.Core;

/// <summary>Files on the system's own file system.</summary>
public class CVFile_Default : CVFile
{
    protected override Encoding DefaultEncoding => Utf8WithMark;

    protected override void InternalWriteAllText(string path, string data, Encoding encoding) =>
        AtomicFile.Write(path, [.. encoding.Preamble, .. encoding.GetBytes(data)]);

    protected override void InternalWriteAllBytes(string path, byte[] bytes) => AtomicFile.Write(path, bytes);

    /// <summary>The file's buffer, in characters: the text goes to the disk in pieces of this size, its mark first.</summary>
    private const int TextBuffer = 1 << 16;

    protected override TextDraft InternalBeginText(string path, Encoding encoding)
    {
        AtomicFile.Draft draft = AtomicFile.Begin(path);
        return new StreamedDraft(draft, new StreamWriter(draft.Stream, encoding, TextBuffer, leaveOpen: true));
    }

    private sealed class StreamedDraft(AtomicFile.Draft draft, StreamWriter writer) : TextDraft
    {
        private bool flushed, disposed;

        public override TextWriter Writer => writer;

        public override void Commit()
        {
            try
            {
                writer.Flush();
                flushed = true;
            }
            catch
            {
                Dispose();
                throw;
            }

            draft.Commit();
        }

        public override void Dispose()
        {
            if (disposed)
                return;

            disposed = true;
            try
            {
                // A writer that could not flush would only fail again; the draft goes with what it held.
                if (!flushed)
                {
                    writer.Dispose();
                }
            }
            catch (Exception error) when (IsFileError(error))
            {
            }
            finally
            {
                draft.Dispose();
            }
        }
    }

    protected override string InternalReadAllText(string path, Encoding encoding) => File.ReadAllText(path, encoding);

    protected override byte[] InternalReadAllBytes(string path) => File.ReadAllBytes(path);

    // The reader takes large pieces of its own, which a buffer of the stream's would only copy once more.
    protected override Stream InternalOpenRead(string path) =>
        new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0, FileOptions.SequentialScan);

    protected override bool InternalExists(string? path) => File.Exists(path);

    protected override void InternalCopy(string sourceFileName, string destFileName, bool overwrite)
    {
        if (!overwrite)
        {
            File.Copy(sourceFileName, destFileName);
            return;
        }

        AtomicFile.Write(destFileName, draft =>
        {
            using FileStream source = File.OpenRead(sourceFileName);
            source.CopyTo(draft);
        });
    }

    protected override void InternalDelete(string path)
    {
        // The system forgives a missing file, but not a missing folder.
        if (Path.Exists(path))
        {
            File.Delete(path);
        }
    }

    protected override void InternalMove(string sourceFileName, string destFileName) => File.Move(sourceFileName, destFileName);

    protected override void InternalCreate(string path) => AtomicFile.Write(path, []);
}
