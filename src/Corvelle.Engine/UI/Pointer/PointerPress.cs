/*
 * Turns the state of one mouse button into press, click and drag events. UIPointer.Update calls
 * Update here; Press looks up the nodes that will hear this press, Drag reports movement, and
 * Release sends the closing events and forgets the nodes. They are kept from the press, so a drag
 * or an up still reaches them after the pointer has moved off. While UIPointer.Enabled is false no
 * press begins, but one under way still ends.
 */
namespace Corvelle.Engine.UI;

/// <summary>Follows one button from going down, through a drag, to coming up.</summary>
internal sealed class PointerPress(MouseButton button)
{
    private const double DoubleClickSeconds = 0.35;

    private Node? pressed;
    private Node? clicked;
    private Node? dragged;
    private bool isDown;
    private bool isDragging;
    private Vector2 pressPosition;
    private Vector2 lastPosition;
    private double pressTime = double.NegativeInfinity;
    private int clickCount;

    public void Update(PointerEvent pointer)
    {
        if (Mouse.Pressed(button) && UIPointer.Enabled)
        {
            // Closes a press that is still open. With nothing under the pointer HandlerOf gives
            // null, so no node hears a click.
            Release(pointer with { Over = null });
            Press(pointer);
        }

        if (isDown && pointer.Position != lastPosition)
            Drag(pointer);
        if (!Mouse.Held(button))
            Release(pointer);
    }

    private PointerEvent Describe(PointerEvent pointer) =>
        pointer with { Button = button, PressPosition = pressPosition, ClickCount = clickCount };

    private void Press(PointerEvent pointer)
    {
        // Compares with the press before, so it must run before that time and place are
        // overwritten. Presses on one spot at 0, 0.3 and 0.6 seconds count 1, 2 and 3.
        bool again = Clock.UnscaledTime - pressTime < DoubleClickSeconds
            && Vector2.Distance(pointer.Position, pressPosition) < UIPointer.DragThreshold;
        clickCount = again ? clickCount + 1 : 1;
        pressTime = Clock.UnscaledTime;
        pressPosition = lastPosition = pointer.Position;
        isDown = true;

        Focus.PressedAt(pointer.Over);
        pressed = UIPointer.HandlerOf<IPressHandler>(pointer.Over);
        clicked = UIPointer.HandlerOf<IClickHandler>(pointer.Over);
        dragged = UIPointer.HandlerOf<IDragHandler>(pointer.Over);
        UIPointer.Send<IPressHandler>(pressed, Describe(pointer), (h, e) => h.OnPointerDown(e));
    }

    private void Drag(PointerEvent pointer)
    {
        if (dragged is null || UIPointer.RunningOn<IDragHandler>(dragged) is not { } handler)
            return;

        pointer = Describe(pointer) with { Delta = pointer.Position - lastPosition };
        if (!isDragging)
        {
            // Returning here leaves lastPosition at the press, so the first event carries the
            // whole way: 3 pixels and then 2 more along a line give one Delta of 5.
            if (handler.WaitsForThreshold && Vector2.Distance(pointer.Position, pressPosition) < UIPointer.DragThreshold)
                return;
            BeginDrag(pointer);
        }

        lastPosition = pointer.Position;
        UIPointer.Send<IDragHandler>(dragged, pointer, (h, e) => h.OnDrag(e));
    }

    // Dragging a list by one of its buttons lets go of that button.
    private void BeginDrag(PointerEvent pointer)
    {
        isDragging = true;
        UIPointer.Send<IDragHandler>(dragged, pointer, (h, e) => h.OnDragBegin(e));
        if (clicked != dragged)
            clicked = null;
        if (pressed == dragged)
            return;

        UIPointer.Send<IPressHandler>(pressed, pointer, (h, e) => h.OnPointerUp(e));
        pressed = null;
    }

    private void Release(PointerEvent pointer)
    {
        if (!isDown)
            return;

        pointer = Describe(pointer);
        UIPointer.Send<IPressHandler>(pressed, pointer, (h, e) => h.OnPointerUp(e));
        // The button must come up over the same handler node it went down on. After a drag of
        // another node clicked is null, and Send ignores null.
        if (clicked == UIPointer.HandlerOf<IClickHandler>(pointer.Over))
            UIPointer.Send<IClickHandler>(clicked, pointer, (h, e) => h.OnPointerClick(e));
        if (isDragging)
            UIPointer.Send<IDragHandler>(dragged, pointer, (h, e) => h.OnDragEnd(e));
        pressed = clicked = dragged = null;
        isDown = isDragging = false;
    }
}
