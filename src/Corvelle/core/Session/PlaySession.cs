namespace Corvelle.Core;

/// <summary>
/// What play asks of the run it belongs to: whether the level editor is running it, and what follows from that. Play
/// reaches the editor only through here; the editor enters itself while its scene exists.
/// </summary>
public static class PlaySession
{
    /// <summary>The level editor while its scene exists, else null. The editor enters and leaves itself.</summary>
    public static IPlayEditor? editor { get; set; }

    /// <summary>The level editor is running: play is play-testing its level.</summary>
    public static bool editorMode => editor is not null;

    /// <summary>The keys are the editor's for now: someone types in it or picks an event in its panel.</summary>
    public static bool keysBelongToEditor => editor?.keysBelongToEditor == true;

    /// <summary>The editor is scrubbing through its level, so play jumps rather than plays.</summary>
    public static bool scrubbing => editor?.scrubbing == true;

    /// <summary>The editor's window of ink, which takes the mouse, is open.</summary>
    public static bool inkEditorVisible => editor?.inkEditorVisible == true;

    /// <summary>The editor is in the middle of undoing, redoing or otherwise changing its document.</summary>
    public static bool changingState => editor is { changingState: > 0 };

    /// <summary>The editor is saving its document, which keeps each event's id.</summary>
    public static bool savingState => editor?.savingState == true;
}
