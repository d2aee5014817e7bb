
namespace Corvelle.Levels;

/// <summary>The tabs of the editor's timeline.</summary>
/// <remarks>A byte, as every event of a level keeps one, and a level may have half a million events.</remarks>
public enum Tab : sbyte
{
    None = -1,
    Song = 0,
    Rows = 1,
    Actions = 2,
    Rooms = 3,
    Sprites = 4,
    Windows = 5,
}
