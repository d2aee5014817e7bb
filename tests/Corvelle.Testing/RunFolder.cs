namespace Corvelle.Testing;

/// <summary>
/// Temporary folders that last as long as the test process: all of them in one, which is removed when it exits. The exit
/// event is hooked here, outside the tests' copies of our assemblies, so that it holds none of them.
/// </summary>
public static class RunFolder
{
    private static readonly Lazy<string> Root = new(Create);
    private static int made;

    /// <summary>A new empty folder, gone when the process ends.</summary>
    public static string New() =>
        Directory.CreateDirectory(Path.Combine(Root.Value, $"{Interlocked.Increment(ref made)}")).FullName;

    private static string Create()
    {
        string folder = Directory.CreateTempSubdirectory("corvelle-tests-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => DeleteQuietly(folder);
        return folder;
    }

    private static void DeleteQuietly(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A file still held open at exit is left to the system's own clean-up.
        }
    }
}
