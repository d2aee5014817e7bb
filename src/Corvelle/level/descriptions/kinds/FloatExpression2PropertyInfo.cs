using System.Reflection;
using Corvelle.Core;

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

    public override object? Decode(object? value) => Limited(CVEditorUtils.DecodeFloatExpression2(value));

    private FloatExpression2 Limited(FloatExpression2 pair) => limits.editorOnly ? pair : Clamp(pair);

    // Bound on first use, as the general setter is; false until then stands for "not yet bound".
    private Action<object, FloatExpression2>? typedSetter;
    private bool typedSetterBound;

    /// <summary>A pair written as whole numbers is set without a list or a box, limited as <see cref="Decode"/> limits it.</summary>
    internal override bool TryDecodeField(object owner, JsonFields fields, int member)
    {
        if (!TryReadWholePair(fields, member, out FloatExpression2 pair))
            return false;
        if (!typedSetterBound)
            (typedSetter, typedSetterBound) = (BindTypedSetter<FloatExpression2>(), true);
        if (typedSetter is null)
            return false;
        typedSetter(owner, pair);
        return true;
    }

    /// <summary>What <see cref="Decode"/> makes of a list of two or more whole numbers.</summary>
    internal bool TryReadWholePair(JsonFields fields, int member, out FloatExpression2 pair)
    {
        bool whole = Float2PropertyInfo.TryReadWholePair(fields, member, out Float2 numbers);
        pair = whole ? Limited(new FloatExpression2(new FloatExpression(numbers.x), new FloatExpression(numbers.y))) : default;
        return whole;
    }

    public override string Encode(string key, object? value, bool isLastKey) =>
        CVEditorUtils.EncodeFloatExpression2(key, (FloatExpression2)value!, isLastKey);
}
