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
    /// Raises this process's threads of the given names, on Linux. A sound library that talks to a sound server runs its
    /// own threads for the server's messages; when such a thread waits behind ordinary work, the server's requests for
    /// samples go unanswered and the device runs dry, however high the thread that renders the samples stands.
    /// </summary>
    public static int RaiseThreadsNamed(IReadOnlyCollection<string> names)
    {
        int raised = 0;
        foreach (int thread in ThreadsNamed(names))
        {
            if (TryRealTimeOnLinux(thread))
            {
                raised++;
            }
        }

        return raised;
    }

    /// <summary>
    /// The system's ids of this process's threads that bear one of the given names, on Linux; none elsewhere. The threads
    /// are walked once, whatever the number of names: each look reads a file for every thread, and a process that draws
    /// in software has dozens.
    /// </summary>
    public static List<int> ThreadsNamed(IReadOnlyCollection<string> names)
    {
        const string Tasks = "/proc/self/task";
        var found = new List<int>();
        if (!OperatingSystem.IsLinux() || !Directory.Exists(Tasks))
        {
            return found;
        }

        foreach (string task in Directory.EnumerateDirectories(Tasks))
        {
            if (int.TryParse(Path.GetFileName(task), out int thread) && ReadName(task) is { } name && names.Contains(name))
            {
                found.Add(thread);
            }
        }

        return found;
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
