/*
 * Holds an on/off state that changes only in Set, which shows it on Mark, has Group switch the
 * other toggles off, and then raises Changed if asked. Clicks and IsOn notify; SetSilently does
 * not.
 */
namespace Corvelle.Engine.UI;

/// <summary>A switch that each click turns over. <see cref="Button.Clicked"/> tells the user's changes from the code's.</summary>
public class Toggle : Button
{
    private bool isOn;

    public bool IsOn { get => isOn; set => Set(value, notify: true); }

    /// <summary>Active while the toggle is on.</summary>
    public Node? Mark
    {
        get;
        set
        {
            field = value;
            value?.Active = isOn;
        }
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            value?.Members.Add(this);
            if (isOn)
                value?.SwitchOffOthers(this, notify: false);
        }
    }

    public event Action<bool>? Changed;

    public void SetSilently(bool on) => Set(on, notify: false);

    internal void Set(bool on, bool notify)
    {
        if (on == isOn)
            return;

        isOn = on;
        Mark?.Active = on;
        if (on)
            Group?.SwitchOffOthers(this, notify);
        if (notify)
            Changed?.Invoke(on);
    }

    /// <summary>
    /// In a group whose AllowsNone is false, clicking the toggle that is on assigns true again,
    /// which Set ignores.
    /// </summary>
    protected override void OnClick() => IsOn = !isOn || Group is { AllowsNone: false };

    protected override void OnDestroy() => Group = null;
}
