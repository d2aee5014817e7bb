
namespace Corvelle.Platforms;

/// <summary>Reads a level link that the system handed to the program on its command line.</summary>
public static class UrlProtocolHandler
{
    public const string AppProtocolName = "corvelle";
    private const string Prefix = AppProtocolName + "://";

    /// <summary>The address that follows the scheme in the first argument that is a link of the scheme, or empty.</summary>
    public static string GetArgument() => GetArgument(App.Arguments);

    /// <remarks>
    /// Only the scheme followed by its colon makes a link, so the program's own name or path ("corvelle",
    /// "corvelle.exe", "/opt/corvelle/corvelle"), which some hosts list first, is never taken for one.
    /// </remarks>
    public static string GetArgument(IEnumerable<string> arguments)
    {
        // A link without the two slashes is handed on whole; the importer then reports it as an address it cannot fetch.
        string? link = arguments.FirstOrDefault(argument => argument.StartsWith(AppProtocolName + ":", StringComparison.OrdinalIgnoreCase));
        return link?.Replace(Prefix, "", StringComparison.OrdinalIgnoreCase) ?? "";
    }

    /// <summary>
    /// Registers the protocol for the running program. Nothing in the game calls it; a failure is only logged.
    /// </summary>
    public static void SetupProtocol(IProtocolRegistry registry)
    {
        try
        {
            string executable = Environment.ProcessPath ?? "";
            registry.SetValue(@"Software\Classes\" + AppProtocolName, "", "URL:" + AppProtocolName + " Protocol");
            registry.SetValue(@"Software\Classes\" + AppProtocolName, "URL Protocol", "");
            registry.SetValue(@"Software\Classes\" + AppProtocolName + @"\DefaultIcon", "", executable + ",1");
            registry.SetValue(@"Software\Classes\" + AppProtocolName + @"\Shell\Open\Command", "", "\"" + executable + "\" \"%1\"");
        }
        catch (Exception error)
        {
            Log.Error("Error setting up " + AppProtocolName + " protocol: " + error.Message);
        }
    }
}

/// <summary>Where the system keeps which program opens which link or file; the per-user hive on Windows.</summary>
public interface IProtocolRegistry
{
    bool Exists(string key);

    object? GetValue(string key, string name);

    void SetValue(string key, string name, object value);
}
