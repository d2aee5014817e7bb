
/*
 * Invokes its callback once a frame, from the conductor's update or late update as lateUpdate
 * chooses; clearing enabled pauses it, removal ends it.
 */
namespace Corvelle.Timing;

/// <summary>Runs in every frame, with the conductor or after everything else.</summary>
public class scrExecuteOnUpdate : CVExecuteOn
{
    public bool lateUpdate;

    public static scrExecuteOnUpdate Add(Action action, bool lateUpdate = false) =>
        new() { action = action, lateUpdate = lateUpdate };

    public static void Clear() => ClearAll<scrExecuteOnUpdate>();

    public override void Update() => RunIf(!lateUpdate);

    /// <summary>
    /// Overriding this sets hasLateUpdate, without which the conductor could skip the late walk.
    /// </summary>
    public override void LateUpdate() => RunIf(lateUpdate);

    private void RunIf(bool isItsTurn)
    {
        if (isItsTurn && enabled && !removed)
            action?.Invoke();
    }
}
