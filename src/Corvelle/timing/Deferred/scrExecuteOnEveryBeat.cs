
/*
 * Invokes its callback from the conductor's beat pass, which walks the registered actions, until
 * it is marked removed.
 */
namespace Corvelle.Timing;

/// <summary>Runs on every visual beat.</summary>
public class scrExecuteOnEveryBeat : CVExecuteOn
{
    public static scrExecuteOnEveryBeat Add(Action _onBeatAction) => new() { action = _onBeatAction };

    public static void Clear() => ClearAll<scrExecuteOnEveryBeat>();

    public override void OnBeat()
    {
        if (!removed)
            action?.Invoke();
    }
}
