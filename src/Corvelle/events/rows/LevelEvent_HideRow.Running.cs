using System.Runtime.CompilerServices;
using Corvelle.Engine;
using Corvelle.Gameplay;
using GC = Corvelle.Core.GC;

namespace Corvelle.Events;

public sealed partial class LevelEvent_HideRow
{
    public override void Run() => RunOwnWorkOnBeat(static e => ((LevelEvent_HideRow)e).Apply());

    /// <summary>What the last event of this kind set each row to, and in which frame.</summary>
    private static readonly ConditionalWeakTable<RowEntity, StrongBox<Setting>> lastSetting = [];

    private readonly record struct Setting(int Frame, RowVisibilityMode Show, TransitionType Transition, RowVisibilityMode Result);

    /// <summary>
    /// Whether the row was set just so by another of these events in this frame, and nothing has changed it since: doing it
    /// again would only lay the same smoke and shake over the first, and thousands of them on one beat took seconds.
    /// </summary>
    private bool RepeatsThisFrame(RowEntity ent)
    {
        return lastSetting.TryGetValue(ent, out StrongBox<Setting>? last) && last.Value is var setting
            && setting.Frame == Clock.Frame && setting.Show == show && setting.Transition == transitionType
            && setting.Result == ent.appearance;
    }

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

        if (RepeatsThisFrame(ent))
            return;

        bool wasHidden = ent.appearance == RowVisibilityMode.Hidden;
        SetAppearance(ent);
        lastSetting.GetOrCreateValue(ent).Value = new Setting(Clock.Frame, show, transitionType, ent.appearance);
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
