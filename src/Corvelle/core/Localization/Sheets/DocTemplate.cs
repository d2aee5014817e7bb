
namespace Corvelle.Core;

/// <summary>An online spreadsheet and the worksheets of it that the game fetches.</summary>
public sealed class DocTemplate
{
    /// <summary>The document's key at the spreadsheet service.</summary>
    public string key { get; set; } = "";

    /// <summary>What the game looks the document up by.</summary>
    public string name { get; set; } = "";

    public string docName { get; set; } = "";

    public List<WorksheetTemplate> Worksheets { get; init; } = [];

    /// <summary>The first line of the document's cache file; empty without one.</summary>
    public string CreationTime
    {
        get
        {
            string path = Settings.GetCachePath(name);
            UpdateTime(CVFile.Exists(path) ? new StringReader(CVFile.ReadAllText(path)).ReadLine() ?? "" : "");
            return _creationTime;
        }
    }

    internal string _creationTime { get; private set; } = "";

    public void UpdateTime(string time) => _creationTime = time;

    /// <summary>Gives a new document a name that is not taken, and its first worksheet.</summary>
    public void InitDoc()
    {
        int number = Settings.Instance.docs.Count + 1;
        while (Settings.GetDocByName($"NewDocument{number}") is not null)
            number++;

        name = $"NewDocument{number}";
        Worksheets.Add(new WorksheetTemplate("Sheet1", 0));
    }

    public void AddNewWorksheet() => Worksheets.Add(new WorksheetTemplate($"Sheet{Worksheets.Count + 1}", Worksheets.Count));

    public void RemoveWorksheet(WorksheetTemplate worksheet) => Worksheets.Remove(worksheet);

    public string GetWorksheetName(int id) => Worksheets.Find(sheet => sheet.listId == id)?.listName ?? $"{id}";

    public int GetWorksheetId(string worksheetName) => Worksheets.Find(sheet => sheet.listName == worksheetName)?.listId ?? 0;

    public string[] GetWorksheetNames() => [.. Worksheets.Select(sheet => sheet.listName)];

    /// <summary>Whether the name is used twice or more.</summary>
    public bool WorksheetExist(string worksheetName) => Worksheets.Count(sheet => sheet.listName == worksheetName) > 1;

    /// <summary>Whether the id is used twice or more.</summary>
    public bool WorksheetExist(int id) => Worksheets.Count(sheet => sheet.listId == id) > 1;
}
