
namespace Corvelle.Timing;

/// <summary>Runs on every heartbeat of a row. The row's heart calls it, not the conductor.</summary>
public class scrExecuteOnEveryHB : CVExecuteOn
{
    /// <summary>-1 for every row.</summary>
    public int rowID;

    public bool isActive;

    public static scrExecuteOnEveryHB Add(Action _onHeartBeatAction, int _rowID = -1) =>
        new() { action = _onHeartBeatAction, rowID = _rowID, isActive = true };

    public static void Clear() => ClearAll<scrExecuteOnEveryHB>();
}
