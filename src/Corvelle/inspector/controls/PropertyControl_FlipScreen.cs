/*
 * Offers four toggles in a two-by-two grid and maps them to a pair of booleans in the event, first
 * across and then upside down. BuildTemplate creates them in one ToggleGroup, and AddListeners
 * registers each one for changes. UpdateUI turns the pair into one toggle to switch on, and Save
 * builds the pair again from the toggles.
 */
using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>How the screen is flipped: not at all, across, upside down, or both.</summary>
public class PropertyControl_FlipScreen : PropertyControl
{
    private const float Cell = 14;
    private const float Gap = 2;

    public ToggleGroup toggleGroup = null!;
    public Toggle none = null!;
    public Toggle horizontally = null!;
    public Toggle vertically = null!;
    public Toggle bothAxes = null!;

    public override RectNode controlObject => ((RectNode)toggleGroup.Node);

    protected override void BuildTemplate()
    {
        RectNode box = new RectNode(propertyInfo.name, rect).Place(Anchor.UpperLeft, 0, 0, Property.propertySize, 2 * Cell + Gap);
        toggleGroup = box.Add(new ToggleGroup());
        none = Option("none", 0);
        horizontally = Option("horizontally", 1);
        vertically = Option("vertically", 2);
        bothAxes = Option("bothAxes", 3);
    }

    private Toggle Option(string name, int place)
    {
        float width = (Property.propertySize - Gap) / 2;
        PropertyControl_Toggle option = PropertyControl_Toggle.Create(toggleGroup, name, CVString.Get("editor.FlipScreen." + name));
        // The remainder gives the column and the whole division gives the row: place 3 lands in
        // the second column, second row, at a vertical offset of -(14 + 2) = -16.
        option.rect.Place(Anchor.UpperLeft, place % 2 * (width + Gap), -(place / 2) * (Cell + Gap), width, Cell);
        CVStringToUIText.Apply(option.text);
        return option.toggle;
    }

    public override void Setup()
    {
    }

    public override void AddListeners(InspectorPanel.ChangeAction onChange)
    {
        foreach (Toggle toggle in new[] { none, horizontally, vertically, bothAxes })
        {
            InspectorPanel.RegisterToggle(toggle, onChange, null, "sndButtonClick", null);
        }

        // Two rows of 14 and the gap of 2 between them make 30.
        parentProperty.controlContainer.Height = 2 * Cell + Gap;
    }

    public override void UpdateUI(LevelEvent_Base levelEvent)
    {
        // A missing value or one of another type counts as no flip, and an array that is too short
        // reads as false for the entries it lacks.
        bool[] flip = GetEventValue(levelEvent) as bool[] ?? [false, false];
        bool x = flip.ElementAtOrDefault(0);
        bool y = flip.ElementAtOrDefault(1);
        Toggle shown = (x, y) switch
        {
            (false, false) => none,
            (true, false) => horizontally,
            (false, true) => vertically,
            _ => bothAxes,
        };
        // Only the matching toggle is switched on here; switching off the one shown before is left
        // to the group.
        shown.IsOn = true;
    }

    /// <summary>
    /// bothAxes feeds both entries: with it on the pair is true, true, with horizontally on it is
    /// true, false, and with none on it is false, false.
    /// </summary>
    public override void Save(LevelEvent_Base levelEvent) =>
        SetEventValue(levelEvent, new[] { horizontally.IsOn || bothAxes.IsOn, vertically.IsOn || bothAxes.IsOn });
}
