/*
 * Wraps a ColorPicker and passes its colorOrPalette value to and from the event. Setup decides
 * whether the picker keeps alpha, AddListeners places the swatch and reports the end of an edit,
 * and UpdateUI and Save do the copying.
 */
using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>A colour swatch for a colour or a palette entry; the pop-up's closing is the edit.</summary>
public class PropertyControl_Color : PropertyControl
{
    public ColorPicker colorPicker = null!;

    public override RectNode controlObject => (RectNode)colorPicker.Node;

    protected override void BuildTemplate()
    {
        colorPicker = ColorPicker.Create(rect, propertyInfo.name);
        ((RectNode)colorPicker.Node).Place(Anchor.MiddleLeft, 0, 0, ColorPicker.DefaultWidth, ColorPicker.DefaultHeight);
    }

    public override void Setup() => colorPicker.storesAlpha = valueInfo is ColorPropertyInfo { hasAlpha: true };

    public override void AddListeners(InspectorPanel.ChangeAction onChange)
    {
        if (!GetAttribute<ColorAttribute>().alignToLeft)
        {
            var swatch = (RectNode)colorPicker.Node;
            // Anchors and pivot all go to the middle of the right edge, so the zero offset below
            // sets the swatch flush against that edge.
            swatch.AnchorMin = swatch.AnchorMax = swatch.Pivot = new Vector2(1, 0.5f);
            swatch.AnchoredPosition = Vector2.Zero;
        }

        colorPicker.onEndEdit += _ => onChange(null, "sndEditorValueChange", null);
    }

    public override void UpdateUI(LevelEvent_Base levelEvent)
    {
        // A value of another type, null included, leaves the picker's present colour in place.
        if (GetEventValue(levelEvent) is ColorOrPalette value)
            colorPicker.colorOrPalette = value;
    }

    public override void Save(LevelEvent_Base levelEvent) => SetEventValue(levelEvent, colorPicker.colorOrPalette);
}
