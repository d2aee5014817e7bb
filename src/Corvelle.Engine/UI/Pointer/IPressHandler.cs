namespace Corvelle.Engine.UI;

/// <summary>Hears a button go down over it, and come up again wherever the pointer is by then.</summary>
public interface IPressHandler : IPointerHandler
{
    void OnPointerDown(PointerEvent pointer);

    void OnPointerUp(PointerEvent pointer) { }
}
