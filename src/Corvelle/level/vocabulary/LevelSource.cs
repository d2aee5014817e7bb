
namespace Corvelle.Levels;

/// <summary>Where the game scene takes its level from.</summary>
public enum LevelSource
{
    ExternalPath,
    InternalPath,
    CutscenesPath,
}
