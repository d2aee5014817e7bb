namespace Corvelle;

/// <summary>A span of numbers between two bounds.</summary>
public record struct Range(float min, float max)
{
    public readonly bool Contains(float value) => value >= min && value <= max;
}
