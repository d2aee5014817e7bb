using Corvelle.Engine;

namespace Corvelle.Timing;

/// <summary>Runs when a beat is judged in a certain way. Running on a judgement, which hands over its beat, is play's part.</summary>
public partial class scrExecuteOnHit : CVExecuteOn
{
    public OnHitActionWithRow? hitActionWithRow;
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

    public static scrExecuteOnHit Add(
        Action hitAction, HitType hitType, bool persistent, bool autoDelete = false, int rowID = -1, bool overwrite = true) =>
        new scrExecuteOnHit { action = hitAction }.Setup(hitType, persistent, autoDelete, rowID, overwrite);

    public static scrExecuteOnHit AddWithRow(
        OnHitActionWithRow hitAction, HitType hitType, bool persistent, bool autoDelete = false, int rowID = -1,
        bool overwrite = true) =>
        new scrExecuteOnHit { hitActionWithRow = hitAction }.Setup(hitType, persistent, autoDelete, rowID, overwrite);

    public static void Clear(bool clearUnoverwritables = true) =>
        executes.RemoveAll(found => found is scrExecuteOnHit onHit && (onHit.overwritable || clearUnoverwritables));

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

    private void RemoveRivals()
    {
        foreach (scrExecuteOnHit other in FindAll<scrExecuteOnHit>())
        {
            if (other != this && other.overwritable && other.hitType == hitType && other.rowID == rowID)
                other.Remove();
        }
    }
}
