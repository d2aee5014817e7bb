using Corvelle.Engine;
using Corvelle.Gameplay;

namespace Corvelle.Timing;

// A judgement hands its beat to the actions that wait for it.
public partial class scrExecuteOnHit
{
    public OnHitActionWithBeat? hitActionWithBeat;

    public delegate void OnHitActionWithBeat(Beat beat);

    public static scrExecuteOnHit AddWithBeat(
        OnHitActionWithBeat hitAction, HitType hitType, bool persistent, bool autoDelete = false, int rowID = -1,
        bool overwrite = true) =>
        new scrExecuteOnHit { hitActionWithBeat = hitAction }.Setup(hitType, persistent, autoDelete, rowID, overwrite);

    /// <summary>Runs the actions of a row that wait for one of the judgements, and removes those that are done with.</summary>
    public static void RunAll(Beat beat, int rowID, params ReadOnlySpan<HitType> judgements)
    {
        // Those that are there now, walked through a borrowed copy: every press comes here.
        using var present = new Snapshot<CVExecuteOn>(executes);
        foreach (CVExecuteOn action in present.Items)
        {
            if (action is not scrExecuteOnHit onHit || !onHit.isActive || (onHit.rowID != -1 && onHit.rowID != rowID))
                continue;

            bool matches = judgements.Contains(onHit.hitType);
            if (matches)
                onHit.Execute(beat);
            if (onHit.autodelete || (matches && !onHit.persistent))
                onHit.Remove();
        }
    }

    public void Execute(Beat beat)
    {
        if (removed || !enabled)
            return;

        if (hitActionWithRow is not null)
            hitActionWithRow(beat.rowID);
        else if (hitActionWithBeat is not null)
            hitActionWithBeat(beat);
        else
            action?.Invoke();
    }
}
