
namespace Corvelle.Effects;

/// <summary>How an ambience source plays its sounds.</summary>
public enum AmbienceMode
{
    SimpleLoop,

    /// <summary>One of them every now and then.</summary>
    DynamicShots,

    /// <summary>One of them each time an animation reaches a frame.</summary>
    OnAnimation,
}
