using System.Runtime.InteropServices;

namespace Corvelle.Engine.Files;

/// <summary>
/// Makes a folder's changes (a file renamed or added into it) durable. The disk may hold back a change to a folder after
/// the file itself has been flushed, so that a power cut brings back the old name. Windows writes such changes through its
/// journal, so only the other systems are asked.
/// </summary>
public static partial class FolderSync
{
    private const string SystemLibrary = "libc";
    private const int ReadOnly = 0;

    /// <summary>False when the folder could not be flushed; what was renamed into it stays as it is either way.</summary>
    public static bool Flush(string folder)
    {
        if (OperatingSystem.IsWindows())
            return true;

        int handle = Open(folder, ReadOnly);
        if (handle < 0)
            return false;

        bool flushed = Sync(handle) == 0;
        _ = Close(handle);
        return flushed;
    }

    [LibraryImport(SystemLibrary, EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport(SystemLibrary, EntryPoint = "fsync")]
    private static partial int Sync(int handle);

    [LibraryImport(SystemLibrary, EntryPoint = "close")]
    private static partial int Close(int handle);
}
