
namespace Corvelle.Levels;

/// <summary>The limits of a float or of an expression's number.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class FloatInfoAttribute(float min = float.NegativeInfinity, float max = float.PositiveInfinity) : Attribute
{
    public readonly float min = min;
    public readonly float max = max;
}
