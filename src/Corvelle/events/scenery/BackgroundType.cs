
namespace Corvelle.Events;

/// <summary>What a room's background is made of.</summary>
public enum BackgroundType
{
    Color,
    Image,
}
