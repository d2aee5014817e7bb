
namespace Corvelle.Levels;

/// <summary>A picker of a room's four corners.</summary>
public sealed class SetRoomPerspectiveAttribute(
    float min = float.NegativeInfinity,
    float max = float.PositiveInfinity) : ControlAttribute(multiline: true)
{
    public readonly float min = min;
    public readonly float max = max;
}
