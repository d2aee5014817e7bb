namespace Corvelle.Engine.UI;

/// <summary>Hears the pointer come over, and leave, its node or anything below it.</summary>
public interface IHoverHandler : IPointerHandler
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer);
}
