using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.CustomLevels;

/// <summary>The rows of the importer's list: the buttons that show over the one under the pointer, failures and issues.</summary>
public sealed partial class LevelImporter
{
    private const string ErrorColorTag = "#FF0404";

    /// <summary>The row or heading that holds the hover buttons now, if any.</summary>
    public Component? lastToggleableButtonContent { get; private set; }

    /// <summary>What lay under the pointer when the hover buttons were last placed, and the button it was offered.</summary>
    private Component? hoverLookedAt;

    private Button? hoverOffered;

    /// <summary>
    /// The first row or heading under the pointer gets its buttons; none under it hides them. Nothing moves while the
    /// pointer stays over the same row and that row is offered the same button, none included.
    /// </summary>
    private void UpdateHoverButtons()
    {
        Component? under = null;
        for (Node? node = UIPointer.Over; node is not null && under is null; node = node.Parent)
        {
            under = (Component?)node.Get<ImportLevel>() ?? node.Get<LevelImporterInfoSection>();
        }

        Button? offered = under switch
        {
            ImportLevel row when row.canToggleRemoveButton => removeButton,
            ImportLevel row when row.canToggleCheckIssuesButton => checkIssuesButton,
            LevelImporterInfoSection when CanToggleClearButton => clearButton,
            _ => null,
        };
        if (under == hoverLookedAt && offered == hoverOffered)
        {
            return;
        }

        HideToggleableButtons();
        hoverLookedAt = under;
        hoverOffered = offered;
        switch (under)
        {
            case ImportLevel row when row.canToggleRemoveButton:
                ShowHoverButton(removeButton, row, row.hoverPlace, "sndImportClearButtonHighlight", () =>
                {
                    RemoveImportedLevel(row);
                    scene.CLSPlaySound("sndImportClearButtonClick");
                });
                break;
            case ImportLevel row when row.canToggleCheckIssuesButton:
                ShowHoverButton(checkIssuesButton, row, row.hoverPlace, "sndImportIssuesButtonHighlight", () =>
                {
                    CheckLevelsIssues(row);
                    scene.CLSPlaySound("sndImportIssuesButtonClick");
                });
                break;
            case LevelImporterInfoSection section when CanToggleClearButton:
                ShowHoverButton(clearButton, section, section.hoverPlace, "sndImportClearButtonHighlight", () =>
                {
                    ClearSection(section);
                    scene.CLSPlaySound("sndImportClearButtonClick");
                });
                break;
        }
    }

    private void ShowHoverButton(Button button, Component holder, RectNode place, string sound, Action clicked)
    {
        lastToggleableButtonContent = holder;
        scene.CLSPlaySound(sound);
        RectNode box = (RectNode)button.Node.Parent!;
        box.SetParent(place);
        box.Fill();
        box.Active = true;
        button.RemoveClickHandlers();
        button.Clicked += clicked;
    }

    /// <summary>Puts the three hover buttons back under their own parent, hidden and doing nothing.</summary>
    public void HideToggleableButtons()
    {
        lastToggleableButtonContent = null;
        hoverLookedAt = null;
        hoverOffered = null;
        PutBack(removeButton);
        PutBack(checkIssuesButton);
        PutBack(clearButton);
    }

    private void PutBack(Button button)
    {
        RectNode box = (RectNode)button.Node.Parent!;
        box.SetParent(hoverDefaultParent);
        box.Active = false;
        button.RemoveClickHandlers();
    }

    public void RemoveImportedLevel(ImportLevel row)
    {
        toInstallSection.Remove(row);
        HideToggleableButtons();
        row.rect.Active = false;
        row.rect.Destroy();
        ShowEmptyPageWhenAllEmpty();
        ShowContentParts();
    }

    private void ClearSection(LevelImporterInfoSection section)
    {
        HideToggleableButtons();
        foreach (ImportLevel row in section.levels)
        {
            foreach (LevelImporterInfoSection other in Sections.Where(other => other != section))
            {
                other.Remove(row);
            }

            finished.Remove(row.data);
        }

        section.Clear();
        ShowEmptyPageWhenAllEmpty();
        ShowContentParts();
    }

    private void ShowEmptyPageWhenAllEmpty()
    {
        if (Sections.All(section => section.levels.Count == 0) && !IsInstalling)
        {
            CurrentContentName = ContentName.InstallLevelsDraggable;
            SelectDragButton(dragBrowseButton);
        }
    }

    /// <summary>Moves a failed row under the errors heading, with its error in red under its label.</summary>
    public void AddLevelToErrorSection(ImportLevel row, string errorText)
    {
        row.canToggleCheckIssuesButton = true;
        row.canToggleRemoveButton = false;
        row.data.errorsImportingLevel = true;
        row.data.errorText = errorText;
        errorsSection.Add(row, row.infoText.Text, errorsSection.rect.SiblingIndex + 1);
        row.errorLine.Node.Active = errorText.Length > 0;
        row.infoText.Alignment = errorText.Length > 0 ? Anchor.UpperLeft : Anchor.MiddleLeft;
        SetFittedText(row.errorLine, errorText, small: true);
        row.errorLine.Color = Color.FromRgb(Convert.ToUInt32(ErrorColorTag[1..], 16));
        scene.CLSPlaySound("sndImportInstallError");
        Narration.Say(RowText(row), NarrationCategory.Notification);
    }

    /// <summary>The row's label with its error, as it reads.</summary>
    public static string RowText(ImportLevel row) =>
        row.errorLine.Node.Active ? row.infoText.Text + "\n" + row.errorLine.Text : row.infoText.Text;

    /// <summary>Shows why a row failed: each broken setting with what it asks for, or the row's one error.</summary>
    public void CheckLevelsIssues(ImportLevel row)
    {
        CurrentContentName = ContentName.Issues;
        SetFittedText(issuesLevelText, row.infoText.Text, small: false);
        SetFittedText(issuesErrorText, IssuesText(row.data, row.data.settings), small: true);
        NarrateContext();
        Narration.Say(issuesLevelText.Text + "\n" + issuesErrorText.Text, NarrationCategory.Description);
    }

    /// <summary>The issues page's text for a failed row.</summary>
    public static string IssuesText(LevelInstallRun.Row row, CVLevelSettings settings)
    {
        var text = new System.Text.StringBuilder(CVString.Get("customLevelSelect.import.issuesWithLevel"));
        if (row.errorsName.Count == 0)
        {
            text.Append("\n - ").Append(row.errorText);
            return text.ToString();
        }

        foreach (SettingErrorLocalization setting in LevelErrorContainer.Default.showableErrors)
        {
            foreach (SettingCondition condition in setting.errors.Where(condition => row.errorsName.Contains(condition.name)))
            {
                text.Append("\n - ").Append(CVString.Get(setting.settingNameToken)).Append(": ")
                    .Append(condition.GetLocalized(MissingFileName(condition, settings)));
            }
        }

        return text.ToString();
    }

    private static string MissingFileName(SettingCondition condition, CVLevelSettings settings) =>
        condition.type != LevelErrorType.FileNotFound ? ""
        : condition.name switch
        {
            LevelErrorName.PreviewSongFileNotFound => settings.previewSongName ?? "",
            LevelErrorName.SyringeIconFileNotFound => settings.syringeIconName ?? "",
            LevelErrorName.PreviewImageFileNotFound => settings.previewImageName ?? "",
            _ => "",
        };
}
