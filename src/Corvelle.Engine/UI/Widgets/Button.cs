namespace Corvelle.Engine.UI;

/// <summary>Does something when it is clicked, or when Return or Space is pressed on it.</summary>
public class Button : Control, IClickHandler
{
    public event Action? Clicked;

    /// <summary>Acts as if the button had been clicked.</summary>
    public void Click()
    {
        if (!IsUsable)
            return;

        OnClick();
        Clicked?.Invoke();
    }

    public void RemoveClickHandlers() => Clicked = null;

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (pointer.IsLeft)
            Click();
    }

    protected internal override bool OnKey(KeyStroke stroke)
    {
        if (IsSubmit(stroke) && Keyboard.Pressed(stroke.Key))
            Click();
        return IsSubmit(stroke);
    }

    protected virtual void OnClick() { }
}
