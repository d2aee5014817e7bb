namespace Corvelle.Engine.UI;

/// <summary>
/// Something that the pointer and the keyboard can work. <see cref="Widgets"/> builds each kind with its looks.
/// </summary>
public abstract class Control : UIComponent, IHoverHandler, IPressHandler
{
    public bool Interactable { get; set; } = true;

    /// <summary>Whether Tab and the arrow keys stop here.</summary>
    public bool Navigable { get; set; } = true;

    /// <summary>The graphic that shows the control's state through its tint.</summary>
    public Graphic? Face { get; set; }

    /// <summary>The text on or beside the control. It fades while the control cannot be used.</summary>
    public Label? Caption { get; set; }

    public ControlTints Tints { get; set; } = ControlTints.Default;

    /// <summary>Active while the control has the focus.</summary>
    public Node? FocusMark { get; set; }

    public bool IsHovered => UIPointer.IsOver(Node);

    public bool IsPressed { get; private set; }

    public bool HasFocus => Focus.Current == this;

    /// <summary>Running and interactable, and in no group that is not.</summary>
    public bool IsUsable => IsRunning && Interactable && CanvasGroup.InteractableAt(Node);

    /// <summary>The pointer came (true) or left (false).</summary>
    public event Action<bool>? HoverChanged;

    public event Action<bool>? FocusChanged;

    public void TakeFocus()
    {
        if (IsUsable)
            Focus.Current = this;
    }

    public virtual void OnPointerEnter(PointerEvent pointer) => HoverChanged?.Invoke(true);

    public virtual void OnPointerExit(PointerEvent pointer) => HoverChanged?.Invoke(false);

    public virtual void OnPointerDown(PointerEvent pointer) => IsPressed |= Accepts(pointer);

    public virtual void OnPointerUp(PointerEvent pointer) => IsPressed &= !pointer.IsLeft;

    internal void NoteFocus(bool focused)
    {
        FocusMark?.Active = focused;
        OnFocusChanged(focused);
        FocusChanged?.Invoke(focused);
    }

    internal virtual bool KeepsFocusOnPress(Node? pressed) => pressed is not null && pressed.IsWithin(Node);

    /// <summary>Hears a key while focused; answers whether it used it.</summary>
    protected internal virtual bool OnKey(KeyStroke stroke) => false;

    protected internal override void OnLateUpdate()
    {
        bool usable = IsUsable;
        Caption?.Tint = usable ? Color.White : Tints.Disabled;
        Face?.Tint = !usable ? Tints.Disabled : IsPressed ? Tints.Pressed : IsHovered ? Tints.Hovered : Tints.Normal;
    }

    protected static bool IsSubmit(KeyStroke stroke) => stroke.Key is Key.Return or Key.KeypadEnter or Key.Space;

    protected bool Accepts(PointerEvent pointer) => pointer.IsLeft && IsUsable;

    protected virtual void OnFocusChanged(bool focused) { }

    protected override void OnDisable()
    {
        IsPressed = false;
        if (HasFocus)
            Focus.Current = null;
    }
}
