
namespace Corvelle.Levels;

/// <summary>The limits of a vector or of a pair of expressions.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class Vector2InfoAttribute(
    float minX = float.NegativeInfinity,
    float minY = float.NegativeInfinity,
    float maxX = float.PositiveInfinity,
    float maxY = float.PositiveInfinity,
    bool editorOnly = false) : Attribute
{
    public readonly Vector2 min = new(minX, minY);
    public readonly Vector2 max = new(maxX, maxY);

    /// <summary>The limits bind what is typed in the inspector, but not what a file holds.</summary>
    public readonly bool editorOnly = editorOnly;
}
