
namespace Corvelle.Core;

/// <summary>Cells that run from a first one along its row or down its column.</summary>
public sealed class CellRange(string startKey = "A1", RangeDirection direction = RangeDirection.Row)
{
    public Cell StartCell { get; set; } = new() { key = startKey };

    public RangeDirection direction { get; set; } = direction;

    public bool useLinebreak { get; set; }

    public int LineLength { get; set; } = 1;
}
