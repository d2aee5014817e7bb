
namespace Corvelle.Events;

/// <summary>What cuts out a room's picture.</summary>
public enum MaskType
{
    Image,
    Room,
    Color,
    None,
}
