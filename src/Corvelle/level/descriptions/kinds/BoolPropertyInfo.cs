using System.Reflection;

namespace Corvelle.Levels;

/// <summary>A switch.</summary>
public sealed record BoolPropertyInfo : BasePropertyInfo
{
    public BoolPropertyInfo(PropertyInfo property) : base(property)
    {
    }

    public override object? Decode(object? value) => CVEditorUtils.DecodeBool(value);

    public override string Encode(string key, object? value, bool isLastKey) =>
        CVEditorUtils.EncodeBool(key, (bool)value!, isLastKey);
}
