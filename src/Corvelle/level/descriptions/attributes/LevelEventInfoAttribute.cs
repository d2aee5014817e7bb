
namespace Corvelle.Levels;

/// <summary>Declares when an event type runs and which of the shared keys it uses.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class LevelEventInfoAttribute(
    LevelEventExecutionTime executionTime = LevelEventExecutionTime.OnBar,
    int sortOffset = 0,
    RoomsUsage roomsUsage = RoomsUsage.NotUsed,
    bool usesBar = true,
    bool usesBeat = true,
    bool usesType = true,
    bool usesTargetId = false,
    int defaultRow = LevelEvent_Base.InvalidRow,
    bool constantConditionalsOnly = false) : Attribute
{
    public readonly LevelEventExecutionTime executionTime = executionTime;

    /// <summary>Orders events at the same position; a beat counts 100.</summary>
    public readonly int sortOffset = sortOffset;

    public readonly bool usesBar = usesBar;
    public readonly bool usesBeat = usesBeat;
    public readonly bool usesType = usesType;

    /// <summary>The row of a new event; <see cref="LevelEvent_Base.InvalidRow"/> for a type that uses none.</summary>
    public readonly int defaultRow = defaultRow;

    /// <summary>The event acts on a decoration, named by its id.</summary>
    public readonly bool usesTargetId = usesTargetId;

    public readonly RoomsUsage roomsUsage = roomsUsage;

    /// <summary>The editor offers only conditionals that cannot change while a level plays.</summary>
    public readonly bool constantConditionalsOnly = constantConditionalsOnly;
}
