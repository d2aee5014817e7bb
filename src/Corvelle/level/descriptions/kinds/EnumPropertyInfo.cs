using System.Reflection;

namespace Corvelle;

/// <summary>A member of an enumeration, written by name or as its number.</summary>
public sealed record EnumPropertyInfo : BasePropertyInfo
{
    public EnumPropertyInfo(PropertyInfo property, Type enumType) : base(property)
    {
        this.enumType = enumType;
        asInt = property.GetCustomAttribute<EnumInfoAttribute>()?.asInt ?? false;
    }

    public Type enumType { get; }

    public bool asInt { get; }

    /// <summary>A name that is no member gives null.</summary>
    public override object? Decode(object? value)
    {
        if (asInt)
        {
            return Enum.ToObject(enumType, CVEditorUtils.DecodeInt(value));
        }
        return Enum.TryParse(enumType, CVEditorUtils.DecodeRequiredString(value), ignoreCase: true, out object? member)
            ? member
            : null;
    }

    public override string Encode(string key, object? value, bool isLastKey) => asInt
        ? CVEditorUtils.EncodeInt(key, Convert.ToInt32(value), isLastKey)
        : CVEditorUtils.EncodeString(key, value!.ToString(), isLastKey);
}
