namespace Corvelle.Drive;

public partial class Driver
{
    private readonly ScriptedFileDialogs fileDialogs = new();

    /// <summary>The file dialogs that were shown, oldest first.</summary>
    public IReadOnlyList<FileDialogRequest> FileDialogsShown => fileDialogs.Shown;

    /// <summary>
    /// Answers the next file dialog that the game shows with this path, or cancels it when the path is null. Answers
    /// wait in order; a dialog with no answer waiting is cancelled.
    /// </summary>
    public void AnswerNextFileDialog(string? path)
    {
        FileDialogs.Backend = fileDialogs;
        fileDialogs.Answers.Enqueue(path is null ? null : Path.GetFullPath(path));
    }

    /// <summary>The next file dialog fails to show, as one does where the system has none.</summary>
    public void FailNextFileDialog()
    {
        FileDialogs.Backend = fileDialogs;
        fileDialogs.Answers.Enqueue(Unavailable);
    }

    // Stands in the queue for a dialog that cannot be shown.
    private const string Unavailable = "\0unavailable";

    private sealed class ScriptedFileDialogs : IFileDialogs
    {
        public readonly Queue<string?> Answers = [];
        public readonly List<FileDialogRequest> Shown = [];

        public string[]? Show(FileDialogRequest request)
        {
            Shown.Add(request);
            bool answered = Answers.TryDequeue(out string? path);
            FileDialogs.LastFailed = answered && path == Unavailable;
            return answered && path is not null && !FileDialogs.LastFailed ? [path] : null;
        }
    }
}
