namespace Corvelle;

/// <summary>The types as which a fetched cell can be read.</summary>
public enum VariableType
{
    Int,
    Long,
    Float,
    String,
}
