using System.Diagnostics.CodeAnalysis;

namespace Corvelle.Core;

public static partial class CVUtils
{
    /// <summary>What no file name may hold on one system or another.</summary>
    private const string ReservedInFileNames = "/\\:*?\"<>|";

    private const int TimingSlots = 10;

    private static readonly DateTime[] startingTimes = new DateTime[TimingSlots];

    /// <summary>The first of "name.ext", "name0.ext", "name1.ext" and so on that is not a file yet.</summary>
    public static string GetAvailableFilename(string pathSansExtension, string extensionWithPeriod) =>
        Numbered(pathSansExtension).Select(stem => stem + extensionWithPeriod).First(path => !CVFile.Exists(path));

    /// <summary>The first of "name", "name0", "name1" and so on that is neither a folder nor a file yet.</summary>
    public static string GetAvailableDirectoryName(string directoryPath) =>
        Numbered(directoryPath).First(path => !Path.Exists(path));

    /// <summary>A name that is safe as one step of a path on every system. Plain ASCII names keep their punctuation.</summary>
    public static string SanitizeFileName(string filename, char defaultChar = '_')
    {
        string extension = Path.GetExtension(filename);
        string name = filename[..^extension.Length];
        string ascii = string.Concat(name.Where(c => char.IsAscii(c) && c != '?'));
        if (ascii != name)
        {
            name = Keep(
                ascii.Length > 0 ? ascii : name, c => char.IsAsciiLetterOrDigit(c) || char.IsWhiteSpace(c) || "()-".Contains(c));
        }

        string safe = Keep(name + extension, c => !IsForbiddenInFileNames(c));
        return safe is "." or ".." ? new string(defaultChar, safe.Length) : safe;

        string Keep(string text, Func<char, bool> allowed) => string.Concat(text.Select(c => allowed(c) ? c : defaultChar));
    }

    /// <summary>Whether a character may not stand in a file name on one system or another.</summary>
    public static bool IsForbiddenInFileNames(char c) => IsHiddenMark(c) || ReservedInFileNames.Contains(c);

