namespace Corvelle.Editor;

/// <summary>
/// One direction in which the wheel moves the lanes. Full screen switches it off while the editor is out of sight;
/// Control or Alt held stops it while the wheel edits the selection. It scrolls only while both let it.
/// </summary>
public sealed class TimelineScrollArea
{
    /// <summary>Off while the preview fills the window.</summary>
    public bool enabled = true;

    /// <summary>Off while a modifier gives the wheel to the selection.</summary>
    public bool scrolling = true;

    public bool Scrolls => enabled && scrolling;
}
