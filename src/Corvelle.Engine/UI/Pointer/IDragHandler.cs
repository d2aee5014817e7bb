namespace Corvelle.Engine.UI;

/// <summary>
/// Hears the pointer move with a button that went down over it, wherever it goes. A click comes before the end.
/// </summary>
public interface IDragHandler : IPointerHandler
{
    /// <summary>Whether a drag begins only once the pointer is <see cref="UIPointer.DragThreshold"/> from the press.</summary>
    bool WaitsForThreshold => true;

    void OnDragBegin(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer) { }
}
