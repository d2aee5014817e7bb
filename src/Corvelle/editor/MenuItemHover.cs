
namespace Corvelle.Editor;

/// <summary>Tells a menu entry that the pointer came over it or left it, so that it can show its shortcut meanwhile.</summary>
public sealed class MenuItemHover : Component, IHoverHandler
{
    public Action? entered, left;

    public void OnPointerEnter(PointerEvent pointer) => entered?.Invoke();

    public void OnPointerExit(PointerEvent pointer) => left?.Invoke();
}
