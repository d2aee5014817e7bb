using Corvelle.Engine;
using Corvelle.Gameplay;

namespace Corvelle.Timing;

/// <summary>Runs when a beat is judged in a certain way.</summary>
public class scrExecuteOnHit : CVExecuteOn
{
    public OnHitActionWithRow? hitActionWithRow;
    public OnHitActionWithBeat? hitActionWithBeat;
    public HitType hitType;
    public bool isActive;

    /// <summary>Whether the action stays after it has run.</summary>
    public bool persistent;

    /// <summary>Whether the action goes at the next judgement, even one that it does not wait for.</summary>
    public bool autodelete;

    /// <summary>Whether a later action for the same judgement and row replaces this one.</summary>
    public bool overwritable;

    /// <summary>-1 for every row.</summary>
    public int rowID;

    public delegate void OnHitActionWithRow(int rowID);

    public delegate void OnHitActionWithBeat(Beat beat);

    public static scrExecuteOnHit Add(
        Action hitAction, HitType hitType, bool persistent, bool autoDelete = false, int rowID = -1, bool overwrite = true) =>
        new scrExecuteOnHit { action = hitAction }.Setup(hitType, persistent, autoDelete, rowID, overwrite);

    public static scrExecuteOnHit AddWithRow(
        OnHitActionWithRow hitAction, HitType hitType, bool persistent, bool autoDelete = false, int rowID = -1,
        bool overwrite = true) =>
        new scrExecuteOnHit { hitActionWithRow = hitAction }.Setup(hitType, persistent, autoDelete, rowID, overwrite);

    public static scrExecuteOnHit AddWithBeat(
        OnHitActionWithBeat hitAction, HitType hitType, bool persistent, bool autoDelete = false, int rowID = -1,
        bool overwrite = true) =>
        new scrExecuteOnHit { hitActionWithBeat = hitAction }.Setup(hitType, persistent, autoDelete, rowID, overwrite);

    public static void Clear(bool clearUnoverwritables = true) =>
        executes.RemoveAll(found => found is scrExecuteOnHit onHit && (onHit.overwritable || clearUnoverwritables));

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

    public scrExecuteOnHit Setup(HitType _hitType, bool _persistent, bool _autodelete, int _rowID, bool overwrite = true)
    {
        (hitType, persistent, autodelete, rowID) = (_hitType, _persistent, _autodelete, _rowID);
        isActive = true;
        overwritable = overwrite;
        if (overwrite)
            RemoveRivals();
        return this;
    }

    public scrExecuteOnHit MakeUnoverridable()
    {
        overwritable = false;
        return this;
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

    private void RemoveRivals()
    {
        foreach (scrExecuteOnHit other in FindAll<scrExecuteOnHit>())
        {
            if (other != this && other.overwritable && other.hitType == hitType && other.rowID == rowID)
                other.Remove();
        }
    }
}
