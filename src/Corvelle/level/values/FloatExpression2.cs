/*
 * Carries an x and a y that may each be a number, an expression or absent, and hands every
 * operation to the two parts separately, so one can be missing while the other still counts.
 */
namespace Corvelle.Levels;

/// <summary>A pair of numbers or expressions.</summary>
public readonly record struct FloatExpression2(FloatExpression x, FloatExpression y)
{
    public FloatExpression2(float x, float y) : this(new FloatExpression(x), new FloatExpression(y))
    {
    }

    /// <summary>Whether either part was given.</summary>
    public static implicit operator bool(FloatExpression2 pair) => pair.x || pair.y;

    public static FloatExpression2 operator *(FloatExpression2 pair, float factor) => new(pair.x * factor, pair.y * factor);

    public static FloatExpression2 operator /(FloatExpression2 pair, float divisor) => new(pair.x / divisor, pair.y / divisor);

    public (float? x, float? y) Unbox(ILevelExpressions? level) => (x.Unbox(level), y.Unbox(level));

    public Float2 UnboxToFloat2(ILevelExpressions? level) => new(x.Unbox(level), y.Unbox(level));

    /// <summary>
    /// A part that tests false goes in as null, not as its own text, which leaves the wording for a
    /// missing part to Float2.Describe.
    /// </summary>
    public override string ToString() => Float2.Describe(x ? x.ToString() : null, y ? y.ToString() : null);

    public string ToStringDebug() => $"x: {x.ToStringDebug()}, y: {y.ToStringDebug()}";
}
