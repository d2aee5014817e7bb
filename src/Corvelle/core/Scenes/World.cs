
namespace Corvelle.Core;

/// <summary>The broad kind of the current scene.</summary>
public enum World
{
    Game,
    LevelSelect,
    Calibration,
}
