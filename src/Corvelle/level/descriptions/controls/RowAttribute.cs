
namespace Corvelle.Levels;

/// <summary>A list of the level's rows.</summary>
public sealed class RowAttribute(bool includeAll = false, bool multiline = false) : ControlAttribute(multiline)
{
    public readonly bool includeAll = includeAll;
}
