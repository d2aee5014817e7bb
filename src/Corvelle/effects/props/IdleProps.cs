using Corvelle.Core;

namespace Corvelle.Effects;

// Props of the same family as the others here that do nothing by themselves: places may carry them, and they keep the
// values that were set on them.

/// <summary>Holds the heights between which a rain layer would scroll; it does not move anything itself.</summary>
public sealed class RainYScroll : CVBase
{
    public float t0 = 198;
    public float t1 = -150;
    public float speed;
}

/// <summary>Holds a time scale for a prop; nothing reads it.</summary>
public sealed class TimeScale : CVBase
{
    public float m_timeScale = 1;
}

/// <summary>Watched the scene's sounds for debugging; it changes nothing, so it does no work at all.</summary>
public sealed class AudioObserver : CVBase;

public sealed class SpaceShipTrail : CVBase;

public sealed class MovieTest : CVBase;
