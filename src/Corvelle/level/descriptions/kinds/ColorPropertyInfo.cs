using System.Reflection;

namespace Corvelle.Levels;

/// <summary>A colour or a palette entry.</summary>
public sealed record ColorPropertyInfo : BasePropertyInfo
{
    public ColorPropertyInfo(PropertyInfo property) : base(property) =>
        hasAlpha = property.GetCustomAttribute<ColorInfoAttribute>()?.hasAlpha ?? true;

    public bool hasAlpha { get; }

    public override object? Decode(object? value) => ColorOrPalette.FromString(CVEditorUtils.DecodeRequiredString(value));

    public override string Encode(string key, object? value, bool isLastKey) =>
        CVEditorUtils.EncodeString(key, ((ColorOrPalette)value!).Encode(hasAlpha), isLastKey);
}
