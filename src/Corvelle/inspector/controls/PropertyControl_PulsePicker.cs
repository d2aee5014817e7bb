/*
 * Lets the user choose a beat from a row of seven toggles and stores it as an int counted from 0.
 * The toggle's name carries the value between the control and the event: UpdateUI selects by name,
 * and Save parses the active toggle's name. Both then call UpdateToggleBackground, so that the
 * coloured cells follow the selection.
 */
using System.Globalization;
using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>One beat of the seven of a row, as seven toggles named by their numbers from 0.</summary>
public class PropertyControl_PulsePicker : PropertyControl
{
    private const int PulseCount = 7;
    private const float Cell = 14;
    private const float Gap = 2;
    private static readonly Color BackgroundColor = Color.FromRgb(0x2c3a70);

    public ToggleGroup toggle = null!;
    public Image[] backgrounds = [];

    public override RectNode controlObject => (RectNode)toggle.Node;

    public IntPropertyInfo intPropertyInfo => (IntPropertyInfo)valueInfo;

    protected override void BuildTemplate()
    {
        // Seven cells and the six gaps between them fill propertySize exactly; cell is the width,
        // while the constant Cell is the height.
        float cell = (Property.propertySize - Gap * (PulseCount - 1)) / PulseCount;
        RectNode box = new RectNode(propertyInfo.name, rect).Place(Anchor.UpperLeft, 0, 0, Property.propertySize, Cell);
        backgrounds = new Image[PulseCount];
        for (int i = 0; i < PulseCount; i++)
        {
            Image background = box.AddImage(BackgroundColor);
            background.Box.Place(Anchor.UpperLeft, i * (cell + Gap), 0, cell, Cell);
            // The images lie in the same places as the toggles, so they must not take the pointer.
            background.CatchesPointer = false;
            backgrounds[i] = background;
        }

        toggle = box.Add(new ToggleGroup());
        for (int i = 0; i < PulseCount; i++)
        {
            string name = i.ToString(CultureInfo.InvariantCulture);
            // The name is the stored value and the caption is one higher: beat 0 reads "1".
            PropertyControl_Toggle option = PropertyControl_Toggle.Create(toggle, name, (i + 1).ToString(CultureInfo.InvariantCulture));
            option.rect.Place(Anchor.UpperLeft, i * (cell + Gap), 0, cell, Cell);
        }
    }

    public override void Setup()
    {
    }

    public override void AddListeners(InspectorPanel.ChangeAction onChange)
    {
        foreach (Toggle option in InspectorPanel.ChildToggles(toggle))
        {
            InspectorPanel.RegisterToggle(option, onChange, null, "sndButtonClick", null);
        }
    }

    public void UpdateToggleBackground(int selectedIndex)
    {
        for (int i = 0; i < backgrounds.Length; i++)
        {
            // The chosen cell loses its background; an index outside 0 to 6 leaves the seven
            // backgrounds showing.
            backgrounds[i].Node.Active = i != selectedIndex;
        }
    }

    public override void UpdateUI(LevelEvent_Base levelEvent)
    {
        int pulse = GetEventValue(levelEvent) is int stored ? stored : 0;
        toggle.SetValue(pulse.ToString(CultureInfo.InvariantCulture));
        UpdateToggleBackground(pulse);
    }

    public override void Save(LevelEvent_Base levelEvent)
    {
        // A name that does not parse counts as 0, before the property's bounds are applied.
        int pulse = int.TryParse(toggle.GetValueFromActiveToggle(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int chosen) ? chosen : 0;
        pulse = Math.Clamp(pulse, intPropertyInfo.min, intPropertyInfo.max);
        SetEventValue(levelEvent, pulse);
        UpdateToggleBackground(pulse);
    }
}
