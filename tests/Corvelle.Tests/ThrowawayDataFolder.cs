using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Corvelle.Tests;

/// <summary>
/// Tests that touch saves without starting a game still write somewhere: into a folder of this copy of the test assembly,
/// which goes when the copy is unloaded, instead of a new folder in the system's temporary folder that nothing ever removes.
/// </summary>
internal static class ThrowawayDataFolder
{
    [ModuleInitializer]
    internal static void UseOneForThisRun()
    {
        string folder = Directory.CreateTempSubdirectory("corvelle-tests-").FullName;
        CVPluginsUtils.DataPath = folder;
        WhenUnloaded(() => DeleteQuietly(folder));
    }

    /// <summary>
    /// Runs the action when this copy of the assembly is unloaded, or when the process ends if it never is. Each test loads
    /// a copy of its own; an event of the whole process would hold every copy, and all that its game left, until the run ends.
    /// </summary>
    private static void WhenUnloaded(Action action)
    {
        AssemblyLoadContext context = AssemblyLoadContext.GetLoadContext(typeof(ThrowawayDataFolder).Assembly)!;
        if (context.IsCollectible)
            context.Unloading += _ => action();
        else
            AppDomain.CurrentDomain.ProcessExit += (_, _) => action();
    }

    private static void DeleteQuietly(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A file still held open is left to the system's own clean-up.
        }
    }
}
