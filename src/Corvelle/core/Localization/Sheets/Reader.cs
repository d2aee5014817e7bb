using System.Text.Encodings.Web;
using System.Text.Json;

namespace Corvelle.Core;

// Fetching the spreadsheets of texts and dialogue, for developers and translators. The game stands still meanwhile.
public static partial class Reader
{
    public const int AllWorksheets = -1;

    // Made when a fetch first writes a table: start-up sets this class's folders, and should not load the serializer for it.
    private static JsonSerializerOptions Indented =>
        field ??= new() { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>What has been fetched since the start, by document name.</summary>
    public static Dictionary<string, SpreadsheetData> sheets { get; } = [];

    /// <summary>Fetches one worksheet of a document, or all, into localization tables or into dialogue scripts.</summary>
    /// <param name="dialogueLanguages">The languages to write scripts for; null for all.</param>
    public static void RetrievePublicSheetData(
        DocTemplate doc, bool retrievingDialogues, int workSheetIndex = AllWorksheets, Language[]? dialogueLanguages = null)
    {
        List<WorksheetTemplate> worksheets = workSheetIndex == AllWorksheets ? doc.Worksheets : [doc.Worksheets[workSheetIndex]];
        foreach (WorksheetTemplate worksheet in worksheets)
        {
            if (retrievingDialogues)
                RetrievePublicSheetDataDialogues(doc, worksheet, dialogueLanguages);
            else
                RetrievePublicSheetDataLocalization(doc, worksheet);
        }
    }

    /// <summary>Replaces the table of the worksheet's name. A failed fetch leaves the old table and its timestamp.</summary>
    public static void RetrievePublicSheetDataLocalization(DocTemplate doc, WorksheetTemplate worksheet)
    {
        if (Fetch(doc, worksheet) is not { } data)
            return;

        string table = JsonSerializer.Serialize(TableOf(data, worksheet.listId), Indented);
        if (TryWrite(Path.Combine(externalLocalizationDataPath, worksheet.listName + ".json"), table))
            TryWrite(Path.Combine(externalLocalizationDataPath, LastLocFetchFilename), GetTimestamp());
    }

    private static SpreadsheetData? Fetch(DocTemplate doc, WorksheetTemplate worksheet)
    {
        sheets.TryAdd(doc.name, new SpreadsheetData());
        SpreadsheetData data = sheets[doc.name];
        data.worksheets.Remove(worksheet.listId);
        return LoadSheetData(data, worksheet.listId, doc) ? data : null;
    }

    private static OrderedDictionary<string, string[]> TableOf(SpreadsheetData data, int worksheet)
    {
        var table = new OrderedDictionary<string, string[]>();
        for (int row = 1; data.Find(worksheet, row, 1) is { } token; row++)
        {
            IEnumerable<string?> cells = Enumerable.InfiniteSequence(2, 1).Select(col => data.Find(worksheet, row, col));
            if (token != EmptyCell)
                table[token.Trim()] = [.. cells.TakeWhile(cell => cell is not null).OfType<string>()];
        }

        return table;
    }

    private static bool TryWrite(string path, string text)
    {
        try
        {
            CVDirectory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            CVFile.WriteAllText(path, text);
            return true;
        }
        catch (Exception error) when (CVFile.IsFileError(error))
        {
            Log.Error(error.Message);
            return false;
        }
    }
}
