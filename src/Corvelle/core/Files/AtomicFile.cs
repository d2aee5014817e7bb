using Corvelle.Engine.Files;

namespace Corvelle.Core;

/// <summary>Replaces a file so that a crash at any moment leaves either its old or its new content.</summary>
public static class AtomicFile
{
    private const string DraftExtension = ".tmp";

    public static void Write(string path, byte[] bytes) => Write(path, stream => stream.Write(bytes));

    /// <summary>
    /// Lets <paramref name="write"/> fill a draft beside the target, flushes it and renames it over the target.
    /// </summary>
    public static void Write(string path, Action<Stream> write)
    {
        using Draft draft = Begin(path);
        write(draft.Stream);
        draft.Commit();
    }

    /// <summary>
    /// Opens a draft beside the target, to be filled over as long as its writer needs; the target changes only when the
    /// draft is committed, and a draft let go of uncommitted is deleted.
    /// </summary>
    public static Draft Begin(string path)
    {
        FileInfo target = FollowLinks(path);
        if (target is { Exists: true, IsReadOnly: true })
        {
            // A rename would get past the protection that a plain write respects.
            throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
        }

        // One fixed name for each target, so that drafts left by a crash cannot pile up.
        string draft = target.FullName + DraftExtension;
        File.Delete(draft);
        return new Draft(target, draft, new FileStream(draft, FileMode.CreateNew, FileAccess.ReadWrite));
    }

    /// <summary>A file's new content on its way: written into <see cref="Stream"/>, then put in the target's place.</summary>
    public sealed class Draft : IDisposable
    {
        private readonly FileInfo target;
        private readonly string draftPath;
        private bool committed, disposed;

        internal Draft(FileInfo target, string draftPath, FileStream stream)
        {
            this.target = target;
            this.draftPath = draftPath;
            Stream = stream;
        }

        /// <summary>Where the new content goes.</summary>
        public FileStream Stream { get; }

        /// <summary>Flushes the draft to the disk and renames it over the target.</summary>
        public void Commit()
        {
            ObjectDisposedException.ThrowIf(disposed || committed, this);
            try
            {
                Stream.Flush(flushToDisk: true);
                Stream.Dispose();
                if (target.Exists && !OperatingSystem.IsWindows())
                {
                    File.SetUnixFileMode(draftPath, target.UnixFileMode);
                }

                File.Move(draftPath, target.FullName, overwrite: true);
                committed = true;
                // Without this, a power cut could still undo the rename.
                FolderSync.Flush(target.DirectoryName!);
            }
            catch
            {
                Dispose();
                throw;
            }
        }

        /// <summary>Closes the draft; one that was not committed is deleted, and the target keeps its old content.</summary>
        public void Dispose()
        {
            if (disposed)
                return;

            disposed = true;
            Stream.Dispose();
            if (!committed)
            {
                File.Delete(draftPath);
            }
        }
    }

    private static FileInfo FollowLinks(string path)
    {
        var file = new FileInfo(path);
        return file.LinkTarget is null ? file : new FileInfo(file.ResolveLinkTarget(returnFinalTarget: true)!.FullName);
    }
}
