
namespace Corvelle.Levels;

/// <summary>An event's action that runs in every frame in which its conditionals pass, until its time is up.</summary>
public sealed class TimedAction(Action action, List<ConditionalID> conditionals, float timeOfEnd, LevelEvent_Base levelEvent)
{
    public readonly Action action = action;
    public readonly List<ConditionalID> conditionals = conditionals;

    /// <summary>On the scaled game clock, in seconds.</summary>
    public float timeOfEnd = timeOfEnd;

    public readonly LevelEvent_Base levelEvent = levelEvent;
}
