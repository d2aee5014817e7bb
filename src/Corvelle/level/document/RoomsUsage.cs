
namespace Corvelle.Levels;

/// <summary>Which rooms an event may act in.</summary>
public enum RoomsUsage
{
    NotUsed,
    OneRoom,
    ManyRooms,
    ManyRoomsAndOnTop,
    OneRoomOrOnTop,
}
