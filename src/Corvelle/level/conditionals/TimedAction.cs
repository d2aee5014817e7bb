using Corvelle.Core;

namespace Corvelle.Levels;

/// <summary>An event's action that runs in every frame in which its conditionals pass, until its time is up.</summary>
public sealed class TimedAction(
    Action action, List<ConditionalID> conditionals, float timeOfEnd, LevelEvent_Base levelEvent, bool fromTag = false)
{
    public readonly Action action = action;

    /// <summary>
    /// The event's references, each once: a reference named again would test the same conditionals again, every frame of
    /// the wait. Not copied, so that the many waits of one event can share one list.
    /// </summary>
    public readonly List<ConditionalID> conditionals = conditionals;

    /// <summary>On the scaled game clock, in seconds.</summary>
    public float timeOfEnd = timeOfEnd;

    public readonly LevelEvent_Base levelEvent = levelEvent;

    /// <summary>A tag ran the event: its turns count with what tags start in a frame, and it with what tags leave waiting.</summary>
    public readonly bool fromTag = fromTag;

    /// <summary>On the scaled game clock: its time is up, and the game scene drops it.</summary>
    public bool hasExpired => (float)Clock.Time > timeOfEnd;
}
