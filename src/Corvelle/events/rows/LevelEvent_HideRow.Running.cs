using Corvelle.Gameplay;
using GC = Corvelle.Core.GC;

namespace Corvelle.Events;

public sealed partial class LevelEvent_HideRow
{
    public override void Run() => RunOwnWorkOnBeat(static e => ((LevelEvent_HideRow)e).Apply());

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
