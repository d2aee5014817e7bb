using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.CustomLevels;

/// <summary>One gathered package on the importer's list: its label, its busy mark and download percentage, and its outcome.</summary>
public sealed class ImportLevel : Component
{
    public LevelInstallRun.Row data = null!;
    public RectNode rect = null!;
    public Label infoText = null!;

    /// <summary>The error under the label, in red, once the row failed.</summary>
    public Label errorLine = null!;
    public Label progressText = null!;
    public Image progressImage = null!;

    public bool canToggleRemoveButton = true;
    public bool canToggleCheckIssuesButton;

    public string path => data.path;

    public bool isUrl => data.isUrl;

    /// <summary>The error text attached to the row once it failed.</summary>
    public string errorToken => data.errorText;

    public List<LevelErrorName> errorsName => data.errorsName;

    /// <summary>Where the hover buttons sit in the row.</summary>
    public RectNode hoverPlace = null!;
}

/// <summary>One heading of the importer's list (to install, installed, not installed) and the rows under it.</summary>
public sealed class LevelImporterInfoSection : Component
{
    public List<ImportLevel> levels = [];
    public string titleKey = "";
    public Label titleText = null!;
    public RectNode rect = null!;
    public RectNode hoverPlace = null!;

    /// <summary>Puts the row at a place of the list under this heading, with its label.</summary>
    public void Add(ImportLevel row, string label, int position)
    {
        LevelImporter.SetFittedText(row.infoText, label, small: true);
        row.rect.SiblingIndex = Math.Clamp(position, 0, row.rect.Parent!.Children.Count - 1);
        levels.Add(row);
        UpdateTitle();
    }

    public void Remove(ImportLevel row)
    {
        levels.Remove(row);
        UpdateTitle();
    }

    /// <summary>Destroys every row of the section.</summary>
    public void Clear()
    {
        foreach (ImportLevel row in levels)
        {
            row.rect.Active = false;
            row.rect.Destroy();
        }

        levels = [];
        UpdateTitle();
    }

    public void UpdateTitle()
    {
        LevelImporter.SetFittedText(titleText, CVString.Get(titleKey) + " (" + levels.Count + ")", small: false);
        rect.Active = levels.Count > 0;
    }
}
