
namespace Corvelle.Levels;

/// <summary>The floats from one value to another.</summary>
public record struct Range(float min, float max)
{
    public Range(float value) : this(value, value)
    {
    }

    public readonly float RandomValue() => Dice.Range(min, max);
}
