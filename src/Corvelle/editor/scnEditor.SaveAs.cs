using Corvelle.Core;

namespace Corvelle.Editor;

// Saving under a new name. Into another folder, the level can take its files along: every file it names is copied
// beside the new level file, unless one of that name is there already.
public sealed partial class scnEditor
{
    private const int CopyFilesAnswer = 0, LevelOnlyAnswer = 1;

    /// <summary>
    /// Asks where to save, then writes the level there; into another folder, also the files it uses when asked to (or
    /// when cloning a level of the library). The pending action runs once the level is written.
    /// </summary>
    public void SaveFileAs(Action? succeed, bool cloning = false, Action? cancelled = null)
    {
        PauseIfUnpaused();
        HideMenuDropdown();
        if (ChooseSavePath("editor.dialog.saveFileAs") is not { } path)
        {
            if (!AskForPathIfNoDialog("editor.dialog.saveFileAs", DefaultFileName + "." + LevelFileExtension,
                typed => SaveAsChosenPath(WithLevelExtension(typed), succeed, cloning, cancelled), cancelled))
                cancelled?.Invoke();
            return;
        }

        SaveAsChosenPath(path, succeed, cloning, cancelled);
    }

    private void SaveAsChosenPath(string path, Action? succeed, bool cloning, Action? cancelled)
    {
        string currentFolder = Path.GetDirectoryName(openedFilePath) ?? "";
        string newFolder = Path.GetDirectoryName(path) ?? "";
        Log.Info("Saving from " + newFolder + "  to  " + currentFolder);
        string[] files = openedFilePath.Length == 0 ? [] : CVPublishPopup.GetFilesForLevel(openedFilePath, []);
        if (currentFolder.Length == 0 || SamePath(currentFolder, newFolder) || files.Length <= 1)
        {
            SaveAsLevelOnly(path, succeed, cancelled, clearsChanges: true);
        }
        else if (cloning)
        {
            CopyRequiredFilesToNewDirectory(path, currentFolder, newFolder, succeed, cancelled);
        }
        else
        {
            AskWhetherToCopyFiles(path, currentFolder, newFolder, succeed, cancelled);
        }
    }

    private void AskWhetherToCopyFiles(string path, string currentFolder, string newFolder, Action? succeed, Action? cancelled)
    {
        string[] options =
        [
            CVString.Get("editor.dialog.saveAsDiffDirectoryYes"), CVString.Get("editor.dialog.saveAsDiffDirectoryNo"),
            CVString.Get("editor.dialog.cancel"),
        ];
        dialog.Show(CVString.Get("editor.dialog.saveAsDifferentDirectory"), options, answer =>
        {
            dialog.Hide();
            switch (answer)
            {
                case CopyFilesAnswer:
                    CopyRequiredFilesToNewDirectory(path, currentFolder, newFolder, succeed, cancelled);
                    break;
                case LevelOnlyAnswer:
                    SaveAsLevelOnly(path, succeed, cancelled, clearsChanges: false);
                    break;
                default:
                    cancelled?.Invoke();
                    break;
            }
        });
    }

    private void SaveAsLevelOnly(string path, Action? succeed, Action? cancelled, bool clearsChanges)
    {
        WriteLevel(path, InItsFolder(path), overFrames: true, saved =>
        {
            if (!saved)
            {
                cancelled?.Invoke();
                return;
            }

            BecomeOpenFile(path);
            if (clearsChanges)
            {
                theresChangesToSave = false;
            }

            succeed?.Invoke();
        });
    }

    private void BecomeOpenFile(string path)
    {
        openedFilePath = path;
        SaveLastUsedFile(path);
        ShowLevelName();
    }

    /// <summary>
    /// Copies the files the level uses from its folder into the new one, keeping their sub-folders and never writing over
    /// a file there, then writes the level. Files that cannot be copied are named together once the level is written.
    /// Names that would reach outside either folder are not followed.
    /// </summary>
    public void CopyRequiredFilesToNewDirectory(string mainLevelPath, string currentDirectoryPath, string newDirectoryPath,
        Action? succeed, Action? cancelled = null)
    {
        List<string> optional = [];
        string[] files = CVPublishPopup.GetFilesForLevel(openedFilePath, optional);
        List<string> notCopied = [];
        foreach (string name in files.Skip(1).Concat(SettingsFiles()).Distinct())
        {
            if (!CopyLevelFile(name, currentDirectoryPath, newDirectoryPath, optional.Contains(name)))
            {
                notCopied.Add(name);
            }
        }

        WriteLevel(mainLevelPath, InItsFolder(mainLevelPath), overFrames: true, saved =>
        {
            if (!saved)
            {
                cancelled?.Invoke();
                return;
            }

            BecomeOpenFile(mainLevelPath);
            if (notCopied.Count > 0)
            {
                ShowFilesNotCopied(notCopied, succeed);
                return;
            }

            succeed?.Invoke();
        });
    }

    /// <summary>The preview song and syringe icon, which the library shows and the level itself does not name.</summary>
    private IEnumerable<string> SettingsFiles() =>
        new[] { levelSettings.previewSongName, levelSettings.syringeIconName }.Where(name => !string.IsNullOrEmpty(name)).Cast<string>();

    /// <summary>Copies one file; true when it is there afterwards or may be missing.</summary>
    private static bool CopyLevelFile(string name, string fromFolder, string toFolder, bool isOptional)
    {
        string? source = ConfinedPath.Resolve(fromFolder, name);
        string? target = ConfinedPath.Resolve(toFolder, name);
        if (source is null || target is null)
        {
            Log.Warning("A file of the level lies outside its folder and was not copied: " + name);
            return false;
        }

        if (!CVFile.Exists(source))
        {
            Log.Info((isOptional ? "Didn't find optional file: " : "File missing: ") + source);
            return isOptional;
        }

        if (CVFile.Exists(target))
            return true;

        try
        {
            if (Path.GetDirectoryName(target) is { } folder)
            {
                Directory.CreateDirectory(folder);
            }

            File.Copy(source, target, overwrite: false);
            return true;
        }
        catch (Exception error) when (CVFile.IsFileError(error))
        {
            Log.Warning("Could not copy " + source + ": " + error.Message);
            return false;
        }
    }

    private void ShowFilesNotCopied(List<string> names, Action? then) =>
        dialog.Show(CVString.Get("editor.dialog.filesNotCopied").Replace("[files]", string.Join(", ", names), StringComparison.Ordinal),
            [CVString.Get("editor.PublishLevel.dialogOK")], _ =>
            {
                dialog.Hide();
                then?.Invoke();
            });
}
