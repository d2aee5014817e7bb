
namespace Corvelle.Levels;

/// <summary>Declares a kind of conditional, and whether its result is settled before a level plays.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ConditionalInfoAttribute(bool isConstant = false) : Attribute
{
    public readonly bool isConstant = isConstant;
}
