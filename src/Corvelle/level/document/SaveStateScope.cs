
namespace Corvelle.Levels;

/// <summary>What keeps the undo history of a level while it is edited: the editor, while it is open.</summary>
public interface IEditHistory
{
    /// <summary>Records the level as it is now, unless an edit is already under way.</summary>
    void SaveState(bool clearRedo, bool skipTimelinePos);

    /// <summary>How many edits are open; while any is, nothing else is recorded.</summary>
    int openEdits { get; set; }
}

/// <summary>
/// Marks one edit of the level: opening it records the level as it was (unless asked not to), and until it is disposed no
/// nested edit records anything of its own, so an edit made of many changes undoes in one step.
/// </summary>
public class SaveStateScope : IDisposable
{
    private bool disposed;

    public SaveStateScope(bool clearRedo, bool skipSaving = false, bool skipTimelinePos = false)
    {
        if (editor is not { } open)
            return;

        if (!skipSaving)
        {
            open.SaveState(clearRedo, skipTimelinePos);
        }

        open.openEdits++;
    }

    /// <summary>Finds the open history, if any; the editor fills it in.</summary>
    public static Func<IEditHistory?> openHistory { get; set; } = () => null;

    /// <summary>The open editor, if any.</summary>
    public static IEditHistory? editor => openHistory();

    public virtual void Dispose()
    {
        if (disposed)
            return;

        disposed = true;
        if (editor is { } open)
        {
            open.openEdits = Math.Max(0, open.openEdits - 1);
        }
    }
}
