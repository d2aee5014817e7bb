
namespace Corvelle.Levels;

/// <summary>A list of the rooms, or the windows, to drag into order.</summary>
public sealed class ReorderRoomsAttribute(bool isWindow = false) : ControlAttribute(multiline: true)
{
    public readonly bool isWindow = isWindow;
}
