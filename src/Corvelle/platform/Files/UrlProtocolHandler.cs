namespace Corvelle;

/// <summary>Reads a level link that the system handed to the program on its command line.</summary>
public static class UrlProtocolHandler
{
    public const string AppProtocolName = "corvelle";
    private const string Prefix = AppProtocolName + "://";

    /// <summary>The first argument that begins with the protocol's name, without "corvelle://"; empty without one.</summary>
    public static string GetArgument() => GetArgument(Environment.GetCommandLineArgs());

    /// <summary>The same for a whole command line, the program's path first.</summary>
    // The program's own path is skipped: an install folder named after the protocol must not be taken for a link.
    public static string GetArgument(IEnumerable<string> commandLine) =>
        commandLine.Skip(1).FirstOrDefault(argument => argument.StartsWith(AppProtocolName, StringComparison.Ordinal))?.Replace(Prefix, "") ?? "";

    /// <summary>Registering the protocol with the system is done by the installer, not by the game.</summary>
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
