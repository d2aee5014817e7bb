using System.Globalization;
using System.Text.RegularExpressions;

namespace Corvelle.Core;

// Asking the proxy for a worksheet, and reading its answer.
public static partial class Reader
{
    private const int PollMilliseconds = 100;
    private const int MaxAnswerBytes = 64 << 20;

    public static bool escapePressed => Keyboard.Held(Key.Escape);

    /// <summary>How often a request is looked at before it is given up: 20 seconds' worth.</summary>
    internal static int MaxPolls { get; set; } = 200;

    /// <summary>The answer is JSON inside a function call.</summary>
    [GeneratedRegex(@"\((.+)\)", RegexOptions.NonBacktracking)]
    private static partial Regex Wrapped { get; }

    /// <summary>True when the worksheet's cells have arrived.</summary>
    public static bool LoadSheetData(SpreadsheetData spreadsheetData, int tableListId, DocTemplate doc)
    {
        if (localizationPassword.Length == 0)
        {
            Log.Warning("Localization password is empty!");
            return false;
        }

        if (AddressOf(doc, tableListId) is not { } address || Download(address) is not { } answer)
            return false;

        bool filled = FillSpreadsheetWithData(spreadsheetData, tableListId, answer, includeFirstRow: true);
        if (!filled)
            Warn("The answer holds no table.");
        return filled;
    }

    /// <summary>Stores the cells of an answer; false when it has none.</summary>
    public static bool FillSpreadsheetWithData(SpreadsheetData spreadsheet, int tableListId, string data, bool includeFirstRow)
    {
        string json = Wrapped.Match(data.Replace('\u2019', '\'').Replace(@"\u2019", "'")).Groups[1].Value;
        object? table = Member(Json.Deserialize(json), "table");
        List<string> labels = includeFirstRow ? [.. Items(table, "cols").Select(column => TextOf(column, "label"))] : [];
        List<List<string>> rows = [labels, .. Items(table, "rows").Select(CellsOf)];
        for (int row = 0; row < rows.Count; row++)
        {
            for (int col = 0; col < rows[row].Count; col++)
                spreadsheet.SetData(tableListId, row, col + 1, rows[row][col]);
        }

        return rows.Exists(cells => cells.Count > 0);
    }

    private static Uri? AddressOf(DocTemplate doc, int tableListId)
    {
        string address = $"{Settings.Endpoint}/tq?&tq=&key={Uri.EscapeDataString(doc.key)}&gid={tableListId}";

        // The password travels in a header, so it may go unencrypted only to this very machine.
        if (Uri.TryCreate(address, UriKind.Absolute, out Uri? uri)
            && uri is { Scheme: "https" } or { Scheme: "http", IsLoopback: true })
            return uri;

        Warn($"The setting \"{Settings.EndpointKey}\" does not hold an https address.");
        return null;
    }

    private static string? Download(Uri address)
    {
        // Disposing of the client aborts a request that is still running.
        using var client = new HttpClient { MaxResponseContentBufferSize = MaxAnswerBytes };
        client.DefaultRequestHeaders.TryAddWithoutValidation("Authorization", localizationPassword);
        Task<string> request = client.GetStringAsync(address);
        for (int polls = 0; Task.WaitAny([request], PollMilliseconds) < 0;)
        {
            if (escapePressed)
            {
                Log.Error("Escaped!!!! Omg");
                return null;
            }

            if (++polls >= MaxPolls)
                return null;
        }

        if (request.IsCompletedSuccessfully)
            return request.Result;

        Warn(request.Exception?.InnerException?.Message ?? "The request was cancelled.");
        return null;
    }

    private static void Warn(string reason) => Log.Warning("[GoogleDataAPI] " + reason);

    /// <summary>A row whose first cell is empty or a comment is blanked whole.</summary>
    private static List<string> CellsOf(object? row)
    {
        List<string> cells = [.. Items(row, "c").Select(cell => TextOf(cell, "v"))];
        bool skipped = cells is [var first, ..] && (first is "" or EmptyCell || first.StartsWith("//", StringComparison.Ordinal));
        return skipped ? cells.ConvertAll(_ => EmptyCell) : cells;
    }

    private static object? Member(object? value, string name) => (value as Dictionary<string, object?>)?.GetValueOrDefault(name);

    private static List<object?> Items(object? value, string name) => Member(value, name) as List<object?> ?? [];

    private static string TextOf(object? value, string name) =>
        Member(value, name) is { } member ? Convert.ToString(member, CultureInfo.InvariantCulture) ?? "" : EmptyCell;
}
