using Corvelle.Core;

namespace Corvelle.Platforms;

/// <summary>
/// The system's file dialogs in one call each. A call waits for the player's choice while the window keeps drawing its
/// events; without a dialog back end it logs and returns nothing.
/// </summary>
public static class FileBrowser
{
    /// <summary>Whether the last dialog could not be shown, as where the system has no file dialog; not when cancelled.</summary>
    public static bool LastDialogFailed => FileDialogs.LastFailed;

    public static string? PickFile(string directory, string filterName, string[] filterExtensions, string title) =>
        Run(directory, "", filterName, filterExtensions, title, dialog => dialog.PickFile());

    /// <summary>The chosen files in the dialog's order; null when the player cancels.</summary>
    public static string[]? PickFiles(string directory, string filterName, string[] filterExtensions, string title) =>
        Run(directory, "", filterName, filterExtensions, title, dialog => dialog.PickFiles());

    public static string? PickFolder(string directory, string filterName, string[] filterExtensions, string title) =>
        Run(directory, "", filterName, filterExtensions, title, dialog => dialog.PickFolder());

    /// <summary>The chosen folders in the dialog's order; null when the player cancels.</summary>
    public static string[]? PickFolders(string directory, string filterName, string[] filterExtensions, string title) =>
        Run(directory, "", filterName, filterExtensions, title, dialog => dialog.PickFolders());

    public static string? SaveFile(string directory, string fileName, string filterName, string[] filterExtensions, string title) =>
        Run(directory, fileName, filterName, filterExtensions, title, dialog => dialog.SaveFile());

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

    /// <summary>One dialog with the options that are given; empty ones stay unset. The dialog is let go whatever happens.</summary>
    private static T? Run<T>(string? directory, string? fileName, string? filterName, string[] extensions, string? title,
        Func<FileDialog, T?> show)
        where T : class
    {
        var dialog = new FileDialog();
        try
        {
            if (!string.IsNullOrEmpty(fileName))
            {
                dialog.SetFileName(fileName);
            }

            if (!string.IsNullOrEmpty(directory))
            {
                dialog.SetDirectory(directory);
            }

            if (!string.IsNullOrEmpty(filterName))
            {
                dialog.AddFilter(filterName, extensions);
            }

            if (!string.IsNullOrEmpty(title))
            {
                dialog.SetTitle(title);
            }

            return show(dialog);
        }
        finally
        {
            dialog.Dispose();
        }
    }
}
