using System.Collections.Concurrent;
using Corvelle.Engine.Backends;

namespace Corvelle.Tests;

/// <summary>
/// The game on a real desktop, sent straight into a level of window events. It reads commands from standard input
/// ("pause", "resume", "listen" for the next press of the space bar, "quit") and answers each with a line on standard
/// output.
/// </summary>
internal sealed class DanceDemo : Component
{
    /// <summary>An empty scene to leave the game scene for.</summary>
    private const string AfterTheLevel = "After the level";

    private static readonly ConcurrentQueue<string> Commands = new();

    private bool reportedDancing, listening, leaving;

    public static int Main(string[] arguments)
    {
        Log.Written += entry =>
        {
            if (entry.Level >= LogLevel.Error)
                Console.Error.WriteLine(entry.Exception?.ToString() ?? entry.Message);
        };
        Task.Run(() =>
        {
            while (Console.ReadLine() is { } line)
                Commands.Enqueue(line);
        });
        return DesktopHost.Run(CVConstants.data.titleName, [], () =>
        {
            CVStartup.Launch();
            SceneLoader.Register(AfterTheLevel, () => new Node(AfterTheLevel));
            DebugSettings.instance.WindowMovement = WindowMovement.Full;
            Say($"main {Describe(Screen.Window)}");
            scnBase.GoToLevelWithExternalPath(arguments[0]);
            var demo = new Node("Dance demo");
            demo.KeepBetweenScenes();
            demo.Add<DanceDemo>();
        });
    }

    protected override void OnUpdate()
    {
        // Ready when the start screen waits for a press, with the windows prepared.
        if (scnGame.instance is { windowChoreographer.preparedFirstTime: true, handControllerOnTop.slidingIn: false }
            && !reportedDancing)
        {
            reportedDancing = true;
            Say("ready");
        }

        if (listening && CVInput.CheckForStateInKey(Key.Space, CVButtonState.WentDown))
        {
            listening = false;
            Say("pressed");
        }

        if (leaving && scnGame.instance is null)
        {
            leaving = false;
            Routines.Start(ReportWhenSettled());
        }

        if (Commands.TryDequeue(out string? command))
            Obey(command);
    }

    private static string Describe(OsWindow window) =>
        $"{window.Bounds.Width}x{window.Bounds.Height} {(window.FullScreen ? "full" : "windowed")}";

    private static void Say(string line) => Console.WriteLine(line);

    private static string ExtraWindows() =>
        $"{Screen.ExtraWindows.Count} extra, {Screen.ExtraWindows.Count(window => window.Visible)} shown";

    private void Obey(string command)
    {
        switch (command)
        {
            case "pause":
                scnGame.instance?.TogglePauseGame();
                Say($"paused {scnGame.instance?.paused}, {ExtraWindows()}");
                break;
            case "resume":
                scnGame.instance?.TogglePauseGame();
                Say($"paused {scnGame.instance?.paused}, {ExtraWindows()}");
                break;
            case "listen":
                listening = true;
                Say("listening");
                break;
            case "quit":
                leaving = true;
                scnBase.GoToScene(AfterTheLevel);
                break;
        }
    }

    private IEnumerable<Wait> ReportWhenSettled()
    {
        // The main window is given back its place after the system has had its time.
        yield return Wait.RealSeconds(RealWindowChoreographer.WindowedSwitchTime * 3);
        Say($"left, {ExtraWindows()}, main {Describe(Screen.Window)}");
    }
}
