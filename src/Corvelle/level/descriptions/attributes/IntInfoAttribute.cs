
namespace Corvelle.Levels;

/// <summary>The limits that the inspector puts on an integer.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class IntInfoAttribute(int min = int.MinValue, int max = int.MaxValue) : Attribute
{
    public readonly int min = min;
    public readonly int max = max;
}
