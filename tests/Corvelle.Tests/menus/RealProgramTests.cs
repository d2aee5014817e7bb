using System.Collections.Concurrent;
using System.Diagnostics;
using static Corvelle.Testing.VirtualScreen;

namespace Corvelle.Tests.Menus;

/// <summary>The program itself, started as a player starts it, in a window on an X server, and worked by keys alone.</summary>
public class RealProgramTests
{
    private static readonly string Program = Path.Combine(AppContext.BaseDirectory, "Corvelle.dll");

    /// <summary>
    /// The window size and mode are the settings that live outside the settings file, so they are the ones a restart
    /// loses first. A new player comes to the title in full screen, turns it into a window three times the stage, quits
    /// by the menu, and the next start opens that window.
    /// </summary>
    [Fact]
    public void AWindowChosenInTheTitlesSettingsIsTheOneTheNextStartOpens()
    {
        var screen = new VirtualScreen(width: 1280, height: 720);
        string data = TestScope.TempFolder();
        // Calibrated, and with the notice turned off: the logo goes straight on to the title.
        string saves = Directory.CreateDirectory(Path.Join(data, "Corvelle")).FullName;
        File.WriteAllText(Path.Join(saves, "settings.cvsave"), """{"did_calibration": true, "show_startup_warnings": false}""");

        var first = new RunningGame(screen, data);
        first.WaitFor("Scene: scnMenu");
        Eventually("1280x720", first.WindowSize);
        // The pointer starts in the middle of the screen, where it would pick the option under it.
        screen.Xdotool("mousemove", "0", "0");
        first.Keys(3, "space");
        // Settings, the eighth option: Story, Kiosk mode, Level editor, Custom levels, Soundtrack, Weightlifter, Credits.
        first.Keys(1, "Down", "Down", "Down", "Down", "Down", "Down", "Down", "space");
        first.Keys(2, "Right");
        first.Keys(1, "Down", "Down", "Down", "Down", "Left", "space");
        first.WaitFor("to: 1056 x 594, FullScreenWindow");
        first.Keys(1.5, "Up", "Left", "space");
        first.WaitFor("to: 1056 x 594, Windowed");
        Eventually("1056x594", first.WindowSize);
        first.Keys(1.5, "Escape");
        first.Keys(1.5, "Down", "Down", "space");
        Assert.Equal(0, ExitStatus(first.Process));

        var second = new RunningGame(screen, data);
        second.WaitFor("Scene: scnMenu");
        Eventually("1056x594", second.WindowSize);
        Assert.Contains("\"screen_width\":1056", File.ReadAllText(Path.Join(saves, "preferences.json")), StringComparison.Ordinal);
    }

    /// <summary>The program on the screen, with its log read as it comes.</summary>
    private sealed class RunningGame
    {
        private readonly VirtualScreen screen;
        private readonly BlockingCollection<string> log = [];
        private string? window;

        public Process Process { get; }

        public RunningGame(VirtualScreen screen, string data)
        {
            this.screen = screen;
            Dictionary<string, string> environment = new() { ["DISPLAY"] = screen.DisplayName, ["XDG_DATA_HOME"] = data };
            Process = Start(environment, "dotnet", Program);
            Process.ErrorDataReceived += (_, line) =>
            {
                if (line.Data is { } text)
                    log.Add(text);
            };
            Process.BeginErrorReadLine();
        }

        public void WaitFor(string text)
        {
            var waited = Stopwatch.StartNew();
            while (log.TryTake(out string? line, Patience - waited.Elapsed))
            {
                if (line.Contains(text, StringComparison.Ordinal))
                    return;
            }

            throw new TimeoutException($"The game never logged \"{text}\".");
        }

        public string WindowSize() => screen.Xdotool("getwindowgeometry", Window).Split('\n')[2].Split(':')[1].Trim();

        /// <summary>About as long as a finger stays on a key, so that a game slowed by a busy machine still sees it.</summary>
        private static readonly TimeSpan KeyHeld = TimeSpan.FromSeconds(0.15);

        /// <summary>
        /// Types keys into the game's window, the first after a pause and each after the same pause again. They go
        /// through the server's keyboard, as a player's do: keys sent to a named window would be marked as sent.
        /// </summary>
        public void Keys(double pauseSeconds, params string[] keys)
        {
            screen.Xdotool("windowactivate", "--sync", Window);
            foreach (string key in keys)
            {
                Thread.Sleep(TimeSpan.FromSeconds(pauseSeconds));
                screen.Xdotool("keydown", key);
                Thread.Sleep(KeyHeld);
                screen.Xdotool("keyup", key);
            }
        }

        private string Window => window ??= screen.Xdotool("search", "--sync", "--onlyvisible", "--name", "^Corvelle$").Split('\n')[0];
    }
}
