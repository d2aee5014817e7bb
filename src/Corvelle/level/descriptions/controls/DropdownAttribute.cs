
namespace Corvelle.Levels;

/// <summary>A list of the named options, or of all members of the enumeration.</summary>
public sealed class DropdownAttribute(string[]? options = null, bool multiline = false) : ControlAttribute(multiline)
{
    public readonly string[]? options = options;
}
