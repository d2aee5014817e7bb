
namespace Corvelle.Platforms;

/// <summary>
/// One system file dialog: its options are set one by one, then one of the pick or save calls shows it and waits for the
/// player's choice while the window keeps handling its events. Without a dialog back end a call logs and gives nothing.
/// </summary>
public sealed class FileDialog : IDisposable
{
    private readonly List<FileDialogFilter> filters = [];
    private string directory = "";
    private string fileName = "";
    private string title = "";
    private bool disposed;

    /// <summary>
    /// Whether the player may make new folders in the dialog. Kept with the other options; the system dialogs shown here
    /// decide that themselves.
    /// </summary>
    public bool CanCreateDirectories { get; private set; } = true;

    /// <summary>The named filters in the order they were added.</summary>
    public IReadOnlyList<FileDialogFilter> Filters => filters;

    public void SetDirectory(string path)
    {
        ThrowIfDisposed();
        directory = path ?? "";
    }

    /// <summary>The name a save dialog suggests.</summary>
    public void SetFileName(string name)
    {
        ThrowIfDisposed();
        fileName = name ?? "";
    }

    /// <summary>Adds one named group of extensions, written without their dot; a dialog may have several.</summary>
    public void AddFilter(string name, string[] extensions)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(extensions);
        ThrowIfDisposed();
        filters.Add(new FileDialogFilter(name, [.. extensions]));
    }

    public void SetTitle(string text)
    {
        ThrowIfDisposed();
        title = text ?? "";
    }

    public void SetCanCreateDirectories(bool canCreate)
    {
        ThrowIfDisposed();
        CanCreateDirectories = canCreate;
    }

    /// <summary>One file to open; null when the player cancels.</summary>
    public string? PickFile() => First(FileDialogKind.OpenFile);

    /// <summary>The files to open in the dialog's order; null when the player cancels.</summary>
    public string[]? PickFiles() => Show(FileDialogKind.OpenFiles);

    public string? PickFolder() => First(FileDialogKind.OpenFolder);

    /// <summary>The folders in the dialog's order; null when the player cancels.</summary>
    public string[]? PickFolders() => Show(FileDialogKind.OpenFolders);

    /// <summary>The path to save to; null when the player cancels.</summary>
    public string? SaveFile() => First(FileDialogKind.SaveFile);

    public void Dispose()
    {
        disposed = true;
        filters.Clear();
    }

    private string? First(FileDialogKind kind) => Show(kind) is [var path, ..] && path.Length > 0 ? path : null;

    private string[]? Show(FileDialogKind kind)
    {
        ThrowIfDisposed();
        FileDialogs.LastFailed = false;
        if (FileDialogs.Backend is not { } backend)
        {
            Log.Warning("There is no file dialog on this system.");
            FileDialogs.LastFailed = true;
            return null;
        }

        string suggested = kind == FileDialogKind.SaveFile && fileName.Length > 0 ? Path.Join(directory, fileName) : directory;
        string[]? chosen = backend.Show(new FileDialogRequest(kind, title, directory, suggested, [.. filters]));
        return chosen is { Length: > 0 } ? chosen : null;
    }

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(disposed, this);
}
