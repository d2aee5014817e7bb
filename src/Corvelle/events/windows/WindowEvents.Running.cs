using Corvelle.Core;
using Corvelle.Levels;
using Corvelle.WindowDance;

namespace Corvelle.Events;

/// <summary>What the events of the Windows tab share: the dancer they act on and their times in seconds.</summary>
internal static class WindowEvents
{
    /// <summary>The dancer of that window; none without a dance or for a window the level does not have.</summary>
    public static WindowDancer? Dancer(int window) =>
        CVBase.game?.windowChoreographer?.dancers.ElementAtOrDefault(window);

    public static bool Dancing => CVBase.game?.windowChoreographer is not null;

    /// <summary>So many beats from the event's own beat, in seconds.</summary>
    public static float Seconds(LevelEvent_Base levelEvent, float beats) =>
        CVBase.conductor.DurationBeatsToTime(levelEvent.beat - 1, beats);
}
