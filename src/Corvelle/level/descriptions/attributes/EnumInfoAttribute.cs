
namespace Corvelle.Levels;

/// <summary>Says whether an enumeration is written as its number rather than by name.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class EnumInfoAttribute(bool asInt = false) : Attribute
{
    public readonly bool asInt = asInt;
}
