
/*
 * Holds two floats, each with a flag that tells whether it was given. The constructor with
 * nullable parts sets the flags, and the other constructors go through it with both parts given.
 * Operators read only the numbers, so a part left out counts as 0 and the result has both flags
 * set. Record equality compares numbers and flags together.
 */
namespace Corvelle.Levels;

/// <summary>A pair whose parts may each be left out. Arithmetic ignores that and gives a pair with both parts.</summary>
public record struct Float2
{
    public static readonly Float2 one = new(1, 1);
    public static readonly Float2 zero = new(0, 0);
    /// <summary>
    /// Has no flag set, so it is false as a bool and not equal to zero, although the numbers match.
    /// </summary>
    public static readonly Float2 empty = default;

    public float x;
    public float y;
    /// <summary>
    /// Writing x or y directly leaves the flags alone: setting x to 3 on empty still gives a pair
    /// that converts to false.
    /// </summary>
    public bool xUsed;
    public bool yUsed;

    /// <summary>A part that is null is 0 and not used.</summary>
    public Float2(float? x, float? y)
    {
        this.x = x ?? 0;
        this.y = y ?? 0;
        xUsed = x.HasValue;
        yUsed = y.HasValue;
    }

    public Float2(int[] parts) : this(parts[0], parts[1])
    {
    }

    public Float2(Int2 pair) : this(pair.x, pair.y)
    {
    }

    public Float2(Vector2 vector) : this(vector.X, vector.Y)
    {
    }

    public float[] asArray
    {
        readonly get => [x, y];
        // Takes the first two numbers and keeps the flags as they were; an array shorter than two
        // throws.
        set => (x, y) = (value[0], value[1]);
    }

    public static implicit operator Vector2(Float2 pair) => pair.ToVector2();

    public static explicit operator Float2(Vector2 vector) => new(vector);

    /// <summary>Whether any part is used.</summary>
    public static implicit operator bool(Float2 pair) => pair.xUsed || pair.yUsed;

    public static Float2 operator +(Float2 a, Float2 b) => new(a.x + b.x, a.y + b.y);

    public static Float2 operator +(Float2 a, Int2 b) => a + new Float2(b);

    public static Float2 operator +(Int2 a, Float2 b) => new Float2(a) + b;

    public static Float2 operator -(Float2 a, Float2 b) => new(a.x - b.x, a.y - b.y);

    public static Float2 operator -(Float2 a, Int2 b) => a - new Float2(b);

    public static Float2 operator -(Int2 a, Float2 b) => new Float2(a) - b;

    public static Float2 operator *(Float2 a, Float2 b) => new(a.x * b.x, a.y * b.y);

    public static Float2 operator *(Float2 a, float factor) => new(a.x * factor, a.y * factor);

    public static Float2 operator *(float factor, Float2 a) => a * factor;

    /// <summary>
    /// A divisor part that is unused is 0, and float division then gives infinity or NaN, not an
    /// exception: (6, 4) / (2, unused) is (3, infinity).
    /// </summary>
    public static Float2 operator /(Float2 a, Float2 b) => new(a.x / b.x, a.y / b.y);

    public static Float2 operator /(Float2 a, float divisor) => new(a.x / divisor, a.y / divisor);

    public static Float2 operator /(float dividend, Float2 a) => new(dividend / a.x, dividend / a.y);

    /// <summary>
    /// The whole numbers become floats first, so 1 / 2 gives 0.5, not 0.
    /// </summary>
    public static Float2 operator /(Int2 a, Float2 b) => new Float2(a) / b;

    public readonly Vector2 ToVector2() => new(x, y);

    public readonly Int2 ToVector2Int() => new(MathEx.RoundToInt(x), MathEx.RoundToInt(y));

    public override readonly string ToString() =>
        Describe(xUsed ? CVEditorUtils.FloatToText(x) : null, yUsed ? CVEditorUtils.FloatToText(y) : null);

    /// <summary>Labels the parts of a pair that are given.</summary>
    internal static string Describe(string? x, string? y) => (x, y) switch
    {
        (null, null) => "",
        (_, null) => $"X: {x}",
        (null, _) => $"Y: {y}",
        _ => $"X: {x}, Y: {y}",
    };
}
