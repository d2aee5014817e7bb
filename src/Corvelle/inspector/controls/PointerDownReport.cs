namespace Corvelle.Inspector;

/// <summary>Tells of a press of the left button on its rectangle, which a slider's grab makes a sound of.</summary>
public sealed class PointerDownReport(Action pressed) : UIComponent, IPressHandler
{
    public void OnPointerDown(PointerEvent pointer)
    {
        if (pointer.IsLeft)
            pressed();
    }

    public void OnPointerUp(PointerEvent pointer)
    {
    }
}
