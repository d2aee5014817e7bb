using System.Diagnostics;

namespace Corvelle;

public static partial class CVUtils
{
    /// <summary>Hands a checked web address to the browser. Tests put their own in its place.</summary>
    public static Action<string> browser { get; set; } = OpenInSystemBrowser;

    /// <summary>Opens an http or https address. Any other kind could start a program, and is refused.</summary>
    public static void OpenURL(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) && uri.Scheme is "http" or "https")
            browser(uri.AbsoluteUri);
        else
            Log.Warning($"Not a web address, so not opened: {address}");
    }

    private static void OpenInSystemBrowser(string address)
    {
        using Process? opener = TryStart(CVBase.platform switch
        {
            Platform.Windows => new ProcessStartInfo("rundll32.exe", ["url.dll,FileProtocolHandler", address]),
            Platform.Mac => new ProcessStartInfo("open", [address]),
            _ => new ProcessStartInfo("xdg-open", [address]),
        });
        if (opener is null)
            Log.Warning($"No browser could be started for {address}");
    }
}
