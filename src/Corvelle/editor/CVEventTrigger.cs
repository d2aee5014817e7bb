/*
 * Routes pointer events through virtual methods, which a subclass can override, to optional
 * callbacks. Each base method except OnMove and OnDrag ends in Forward, so an override that skips
 * the base call loses both the callback and the frame stamp. The static properties look the editor
 * up on each read and give null while there is none.
 */
using Corvelle.Levels;


namespace Corvelle.Editor;

public delegate void CVPointerEventData(PointerEvent data);

/// <summary>
/// Hands the pointer's events on to callbacks and remembers the frame of the last one; the timeline and its blocks take
/// their pointer handling from it.
/// </summary>
public class CVEventTrigger : Component, IClickHandler, IHoverHandler, IPressHandler, IDragHandler
{
    public bool isDragging;
    /// <summary>
    /// Stays -1 until a first event is forwarded.
    /// </summary>
    public int lastEventFrame = -1;
    public CVPointerEventData? onClick, onPointerEnter, onPointerDown, onPointerUp, onPointerExit, onBeginDrag, onEndDrag;

    public static scnEditor? editor => scnEditor.instance;

    public static Timeline? timeline => editor?.timelineScript;

    public static TabSection? rowsTab => editor?.TabSectionOf(Tab.Rows);

    public static TabSection? spritesTab => editor?.TabSectionOf(Tab.Sprites);

    public static int cellWidth => CVEditorBase.cellWidth;

    public static int cellHeight => CVEditorBase.cellHeight;

    /// <summary>The width of one step of the snap.</summary>
    public static float cellWidthSnap => cellWidth / (float)(editor?.denominator ?? 1);

    public virtual void OnBeginDrag(PointerEvent data)
    {
        // Set before the callback runs, so an onBeginDrag handler already reads true.
        isDragging = true;
        Forward(onBeginDrag, data);
    }

    public virtual void OnEndDrag(PointerEvent data)
    {
        isDragging = false;
        Forward(onEndDrag, data);
    }

    public virtual void OnPointerClick(PointerEvent data) => Forward(onClick, data);

    public virtual void OnPointerEnter(PointerEvent data) => Forward(onPointerEnter, data);

    public virtual void OnPointerExit(PointerEvent data) => Forward(onPointerExit, data);

    public virtual void OnPointerDown(PointerEvent data) => Forward(onPointerDown, data);

    public virtual void OnPointerUp(PointerEvent data) => Forward(onPointerUp, data);

    public virtual void OnMove(PointerEvent data)
    {
    }

    public virtual void OnDrag(PointerEvent data)
    {
    }

    private void Forward(CVPointerEventData? callback, PointerEvent data)
    {
        // The stamp follows the call, so a callback still reads the previous event's frame;
        // without a callback the frame is stamped all the same.
        callback?.Invoke(data);
        lastEventFrame = Clock.Frame;
    }

    /// <summary>
    /// Leads the interface's differently named call to the virtual method, so overrides are
    /// reached.
    /// </summary>
    void IDragHandler.OnDragBegin(PointerEvent pointer) => OnBeginDrag(pointer);

    void IDragHandler.OnDragEnd(PointerEvent pointer) => OnEndDrag(pointer);
}
