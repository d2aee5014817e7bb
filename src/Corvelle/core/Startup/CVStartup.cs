using System.Globalization;

namespace Corvelle.Core;

/// <summary>Prepares every service that lives as long as the program, before the first scene.</summary>
public static partial class CVStartup
{
    /// <summary>For each story level's class, the deaths at each bar in this run of the program.</summary>
    public static readonly Dictionary<Type, Dictionary<int, int>> levelDeathsAtBars = [];

    /// <summary>For each story level's class, the tries in this run of the program.</summary>
    public static readonly Dictionary<Type, int> levelTries = [];

    /// <summary>The scene that the program started in.</summary>
    public static string firstScene = "";

    public static bool hasInitialized { get; private set; }

    public static void StartupLog(object? log) => Log.Info($"Startup: {log}");

    public static void StartupLogError(object? log) => Log.Error($"Startup Error: {log}");

    public static void PrintArguments()
    {
        foreach ((int index, string argument) in App.Arguments.Index())
        {
            Log.Info($"ARG {index}: {argument}");
        }
    }

    /// <summary>The release, then the build's date and commit in brackets when the build knows them.</summary>
    public static string VersionLine(int release, string buildDate, string buildCommit)
    {
        string[] known = [.. new[] { buildDate, buildCommit }.Where(part => part != "")];
        return $"Version r{release}" + (known.Length > 0 ? $" ({string.Join(", ", known)})" : "");
    }
}
