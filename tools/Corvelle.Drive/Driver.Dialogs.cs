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

    private sealed class ScriptedFileDialogs : IFileDialogs
    {
        public readonly Queue<string?> Answers = [];
        public readonly List<FileDialogRequest> Shown = [];

        public string[]? Show(FileDialogRequest request)
        {
            Shown.Add(request);
            return Answers.TryDequeue(out string? path) && path is not null ? [path] : null;
        }
    }
}
