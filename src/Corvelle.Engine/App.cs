namespace Corvelle.Engine;

/// <summary>The frame loop and the life of the program.</summary>
public static partial class App
{
    private static volatile bool quitRequested;

    public static bool IsRunning { get; private set; }

    public static bool HasFocus { get; private set; } = true;

    /// <summary>When off, no frame is played while the program lacks the focus.</summary>
    public static bool RunsInBackground { get; set; } = true;

    /// <summary>The command line, without the program's own name.</summary>
    public static IReadOnlyList<string> Arguments { get; private set; } = [];

    /// <summary>Asked before quitting. Any handler that answers false keeps the program running.</summary>
    public static event Func<bool>? MayQuit;

    /// <summary>Raised once quitting is certain, while every scene is still alive.</summary>
    public static event Action? Quitting;

    public static void Start(IHost appHost, params IReadOnlyList<string> arguments)
    {
        host = appHost;
        Arguments = arguments;
        IsRunning = true;
        Clock.Start(appHost);
        Dice.Seed(appHost.Seed);
    }

    /// <summary>Runs frames until the program quits.</summary>
    public static void Run()
    {
        while (IsRunning)
            RunFrame();
    }

    public static void RunFrame()
    {
        Host.BeginFrame();
        if (!HasFocus && !RunsInBackground && !quitRequested)
        {
            Host.EndFrame();
            return;
        }

        FrameStages.Begin();
        Clock.Advance();
        SceneLoader.ApplyRequests();
        InputQueue.BeginFrame();
        UIPointer.Update();
        FrameStages.End(FrameStage.Input);

        Lifecycle.Update();
        FrameStages.End(FrameStage.Update);
        Routines.Update();
        FrameStages.End(FrameStage.Routines);
        Tweens.Update();
        FrameStages.End(FrameStage.Tweens);
        Lifecycle.LateUpdate();
        FrameStages.End(FrameStage.LateUpdate);
        Lifecycle.DestroyDue();
        Canvas.Settle();
        FrameStages.End(FrameStage.Settle);

        Rendering.DrawFrame();
        FrameStages.End(FrameStage.Drawing);
        Lifecycle.AfterRender();
        Routines.EndOfFrame();
        FrameStages.End(FrameStage.AfterDrawing);
        Host.EndFrame();

        if (quitRequested)
            QuitUnlessVetoed();
    }

    /// <summary>Quits at the end of this frame, unless a <see cref="MayQuit"/> handler or a component objects.</summary>
    public static void Quit() => quitRequested = true;

    /// <summary>For the host: one of our windows gained the focus, or the last one lost it.</summary>
    public static void SetFocus(bool focused)
    {
        if (focused == HasFocus)
            return;

        HasFocus = focused;
        Lifecycle.Broadcast(component => component.OnFocus(focused));
    }

    /// <summary>For the host: the system suspended or resumed the program.</summary>
    public static void SetSuspended(bool suspended) => Lifecycle.Broadcast(component => component.OnSuspend(suspended));

    private static void QuitUnlessVetoed()
    {
        quitRequested = false;
        bool allowed = true;
        foreach (Func<bool> mayQuit in Delegate.EnumerateInvocationList(MayQuit))
            Log.Guard(() => allowed &= mayQuit());
        Lifecycle.Broadcast(component => allowed &= component.MayQuit());
        if (!allowed)
            return;

        Lifecycle.Broadcast(component => component.OnQuit());
        foreach (Action handler in Delegate.EnumerateInvocationList(Quitting))
            Log.Guard(handler);
        SceneLoader.UnloadEverything();
        IsRunning = false;
    }
}
