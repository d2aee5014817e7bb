
namespace Corvelle.Editor;

/// <summary>
/// The wheel over the decorations' headers scrolls their lanes up and down, as the headers are a list of those lanes;
/// over the grid that takes Shift.
/// </summary>
public sealed class SpritesListScroll : CVEditorBase, IScrollHandler
{
    public void OnScroll(PointerEvent pointer)
    {
        if (timeline is { verticalScrollRect.Scrolls: true } lanes)
        {
            lanes.eventTrigger.BaseScroll(pointer);
        }
    }
}
