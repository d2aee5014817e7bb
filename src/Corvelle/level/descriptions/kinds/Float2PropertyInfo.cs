using System.Reflection;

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

    public override string Encode(string key, object? value, bool isLastKey) =>
        CVEditorUtils.EncodeFloat2(key, (Float2)value!, isLastKey);
}
