using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Corvelle.Testing;

/// <summary>
/// Whether a sandbox is freed once its job is done. Whatever a static of the whole process keeps of it, an event handler say,
/// keeps all of it alive: its copies of our assemblies, their statics and every game they held.
/// </summary>
public static class Unloading
{
    // Freeing unloaded code takes the collector several passes and the finaliser thread, which frees the code of every other
    // test too: on a busy machine that can take many seconds even when nothing holds the sandbox.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan BetweenCollections = TimeSpan.FromMilliseconds(250);

    /// <summary>Runs a static method in a sandbox of its own, unloads it and tells whether the collector then frees it.</summary>
    public static bool FreesTheSandboxOf(Type type, string method, params object?[] arguments)
    {
        WeakReference sandbox = RunAndUnload(type, method, arguments);
        var waited = Stopwatch.StartNew();
        while (sandbox.IsAlive && waited.Elapsed < Patience)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            if (sandbox.IsAlive)
                Thread.Sleep(BetweenCollections);
        }

        return !sandbox.IsAlive;
    }

    // Kept apart so that no local of this frame holds the sandbox while the collector looks for it.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference RunAndUnload(Type type, string method, object?[] arguments)
    {
        var sandbox = new Sandbox();
        try
        {
            sandbox.CopyOf(type).GetMethod(method, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)!
                .Invoke(null, arguments);
        }
        finally
        {
            sandbox.Unload();
        }

        return new WeakReference(sandbox);
    }
}
