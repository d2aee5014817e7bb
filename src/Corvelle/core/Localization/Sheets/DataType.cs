
namespace Corvelle.Core;

/// <summary>The shapes in which fetched cells can be read.</summary>
public enum DataType
{
    Value,
    Array,
    Range,
    HashMap,
}
