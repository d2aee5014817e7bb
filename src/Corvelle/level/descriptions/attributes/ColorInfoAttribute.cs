
namespace Corvelle.Levels;

/// <summary>Says whether a colour is written with its alpha.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class ColorInfoAttribute(bool hasAlpha) : Attribute
{
    public readonly bool hasAlpha = hasAlpha;
}
