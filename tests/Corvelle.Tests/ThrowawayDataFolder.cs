using System.Reflection;
using System.Runtime.CompilerServices;
using Corvelle.Core;

namespace Corvelle.Tests;

/// <summary>
/// Tests that touch saves without starting a game still write somewhere: into one folder of this run, which goes when the
/// run ends, instead of a new folder in the system's temporary folder that nothing ever removes.
/// </summary>
internal static class ThrowawayDataFolder
{
    [ModuleInitializer]
    internal static void UseOneForThisRun()
    {
        // Started as a program of its own (see DanceDemo), this assembly is killed, not ended: it is given a folder instead.
        if (Assembly.GetEntryAssembly() == typeof(ThrowawayDataFolder).Assembly)
            return;

        string folder = Directory.CreateTempSubdirectory("corvelle-tests-").FullName;
        CVPluginsUtils.DataPath = folder;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => DeleteQuietly(folder);
    }

    private static void DeleteQuietly(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A file still held open at exit is left to the system's own clean-up.
        }
    }
}
