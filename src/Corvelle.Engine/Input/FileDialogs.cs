namespace Corvelle.Engine.Input;

public enum FileDialogKind
{
    OpenFile,
    OpenFiles,
    OpenFolder,
    SaveFile,
    OpenFolders,
}

/// <summary>One named group of file extensions, written without their dot.</summary>
public sealed record FileDialogFilter(string Name, IReadOnlyList<string> Extensions);

/// <summary>What a file dialog shows: its kind, title, starting place and filters.</summary>
public sealed record FileDialogRequest(FileDialogKind Kind, string Title, string Directory, string DefaultPath, IReadOnlyList<FileDialogFilter> Filters);

/// <summary>The system's file dialogs, where the host has them.</summary>
public interface IFileDialogs
{
    /// <summary>Waits for the choice, keeping the window alive; null when it was cancelled or failed.</summary>
    string[]? Show(FileDialogRequest request);
}

public static class FileDialogs
{
    /// <summary>Null where the host shows no dialogs, as when the game runs without a screen.</summary>
    public static IFileDialogs? Backend { get; set; }

    /// <summary>
    /// Whether the last dialog could not be shown at all, as where the system offers none; a dialog the player cancelled
    /// did not fail. Set by whoever showed it.
    /// </summary>
    public static bool LastFailed { get; set; }
}
