namespace Corvelle.Tests;

/// <summary>A longer or another run of a test, asked for by hand through the environment.</summary>
internal static class HandRun
{
    public static int Setting(string name, int otherwise) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out int value) ? value : otherwise;
}
