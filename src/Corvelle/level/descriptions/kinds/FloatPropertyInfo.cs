using System.Reflection;

namespace Corvelle.Levels;

/// <summary>A float, clamped as it is read.</summary>
public sealed record FloatPropertyInfo : BasePropertyInfo
{
    public FloatPropertyInfo(PropertyInfo property) : base(property)
    {
        FloatInfoAttribute limits = property.GetCustomAttribute<FloatInfoAttribute>() ?? new();
        (min, max) = (limits.min, limits.max);
    }

    public float min { get; }

    public float max { get; }

    public float Clamp(float value) => CVEditorUtils.Limit(value, min, max);

    public override object? Decode(object? value) => Clamp(CVEditorUtils.DecodeFloat(value));

    public override string Encode(string key, object? value, bool isLastKey) =>
        CVEditorUtils.EncodeFloat(key, (float)value!, isLastKey);
}
