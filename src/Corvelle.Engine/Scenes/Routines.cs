namespace Corvelle.Engine.Scenes;

/// <summary>Runs the routines, in the order they were started.</summary>
public static class Routines
{
    private static readonly List<Routine> Running = [];

    public static int Count => Running.Count;

    /// <summary>Runs the first step now. Without an owner the routine outlives every scene.</summary>
    public static Routine Start(IEnumerable<Wait> steps, Component? owner = null)
    {
        var routine = new Routine(steps, owner);
        Running.Add(routine);
        routine.Resume(endOfFrame: false, first: true);
        return routine;
    }

    internal static void StopAll(Component owner)
    {
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            if (Running[i].Owner == owner)
                Running[i].Stop();
        }
    }

    /// <summary>
    /// Ends at once every routine whose owner has gone, as a scene's unloading leaves them, rather than at their next step,
    /// which comes only after the next scene has begun: until then their steps hold the unloaded scene's objects.
    /// </summary>
    internal static void EndOrphaned()
    {
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            if (!Running[i].IsRunning)
                Running[i].Stop();
        }

        Running.RemoveAll(static routine => routine.HasUnwound);
        Running.GiveBackRoom();
    }

    internal static void Update() => Resume(endOfFrame: false);

    internal static void EndOfFrame()
    {
        Resume(endOfFrame: true);
        Running.RemoveAll(static routine => routine.HasUnwound);
    }

    private static void Resume(bool endOfFrame)
    {
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            SceneLoader.Running = Running[i].OwnerScene;
            Running[i].Resume(endOfFrame);
        }

        SceneLoader.Running = null;
    }
}
