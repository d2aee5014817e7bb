
namespace Corvelle.Stages;

/// <summary>Which time a sprite animation runs on.</summary>
public enum DeltaTimeStyle
{
    /// <summary>Slows and stops with the time scale.</summary>
    Scaled,

    AlwaysOneAlways,
    AlwaysOneExceptWhenMusicPaused,
}
