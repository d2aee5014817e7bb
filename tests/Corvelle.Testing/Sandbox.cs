using System.Reflection;
using System.Runtime.Loader;

namespace Corvelle.Testing;

/// <summary>
/// A private copy of our assemblies, static fields and all, for one job, let go and unloaded when the job ends. Nothing
/// outside the copy may keep hold of its code or objects after that (an event of the process, a thread of its own still
/// running, a cache of a shared library), or the whole copy stays in memory until the test process exits: see
/// <see cref="StillHeld"/>, which ./test reports for every test host.
/// </summary>
internal sealed class Sandbox() : AssemblyLoadContext(isCollectible: true)
{
    private const int JobsBetweenCollections = 8;
    private const int StackBytes = 8 << 20;

    private static readonly SemaphoreSlim FreeCores = new(Environment.ProcessorCount);
    private static readonly List<WeakReference> Unloaded = [];
    private static int finishedJobs;

    /// <summary>How many of the copies let go so far are still in memory after a full collection.</summary>
    public static int StillHeld()
    {
        for (int i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        lock (Unloaded)
        {
            Unloaded.RemoveAll(copy => !copy.IsAlive);
            return Unloaded.Count;
        }
    }

    /// <summary>Waits for a free core, then runs the job on a new thread in a new sandbox.</summary>
    /// <param name="took">
    /// Given the seconds that the job took on its thread, the processor seconds of that thread, and the job's share of the
    /// host's time (see <see cref="TestTimes.JobStarted"/>).
    /// </param>
    public static async Task<T> Run<T>(Func<Sandbox, T> job, Action<double, double, double>? took = null)
    {
        await FreeCores.WaitAsync();
        try
        {
            var result = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
            new Thread(() => RunAndUnload(job, result, took), StackBytes) { IsBackground = true }.Start();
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

    private static void RunAndUnload<T>(
        Func<Sandbox, T> job, TaskCompletionSource<T> result, Action<double, double, double>? took)
    {
        double shareStart = TestTimes.JobStarted();
        var watch = System.Diagnostics.Stopwatch.StartNew();
        double start = TestTimes.ThreadProcessorSeconds();
        // The copy is not entered as the context for loading by name: its own code finds its types by name without that,
        // and every task that the job started would carry it on. A load by name from such a task, after the copy's code has
        // been freed, makes the runtime call through what is left of it and crash the process.
        var sandbox = new Sandbox();
        Exception? failure = null;
        T value = default!;
        try
        {
            value = job(sandbox);
        }
        catch (Exception error)
        {
            failure = error;
        }
        finally
        {
            double seconds = watch.Elapsed.TotalSeconds, processorSeconds = TestTimes.ThreadProcessorSeconds() - start;
            took?.Invoke(seconds, processorSeconds, TestTimes.JobEnded(shareStart));
            sandbox.Unload();
            lock (Unloaded)
            {
                Unloaded.Add(new WeakReference(sandbox));
            }
        }

        if (failure is null)
            result.SetResult(value);
        else
            result.SetException(failure);
    }
}
