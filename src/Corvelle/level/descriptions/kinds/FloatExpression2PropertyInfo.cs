using System.Reflection;

namespace Corvelle.Levels;

/// <summary>A pair of numbers, clamped as they are read, or expressions.</summary>
public sealed record FloatExpression2PropertyInfo : BasePropertyInfo
{
    private readonly Vector2InfoAttribute limits;

    public FloatExpression2PropertyInfo(PropertyInfo property) : base(property) =>
        limits = property.GetCustomAttribute<Vector2InfoAttribute>() ?? new();

    public Vector2 min => limits.min;

    public Vector2 max => limits.max;

    public FloatExpression2 Clamp(FloatExpression2 value) => new(value.x.Clamp(min.X, max.X), value.y.Clamp(min.Y, max.Y));

    public override object? Decode(object? value)
    {
        FloatExpression2 pair = CVEditorUtils.DecodeFloatExpression2(value);
        return limits.editorOnly ? pair : Clamp(pair);
    }

    public override string Encode(string key, object? value, bool isLastKey) =>
        CVEditorUtils.EncodeFloatExpression2(key, (FloatExpression2)value!, isLastKey);
}
