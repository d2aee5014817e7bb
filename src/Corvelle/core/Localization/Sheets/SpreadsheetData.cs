
namespace Corvelle.Core;

/// <summary>The fetched cells of one document. Row 0 holds the column labels; columns count from 1.</summary>
public sealed class SpreadsheetData
{
    private const int EnglishColumn = 2;

    private string englishRowData = "";

    public Dictionary<int, Dictionary<(int Row, int Col), string>> worksheets { get; } = [];

    /// <summary>Cells must come row by row: an empty translation takes the text of the English cell before it.</summary>
    public void SetData(int worksheetIndex, int row, int col, string data)
    {
        if (col == EnglishColumn)
            englishRowData = data;
        else if (col > EnglishColumn && data == Reader.EmptyCell)
            data = englishRowData;

        worksheets.TryAdd(worksheetIndex, []);
        worksheets[worksheetIndex][(row, col)] = data;
    }

    public string GetData(int worksheetIndex, int row, int col) => Find(worksheetIndex, row, col) ?? "";

    /// <summary>The cell's text; null where the worksheet does not reach.</summary>
    public string? Find(int worksheetIndex, int row, int col) =>
        worksheets.GetValueOrDefault(worksheetIndex)?.GetValueOrDefault((row, col));
}
