/*
 * Lays out one toggle for each member of the Hand enumeration, side by side in a single group. The
 * toggles are named after the members in lower case, and UpdateUI selects one by that name. Save
 * reads the active toggle back as a Hand value.
 */
using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>Which hand: left, right or both.</summary>
public class PropertyControl_Hand : PropertyControl
{
    private const float Cell = 14;
    private const float Gap = 2;

    public ToggleGroup hand = null!;

    public override RectNode controlObject => (RectNode)hand.Node;

    protected override void BuildTemplate()
    {
        RectNode box = new RectNode(propertyInfo.name, rect).Place(Anchor.UpperLeft, 0, 0, Property.propertySize, Cell);
        hand = box.Add(new ToggleGroup());
        string[] names = Enum.GetNames<Hand>();
        // The gaps are taken off before the width is shared out: three names leave two gaps, so
        // each toggle gets (propertySize - 4) / 3.
        float width = (Property.propertySize - Gap * (names.Length - 1)) / names.Length;
        for (int i = 0; i < names.Length; i++)
        {
            // The lower-case name must match the one UpdateUI passes to the group; the translation
            // key keeps the member's own spelling.
            PropertyControl_Toggle option = PropertyControl_Toggle.Create(hand, names[i].ToLowerInvariant(), CVString.Get("enum.Hand." + names[i]));
            option.rect.Place(Anchor.UpperLeft, i * (width + Gap), 0, width, Cell);
            CVStringToUIText.Apply(option.text);
        }
    }

    public override void Setup()
    {
    }

    public override void AddListeners(InspectorPanel.ChangeAction onChange)
    {
        foreach (Toggle toggle in InspectorPanel.ChildToggles(hand))
        {
            InspectorPanel.RegisterToggle(toggle, onChange, null, "sndButtonClick", null);
        }
    }

    /// <summary>
    /// An event without a value shows the left hand.
    /// </summary>
    public override void UpdateUI(LevelEvent_Base levelEvent) =>
        hand.SetValue((GetEventValue(levelEvent)?.ToString() ?? nameof(Hand.Left)).ToLowerInvariant());

    public override void Save(LevelEvent_Base levelEvent) => SetEventValue(levelEvent, hand.GetEnumValueFromActiveToggle(Hand.Left));
}
