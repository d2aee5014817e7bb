
namespace Corvelle.Core;

/// <summary>The way a range of cells runs.</summary>
public enum RangeDirection
{
    Row,
    Column,
}
