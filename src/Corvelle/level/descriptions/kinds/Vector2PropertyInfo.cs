using System.Reflection;

namespace Corvelle.Levels;

/// <summary>A vector, clamped as it is read.</summary>
public sealed record Vector2PropertyInfo : BasePropertyInfo
{
    private readonly Vector2InfoAttribute limits;

    public Vector2PropertyInfo(PropertyInfo property) : base(property) =>
        limits = property.GetCustomAttribute<Vector2InfoAttribute>() ?? new();

    public Vector2 min => limits.min;

    public Vector2 max => limits.max;

    public Vector2 Clamp(Vector2 value) =>
        new(CVEditorUtils.Limit(value.X, min.X, max.X), CVEditorUtils.Limit(value.Y, min.Y, max.Y));

    public override object? Decode(object? value)
    {
        Vector2 vector = CVEditorUtils.DecodeFloat2(value);
        return limits.editorOnly ? vector : Clamp(vector);
    }

    public override string Encode(string key, object? value, bool isLastKey) =>
        CVEditorUtils.EncodeVector2(key, (Vector2)value!, isLastKey);
}
