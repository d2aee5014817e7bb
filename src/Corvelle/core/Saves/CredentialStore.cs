using System.Diagnostics;

namespace Corvelle.Core;

/// <summary>Keeps secrets in the system's key ring, through its command-line client; without one, for this run only.</summary>
public static class CredentialStore
{
    private const string Service = "Corvelle";

    /// <summary>Long enough for the player to unlock the key ring.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private static readonly Dictionary<string, string?> Known = [];

    public static string? Read(string name)
    {
        // Asking the key ring may raise a prompt, so players who never stored anything are spared the question.
        if (!Known.TryGetValue(name, out string? secret) && MachinePrefs.GetBool(MarkerOf(name)))
        {
            Known[name] = secret = Lookup(name)?.TrimEnd('\n');
        }

        return secret;
    }

    public static void Write(string name, string secret)
    {
        Known[name] = secret;
        MachinePrefs.SetBool(MarkerOf(name), Store(name, secret));
    }

    private static string MarkerOf(string name) => name + "_in_key_ring";

    private static string? Lookup(string name) => CVBase.platform switch
    {
        Platform.Linux => Run("secret-tool", ["lookup", "service", Service, "account", name]),
        Platform.Mac => Run("security", ["find-generic-password", "-s", Service, "-a", name, "-w"]),
        _ => null,
    };

    // The secret travels on standard input, since any user can read a command line.
    private static bool Store(string name, string secret) => CVBase.platform switch
    {
        Platform.Linux => Run("secret-tool", ["store", "--label", Service, "service", Service, "account", name], secret),
        Platform.Mac => Run("security", ["-i"], $"add-generic-password -U -s {Service} -a {name} -X {ToHex(secret)}\n"),
        _ => null,
    } is not null;

    private static string ToHex(string text) => Convert.ToHexString(CVFile.Utf8WithMark.GetBytes(text));

    /// <summary>What the program printed; null when it is missing, fails or takes too long.</summary>
    private static string? Run(string program, string[] arguments, string input = "")
    {
        using Process? process = CVUtils.TryStart(
            new ProcessStartInfo(program, arguments) { RedirectStandardInput = true, RedirectStandardOutput = true });
        if (process is null)
        {
            return null;
        }

        try
        {
            process.StandardInput.Write(input);
            process.StandardInput.Close();
        }
        catch (IOException)
        {
            return null;
        }

        if (!process.WaitForExit(Patience))
        {
            process.Kill();
            return null;
        }

        return process.ExitCode == 0 ? process.StandardOutput.ReadToEnd() : null;
    }
}