    /// <summary>
    /// A control character, or one that turns the direction of the text around it: in a name it can make "exe.zip" read
    /// as "zip.exe". Neither has a place in a file or folder name.
    /// </summary>
    public static bool IsHiddenMark(char c) =>
        char.IsControl(c) || c is '\u061C' or '\u200E' or '\u200F' or (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069');

    /// <summary>The name without <see cref="IsHiddenMark"/> characters.</summary>
    public static string WithoutHiddenMarks(string name) =>
        name.Any(IsHiddenMark) ? string.Concat(name.Where(c => !IsHiddenMark(c))) : name;

    /// <summary>The part of a path below a folder; the whole path when it does not lie there.</summary>
    public static string GetRelativePath(string filePath, string directoryPath)
    {
        ArgumentException.ThrowIfNullOrEmpty(directoryPath);
        string folder = directoryPath.TrimEnd('/', '\\');
        return filePath.StartsWith(folder, StringComparison.Ordinal) && filePath[folder.Length..] is ['/' or '\\', .. var below]
            ? below
            : filePath;
    }

    /// <summary>The scheme of the address that a picker may give for a file.</summary>
    private const string FileScheme = "file:";

    /// <summary>
    /// A path as a picker gives it: a file address loses its scheme and has its escapes decoded, once; any other text is
    /// taken as a path as it stands, where "%" is a plain letter.
    /// </summary>
    public static string FreedOfFileScheme(string path) =>
        path.StartsWith(FileScheme, StringComparison.OrdinalIgnoreCase) ? Uri.UnescapeDataString(path[FileScheme.Length..]) : path;

    public static string GetHomePath() => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    /// <summary>Reads a stretch of a file; what lies beyond its end stays zero. False when the file cannot be read.</summary>
    public static bool GetFileBuffer(string filePath, long offset, int length, [NotNullWhen(true)] out byte[]? buffer)
    {
        try
        {
            ArgumentOutOfRangeException.ThrowIfNegative(length);
            using FileStream file = File.OpenRead(filePath);
            file.Position = offset;
            buffer = new byte[length];
            file.ReadAtLeast(buffer, length, throwOnEndOfStream: false);
            return true;
        }
        catch (Exception error) when (error is ArgumentException or NotSupportedException || CVFile.IsFileError(error))
        {
            buffer = null;
            return false;
        }
    }

    /// <summary>The files whose extension, in any letter case, is the given lower-case one (without its dot).</summary>
    public static string[] GetFilesWithExtension(
        string directoryPath, string extension, SearchOption searchOption = SearchOption.TopDirectoryOnly) =>
        [.. Directory.EnumerateFiles(directoryPath, "*", searchOption).Where(path => LowerExtensionOf(path) == extension)];

    public static bool HasAudioFileExtension(this string filename) =>
        GC.SupportedAudioFilesSet.Contains(LowerExtensionOf(filename));

    public static bool HasImageFileExtension(this string filename) =>
        GC.SupportedImageFilesSet.Contains(LowerExtensionOf(filename));

    public static void CopyDirectory(string sourceDirectory, string targetDirectory) =>
        CopyAll(new DirectoryInfo(sourceDirectory), new DirectoryInfo(targetDirectory));

    public static void CopyAll(DirectoryInfo source, DirectoryInfo target)
    {
        DirectoryInfo[] subfolders = source.GetDirectories();
        target.Create();
        foreach (FileInfo file in source.GetFiles())
        {
            Console.WriteLine($@"Copying {target.FullName}\{file.Name}");
            file.CopyTo(Path.Join(target.FullName, file.Name), overwrite: true);
        }

        foreach (DirectoryInfo subfolder in subfolders)
        {
            CopyAll(subfolder, target.CreateSubdirectory(subfolder.Name));
        }
    }

    /// <summary>
    /// Clears the read-only and other flags of a folder's content, so that it can be deleted. A folder that is itself a
    /// link is left alone: deleting it removes only the link, and what it leads to is not its content.
    /// </summary>
    public static void SetDirectoryAttributes(string directoryPath)
    {
        // Without its last separator, so that a link is seen as the link and not as the folder it leads to.
        var folder = new DirectoryInfo(Path.TrimEndingDirectorySeparator(directoryPath));
        if (folder.Exists && folder.LinkTarget is null)
        {
            SetAttributesNormal(folder);
        }
    }

    public static void SetAttributesNormal(DirectoryInfo folder)
    {
        // What a link leads to is not this folder's content.
        foreach (FileSystemInfo item in folder.GetFileSystemInfos().Where(item => item.LinkTarget is null))
        {
            if (item is DirectoryInfo subfolder)
            {
                SetAttributesNormal(subfolder);
            }

            item.Attributes = FileAttributes.Normal;
        }
    }

    /// <summary>Deletes a folder; a link inside it is removed as a link, and what it points to stays.</summary>
    public static void DeleteWithoutFollowingLinks(string folder)
    {
        var info = new DirectoryInfo(Path.TrimEndingDirectorySeparator(folder));
        if (info.LinkTarget is not null)
        {
            info.Delete();
            return;
        }

        foreach (FileSystemInfo entry in info.EnumerateFileSystemInfos())
        {
            if (entry.LinkTarget is not null)
            {
                // Changing a link's attributes changes those of what it leads to, which may lie anywhere.
                entry.Delete();
            }
            else if (entry is DirectoryInfo sub)
            {
                DeleteWithoutFollowingLinks(sub.FullName);
            }
            else
            {
                entry.Attributes = FileAttributes.Normal;
                entry.Delete();
            }
        }

        info.Attributes = FileAttributes.Normal;
        info.Delete();
    }

    /// <summary>
    /// Takes away what a refused package left; the folder was new, so all of it is the package's. A failure is logged.
    /// </summary>
    public static void RemoveUnpacked(string? folder)
    {
        if (folder is null || !Directory.Exists(folder))
        {
            return;
        }

        try
        {
            DeleteWithoutFollowingLinks(folder);
        }
        catch (Exception error) when (CVFile.IsFileError(error))
        {
            Log.Warning("Could not remove the unpacked package at " + folder + ": " + error.Message);
        }
    }

    /// <summary>Deletes a folder with its content, retrying. The result is empty, or the message of the last failure.</summary>
    public static Task<string> TryDeleteDirectory(string directoryPath, int maxRetries = 10, int millisecondsDelay = 30) =>
        TryDeleteDirectory(directoryPath, maxRetries, () => Task.Delay(millisecondsDelay), path => Directory.Delete(path, recursive: true));

    /// <summary>
    /// The retries with their own deletion and wait between tries. Each try after a wait goes on wherever the wait
    /// completes, so a wait that a routine completes keeps every try on the main thread.
    /// </summary>
    public static async Task<string> TryDeleteDirectory(string directoryPath, int maxRetries, Func<Task> waitBetweenTries, Action<string> delete)
    {
        string errorMessage = "";
        for (int attempt = 0; attempt < maxRetries; attempt++)
        {
            try
            {
                StartMeasuringTime();
                delete(directoryPath);
                Log.Info($"SUCCESS Finished deleting: {directoryPath} ({StopMeasuringTime()}s)");
                return "";
            }
            catch (Exception error) when (CVFile.IsFileError(error))
            {
                errorMessage = error.Message;
                Log.Info($"Error try deleting: {directoryPath}, {errorMessage}");
            }

            if (attempt + 1 < maxRetries)
            {
                await waitBetweenTries();
            }
        }

        Log.Info($"FAILED Finished deleting: {directoryPath}, {errorMessage}");
        return errorMessage;
    }

    public static void StartMeasuringTime(int id = 0) => startingTimes[id] = Clock.Now.ToUniversalTime();

    /// <summary>The seconds since <see cref="StartMeasuringTime"/> with the same id, 0 to 9.</summary>
    public static double StopMeasuringTime(int id = 0) => (Clock.Now.ToUniversalTime() - startingTimes[id]).TotalSeconds;

    private static string LowerExtensionOf(string path) => Path.GetExtension(path).TrimStart('.').ToLowerInvariant();

    private static IEnumerable<string> Numbered(string stem) =>
        Enumerable.Range(0, int.MaxValue).Select(number => stem + number).Prepend(stem);
}
