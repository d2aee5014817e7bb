
namespace Corvelle.Platforms;

/// <summary>Which point of a window its position places.</summary>
public enum ReferenceType
{
    Center,
    Edge,
}
