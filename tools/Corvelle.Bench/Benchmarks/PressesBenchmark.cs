using System.Diagnostics;
using System.Globalization;

namespace Corvelle.Bench;

/// <summary>
/// How late the game stamps a press on a desktop: the game runs in a window on a virtual screen at a steady frame rate,
/// while presses come through the screen's own test extension at moments that fall anywhere in a frame. A press's lateness
/// is its stamp less the moment it was sent; beside it, the lateness it would have if stamped when the frame that handles it
/// begins, as it would be were input read only once a frame. Each rate is measured twice: with the game's input thread lifted
/// above ordinary work, as it lifts itself where the system lets it, and left among ordinary work, as a player's session
/// without that right has it.
/// </summary>
internal sealed class PressesBenchmark : IBenchmark
{
    private static readonly int[] Rates = [30, 60, 144];
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);
    private const string ServerPriority = "10";

    public IEnumerable<Figure> Measure()
    {
        // The virtual screen stands in for the desktop's server. On a machine with every core busy an ordinary process
        // takes its requests milliseconds late, and that wait, before the system has the press at all, is not the game's:
        // the server and the sender stand above ordinary work, as the game's own input thread does.
        using Process server = Start(
            "chrt", [], "--rr", ServerPriority, "Xvfb", "-displayfd", "1", "-screen", "0", "800x600x24", "-nolisten", "tcp");
        try
        {
            string display = ":" + ReadLine(server);
            foreach (int rate in Rates)
            {
                foreach (bool ordinaryInput in new[] { false, true })
                {
                    (List<double> stamped, List<double> atFrame, string compiled) = Probe(display, rate, ordinaryInput);
                    string prefix = $"A press's stamp after it was sent, {rate} frames a second, {stamped.Count} presses"
                        + (ordinaryInput ? ", input thread at normal priority, as without privileges" : "");
                    string counted = compiled;
                    // The server counts whole milliseconds, so a stamp taken from its time may fall a little before the
                    // press was sent: the goal holds for the distance either way.
                    List<double> apart = [.. stamped.Select(Math.Abs).Order()];
                    yield return new Figure(
                        $"{prefix}: 99th pct.", At(apart, 0.99), "ms", AtMost: 1,
                        Note: $"early or late; stamped when its frame began: {At(atFrame, 0.99):0.##} ms; {counted}");
                    yield return new Figure(
                        $"{prefix}: median", At(stamped, 0.5), "ms",
                        Note: $"stamped when its frame began: {At(atFrame, 0.5):0.##} ms; {counted}");
                    yield return new Figure(
                        $"{prefix}: most", apart.Count > 0 ? apart[^1] : double.NaN, "ms",
                        Note: $"early or late; the earliest {(stamped.Count > 0 ? stamped[0] : double.NaN):0.###} ms, the latest {(stamped.Count > 0 ? stamped[^1] : double.NaN):0.###} ms; stamped when its frame began: {(atFrame.Count > 0 ? atFrame[^1] : double.NaN):0.##} ms; {counted}");
                }
            }
        }
        finally
        {
            server.Kill();
            server.WaitForExit();
        }
    }

    /// <summary>
    /// Runs the game's window at a frame rate until its presses are in, and gives both latenesses, sorted, and what the game's
    /// process compiled while they went and in its warm-up.
    /// </summary>
    private static (List<double> Stamped, List<double> AtFrame, string Compiled) Probe(string display, int rate, bool ordinaryInput)
    {
        using Process probe = Start(
            "dotnet", new() { ["DISPLAY"] = display, ["SDL_AUDIO_DRIVER"] = "dummy" },
            typeof(IBenchmark).Assembly.Location, PressProbe.Switch, rate.ToString(CultureInfo.InvariantCulture),
            ordinaryInput ? PressProbe.OrdinarySwitch : "");
        var stamped = new List<double>();
        var atFrame = new List<double>();
        string compiled = CompileCount.Note(-1, "while its presses were sent and handled");
        try
        {
            while (ReadLine(probe) is string line)
            {
                string[] parts = line.Split(' ');
                if (parts[0] == PressProbe.Done)
                {
                    long during = long.Parse(parts[1], CultureInfo.InvariantCulture);
                    long lastWarmUp = long.Parse(parts[3], CultureInfo.InvariantCulture);
                    string warmUp = lastWarmUp == 0
                        ? $"after {parts[2]} warm-up rounds of presses until one compiled nothing"
                        : $"after {parts[2]} warm-up rounds of presses, stopped at the cap with the last still compiling {lastWarmUp}";
                    compiled = $"{CompileCount.Note(during, "in the game's process while its presses were sent and handled")}, {warmUp}";
                    break;
                }

                stamped.Add(double.Parse(parts[0], CultureInfo.InvariantCulture));
                atFrame.Add(double.Parse(parts[1], CultureInfo.InvariantCulture));
            }
        }
        finally
        {
            if (!probe.WaitForExit(Patience))
                probe.Kill();
        }

        stamped.Sort();
        atFrame.Sort();
        return (stamped, atFrame, compiled);
    }

    private static double At(List<double> sorted, double share) =>
        sorted.Count == 0 ? double.NaN : sorted[(int)Math.Min(sorted.Count - 1, share * sorted.Count)];

    private static string? ReadLine(Process process) =>
        process.StandardOutput.ReadLineAsync().WaitAsync(Patience).GetAwaiter().GetResult();

    private static Process Start(string program, Dictionary<string, string> environment, params string[] arguments)
    {
        // The server tells of every display it finds taken while it looks for a free one; that is not the table's.
        var info = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = program == "chrt" };
        foreach ((string name, string value) in environment)
            info.Environment[name] = value;
        info.Environment.Remove("WAYLAND_DISPLAY");
        info.Environment.Remove("SDL_VIDEO_DRIVER");
        Process process = Process.Start(info)!;
        if (info.RedirectStandardError)
            process.BeginErrorReadLine();
        return process;
    }
}
