
namespace Corvelle.Levels;

/// <summary>Which rooms an event may act in.</summary>
/// <remarks>A byte, as every event of a level keeps one, and a level may have half a million events.</remarks>
public enum RoomsUsage : byte
{
    NotUsed,
    OneRoom,
    ManyRooms,
    ManyRoomsAndOnTop,
    OneRoomOrOnTop,
}
