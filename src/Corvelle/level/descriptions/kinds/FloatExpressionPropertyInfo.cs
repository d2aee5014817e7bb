/*
 * Reads a number or an expression and limits it on the way in. The limits come from the property's
 * attribute when the description is built, and writing does not apply them again.
 */
using System.Reflection;
using System.Text;

namespace Corvelle.Levels;

/// <summary>A number, clamped as it is read, or an expression.</summary>
public sealed record FloatExpressionPropertyInfo : BasePropertyInfo
{
    public FloatExpressionPropertyInfo(PropertyInfo property) : base(property)
    {
        // Without the attribute, the limits are those of a FloatInfoAttribute made with no
        // arguments.
        FloatInfoAttribute limits = property.GetCustomAttribute<FloatInfoAttribute>() ?? new();
        (min, max) = (limits.min, limits.max);
    }

    public float min { get; }

    public float max { get; }

    public FloatExpression Clamp(FloatExpression value) => value.Clamp(min, max);

    /// <summary>
    /// With limits of 0 and 100, a plain 150 in a file is read as 100.
    /// </summary>
    public override object? Decode(object? value) => Clamp(CVEditorUtils.DecodeFloatExpression(value));

    public override string Encode(string key, object? value, bool isLastKey) =>
        CVEditorUtils.EncodeFloatExpression(key, (FloatExpression)value!, isLastKey);

    // Bound on first use; false until then stands for "not yet bound".
    private Func<object, FloatExpression>? typedGetter;
    private bool typedGetterBound;

    internal override void AppendMember(StringBuilder text, object owner) =>
        AppendTypedMember(text, owner, ref typedGetter, ref typedGetterBound, CVEditorUtils.AppendFloatExpressionMember);
}
