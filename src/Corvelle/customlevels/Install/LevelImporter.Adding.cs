using Corvelle.Core;
using Corvelle.Platforms;

namespace Corvelle.CustomLevels;

// Adding packages to the list: files dropped on the window, picked in the file dialog, or named by an address.
public sealed partial class LevelImporter
{
    /// <summary>
    /// Files dropped on the window join the list while the panel is open, whatever their extension: the run tells a package
    /// from anything else. They never start a run themselves.
    /// </summary>
    public void OnFilesDropped(IReadOnlyList<string> paths)
    {
        if (!Showing)
        {
            return;
        }

        foreach (string path in paths)
        {
            if (FullPathOrNone(path) is { } full)
            {
                AddContent(full, "");
            }
        }
    }

    /// <summary>The full form of a dropped path, or none when what was dropped names no file at all (empty, or with a NUL).</summary>
    private static string? FullPathOrNone(string path)
    {
        try
        {
            return Path.GetFullPath(path);
        }
        catch (ArgumentException)
        {
            Log.Warning("A drop that names no file was left out: \"" + path.Replace("\0", "\\0") + "\"");
            return null;
        }
    }

    /// <summary>Opens the system's file dialog for packages; what it gives that is no package is left out.</summary>
    public void Browse()
    {
        ToggleInsertUrlContainer(show: false, select: false, playSound: false);
        string title = CVString.Get("customLevelSelect.import.cvzipFiles");
        string[] picked = FileBrowser.PickFiles(PlaySession.GetLastUsedFolder(), title, ValidExtensions, title) ?? [];
        if (picked is [var first, ..])
        {
            PlaySession.SaveLastUsedFile(first);
        }

        foreach (string path in picked.Where(HasValidExtension))
        {
            AddContent(Path.GetFullPath(FilePath(path)), "");
        }

        NarrateContext();
        NarrateInfoSection(toInstallSection);
    }

    /// <summary>A file address as a path, decoded once; a plain path is taken as it is, percent signs and all.</summary>
    public static string FilePath(string pathOrFileAddress) =>
        pathOrFileAddress.StartsWith("file:", StringComparison.OrdinalIgnoreCase)
        && Uri.TryCreate(pathOrFileAddress, UriKind.Absolute, out Uri? address) && address.IsFile
            ? address.LocalPath
            : pathOrFileAddress;

    private static bool HasValidExtension(string path) =>
        ValidExtensions.Contains(Path.GetExtension(path).TrimStart('.').ToLowerInvariant());

    /// <summary>Adds one row to the to-install section; a path already waiting there is not added twice.</summary>
    public void AddContent(string path, string displayName)
    {
        if (toInstallSection.levels.Any(waiting => waiting.path == path))
        {
            return;
        }

        var data = new LevelInstallRun.Row
        {
            path = path,
            isUrl = displayName.Length > 0,
            label = displayName.Length > 0 ? displayName : Path.GetFileName(path),
        };
        ImportLevel row = MakeRow(data);
        toInstallSection.Add(row, data.label, int.MaxValue);
        if (!IsInstalling)
        {
            CurrentContentName = ContentName.InstallLevelsList;
        }
        else
        {
            ShowContentParts();
        }

        StartRoutine(ScrollToTopNextFrame());
    }

    private IEnumerable<Wait> ScrollToTopNextFrame()
    {
        yield return Wait.NextFrame;
        infoList.VerticalPosition = 1;
    }
}
