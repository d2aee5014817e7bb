using System.Reflection;
using System.Text;

namespace Corvelle.Levels;

/// <summary>An integer. Its limits bind only the inspector.</summary>
public sealed record IntPropertyInfo : BasePropertyInfo
{
    public IntPropertyInfo(PropertyInfo property) : base(property)
    {
        IntInfoAttribute limits = property.GetCustomAttribute<IntInfoAttribute>() ?? new();
        (min, max) = (limits.min, limits.max);
    }

    public int min { get; }

    public int max { get; }

    // A whole number is given on as the reader boxed it.
    public override object? Decode(object? value) => value is int ? value : CVEditorUtils.DecodeInt(value);

    public override string Encode(string key, object? value, bool isLastKey) =>
        CVEditorUtils.EncodeInt(key, (int)value!, isLastKey);

    // Bound on first use; false until then stands for "not yet bound".
    private Func<object, int>? typedGetter;
    private bool typedGetterBound;

    internal override void AppendMember(StringBuilder text, object owner) =>
        AppendTypedMember(text, owner, ref typedGetter, ref typedGetterBound, CVEditorUtils.AppendIntMember);
}
