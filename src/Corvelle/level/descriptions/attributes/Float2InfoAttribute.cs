
namespace Corvelle.Levels;

/// <summary>The limits that the inspector puts on a pair.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class Float2InfoAttribute(
    float minX = float.NegativeInfinity,
    float minY = float.NegativeInfinity,
    float maxX = float.PositiveInfinity,
    float maxY = float.PositiveInfinity) : Attribute
{
    public readonly Float2 min = new(minX, minY);
    public readonly Float2 max = new(maxX, maxY);
}
