namespace Corvelle.Engine.UI;

/// <summary>Hears the wheel turn over it.</summary>
public interface IScrollHandler : IPointerHandler
{
    void OnScroll(PointerEvent pointer);
}
