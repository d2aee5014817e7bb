
namespace Corvelle.Levels;

/// <summary>The tabs of the editor's timeline.</summary>
public enum Tab
{
    None = -1,
    Song = 0,
    Rows = 1,
    Actions = 2,
    Rooms = 3,
    Sprites = 4,
    Windows = 5,
}
