using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Corvelle.Engine.Backends;

/// <summary>
/// Lifts the thread that feeds the sound device above ordinary work. Without this, a device thread that paces itself by
/// sleeping wakes late whenever every core is busy, and the device's clock wanders by milliseconds a second.
/// </summary>
internal static unsafe partial class AudioThreadPriority
{
    // Linux's round-robin real-time policy, at a modest priority: above every ordinary thread, below the system's own.
    private const int RoundRobinPolicy = 2;
    private const int ModestRealTimePriority = 10;
    private const int CallingThread = 0;

    /// <summary>Raises the calling thread as far as the system allows; false when it allows nothing.</summary>
    public static bool RaiseCurrentThread()
    {
        if (OperatingSystem.IsLinux() && TryRealTimeOnLinux())
        {
            return true;
        }

        // Elsewhere, or without the right to real time, SDL asks the system in its own way (a higher niceness, or the
        // desktop's real-time broker).
        return SDL_SetCurrentThreadPriority(SDL_ThreadPriority.SDL_THREAD_PRIORITY_TIME_CRITICAL);
    }

    /// <summary>
    /// Raises this process's threads of the given name, on Linux. A sound library that talks to a sound server runs its
    /// own thread for the server's messages; when that thread waits behind ordinary work, the server's requests for samples
    /// go unanswered and the device runs dry, however high the thread that renders the samples stands.
    /// </summary>
    public static int RaiseThreadsNamed(string name)
    {
        const string Tasks = "/proc/self/task";
        if (!OperatingSystem.IsLinux() || !Directory.Exists(Tasks))
        {
            return 0;
        }

        int raised = 0;
        foreach (string task in Directory.EnumerateDirectories(Tasks))
        {
            if (int.TryParse(Path.GetFileName(task), out int thread) && ReadName(task) == name && TryRealTimeOnLinux(thread))
            {
                raised++;
            }
        }

        return raised;
    }

    private static string? ReadName(string task)
    {
        try
        {
            return File.ReadAllText(Path.Combine(task, "comm")).TrimEnd('\n');
        }
        catch (IOException)
        {
            // The thread ended while it was being looked at.
            return null;
        }
    }

    private static bool TryRealTimeOnLinux(int thread = CallingThread)
    {
        int priority = ModestRealTimePriority;
        return sched_setscheduler(thread, RoundRobinPolicy, &priority) == 0;
    }

    // The scheduling parameters are a structure whose only field is the priority.
    [LibraryImport("libc")]
    private static partial int sched_setscheduler(int thread, int policy, int* parameters);
}
