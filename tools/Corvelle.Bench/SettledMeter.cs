using System.Diagnostics;
using System.Runtime;

namespace Corvelle.Bench;

/// <summary>
/// Times work once the runtime has stopped compiling: the runtime recompiles hot methods on a thread of its own, in batches
/// that wait for calls to pause, so a fixed warm-up can end with the work, or the meter's own sorting, still half recompiled.
/// </summary>
internal static class SettledMeter
{
    /// <summary>Longer than the runtime waits after calls to new code before it recompiles the hot ones, 100 ms.</summary>
    private static readonly TimeSpan RecompilationPause = TimeSpan.FromMilliseconds(250);

    private static readonly TimeSpan MostWarmUp = TimeSpan.FromSeconds(60);

    /// <summary>
    /// The median time of one run, from the first set of <paramref name="runs"/> runs during which, and in a pause after
    /// which, the process compiled no method on any thread; and how many methods were compiled in that set, which is more
    /// than none only when a minute of sets went by without one that compiled nothing. Each method that is called once a
    /// run is recompiled after 30 calls, so the work should have more runs than that, or have settled before.
    /// </summary>
    /// <param name="beforeEach">Untimed work before each run, such as settling the heap as the game does before the work.</param>
    public static (double Milliseconds, long Compiled) Milliseconds(Action work, int runs, Action? beforeEach = null)
    {
        long begun = Stopwatch.GetTimestamp();
        double[] times = new double[runs];
        while (true)
        {
            long compiled = JitInfo.GetCompiledMethodCount(currentThread: false);
            for (int run = 0; run < runs; run++)
            {
                beforeEach?.Invoke();
                long start = Stopwatch.GetTimestamp();
                work();
                times[run] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }

            Array.Sort(times);
            Thread.Sleep(RecompilationPause);
            compiled = JitInfo.GetCompiledMethodCount(currentThread: false) - compiled;
            if (compiled == 0 || Stopwatch.GetElapsedTime(begun) > MostWarmUp)
                return (times[runs / 2], compiled);
        }
    }
}
