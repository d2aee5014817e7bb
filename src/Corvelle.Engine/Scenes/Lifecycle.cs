using System.Reflection;

namespace Corvelle.Engine.Scenes;

/// <summary>Calls the running components each frame, and carries out deferred destruction.</summary>
internal static class Lifecycle
{
    private static readonly PhaseList Starts = new(Phases.Start);
    private static readonly PhaseList Updates = new(Phases.Update);
    private static readonly PhaseList LateUpdates = new(Phases.LateUpdate);
    private static readonly PhaseList AfterRenders = new(Phases.AfterRender);
    private static readonly Dictionary<Type, Phases> PhasesByType = [];
    // With room from the start: an empty list of a struct shares an empty array that the runtime makes, compiled, at start.
    private static readonly List<(SceneObject Target, double Time)> Doomed = new(16);

    public static void Add(Component component)
    {
        Phases phases = PhasesOf(component.GetType());
        if ((phases & Phases.Start) != 0 && !component.HasStarted)
            Starts.Add(component);
        if ((phases & Phases.Update) != 0)
            Updates.Add(component);
        if ((phases & Phases.LateUpdate) != 0)
            LateUpdates.Add(component);
        if ((phases & Phases.AfterRender) != 0)
            AfterRenders.Add(component);
    }

    public static void Update() => RunAfterStarts(Updates);

    public static void LateUpdate() => RunAfterStarts(LateUpdates);

    public static void AfterRender() => RunAfterStarts(AfterRenders);

    /// <summary>Tells every running component of something that happens rarely.</summary>
    public static void Broadcast(Action<Component> call)
    {
        foreach (Component component in SceneLoader.FindAll<Component>())
        {
            if (component.IsRunning)
                Log.Guard(call, component);
        }
    }

    public static void DestroyLater(SceneObject target, float delay) => Doomed.Add((target, Clock.Time + delay));

    public static void DestroyDue()
    {
        int kept = 0;
        for (int i = 0; i < Doomed.Count; i++)
        {
            (SceneObject target, double time) = Doomed[i];
            if (time <= Clock.Time)
                target.DestroyNow();
            else if (!target.IsDestroyed)
                Doomed[kept++] = Doomed[i];
        }

        Doomed.RemoveRange(kept, Doomed.Count - kept);
    }

    /// <summary>
    /// Lets go of the destroyed components and of what was due to be destroyed and has been, as an unloaded scene leaves them:
    /// the lists would drop them only as the frame runs, after the next scene has begun, and they hold the whole scene. The
    /// room the lists grew to for that scene goes too.
    /// </summary>
    public static void ForgetDestroyed()
    {
        Starts.ForgetDestroyed();
        Updates.ForgetDestroyed();
        LateUpdates.ForgetDestroyed();
        AfterRenders.ForgetDestroyed();
        Doomed.RemoveAll(static doomed => doomed.Target.IsDestroyed);
        Doomed.GiveBackRoom();
    }

    private static void RunAfterStarts(PhaseList phase)
    {
        while (Starts.HasNewcomers)
            Starts.Run();
        phase.Run();
    }

    // Most components are pictures that never update. Listing only those that override a call keeps them free.
    private static Phases PhasesOf(Type type)
    {
        if (!PhasesByType.TryGetValue(type, out Phases phases))
        {
            PhasesByType[type] = phases =
                IfOverridden(type, nameof(Component.OnStart), Phases.Start)
                | IfOverridden(type, nameof(Component.OnUpdate), Phases.Update)
                | IfOverridden(type, nameof(Component.OnLateUpdate), Phases.LateUpdate)
                | IfOverridden(type, nameof(Component.OnAfterRender), Phases.AfterRender);
        }

        return phases;
    }

    private static Phases IfOverridden(Type type, string method, Phases phase)
    {
        const BindingFlags Any = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        return type.GetMethod(method, Any, Type.EmptyTypes)!.DeclaringType == typeof(Component) ? Phases.None : phase;
    }
}
