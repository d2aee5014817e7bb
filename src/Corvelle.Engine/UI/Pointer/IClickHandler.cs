namespace Corvelle.Engine.UI;

/// <summary>Hears a button go down and up over it, unless another node was dragged meanwhile.</summary>
public interface IClickHandler : IPointerHandler
{
    void OnPointerClick(PointerEvent pointer);
}
