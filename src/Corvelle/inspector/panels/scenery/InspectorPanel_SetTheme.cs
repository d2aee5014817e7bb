/*
 * Fits the variant toggles and the position slider to the event's current theme. Showing and
 * saving both pass FitToTheme to WalkRows, differing only in isUI, and it picks out the two rows
 * by node name.
 */
using Corvelle.Events;
using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the SetTheme event: the theme decides its variants and how far it may be moved.</summary>
public partial class InspectorPanel_SetTheme : InspectorPanel
{
    private const string VariantRow = "variant";
    private const string PositionRow = "positionX";

    public override void UpdateUIProperties(LevelEvent_Base levelEvent) => WalkRows(levelEvent, isUI: true, row => FitToTheme(row, levelEvent));

    public override void SaveProperties(LevelEvent_Base levelEvent) => WalkRows(levelEvent, isUI: false, row => FitToTheme(row, levelEvent));

    private static void FitToTheme(Property row, LevelEvent_Base levelEvent)
    {
        if (levelEvent is not LevelEvent_SetTheme theme)
            return;

        // ThemeVariants is indexed directly, so a preset that ThemeHasVariants accepts needs an
        // entry there.
        if (row.Node.Name == VariantRow && LevelEvent_SetTheme.ThemeHasVariants(theme.preset) && row.control is PropertyControl_ToggleGroup variants)
            variants.SetThemeOptions(CVEditorConstants.ThemeVariants[theme.preset], string.Format(System.Globalization.CultureInfo.InvariantCulture, "enum.CVTheme.{0}", theme.preset));

        // The slider keeps the bounds it had when the theme cannot be positioned, enablePosition
        // is off or EditorThemeBounds lacks the preset.
        if (row.Node.Name == PositionRow && LevelEvent_SetTheme.ThemeHasPositioning(theme.preset) && theme.enablePosition
            && CVEditorConstants.EditorThemeBounds.TryGetValue(theme.preset, out var bounds)
            && row.control is PropertyControl_Slider position)
        {
            position.UpdateBounds(bounds.min, bounds.max);
        }
    }
}
