using System.Text;

namespace Corvelle.Core;

// Turning a worksheet of dialogue into one ink script for each language.
public static partial class Reader
{
    private const string ConstantsHeading = "*constants*";
    private const string FunctionsAsset = "Dialogues/Auto/CVFunctions";

    public static void RetrievePublicSheetDataDialogues(
        DocTemplate doc, WorksheetTemplate worksheet, Language[]? dialogueLanguages)
    {
        if (Fetch(doc, worksheet) is not { } data)
            return;

        TryWrite(Path.Combine(externalDialoguesDataPath, LastInkFetchFilename), GetTimestamp());
        for (int col = 1; data.Find(worksheet.listId, 0, col) is { } label and not EmptyCell; col++)
        {
            // Only a member's exact name passes, so a label can never steer the file's path.
            if (Enum.GetNames<Language>().Contains(label) && IsWanted(Enum.Parse<Language>(label), dialogueLanguages))
                WriteScript($"{worksheet.listName}_{label}", ScriptOf(LinesOf(data, worksheet.listId, col)));
        }
    }

    private static bool IsWanted(Language language, Language[]? filter) =>
        (filter is null || filter.Contains(language)) && CVString.AvailableLanguages.Contains(language);

    /// <summary>Each row's first cell, and its text in one language; an untranslated row repeats its first cell.</summary>
    private static List<(string First, string Text)> LinesOf(SpreadsheetData data, int worksheet, int col)
    {
        var lines = new List<(string, string)>();
        for (int row = 0; data.Find(worksheet, row, col) is { } cell; row++)
        {
            string first = data.GetData(worksheet, row, 1);
            lines.Add((first, cell == EmptyCell ? first : cell));
        }

        return lines;
    }

    private static string ScriptOf(List<(string First, string Text)> lines)
    {
        StringBuilder script = new StringBuilder(AssetStore.TryText(FunctionsAsset)).Append('\n');
        int row = lines.FindIndex(line => line.First == ConstantsHeading) + 1;
        if (row > 0)
        {
            for (; row < lines.Count && !lines[row].First.StartsWith('*'); row++)
            {
                if (lines[row].Text is { Length: > 0 } constant && !constant.Contains(EmptyCell))
                    script.Append('\n').Append(constant);
            }

            script.Append('\n');
            foreach ((_, string text) in lines.Skip(row).Where(line => line.Text != "SKIP"))
                script.Append('\n').Append(InkLineOf(text));
        }

        return script.Replace("#", @"\#").Replace("\r\n", "\n").ToString();
    }

    private static string InkLineOf(string cell) => cell.Replace("…", "...") switch
    {
        EmptyCell => "",
        ['*', ..] knot when knot.EndsWith('*') => $"\n=== {knot.Replace("*", "")} ===",
        ['*', ..] stitch => $"\n= {stitch.Replace("*", "")}",
        var line => line,
    };

    /// <summary>A script that has not changed keeps its file, so that the time in it tells when the text last changed.</summary>
    private static void WriteScript(string name, string script)
    {
        string path = Path.Combine(externalDialoguesDataPath, $"dia{name}.ink");
        string? previous = PreviousScript(path);
        if (previous == script)
        {
            Log.Info($"{name} has the same contents, skipping");
        }
        else
        {
            if (previous is not null)
                Log.Info($"previousInkText \n{previous} inkText \n{script}");
            if (!TryWrite(path, $"// {GetTimestamp()}\n{script}"))
                return;
        }

        API.lastWrittenInkFilePath = path.Replace('\\', '/');
    }

    /// <summary>The file's text below its timestamp and the empty line after it; null when there is none to read.</summary>
    private static string? PreviousScript(string path)
    {
        try
        {
            string? text = CVFile.Exists(path) ? CVFile.ReadAllText(path).Replace("\r\n", "\n") : null;
            return text?.Split('\n', 2) is [_, [_, .. var script]] ? script : text is null ? null : "";
        }
        catch (Exception error) when (CVFile.IsFileError(error))
        {
            Log.Error(error.Message);
            return null;
        }
    }
}
