namespace Corvelle.Engine.Particles;

/// <summary>A number that each particle draws anew between two bounds.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) bounds) => new(bounds.Min, bounds.Max);

    /// <summary>The number a share of the way from the least to the most.</summary>
    internal float At(float share) => float.Lerp(Min, Max, share);
}
