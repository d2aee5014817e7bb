
namespace Corvelle.Core;

/// <summary>A range of keys, and how far from it their values lie.</summary>
public sealed class CellDictionaryRange
{
    public CellRange cellRange { get; set; } = new();

    public int rowShift { get; set; }

    public int columnShift { get; set; }

    public CellRange GetCellRangeWithOffset(CellRange range) => new(direction: range.direction)
    {
        StartCell = new Cell(range.StartCell.col + columnShift, range.StartCell.row + rowShift),
        useLinebreak = range.useLinebreak,
        LineLength = range.LineLength,
    };
}
