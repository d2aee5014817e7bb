/*
 * Shows a yes-or-no property as a toggle with a caption to its right. A click on the caption flips
 * the toggle in code and reports the change itself, while the toggle's own clicks are reported
 * through RegisterToggle. UpdateUI loads the event's value into the toggle and Save writes the
 * toggle's state back.
 */
using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>A switch with the property's name beside it; a click on either flips it.</summary>
public class PropertyControl_Checkbox : PropertyControl
{
    public Toggle checkbox = null!;
    public Label text = null!;
    public Node? disabledIcon;

    public override RectNode controlObject => checkbox.Box;

    protected override void BuildTemplate()
    {
        checkbox = rect.AddToggle("").Place(Anchor.UpperLeft, 0, 0, ControlAttribute.LineHeight, ControlAttribute.LineHeight);
        checkbox.Node.Name = propertyInfo.name;
        text = rect.AddLabel("", Anchor.MiddleLeft, Color.White);
        text.Wrap = false;
        // The caption takes the width that remains after the square toggle and a gap of 2.
        text.Box.Place(Anchor.UpperLeft, ControlAttribute.LineHeight + 2, 0, Property.propertySize - ControlAttribute.LineHeight - 2, ControlAttribute.LineHeight);
        text.Node.Add<CVColorHoverEventTrigger>();
    }

    public override void Setup()
    {
    }

    public override void AddListeners(InspectorPanel.ChangeAction onChange)
    {
        CVStringToUIText.Apply(text);
        text.OnClick(() =>
        {
            // Set silently so that the flip is reported once, by the call that follows.
            checkbox.SetSilently(!checkbox.IsOn);
            onChange(null, "sndButtonClick", null);
        });
        InspectorPanel.RegisterToggle(checkbox, onChange, null, "sndButtonClick", null);
    }

    // The row's own label has no height, so the box carries the name.
    protected override void OnStart()
    {
        if (label is { } rowLabel)
        {
            text.Text = rowLabel.Text;
            // The panel's list is shared, so the check keeps this caption from being added to it
            // twice.
            if (inspectorPanel is not null && text.Node.Get<CVColorHoverEventTrigger>() is { } hover && !inspectorPanel.colorHovers.Contains(hover))
            {
                inspectorPanel.colorHovers.Add(hover);
            }
        }
    }

    /// <summary>
    /// The sense is inverted: true hides the icon and false shows it. Nothing happens when there is
    /// no icon.
    /// </summary>
    public void ShowDisabledIcon(bool active) => disabledIcon?.Active = !active;

    public override void UpdateUI(LevelEvent_Base levelEvent)
    {
        if (label is { } rowLabel)
        {
            text.Text = rowLabel.Text;
        }

        // Accepts a real boolean or its text in any letter case, such as "True"; null or any other
        // text counts as off.
        checkbox.SetSilently(GetEventValue(levelEvent) is true || bool.TryParse(GetEventValue(levelEvent)?.ToString(), out bool on) && on);
    }

    public override void Save(LevelEvent_Base levelEvent) => SetEventValue(levelEvent, checkbox.IsOn);
}
