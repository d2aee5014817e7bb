
/*
 * Turns the one pointer callback into three events, chosen by button; a button without a
 * subscriber, or any other button, gives null and the click is dropped.
 */
namespace Corvelle.Core;

/// <summary>Reports clicks on its rectangle, each button apart.</summary>
public class MouseClickHandler : Component, IClickHandler
{
    public event Action? leftClick;

    public event Action? rightClick;

    public event Action? middleClick;

    public void OnPointerClick(PointerEvent pointer)
    {
        Action? clicked = pointer.Button switch
        {
            MouseButton.Left => leftClick,
            MouseButton.Right => rightClick,
            MouseButton.Middle => middleClick,
            _ => null,
        };
        clicked?.Invoke();
    }
}
