using System.Reflection;
using System.Text;

namespace Corvelle.Levels;

/// <summary>A switch.</summary>
public sealed record BoolPropertyInfo : BasePropertyInfo
{
    public BoolPropertyInfo(PropertyInfo property) : base(property)
    {
    }

    // Shared, so that reading a switch allocates nothing.
    private static readonly object True = true;
    private static readonly object False = false;

    public override object? Decode(object? value) => CVEditorUtils.DecodeBool(value) ? True : False;

    public override string Encode(string key, object? value, bool isLastKey) =>
        CVEditorUtils.EncodeBool(key, (bool)value!, isLastKey);

    // Bound on first use; false until then stands for "not yet bound".
    private Func<object, bool>? typedGetter;
    private bool typedGetterBound;

    internal override void AppendMember(StringBuilder text, object owner) =>
        AppendTypedMember(text, owner, ref typedGetter, ref typedGetterBound, CVEditorUtils.AppendBoolMember);
}
