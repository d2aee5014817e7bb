using System.Reflection;
using System.Runtime.Loader;

namespace Corvelle.Testing;

/// <summary>
/// A private copy of our assemblies, static fields and all, for one job. It is let go when the job ends, but the copy stays in
/// memory until the test process exits: each copy's throwaway data folder hooks the process's exit event, and freeing a copy is
/// not yet safe while the runtime's shared array pools may hold arrays of its types. This is why ./test runs the game's tests
/// in several small processes.
/// </summary>
internal sealed class Sandbox() : AssemblyLoadContext(isCollectible: true)
{
    private const int JobsBetweenCollections = 8;
    private const int StackBytes = 8 << 20;

    private static readonly SemaphoreSlim FreeCores = new(Environment.ProcessorCount);
    private static int finishedJobs;

    /// <summary>Waits for a free core, then runs the job on a new thread in a new sandbox.</summary>
    public static async Task<T> Run<T>(Func<Sandbox, T> job)
    {
        await FreeCores.WaitAsync();
        try
        {
            var result = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
            new Thread(() => RunAndUnload(job, result), StackBytes) { IsBackground = true }.Start();
            return await result.Task;
        }
        finally
        {
            // Compiled code is not on the managed heap, so the collector would not hurry to free it.
            if (Interlocked.Increment(ref finishedJobs) % JobsBetweenCollections == 0)
            {
                GC.Collect();
            }

            FreeCores.Release();
        }
    }

    public Type CopyOf(Type type) => LoadFromAssemblyName(type.Assembly.GetName()).GetType(type.FullName!, throwOnError: true)!;

    protected override Assembly? Load(AssemblyName name) =>
        IsCopied(name.Name!) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll")) : null;

    // The assertion library caches comparers by type; a shared copy would keep every sandbox alive.
    private static bool IsCopied(string name) =>
        name == "xunit.assert"
        || (name.StartsWith("Corvelle", StringComparison.Ordinal)
            && name != typeof(Sandbox).Assembly.GetName().Name
            && !name.EndsWith(".resources", StringComparison.Ordinal));

    private static void RunAndUnload<T>(Func<Sandbox, T> job, TaskCompletionSource<T> result)
    {
        // The copy is not entered as the context for loading by name: its own code finds its types by name without that,
        // and every task that the job started would carry it on. A load by name from such a task, after the copy's code has
        // been freed, makes the runtime call through what is left of it and crash the process.
        var sandbox = new Sandbox();
        try
        {
            result.SetResult(job(sandbox));
        }
        catch (Exception failure)
        {
            result.SetException(failure);
        }
        finally
        {
            sandbox.Unload();
        }
    }
}
