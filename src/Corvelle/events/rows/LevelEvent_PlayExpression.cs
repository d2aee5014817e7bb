/*
 * Holds the expression to play, or the standard expression whose place it takes, and builds the
 * tooltip. The replace switch decides which of the two happens, and targetExpression counts only
 * when it is on.
 */
using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Plays an expression on a row's character, or puts it in the place of a standard one.</summary>
[LevelEventInfo(defaultRow: 0)]
public sealed partial class LevelEvent_PlayExpression : LevelEvent_Base
{
    /// <summary>
    /// Apply may overwrite this while the level runs, when it swaps one name for the boy.
    /// </summary>
    [JsonProperty, CharacterPicker([], returnsExpression: true, includesNew: true, emptyIsIgnore: true)]
    public string expression { get; set; } = "neutral";

    [JsonProperty, ToggleGroup(customLocalizationKey: "editor.PlayExpression.replace")]
    public bool replace { get; set; }

    [JsonProperty("target", enableIf: nameof(EnableTargetIf))]
    public OverrideExpression targetExpression { get; set; } = OverrideExpression.Neutral;

    public bool EnableTargetIf() => replace;

    public override string GetTooltipText()
    {
        // A name with no translation, such as one that a custom character brings, is shown as it
        // is written.
        string localized = CVString.GetWithCheck("editor.expression." + expression, out bool exists);
        string shown = exists ? localized : expression;
        return RowEvents.Tooltip(row, replace ? $"{CVString.GetEnumValue(targetExpression)} -> {shown}" : shown);
    }
}
