
namespace Corvelle.Timing;

/// <summary>What a pre-bar does.</summary>
public enum PlayStyle
{
    /// <summary>Advances to the next bar.</summary>
    Normal,

    /// <summary>Nothing: the bar on screen goes on.</summary>
    Prolong,

    /// <summary>Prepares the same bar again.</summary>
    Loop,

    /// <summary>Advances, but jumps from the end of a range of bars back to its start.</summary>
    LoopBetween,

    /// <summary>Prepares the same bar again, without the level's bar actions.</summary>
    BeatLoopOnly,

    /// <summary>The same as <see cref="Loop"/> for the conductor.</summary>
    ProlongOneBar,
}
