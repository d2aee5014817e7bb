using System.Reflection;

namespace Corvelle;

/// <summary>A text. A value of any other kind reads as the empty text, which is also how a missing one is written.</summary>
public sealed record StringPropertyInfo : BasePropertyInfo
{
    public StringPropertyInfo(PropertyInfo property) : base(property)
    {
    }

    public override object? Decode(object? value) => CVEditorUtils.DecodeString(value) ?? "";

    public override string Encode(string key, object? value, bool isLastKey) =>
        CVEditorUtils.EncodeUnicodeString(key, (string?)value, isLastKey);
}
