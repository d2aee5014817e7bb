namespace Corvelle;

/// <summary>Reads a link of the game's own scheme that the system handed to the program when it started it.</summary>
public static class UrlProtocolHandler
{
    public const string Scheme = "corvelle";
    public const string SchemePrefix = Scheme + "://";

    /// <summary>The address that follows the scheme in the first argument that is a link of the scheme, or empty.</summary>
    public static string GetArgument() => GetArgument(App.Arguments);

    /// <remarks>
    /// Only a scheme followed by its colon makes a link, so the program's own name or path ("corvelle",
    /// "corvelle.exe"), which some hosts list first, is never taken for one.
    /// </remarks>
    public static string GetArgument(IEnumerable<string> arguments)
    {
        foreach (string argument in arguments)
        {
            if (argument.StartsWith(SchemePrefix, StringComparison.OrdinalIgnoreCase))
            {
                return argument[SchemePrefix.Length..];
            }

            if (argument.StartsWith(Scheme + ":", StringComparison.OrdinalIgnoreCase))
            {
                return argument[(Scheme.Length + 1)..];
            }
        }

        return "";
    }
}
