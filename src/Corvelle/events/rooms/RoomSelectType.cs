
namespace Corvelle.Events;

/// <summary>One of the four rooms. Files hold its number.</summary>
public enum RoomSelectType
{
    Room1,
    Room2,
    Room3,
    Room4,
}
