using System.Diagnostics;

namespace Corvelle.Core;

public static partial class CVUtils
{
    /// <summary>Hands a checked web address to the browser, and tells whether it took it. Tests put their own in
    /// its place.</summary>
    public static Func<string, bool> browser { get; set; } = OpenInSystemBrowser;

    /// <summary>Opens an http or https address, and tells whether it was handed on. Any other kind could start a
    /// program, and is refused.</summary>
    public static bool OpenURL(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) && uri.Scheme is "http" or "https")
            return browser(uri.AbsoluteUri);
        Log.Warning($"Not a web address, so not opened: {address}");
        return false;
    }

    private static bool OpenInSystemBrowser(string address)
    {
        using Process? opener = TryStart(CVBase.platform switch
        {
            Platform.Windows => new ProcessStartInfo("rundll32.exe", ["url.dll,FileProtocolHandler", address]),
            Platform.Mac => new ProcessStartInfo("open", [address]),
            _ => new ProcessStartInfo("xdg-open", [address]),
        });
        if (opener is null)
            Log.Warning($"No browser could be started for {address}");
        return opener is not null;
    }
}
