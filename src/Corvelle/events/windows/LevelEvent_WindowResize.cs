/*
 * Holds the settings of a window resize event and the rules for which of them the editor enables.
 * pivotMode decides between two ways of scaling: Default uses pivot, AnchorEdge uses anchorType,
 * and the value of the other stays stored but unused. Decode adjusts entries that lack a zoom
 * mode.
 */
using Corvelle.Core;
using Corvelle.Levels;
using Corvelle.Platforms;

namespace Corvelle.Events;

/// <summary>Scales a window, and moves the point it scales about.</summary>
[LevelEventInfo]
public sealed partial class LevelEvent_WindowResize : LevelEvent_Base, IDurationHaver
{
    /// <summary>
    /// Limits each axis both in the editor's range and in Resize, because an expression shows its
    /// value only once it is evaluated.
    /// </summary>
    public const float MaxScale = 2;

    /// <summary>
    /// Null leaves the window's scale alone, and the content zoom with it.
    /// </summary>
    [JsonProperty, Vector2Info(0, 0, MaxScale, MaxScale, editorOnly: true)]
    public FloatExpression2? scale { get; set; } = new(1, 1);

    [JsonProperty(enableIf: nameof(EnableIfScale)), ToggleGroup(multiline: true)]
    public ZoomMode zoomMode { get; set; } = ZoomMode.Fill;

    [JsonProperty, ToggleGroup(multiline: true)]
    public PivotMode pivotMode { get; set; } = PivotMode.Default;

    /// <summary>In percent of the window.</summary>
    [JsonProperty(enableIf: nameof(EnablePivotIf)), Off]
    public Float2? pivot { get; set; } = new(50, 50);

    /// <summary>
    /// The dropdown offers four edges; None is left out, since Resize passes it by itself when the
    /// mode is not AnchorEdge.
    /// </summary>
    [JsonProperty(enableIf: nameof(EnableAnchorTypeIf)), Dropdown(["LeftEdge", "RightEdge", "BottomEdge", "TopEdge"])]
    public PivotAnchorType anchorType { get; set; } = PivotAnchorType.LeftEdge;

    /// <summary>
    /// In beats, and shared by the scale, the zoom and the pivot.
    /// </summary>
    [JsonProperty, InputField("beats")]
    public float duration { get; set; } = 1;

    [JsonProperty]
    public Ease ease { get; set; } = Ease.Linear;

    /// <summary>The event's lane on the Windows tab; on any other tab, the first window.</summary>
    public int window => tab == Tab.Windows ? y : 0;

    /// <summary>
    /// Without a scale there is nothing for the zoom mode to follow.
    /// </summary>
    public bool EnableIfScale() => scale.HasValue;

    public bool EnablePivotIf() => pivotMode == PivotMode.Default;

    public bool EnableAnchorTypeIf() => pivotMode == PivotMode.AnchorEdge;

    public override void Decode(LevelEntry dict)
    {
        base.Decode(dict);

        // Levels from before there were zoom modes keep their content unzoomed.
        if (dict.ContainsKey(nameof(scale)) && !dict.ContainsKey(nameof(zoomMode)))
        {
            // Fill is the property's starting value and would zoom the content, so None has to be
            // set outright.
            zoomMode = ZoomMode.None;
        }
    }

    public override string GetTooltipText()
    {
        // Kept in a variable because the zoom mode is worth a line only beside a scale.
        string? scaled = Labelled("editor.WindowResize.scale", scale);
        return TooltipLines(
            scaled,
            scaled is not null && zoomMode != ZoomMode.None ? CVString.GetEnumValue(zoomMode) : null,
            Labelled("editor.WindowResize.pivot", pivot));
    }
}
