using System.Diagnostics;

namespace Corvelle.Testing;

/// <summary>An X server with a window manager, and the programs started on it. All of them end with the test.</summary>
public sealed class VirtualScreen
{
    public const int Width = 800;
    public const int Height = 600;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>Where the server keeps its screen, in the file "Xvfb_screen0".</summary>
    public string Folder { get; } = TestScope.TempFolder();
    private readonly string display;

    public VirtualScreen()
    {
        string geometry = $"{Width}x{Height}x24";
        Process server = Start([], "Xvfb", "-displayfd", "1", "-noreset", "-screen", "0", geometry, "-fbdir", Folder);
        display = ":" + ReadLine(server);
        ReadLine(Start("openbox", "--startup", "echo managing"));
    }

    public static Process Start(Dictionary<string, string> environment, string program, params string[] arguments)
    {
        var info = new ProcessStartInfo(program, arguments) { RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string inherited in new[] { "DISPLAY", "WAYLAND_DISPLAY", "SDL_VIDEO_DRIVER", "SDL_VIDEODRIVER" })
            info.Environment.Remove(inherited);
        info.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        foreach ((string name, string value) in environment)
            info.Environment[name] = value;

        Process process = TestScope.Own(Process.Start(info)!);
        TestScope.OnExit(() =>
        {
            process.Kill();
            process.WaitForExit();
        });
        return process;
    }

    public static string ReadLine(Process process) =>
        process.StandardOutput.ReadLineAsync().WaitAsync(Patience).GetAwaiter().GetResult()
        ?? throw new InvalidOperationException($"The program ended: {process.StandardError.ReadToEnd()}");

    public static int ExitStatus(Process process) =>
        process.WaitForExit(Patience) ? process.ExitCode : throw new TimeoutException("The program did not end.");

    /// <summary>
    /// The server and the window manager work in their own time, so what they show is asked for until it is right.
    /// </summary>
    public static void Eventually(string expected, Func<string> observe)
    {
        var waited = Stopwatch.StartNew();
        string seen;
        while ((seen = observe()) != expected && waited.Elapsed < Patience)
            Thread.Sleep(50);
        if (seen != expected)
            throw new TimeoutException($"Expected \"{expected}\", but saw \"{seen}\".");
    }

    public Process Start(string program, params string[] arguments) => Start(new() { ["DISPLAY"] = display }, program, arguments);

    public string Xdotool(params string[] arguments)
    {
        Process tool = Start("xdotool", arguments);
        ExitStatus(tool);
        return tool.StandardOutput.ReadToEnd().Trim();
    }
}
