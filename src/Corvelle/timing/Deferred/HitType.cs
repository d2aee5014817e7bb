
namespace Corvelle.Timing;

/// <summary>The judgement that an on-hit action waits for.</summary>
public enum HitType
{
    /// <summary>A press within the hit margin.</summary>
    Hit,

    /// <summary>A press that misses by a little.</summary>
    JustMiss,

    /// <summary>A press that misses by far.</summary>
    BigMiss,

    /// <summary>Either miss, or a beat that was not pressed at all.</summary>
    AnyMiss,

    /// <summary>Either miss of a press.</summary>
    AnyMissWithinCounted,

    /// <summary>A beat that was not pressed at all.</summary>
    MissCompletely,

    /// <summary>A press that is too early.</summary>
    EarlyOnly,

    /// <summary>A press that is too late.</summary>
    LateOnly,
}
