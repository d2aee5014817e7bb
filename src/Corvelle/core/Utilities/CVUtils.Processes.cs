using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Corvelle.Core;

public static partial class CVUtils
{
    /// <summary>Shows a file or folder in the system's file browser, without waiting for it.</summary>
    public static void RevealInExplorer(string? path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return;
        }

        switch (CVBase.platform)
        {
            case Platform.Mac:
                OpenInMacFileBrowser(path);
                break;
            case Platform.Windows:
                OpenInWinFileBrowser(path);
                break;
            case Platform.Linux:
                OpenInLinuxFileBrowser(path);
                break;
            default:
                Log.Warning($"RevealInExplorer not implemented for {CVBase.platform} platform, path: {path}");
                break;
        }
    }

    public static void OpenInWinFileBrowser(string path) => TryStart(WindowsRevealCommand(path))?.Dispose();

    public static void OpenInMacFileBrowser(string path) => TryStart(MacRevealCommand(path))?.Dispose();

    /// <summary>The file manager's command that shows the path on that kind of system; null where there is none.</summary>
    internal static ProcessStartInfo? RevealCommand(Platform platform, string path) => platform switch
    {
        Platform.Windows => WindowsRevealCommand(path),
        Platform.Mac => MacRevealCommand(path),
        Platform.Linux => LinuxRevealCommand(path),
        _ => null,
    };

    internal static ProcessStartInfo WindowsRevealCommand(string path)
    {
        // The program splits its own command line at commas, and wants the quotes around the path alone.
        path = Path.GetFullPath(path).Replace('/', '\\').Replace("\"", "");
        string verb = Directory.Exists(path) ? "/root" : "/select";
        return new ProcessStartInfo("explorer.exe", $"{verb},\"{path}\"");
    }

    internal static ProcessStartInfo MacRevealCommand(string path)
    {
        path = Path.GetFullPath(path.Replace('\\', '/'));
        return new ProcessStartInfo("open", Directory.Exists(path) ? [path] : ["-R", path]);
    }

    public static void OpenInLinuxFileBrowser(string path)
    {
        if (TryStart(LinuxRevealCommand(path)) is not { } process)
        {
            Log.Error($"Revealing file '{path}' returned null process");
            return;
        }

        process.Exited += (_, _) =>
        {
            if (process.ExitCode != 0)
            {
                Log.Error($"Revealing file '{path}' returned exit code {process.ExitCode}");
            }

            process.Dispose();
        };
        process.EnableRaisingEvents = true;
    }

    /// <summary>Whether a screen recorder is running, which would lose sight of windows that move between screens.</summary>
    public static bool IsOBSActive()
    {
        string[] recorders = CVBase.platform switch
        {
            Platform.Mac => ["OBS"],
            Platform.Windows => ["obs64", "obs32", "Streamlabs OBS"],
            _ => [],
        };
        // Where no recorder is known, the processes' library is not even loaded: the start-up asks this on every system.
        return recorders.Length > 0 && AnyRunning(recorders);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static bool AnyRunning(string[] names)
    {
        Process[] running = [.. names.SelectMany(Process.GetProcessesByName)];
        Array.ForEach(running, process => process.Dispose());
        return running.Length > 0;
    }

    internal static ProcessStartInfo LinuxRevealCommand(string path)
    {
        path = Path.GetFullPath(path.Replace('\\', '/'));
        if (Directory.Exists(path))
        {
            return new ProcessStartInfo("xdg-open", [path]);
        }

        // Escaping also keeps a comma in the name from splitting the list.
        string address = "file://" + string.Join('/', path.Split('/').Select(Uri.EscapeDataString));
        return new ProcessStartInfo(
            "dbus-send",
            [
                "--session", "--print-reply", "--dest=org.freedesktop.FileManager1", "--type=method_call",
                "/org/freedesktop/FileManager1", "org.freedesktop.FileManager1.ShowItems", "array:string:" + address, "string:",
            ]);
    }

    /// <summary>Null when the program is not installed or cannot run.</summary>
    internal static Process? TryStart(ProcessStartInfo command)
    {
        try
        {
            return Process.Start(command);
        }
        catch (Win32Exception)
        {
            return null;
        }
    }
}
