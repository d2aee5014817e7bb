namespace Corvelle.Engine;

/// <summary>The world outside the program: a desktop in real time, or a test that steps it.</summary>
public interface IHost
{
    /// <summary>Seconds since the host started. Never goes back.</summary>
    double RealTime { get; }

    /// <summary>The clock of whatever plays <see cref="Mixer.Main"/>, in seconds. Never goes back.</summary>
    double AudioTime { get; }

    /// <summary>
    /// Where <see cref="AudioTime"/> stood at a moment of <see cref="RealTime"/> that has passed, such as that of an input
    /// event. Never later than <see cref="AudioTime"/>.
    /// </summary>
    double AudioTimeAt(double realTime);

    /// <summary>The local date and time.</summary>
    DateTime Now { get; }

    /// <summary>What <see cref="Dice"/> starts from.</summary>
    int Seed { get; }

    /// <summary>
    /// Whether <see cref="Heap.Settle"/> clears up the heap. A host that runs many games in one process, as tests do, says no:
    /// there the heap is all of theirs together, and clearing it whole at each loading would cost far more than one game's.
    /// </summary>
    bool SettlesHeap => true;

    /// <summary>Does slow work off the main thread. A stepped host does it at once, so that its runs can be repeated.</summary>
    Task<T> InBackground<T>(Func<T> work) => Task.Run(work);

    /// <summary>Moves time on and delivers the events that arrived since the last frame.</summary>
    void BeginFrame();

    /// <summary>Shows the frame and waits until the next is due.</summary>
    void EndFrame();
}
