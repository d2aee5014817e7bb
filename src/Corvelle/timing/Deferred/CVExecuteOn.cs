using Corvelle.Core;

namespace Corvelle.Timing;

/// <summary>A callback that waits for a moment of the song. Making one registers it with the scene's conductor.</summary>
public abstract class CVExecuteOn : CVClass
{
    /// <summary>Beat, on-hit and every-frame actions do not run while this is off.</summary>
    public bool enabled = true;

    /// <summary>A removed action never runs again, and leaves the conductor's list at the end of the frame.</summary>
    public bool removed;

    public Action? action;

    /// <summary>A label for debugging.</summary>
    public string callingMethod = "";

    private static readonly Dictionary<Type, bool> LateUpdaters = [];

    protected CVExecuteOn()
    {
        hasLateUpdate = OverridesLateUpdate(GetType());
        executes.Add(this);
    }

    /// <summary>Whether its kind does anything in the late update: few do, and the rest need not be walked for it.</summary>
    internal bool hasLateUpdate { get; }

    public static List<CVExecuteOn> executes => conductor.executes;

    /// <summary>A new list of the registered actions of a kind, removed ones included.</summary>
    public static List<T> FindAll<T>()
        where T : CVExecuteOn => [.. executes.OfType<T>()];

    /// <summary>Takes all actions of a kind out of the conductor's list at once.</summary>
    public static void ClearAll<T>()
        where T : CVExecuteOn => executes.RemoveAll(static action => action is T);

    public void Remove() => removed = true;

    /// <summary>Takes the removed actions out of the conductor's list, at the end of the frame.</summary>
    public static void RemoveFinished(List<CVExecuteOn> actions)
    {
        int kept = 0;
        for (int i = 0; i < actions.Count; i++)
        {
            CVExecuteOn action = actions[i];
            if (action.removed)
            {
                action.OnLeftList();
                continue;
            }

            // Most stay where they are, and are left there without a write.
            if (kept != i)
                actions[kept] = action;
            kept++;
        }

        actions.RemoveRange(kept, actions.Count - kept);
    }

    /// <summary>Whether any of the actions does anything in the late update.</summary>
    public static bool AnyLateUpdates(List<CVExecuteOn> actions)
    {
        foreach (CVExecuteOn action in actions)
        {
            if (action.hasLateUpdate)
                return true;
        }

        return false;
    }

    private static bool OverridesLateUpdate(Type type)
    {
        if (!LateUpdaters.TryGetValue(type, out bool overrides))
        {
            overrides = type.GetMethod(nameof(LateUpdate), Type.EmptyTypes)!.DeclaringType != typeof(CVExecuteOn);
            LateUpdaters[type] = overrides;
        }

        return overrides;
    }

    /// <summary>Called once the action is out of the conductor's list, when nothing there refers to it any more.</summary>
    internal virtual void OnLeftList() { }

    /// <summary>Brings a spent action back to life, registered anew, as if it had just been made.</summary>
    private protected void Rejoin()
    {
        (enabled, removed, callingMethod) = (true, false, "");
        executes.Add(this);
    }

    public override string ToString() => $"{GetType().Name} called by {callingMethod}";

    public virtual void OnBeat() { }

    public virtual void Update() { }

    public virtual void LateUpdate() { }
}
