using System.Reflection;
using System.Text;
using Corvelle.Core;

namespace Corvelle.Levels;

/// <summary>A member of an enumeration, written by name or as its number.</summary>
public sealed record EnumPropertyInfo : BasePropertyInfo
{
    /// <summary>Parsing searches the members one by one, which a long level feels. Only real names are kept.</summary>
    private readonly Dictionary<string, object> membersByName = new(StringComparer.Ordinal);

    // Asked for once: asking for it checks the dictionary's comparer, which cost each name read from a file more than the
    // lookup itself. It sees the names added later.
    private readonly Dictionary<string, object>.AlternateLookup<ReadOnlySpan<char>> membersBySpan;

    public EnumPropertyInfo(PropertyInfo property, Type enumType) : base(property)
    {
        this.enumType = enumType;
        asInt = property.GetCustomAttribute<EnumInfoAttribute>()?.asInt ?? false;
        membersBySpan = membersByName.GetAlternateLookup<ReadOnlySpan<char>>();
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
        string text = CVEditorUtils.DecodeRequiredString(value);
        if (!membersByName.TryGetValue(text, out object? member)
            && Enum.TryParse(enumType, text, ignoreCase: true, out member) && Enum.IsDefined(enumType, text))
        {
            membersByName[text] = member;
        }
        return member;
    }

    /// <summary>A name that has been read before is found where it stands in the text, without making it a text.</summary>
    internal override bool TryDecodeField(object owner, JsonFields fields, int member)
    {
        if (asInt || !fields.TryGetPlainText(member, out ReadOnlySpan<char> text)
            || !membersBySpan.TryGetValue(text, out object? found))
            return false;
        SetValue(owner, found);
        return true;
    }

    internal override void AppendMember(StringBuilder text, object owner)
    {
        if (asInt)
            base.AppendMember(text, owner);
        else
            text.AppendStringMember(name, GetValue(owner)!.ToString());
    }

    public override string Encode(string key, object? value, bool isLastKey) => asInt
        ? CVEditorUtils.EncodeInt(key, Convert.ToInt32(value), isLastKey)
        : CVEditorUtils.EncodeString(key, value!.ToString(), isLastKey);
}
