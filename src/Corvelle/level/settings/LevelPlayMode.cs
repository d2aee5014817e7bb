
namespace Corvelle.Levels;

/// <summary>How many players a level can be played by.</summary>
public enum LevelPlayMode
{
    None,
    OnePlayerOnly,
    TwoPlayerOnly,
    BothModes,
}
