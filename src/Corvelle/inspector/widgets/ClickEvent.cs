namespace Corvelle.Inspector;

/// <summary>Hands a click on its node to one callback; the inspector's toggles report this way rather than on a change.</summary>
public class ClickEvent : Component, IClickHandler
{
    public Action? PointerClick;

    public void OnPointerClick(PointerEvent pointer) => PointerClick?.Invoke();
}
