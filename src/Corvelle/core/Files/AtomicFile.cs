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
        FileInfo target = FollowLinks(path);
        if (target is { Exists: true, IsReadOnly: true })
        {
            // A rename would get past the protection that a plain write respects.
            throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
        }

        // One fixed name for each target, so that drafts left by a crash cannot pile up.
        string draft = target.FullName + DraftExtension;
        File.Delete(draft);
        try
        {
            using (var stream = new FileStream(draft, FileMode.CreateNew, FileAccess.ReadWrite))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }

            if (target.Exists && !OperatingSystem.IsWindows())
            {
                File.SetUnixFileMode(draft, target.UnixFileMode);
            }

            File.Move(draft, target.FullName, overwrite: true);
            // Without this, a power cut could still undo the rename.
            FolderSync.Flush(target.DirectoryName!);
        }
        catch
        {
            File.Delete(draft);
            throw;
        }
    }

    private static FileInfo FollowLinks(string path)
    {
        var file = new FileInfo(path);
        return file.LinkTarget is null ? file : new FileInfo(file.ResolveLinkTarget(returnFinalTarget: true)!.FullName);
    }
}
