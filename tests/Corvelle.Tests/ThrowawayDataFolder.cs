using System.Reflection;
using System.Runtime.CompilerServices;
using Corvelle.Core;

namespace Corvelle.Tests;

/// <summary>
/// Tests that touch saves without starting a game still write somewhere: into a folder of this copy of the game, which goes
/// when the run ends, instead of a new folder in the system's temporary folder that nothing ever removes.
/// </summary>
internal static class ThrowawayDataFolder
{
    [ModuleInitializer]
    internal static void UseOneForThisRun()
    {
        // Started as a program of its own (see DanceDemo), this assembly is killed, not ended: it is given a folder instead.
        if (Assembly.GetEntryAssembly() == typeof(ThrowawayDataFolder).Assembly)
            return;

        CVPluginsUtils.DataPath = RunFolder.New();
    }
}
