/*
 * Changes the title of the window on lane y. Run hands Rename to RunOwnWorkOnBeat, and Rename
 * looks the window up only when it is called.
 */
namespace Corvelle.Events;

public sealed partial class LevelEvent_RenameWindow
{
    public override void Run()
    {
        // The static lambda captures nothing, so the event comes in as e and is cast back.
        if (WindowEvents.Dancing)
            RunOwnWorkOnBeat(static e => ((LevelEvent_RenameWindow)e).Rename());
    }

    private void Rename()
    {
        // A lane with no dancer changes no title.
        if (WindowEvents.Dancer(y)?.window is not { } target)
            return;

        if (action == WindowNameAction.Reset)
            target.ResetTitle();
        else
            target.SetTitle(text, append: action == WindowNameAction.Append);
    }
}
