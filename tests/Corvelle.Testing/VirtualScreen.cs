using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Corvelle.Testing;

/// <summary>An X server with a window manager, and the programs started on it. All of them end with the test.</summary>
public sealed class VirtualScreen
{
    public const int Width = 800;
    public const int Height = 600;

    /// <summary>Generous: on a machine busy with other work, starting the game alone can take a good while.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(180);

    /// <summary>Where the server keeps its screen, in the file "Xvfb_screen0".</summary>
    public string Folder { get; } = TestScope.TempFolder();
    private readonly string display;

    /// <summary>The name that programs give as DISPLAY to reach this server.</summary>
    public string DisplayName => display;

    /// <summary>A screen of another size than the usual one; the pictures read from its file assume the usual size.</summary>
    public VirtualScreen(bool windowManager = true, int width = Width, int height = Height)
    {
        string geometry = $"{width}x{height}x24";
        Process server = Start([], "Xvfb", "-displayfd", "1", "-noreset", "-screen", "0", geometry, "-fbdir", Folder);
        display = ":" + ReadLine(server);
        if (windowManager)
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

    /// <summary>Does something every second until the program has written a line, and gives that line.</summary>
    public static string ReadLineWhile(Process process, Action meanwhile)
    {
        Task<string?> line = process.StandardOutput.ReadLineAsync();
        var waited = Stopwatch.StartNew();
        while (!line.Wait(TimeSpan.FromSeconds(1)))
        {
            if (waited.Elapsed > Patience)
                throw new TimeoutException("The program said nothing.");
            meanwhile();
        }

        return line.Result ?? throw new InvalidOperationException($"The program ended: {process.StandardError.ReadToEnd()}");
    }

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

    /// <summary>
    /// Runs xdotool until it succeeds. A window that the server is still making or unmaking, or one that another
    /// program drops while the tool walks the tree, makes it fail with "BadWindow" now and then.
    /// </summary>
    public string Xdotool(params string[] arguments) => Tool("xdotool", arguments);

    /// <summary>"shown" or "hidden": whether the pointer that the server draws now has any pixel that is not clear.</summary>
    public unsafe string Pointer()
    {
        nint connection = XOpenDisplay(display);
        if (connection == 0)
            throw new InvalidOperationException($"No connection to {display}.");

        try
        {
            CursorImage* image = XFixesGetCursorImage(connection);
            bool shown = false;
            for (int i = 0; i < image->Width * image->Height; i++)
                shown |= (image->Pixels[i] >> 24 & 0xff) != 0;
            _ = XFree(image);
            return shown ? "shown" : "hidden";
        }
        finally
        {
            _ = XCloseDisplay(connection);
        }
    }

    /// <summary>Whether the window is on the screen: mapped, and all its parents too.</summary>
    public bool IsShown(string window) =>
        Tool("xwininfo", "-id", window).Contains("Map State: IsViewable", StringComparison.Ordinal);

    // The server's description of the pointer's picture, with one pixel (ARGB) in each unsigned long.
    [StructLayout(LayoutKind.Sequential)]
    private unsafe struct CursorImage
    {
        public short X, Y;
        public ushort Width, Height, HotX, HotY;
        public nuint Serial;
        public nuint* Pixels;
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    private static extern unsafe int XFree(void* data);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint connection);

    [DllImport("libXfixes.so.3")]
    private static extern unsafe CursorImage* XFixesGetCursorImage(nint connection);

    private string Tool(string program, params string[] arguments)
    {
        var waited = Stopwatch.StartNew();
        while (true)
        {
            Process tool = Start(program, arguments);
            Task<string> output = tool.StandardOutput.ReadToEndAsync(), errors = tool.StandardError.ReadToEndAsync();
            bool succeeded = ExitStatus(tool) == 0 && !errors.Result.Contains("BadWindow", StringComparison.Ordinal);
            if (succeeded)
                return output.Result.Trim();
            if (waited.Elapsed > Patience)
                throw new InvalidOperationException($"{program} {string.Join(' ', arguments)} failed: {errors.Result}");
            Thread.Sleep(100);
        }
    }
}
