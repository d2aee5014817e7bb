/*
 * Guards the baked folder, with a sibling '.state' folder for the lock, the records and temporary
 * files. The constructor takes the lock, and Dispose gives it up. A bake calls TakeRecords first
 * and SaveRecords last, so one that stops in between leaves no records and the next bakes
 * everything.
 */
using System.Text.Json;

namespace Corvelle.Content.Baking;

/// <summary>The baked folder and, beside it, the records of the last bake. One process holds it at a time.</summary>
internal sealed class OutputFolder : IDisposable
{
    private static readonly TimeSpan LockRetry = TimeSpan.FromMilliseconds(200);
    /// <summary>
    /// With 200 ms between attempts, waits about ten minutes for another process before the
    /// IOException gets out.
    /// </summary>
    private const int LockAttempts = 3000;

    private readonly string _stateFolder;
    private readonly FileStream _lock;

    public OutputFolder(string root)
    {
        // Without the trim, 'baked/' would put the state in 'baked/.state', inside the folder that
        // RemoveAllBut clears, and not in 'baked.state'.
        Root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        _stateFolder = Root + ".state";
        // The state folder is the sign that an earlier bake owned this folder. A missing or empty
        // root is accepted without it.
        if (!Directory.Exists(_stateFolder) && Directory.Exists(Root) && Directory.EnumerateFileSystemEntries(Root).Any())
        {
            throw new IOException($"{Root} holds files that were not baked here, and baking would remove them.");
        }

        Directory.CreateDirectory(Root);
        Directory.CreateDirectory(_stateFolder);
        _lock = AcquireLock(Path.Combine(_stateFolder, "lock"));
    }

    public string Root { get; }

    private string RecordsPath => Path.Combine(_stateFolder, "records.json");

    /// <summary>Reads the records and deletes them, so that a bake that is cut short leaves none that lie.</summary>
    public Dictionary<string, BakeRecord> TakeRecords()
    {
        if (!File.Exists(RecordsPath))
        {
            return [];
        }

        byte[] json = File.ReadAllBytes(RecordsPath);
        // Deleted before parsing, so unreadable records go too; they count as none, which means a
        // full bake.
        File.Delete(RecordsPath);
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, BakeRecord>>(json) ?? [];
        }
        catch (JsonException)
        {
            return [];
        }
    }

    public void SaveRecords(IDictionary<string, BakeRecord> records) =>
        Replace(RecordsPath, JsonSerializer.SerializeToUtf8Bytes(records));

    public bool Has(string path, long length) =>
        new FileInfo(Path.Combine(Root, path)) is { Exists: true } file && file.Length == length;

    public void Write(string path, byte[] bytes)
    {
        string target = Path.Combine(Root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        Replace(target, bytes);
    }

    public void RemoveAllBut(IReadOnlySet<string> paths)
    {
        foreach (string stale in FileTree.Scan(Root).Paths.Where(path => !paths.Contains(path)))
        {
            File.Delete(Path.Combine(Root, stale));
        }

        string[] folders = Directory.GetDirectories(Root, "*", SearchOption.AllDirectories);
        // A subfolder's path is longer than its parent's, so 'a/b' goes before 'a' is tested, and
        // a chain of empty folders vanishes in one pass.
        foreach (string folder in folders.OrderByDescending(path => path.Length))
        {
            if (!Directory.EnumerateFileSystemEntries(folder).Any())
            {
                Directory.Delete(folder);
            }
        }
    }

    public void Dispose() => _lock.Dispose();

    private static FileStream AcquireLock(string path)
    {
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                // Sharing nothing makes a second open fail while this stream is open, so the open
                // stream is the lock, not the file's existence.
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (attempt < LockAttempts)
            {
                Thread.Sleep(LockRetry);
            }
        }
    }

    /// <summary>
    /// Writes the bytes in full elsewhere and then moves them, so the target never holds half a
    /// file. The thread's number keeps parallel writers apart, and the lock keeps out other
    /// processes that would use the same names.
    /// </summary>
    private void Replace(string target, byte[] bytes)
    {
        string temporary = Path.Combine(_stateFolder, $"{Environment.CurrentManagedThreadId}.tmp");
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, target, overwrite: true);
    }
}
