using System.Reflection;
using Corvelle.Core;

namespace Corvelle.Levels;

/// <summary>A pair whose parts may be null. Its limits bind only the inspector.</summary>
public sealed record Float2PropertyInfo : BasePropertyInfo
{
    public Float2PropertyInfo(PropertyInfo property) : base(property)
    {
        Float2InfoAttribute limits = property.GetCustomAttribute<Float2InfoAttribute>() ?? new();
        (min, max) = (limits.min, limits.max);
    }

    public Float2 min { get; }

    public Float2 max { get; }

    /// <summary>The result has both parts.</summary>
    public Float2 Clamp(Float2 value) =>
        new(CVEditorUtils.Limit(value.x, min.x, max.x), CVEditorUtils.Limit(value.y, min.y, max.y));

    public override object? Decode(object? value) => CVEditorUtils.DecodeFloat2(value);

    // Bound on first use, as the general setter is; false until then stands for "not yet bound".
    private Action<object, Float2>? typedSetter;
    private bool typedSetterBound;

    /// <summary>A pair written as whole numbers, as positions and scales mostly are, is set without a list or a box.</summary>
    internal override bool TryDecodeField(object owner, JsonFields fields, int member)
    {
        if (!TryReadWholePair(fields, member, out Float2 pair))
            return false;
        if (!typedSetterBound)
            (typedSetter, typedSetterBound) = (BindTypedSetter<Float2>(), true);
        if (typedSetter is null)
            return false;
        typedSetter(owner, pair);
        return true;
    }

    /// <summary>What <see cref="CVEditorUtils.DecodeFloat2"/> makes of a list of two or more whole numbers.</summary>
    internal static bool TryReadWholePair(JsonFields fields, int member, out Float2 pair)
    {
        bool whole = fields.TryGetWholeNumbers(member, out ReadOnlySpan<int> parts) && parts.Length >= 2;
        pair = whole ? new Float2(parts[0], parts[1]) : default;
        return whole;
    }

    public override string Encode(string key, object? value, bool isLastKey) =>
        CVEditorUtils.EncodeFloat2(key, (Float2)value!, isLastKey);
}
