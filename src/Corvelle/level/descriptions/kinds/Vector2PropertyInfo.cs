using System.Reflection;
using Corvelle.Core;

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

    public override object? Decode(object? value) => Limited(CVEditorUtils.DecodeFloat2(value));

    private Vector2 Limited(Vector2 vector) => limits.editorOnly ? vector : Clamp(vector);

    // Bound on first use, as the general setter is; false until then stands for "not yet bound".
    private Action<object, Vector2>? typedSetter;
    private bool typedSetterBound;

    /// <summary>A vector written as whole numbers is set without a list or a box, limited as <see cref="Decode"/> limits it.</summary>
    internal override bool TryDecodeField(object owner, JsonFields fields, int member)
    {
        if (!Float2PropertyInfo.TryReadWholePair(fields, member, out Float2 pair))
            return false;
        if (!typedSetterBound)
            (typedSetter, typedSetterBound) = (BindTypedSetter<Vector2>(), true);
        if (typedSetter is null)
            return false;
        typedSetter(owner, Limited(pair));
        return true;
    }

    public override string Encode(string key, object? value, bool isLastKey) =>
        CVEditorUtils.EncodeVector2(key, (Vector2)value!, isLastKey);
}
