namespace Corvelle;

/// <summary>
/// The system's file dialogs in one call each. A call waits for the player's choice while the window keeps drawing its
/// events; without a dialog back end it logs and returns nothing.
/// </summary>
public static class FileBrowser
{
    public static string? PickFile(string directory, string filterName, string[] filterExtensions, string title) =>
        Show(FileDialogKind.OpenFile, directory, "", filterName, filterExtensions, title) is [var path, ..] ? path : null;

    /// <summary>The chosen files in the dialog's order; null when the player cancels.</summary>
    public static string[]? PickFiles(string directory, string filterName, string[] filterExtensions, string title) =>
        Show(FileDialogKind.OpenFiles, directory, "", filterName, filterExtensions, title);

    public static string? PickFolder(string directory, string filterName, string[] filterExtensions, string title) =>
        Show(FileDialogKind.OpenFolder, directory, "", filterName, filterExtensions, title) is [var path, ..] ? path : null;

    /// <summary>The chosen folders in the dialog's order; null when the player cancels.</summary>
    public static string[]? PickFolders(string directory, string filterName, string[] filterExtensions, string title) =>
        Show(FileDialogKind.OpenFolders, directory, "", filterName, filterExtensions, title);

    public static string? SaveFile(string directory, string fileName, string filterName, string[] filterExtensions, string title) =>
        Show(FileDialogKind.SaveFile, directory, fileName, filterName, filterExtensions, title) is [var path, ..] ? path : null;

    /// <summary>
    /// Shows a file or folder in the system's file manager. The path reaches the file manager as one argument of its
    /// own, never through a shell. False when no file manager could be started.
    /// </summary>
    public static bool Reveal(string path)
    {
        if (string.IsNullOrEmpty(path) || CVUtils.RevealCommand(CVBase.platform, path) is not { } command)
        {
            return false;
        }

        using System.Diagnostics.Process? opener = CVUtils.TryStart(command);
        return opener is not null;
    }

    private static string[]? Show(FileDialogKind kind, string? directory, string fileName, string? filterName, string[] extensions, string? title)
    {
        directory ??= "";
        filterName ??= "";
        title ??= "";
        if (filterName.Length > 0)
        {
            ArgumentNullException.ThrowIfNull(extensions);
        }

        if (FileDialogs.Backend is not { } backend)
        {
            Log.Warning("There is no file dialog on this system.");
            return null;
        }

        var request = new FileDialogRequest(kind, title, directory,
            Path.Join(directory, fileName), filterName.Length > 0 ? [new FileDialogFilter(filterName, extensions)] : []);
        return backend.Show(request);
    }
}
