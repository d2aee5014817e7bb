
namespace Corvelle.Core;

/// <summary>Fetches spreadsheets and searches what was fetched.</summary>
public static class API
{
    /// <summary>The dialogue file that was last written or found unchanged, with forward slashes.</summary>
    public static string lastWrittenInkFilePath { get; internal set; } = "";

    /// <inheritdoc cref="Reader.RetrievePublicSheetData"/>
    public static void RetrievePublicSheetData(
        DocTemplate doc, bool retrievingDialogues, int workSheetIndex = Reader.AllWorksheets,
        Language[]? dialogueLanguages = null) =>
        Reader.RetrievePublicSheetData(doc, retrievingDialogues, workSheetIndex, dialogueLanguages);

    public static void RetrievePublicSheetData(DocTemplate doc, WorksheetTemplate worksheet) =>
        Reader.RetrievePublicSheetDataLocalization(doc, worksheet);

    public static Cell? FindCellByContent(string docName, object content, WorksheetRef worksheet) =>
        FindCellsByContent(docName, content, worksheet).FirstOrDefault();

    public static Cell? FindCellByContent(string docName, string column, object content, WorksheetRef worksheet) =>
        FindCellsByContent(docName, column, content, worksheet).FirstOrDefault();

    public static Cell? FindCellByContent(string docName, int row, object content, WorksheetRef worksheet) =>
        FindCellsByContent(docName, row, content, worksheet).FirstOrDefault();

    /// <summary>Searches row by row, each up to its first empty cell, until a row begins with one.</summary>
    public static Cell[] FindCellsByContent(string docName, object content, WorksheetRef worksheet)
    {
        Func<Cell, string> textOf = TextsOf(docName, worksheet);
        return [.. Scan(textOf, row => new Cell(1, row)).SelectMany(first => FindCellsByContent(docName, first.row, content, worksheet))];
    }

    /// <summary>Searches down a column, up to its first empty cell.</summary>
    public static Cell[] FindCellsByContent(string docName, string column, object content, WorksheetRef worksheet) =>
        Matches(TextsOf(docName, worksheet), row => new Cell(Cell.ColumnOf(column), row), content);

    /// <summary>Searches along a row, up to its first empty cell.</summary>
    public static Cell[] FindCellsByContent(string docName, int row, object content, WorksheetRef worksheet) =>
        Matches(TextsOf(docName, worksheet), col => new Cell(col, row), content);

    private static Func<Cell, string> TextsOf(string docName, WorksheetRef worksheet) =>
        Settings.GetDocByName(docName) is { } doc && Reader.sheets.TryGetValue(docName, out SpreadsheetData? data)
            ? cell => data.GetData(worksheet.IdIn(doc), cell.row, cell.col)
            : _ => "";

    private static IEnumerable<Cell> Scan(Func<Cell, string> textOf, Func<int, Cell> nth) =>
        Enumerable.InfiniteSequence(1, 1).Select(nth).TakeWhile(cell => textOf(cell).Length > 0);

    private static Cell[] Matches(Func<Cell, string> textOf, Func<int, Cell> nth, object content) =>
        [.. Scan(textOf, nth).Where(cell => textOf(cell) == content.ToString())];
}
