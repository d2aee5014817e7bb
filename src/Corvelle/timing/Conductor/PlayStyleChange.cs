
namespace Corvelle.Timing;

/// <summary>A request to change the <see cref="PlayStyle"/>.</summary>
public enum PlayStyleChange
{
    /// <summary>Repeats the last request.</summary>
    Default,

    /// <summary>Starts the next bar one latency from now.</summary>
    Immediately,

    /// <summary>Starts the next bar now.</summary>
    ExtraImmediately,

    /// <summary>Goes on normally from the next pre-bar.</summary>
    OnNextBar,

    /// <summary>Repeats the bar on screen.</summary>
    Loop,

    /// <summary>Repeats the beats of the bar on screen.</summary>
    BeatLoopOnly,

    /// <summary>Holds the bar on screen.</summary>
    Prolong,

    /// <summary>Holds the bar on screen for a while, then goes on.</summary>
    ProlongOneBar,

    /// <summary>Jumps to the next bar and leaves the song where it is.</summary>
    ScrubToNext,

    /// <summary>The same as <see cref="OnNextBar"/>.</summary>
    Normal,

    /// <summary>Changes nothing.</summary>
    None,
}
