
namespace Corvelle.Stages;

/// <summary>The aspect ratio from which a camera works out its size.</summary>
public enum CameraSizeCalculation
{
    /// <summary>16:9, whatever the camera draws into.</summary>
    Default,

    FullyDynamic,
    DefaultOrLess,
}
