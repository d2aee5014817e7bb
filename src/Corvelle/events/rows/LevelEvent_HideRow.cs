using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Levels;
using GC = Corvelle.Core.GC;

namespace Corvelle.Events;

/// <summary>Shows or hides a row, its character, or both.</summary>
[LevelEventInfo(defaultRow: 0)]
public sealed class LevelEvent_HideRow : LevelEvent_Base
{
    [JsonProperty(customLocalizationKey: "editor.visibility")]
    public RowVisibilityMode show { get; set; } = RowVisibilityMode.Hidden;

    [JsonProperty("transition"), ToggleGroup(multiline: true)]
    public TransitionType transitionType { get; set; } = TransitionType.Smooth;

    public override void Decode(Dictionary<string, object?> dict)
    {
        if (fileVersion <= 16 && dict.GetValueOrDefault(nameof(show)) is bool visible)
        {
            dict[nameof(show)] = visible ? nameof(RowVisibilityMode.Visible) : nameof(RowVisibilityMode.Hidden);
        }
        base.Decode(dict);
    }

    public override void Run() => RunOwnWorkOnBeat(static e => ((LevelEvent_HideRow)e).Apply());

    public override string GetTooltipText() =>
        RowEvents.Tooltip(row, CVString.GetEnumValue(show), CVString.GetEnumValue(transitionType));

    private void Apply()
    {
        int records = level.data?.rows.Count ?? 0;
        if (row >= GC.MaxRowCount || records == 0)
        {
            Log.Warning($"{row} >= {GC.MaxRowCount}, {records} == 0");
            return;
        }

        row = Math.Clamp(row, 0, records - 1);
        if (RowEvents.Find(this, row) is not { } ent)
            return;

        bool wasHidden = ent.appearance == RowVisibilityMode.Hidden;
        SetAppearance(ent);
        if (wasHidden == (ent.appearance == RowVisibilityMode.Hidden))
            return;

        game.RepositionRowsAndStrips(instant: false);
        if (wasHidden && level.rowReflectionsJumping)
            ent.row.reflection?.updateOriginY = true;
    }

    private void SetAppearance(RowEntity ent)
    {
        bool effects = transitionType != TransitionType.Instant;
        ShowAnimationType instant = effects ? ShowAnimationType.InstantWithEffects : ShowAnimationType.InstantNoEffects;
        switch (show)
        {
            case RowVisibilityMode.Visible:
                ent.Show(transitionType == TransitionType.Full ? ShowAnimationType.FullAnimation : instant, setup: false);
                break;
            case RowVisibilityMode.OnlyRow:
                ent.Show(instant, setup: false, keepCharacterVisible: false);
                break;
            default:
                ent.Hide(keepCharacterVisible: show == RowVisibilityMode.OnlyCharacter, effects);
                break;
        }
    }
}
