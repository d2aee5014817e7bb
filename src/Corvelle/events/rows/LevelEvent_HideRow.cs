/*
 * Holds what to show of a row and with which transition, and reads older levels in which show was
 * true or false.
 */
using Corvelle.Core;
using Corvelle.Levels;
using GC = Corvelle.Core.GC;

namespace Corvelle.Events;

/// <summary>Shows or hides a row, its character, or both.</summary>
[LevelEventInfo(defaultRow: 0)]
public sealed partial class LevelEvent_HideRow : LevelEvent_Base
{
    [JsonProperty(customLocalizationKey: "editor.visibility")]
    public RowVisibilityMode show { get; set; } = RowVisibilityMode.Hidden;

    [JsonProperty("transition"), ToggleGroup(multiline: true)]
    public TransitionType transitionType { get; set; } = TransitionType.Smooth;

    public override void Decode(LevelEntry dict)
    {
        // The bool is replaced by the name of an enum value before the base class reads the entry:
        // true becomes Visible and false becomes Hidden. A missing or non-bool value is left
        // alone.
        if (fileVersion <= 16 && dict.GetValueOrDefault(nameof(show)) is bool visible)
        {
            dict[nameof(show)] = visible ? nameof(RowVisibilityMode.Visible) : nameof(RowVisibilityMode.Hidden);
        }
        base.Decode(dict);
    }

    public override string GetTooltipText() =>
        RowEvents.Tooltip(row, CVString.GetEnumValue(show), CVString.GetEnumValue(transitionType));
}
