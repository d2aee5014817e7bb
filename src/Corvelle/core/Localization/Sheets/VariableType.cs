
namespace Corvelle.Core;

/// <summary>The types as which a fetched cell can be read.</summary>
public enum VariableType
{
    Int,
    Long,
    Float,
    String,
}
