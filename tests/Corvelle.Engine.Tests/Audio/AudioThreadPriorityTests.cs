using Corvelle.Engine.Backends;

namespace Corvelle.Engine.Tests;

public class AudioThreadPriorityTests
{
    [Fact]
    public void OneLookFindsTheThreadsOfEveryNameAndNoOthers()
    {
        // Elsewhere no thread is looked for by name.
        if (!OperatingSystem.IsLinux())
            return;

        using var release = new ManualResetEventSlim();
        Thread[] threads =
        [
            Waiting("Prio test A", release), Waiting("Prio test A", release), Waiting("Prio test B", release),
            Waiting("Prio test C", release),
        ];
        try
        {
            List<int> found = AudioThreadPriority.ThreadsNamed(["Prio test A", "Prio test B"]);

            Assert.Equal(3, found.Count);
            Assert.Equal(3, found.Distinct().Count());
            Assert.Empty(AudioThreadPriority.ThreadsNamed(["Prio test D"]));
        }
        finally
        {
            release.Set();
            foreach (var thread in threads)
                thread.Join();
        }
    }

    // A thread that has taken its name and waits, so that the system knows it by that name while it is looked for.
    private static Thread Waiting(string name, ManualResetEventSlim release)
    {
        var named = new ManualResetEventSlim();
        var thread = new Thread(() =>
        {
            named.Set();
            release.Wait();
        })
        { Name = name, IsBackground = true };
        thread.Start();
        named.Wait();
        return thread;
    }
}
