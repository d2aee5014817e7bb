
namespace Corvelle.Editor;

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

        open.changingState++;
    }

    /// <summary>The open editor, if any.</summary>
    public static scnEditor? editor => scnEditor.instance;

    public virtual void Dispose()
    {
        if (disposed)
            return;

        disposed = true;
        if (editor is { } open)
        {
            open.changingState = Math.Max(0, open.changingState - 1);
        }
    }
}
