/*
 * Turns a colour's text into a ColorOrPalette and back. Encode and AppendMember are two ways to
 * write the same value, and both pass hasAlpha on, so a change to one needs the same change in the
 * other.
 */
using System.Reflection;
using System.Text;

namespace Corvelle.Levels;

/// <summary>A colour or a palette entry.</summary>
public sealed record ColorPropertyInfo : BasePropertyInfo
{
    /// <summary>
    /// Without the attribute, alpha counts as present.
    /// </summary>
    public ColorPropertyInfo(PropertyInfo property) : base(property) =>
        hasAlpha = property.GetCustomAttribute<ColorInfoAttribute>()?.hasAlpha ?? true;

    public bool hasAlpha { get; }

    public override object? Decode(object? value) => ColorOrPalette.FromString(CVEditorUtils.DecodeRequiredString(value));

    public override string Encode(string key, object? value, bool isLastKey) =>
        CVEditorUtils.EncodeString(key, ((ColorOrPalette)value!).Encode(hasAlpha), isLastKey);

    // Bound on first use; false until then stands for "not yet bound".
    private Func<object, ColorOrPalette>? typedGetter;
    private bool typedGetterBound;

    internal override void AppendMember(StringBuilder text, object owner)
    {
        // When no typed value can be had, the base class writes the member instead.
        if (TryGetTyped(owner, ref typedGetter, ref typedGetterBound, out ColorOrPalette value))
            text.AppendStringMember(name, value.Encode(hasAlpha));
        else
            base.AppendMember(text, owner);
    }
}
