using System.Globalization;
using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Levels;
using Corvelle.Platforms;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Editor;

// The level's file: new, open, save, save as, the backup, and the question before changes are lost.
public sealed partial class scnEditor
{
    public const string LevelFileExtension = "cvlevel";
    public const string BackupFileName = "backup.cvlevel";
    public const string DefaultFileName = "level";
    public const int EditorVersion = CVEditorConstants.CurrentVersion;
    private const string UnsavedMark = "<color=red>*</color>";
    private const string RecentNameColor = "<color=#00ddee>";
    private const int RecentNameLength = 25, RecentNameLengthWithShortcut = 15;
    private static readonly string[] LevelFileExtensions = [LevelFileExtension];
    private static readonly string[] OpenFileExtensions = [LevelFileExtension, "cvzip", "zip", "json"];
    private static readonly HashSet<string> NamesShownWithFolder = ["main", "main.night", "level", "tutorial"];

    /// <summary>The full path of the open level file; empty while the level has never been saved.</summary>
    public string openedFilePath = "";

    /// <summary>The real time of the last backup, open or first save; 0 while there is nothing to back up.</summary>
    public double timeSinceLastBackup;

    public bool openRecentSaysShow, openRecentShortcutOn;

    /// <summary>The level differs from what was last saved or opened: every event is looked at, not only those marked.</summary>
    public bool HasUnsavedChanges
    {
        get
        {
            // Before the level is left or replaced, even a change that no edit announced is looked for, once a save
            // waiting for other work is written.
            WriteWaitingSaveNow();
            editedSinceWholeLook = true;
            Rebase(LookAtLevel(whole: true));
            return unsavedKeys.Count > 0;
        }
    }

    /// <summary>The level as it is counts as saved and the unsaved mark goes; a save keeps no text of the level.</summary>
    internal void MarkLevelSaved()
    {
        MarkRecordsSaved();
        UpdateUnsavedIndicator(false);
    }

    /// <summary>The folder of the file last opened or saved through a file dialog, while it still exists; else empty.</summary>
    public static string GetLastUsedFolder() => PlaySession.GetLastUsedFolder();

    public static string GetLastUsedFilePath() => PlaySession.GetLastUsedFilePath();

    public static void SaveLastUsedFile(string path) => PlaySession.SaveLastUsedFile(path);

    private static string? ChooseSavePath(string title) => FileBrowser.SaveFile(GetLastUsedFolder(), DefaultFileName,
        CVString.Get("editor.dialog.levelFileFormat"), LevelFileExtensions, CVString.Get(title)) is { } path
        ? WithLevelExtension(path)
        : null;

    /// <summary>A name saved without an extension gets the level's, or the open dialog would not show the file.</summary>
    public static string WithLevelExtension(string path) =>
        Path.GetExtension(path).Length > 0 ? path : path + "." + LevelFileExtension;

    public void NewFile()
    {
        PauseIfUnpaused();
        HideMenuDropdown();
        CheckIfNeedsToSaveFile(() => ShowSavePanel("editor.dialog.newFile", saveEmptyFile: true));
    }

    public void OpenFile()
    {
        PauseIfUnpaused();
        CheckIfNeedsToSaveFile(ChooseFileToOpen);
    }

    private void ChooseFileToOpen()
    {
        HideMenuDropdown();
        string? path = FileBrowser.PickFile(GetLastUsedFolder(), CVString.Get("editor.dialog.levelFileFormat"), OpenFileExtensions,
            CVString.Get("editor.dialog.openFile"));
        if (path is null)
        {
            AskForPathIfNoDialog("editor.dialog.openFile", "", OpenChosenFile);
            return;
        }

        OpenChosenFile(path);
    }

    /// <summary>Opens a level file, or a package beside which it is unpacked.</summary>
    private void OpenChosenFile(string path)
    {
        if (Path.GetExtension(path).TrimStart('.').ToLowerInvariant() is "cvzip" or "zip")
        {
            StartRoutine(OpenLevelPackage(CVUtils.FreedOfFileScheme(path)));
            return;
        }

        OpenFileWithPath(path);
    }

    public void OpenMostRecentFile(bool forceOpenInEditor)
    {
        string path = GetLastUsedFilePath();
        if (path.Length == 0 || !File.Exists(path))
        {
            return;
        }

        if (!forceOpenInEditor && (Keyboard.Held(Key.LeftControl) || Keyboard.Held(Key.RightControl)))
        {
            CVUtils.RevealInExplorer(path);
            return;
        }

        CheckIfNeedsToSaveFile(() => OpenFileWithPath(path));
    }

    /// <summary>The file for which the level maker was told that its results take more finish events.</summary>
    private string toldOfFinishEventsFor = "";

    /// <summary>
    /// The results move on one step for each finish event: with fewer than it takes, they stop after "Your rank" until the
    /// player presses. A level maker who has begun to end the level is told so once for each file.
    /// </summary>
    private void TellOfTooFewFinishEvents()
    {
        int finishes = eventControls.Count(block => block.levelEvent is LevelEvent_FinishLevel);
        if (finishes is 0 or >= LevelValidation.MinFinishLevelEventNumber || toldOfFinishEventsFor == openedFilePath)
            return;

        toldOfFinishEventsFor = openedFilePath;
        string text = CVString.Get("editor.dialog.tooFewFinishEvents")
            .Replace("[minNumber]", LevelValidation.MinFinishLevelEventNumber.ToString(CultureInfo.InvariantCulture))
            .Replace("[eventName]", CVString.Get("editor.FinishLevel"))
            .Replace("[header]", CVString.Get("rankscreen.header"))
            .Replace("[count]", finishes.ToString(CultureInfo.InvariantCulture));
        dialog.Show(text, [CVString.Get("editor.PublishLevel.dialogOK")], _ => dialog.Hide());
    }

    /// <summary>Events that the editor cannot show still go back into the file; the level maker is told so once.</summary>
    private void SayHowManyEventsAreKept()
    {
        if (KeptEventCount == 0)
            return;

        string kept = CVString.Get("editor.dialog.keptEvents").Replace("[count]", KeptEventCount.ToString(CultureInfo.InvariantCulture));
        // The warning about a newer editor may be up already; both are said in one box.
        string message = kept;
        if (dialog.Showing)
        {
            message = dialog.Message + "\n\n" + kept;
            dialog.Hide();
        }

        dialog.Show(message, [CVString.Get("editor.PublishLevel.dialogOK")], _ => dialog.Hide());
    }

    private static bool SamePath(string a, string b) =>
        string.Equals(Path.GetFullPath(a).TrimEnd(Path.DirectorySeparatorChar), Path.GetFullPath(b).TrimEnd(Path.DirectorySeparatorChar),
            OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal);

    public void CheckIfEditorIsOlderVersion()
    {
        if (levelSettings.version > EditorVersion)
        {
            Log.Info($"levelVersion {levelSettings.version}, editorVersion {EditorVersion}");
            dialog.Show(CVString.Get("editor.dialog.levelWasSavedOnNewerVersion"), [CVString.Get("editor.PublishLevel.dialogOK")],
                _ => dialog.Hide());
        }
    }

    public void SaveFile_Public() => SaveFile();

    public void SaveFileAs_Public() => SaveFileAs(null);

    /// <summary>Saves the open file; true only when the level had no file and the save dialog was shown instead.</summary>
    /// <remarks>A long level is written over the frames after, and counts as saved once its file is in place.</remarks>
    public bool SaveFile() => SaveFile(out _, overFrames: true);

    /// <summary>As <see cref="SaveFile()"/>, and tells whether the level was really written.</summary>
    private bool SaveFile(out bool written, bool overFrames = false)
    {
        HideMenuDropdown();
        written = false;
        if (didNotSaveCustomLevelOnce)
        {
            CustomLevelSavingPopup(null);
            return false;
        }

        if (openedFilePath.Length == 0)
        {
            written = ShowSavePanel("editor.dialog.saveFile", saveEmptyFile: false);
            return true;
        }

        PlaySaveSfx();
        if (overFrames)
        {
            WriteLevel(openedFilePath, openedFilePath, overFrames: true, saved =>
            {
                if (saved)
                {
                    theresChangesToSave = false;
                    TellOfTooFewFinishEvents();
                }
            });
            return false;
        }

        if (WriteLevel(openedFilePath))
        {
            theresChangesToSave = false;
            written = true;
            TellOfTooFewFinishEvents();
        }

        return false;
    }

    /// <summary>Asks where to save, then writes the level there; true when it was written.</summary>
    public bool ShowSavePanel(string title, bool saveEmptyFile)
    {
        PauseIfUnpaused();
        string? path = ChooseSavePath(title);
        if (path is null)
        {
            if (!AskForPathIfNoDialog(title, DefaultFileName + "." + LevelFileExtension,
                typed => SaveToChosenPath(WithLevelExtension(typed), saveEmptyFile)))
                Log.Info("Didn't save because user canceled when choosing panel");
            return false;
        }

        return SaveToChosenPath(path, saveEmptyFile);
    }

    private bool SaveToChosenPath(string path, bool saveEmptyFile)
    {
        if (saveEmptyFile)
        {
            changingState = 0;
            skipPreviewReloadUpdate = true;
            changingFile = true;
            DeleteAllData();
            LoadDefaultLevel();
            ReloadGameScene(playAsSoonItReloads: false, isNewlyOpenedFile: true);
            changingFile = false;
        }

        PlaySaveSfx();
        if (!WriteLevelInItsFolder(path))
        {
            return false;
        }

        openedFilePath = path;
        timeSinceLastBackup = Clock.RealTime;
        SaveLastUsedFile(path);
        ShowLevelName();
        return true;
    }

    private const int OverwriteAnswer = 0, CloneAnswer = 1;

    /// <summary>
    /// A level of the library is asked about on its first save: written over, or cloned into a new folder with its files.
    /// The pending action runs only once the level is written; cancelling runs the other one.
    /// </summary>
    public void CustomLevelSavingPopup(Action? succeed, Action? cancelled = null)
    {
        string[] options =
        [
            CVString.Get("editor.dialog.customLevelOverwrite"), CVString.Get("editor.dialog.customLevelClone"), CVString.Get("editor.dialog.cancel"),
        ];
        dialog.Show(CVString.Get("editor.dialog.saveCustomLevel"), options, answer =>
        {
            dialog.Hide();
            switch (answer)
            {
                case OverwriteAnswer:
                    didNotSaveCustomLevelOnce = false;
                    if (WriteLevel(openedFilePath))
                    {
                        theresChangesToSave = false;
                        succeed?.Invoke();
                    }
                    else
                    {
                        cancelled?.Invoke();
                    }

                    break;
                case CloneAnswer:
                    didNotSaveCustomLevelOnce = false;
                    SaveFileAs(succeed, cloning: true, cancelled);
                    break;
                default:
                    cancelled?.Invoke();
                    break;
            }
        });
    }

    /// <summary>Saves, then plays the level's file as a level of the library; the editor opens it again on return.</summary>
    public void RunAsStandaloneCustomLevel()
    {
        if (didNotSaveCustomLevelOnce)
        {
            CustomLevelSavingPopup(PlayOpenFile);
            return;
        }

        if (SaveFile(out bool written) || !written)
            return;

        PlayOpenFile();
    }

    private void PlayOpenFile()
    {
        scnBase.currentLevelSelect = GC.SceneLevelEditor;
        customLevelPath = openedFilePath;
        scnBase.GoToLevel(openedFilePath);
    }

    /// <summary>
    /// Writes the level and, only once it is written, counts it as saved. A failed write keeps the unsaved mark and says so.
    /// </summary>
    private bool WriteLevel(string path) => WriteLevel(path, path);

    /// <summary>
    /// As <see cref="WriteLevel(string)"/> for a file whose place its folder decides, where a link of that name
    /// that leads out of the folder is refused rather than written through.
    /// </summary>
    private bool WriteLevelInItsFolder(string path) => WriteLevel(path, InItsFolder(path));

    private bool WriteLevel(string path, string? confinedPath)
    {
        bool written = false;
        WriteLevel(path, confinedPath, overFrames: false, saved => written = saved);
        return written;
    }

    /// <summary>
    /// As <see cref="WriteLevel(string)"/>, over the frames after this one for a long level when <paramref name="overFrames"/>
    /// is set: <paramref name="done"/> hears whether the level was written once it is, or could not be.
    /// </summary>
    private void WriteLevel(string path, string? confinedPath, bool overFrames, Action<bool> done)
    {
        if (confinedPath is null)
        {
            SaveFailed(path, new IOException("The file is a link that leads out of its folder."));
            done(false);
            return;
        }

        WriteLevelText(confinedPath, overFrames, error =>
        {
            if (error is not null)
            {
                SaveFailed(path, error);
                done(false);
                return;
            }

            // The level cannot have changed since the save began: whatever would change it takes the rest of the save first.
            MarkLevelSaved();
            done(true);
        });
    }

    private void SaveFailed(string path, Exception error)
    {
        Log.Error("Could not save the level to " + path + ": " + error.Message);
        dialog.Show(CVString.Get("editor.dialog.saveFailed"), [CVString.Get("editor.PublishLevel.dialogOK")], _ => dialog.Hide());
    }

    /// <summary>Writes the level beside the open file, to be found after a crash.</summary>
    public void BackupSave()
    {
        if (openedFilePath.Length == 0 || Path.GetDirectoryName(openedFilePath) is not { } folder)
        {
            return;
        }

        if (ConfinedPath.Resolve(folder, BackupFileName) is not { } backup)
        {
            Log.Warning("The backup was not written: " + BackupFileName + " is a link that leads out of the level's folder.");
            return;
        }

        WriteLevelText(backup, overFrames: true, error =>
        {
            if (error is not null)
            {
                Log.Warning("Could not write the backup: " + error.Message);
            }
        });
    }

    /// <summary>The path itself, unless its file is a link that leads out of the folder it stands in.</summary>
    private static string? InItsFolder(string path) => ConfinedPath.Resolve(Path.GetDirectoryName(path), Path.GetFileName(path));

    /// <summary>Backs up once every <see cref="timeBetweenBackups"/> seconds of real time while a file is open.</summary>
    private void BackupWhenDue()
    {
        if (timeSinceLastBackup != 0 && Clock.RealTime - timeSinceLastBackup > timeBetweenBackups)
        {
            timeSinceLastBackup = Clock.RealTime;
            BackupSave();
        }
    }

    /// <summary>
    /// Goes on at once when nothing changed; otherwise asks whether to save, let go or stay. A save that writes nothing
    /// counts as staying.
    /// </summary>
    public void CheckIfNeedsToSaveFile(Action onSuccess, Action? cancelled = null)
    {
        if (!HasUnsavedChanges)
        {
            onSuccess();
            return;
        }

        string[] options = [CVString.Get("editor.save"), CVString.Get("editor.dialog.discard"), CVString.Get("editor.dialog.cancel")];
        dialog.Show(CVString.Get("editor.dialog.unsavedChanges"), options, choice =>
        {
            dialog.Hide();
            switch (choice)
            {
                case 0 when didNotSaveCustomLevelOnce:
                    CustomLevelSavingPopup(onSuccess, cancelled);
                    break;
                case 0:
                    SaveFile(out bool written);
                    (written ? onSuccess : cancelled)?.Invoke();
                    break;
                case 1:
                    onSuccess();
                    break;
                default:
                    cancelled?.Invoke();
                    break;
            }
        });
    }

    public void UpdateUnsavedIndicator(bool showUnsaved)
    {
        if (saveButtonLabel is null)
        {
            return;
        }

        saveButtonLabel.Text = CVString.Get("editor.save") + (showUnsaved ? UnsavedMark : "");
        menuAsterisk.Node.Active = showUnsaved;
    }

    public void PlaySaveSfx() =>
        LevelEditorPlaySound("sndEditorSave", MixerPath.LevelEditor, 1, menuAsterisk.Node.Active ? 1 : 2.2f);

    /// <summary>The file menu's entry for the last used file: its name, with its folder when the name alone says little.</summary>
    public void SetOpenRecentText(string filePath)
    {
        if (filePath.Length == 0)
        {
            mostRecentFile.Text = CVString.Get("editor.noRecentFile");
            return;
        }

        string template = CVString.Get(openRecentSaysShow ? "editor.showRecent" : "editor.openRecent");
        mostRecentFile.Text = template.Replace("[file]", RecentNameColor + RecentName(filePath, openRecentShortcutOn) + "</color>");
    }

    public static string RecentName(string filePath, bool shortcutShown)
    {
        string name = Path.GetFileNameWithoutExtension(filePath);
        if (NamesShownWithFolder.Contains(name))
        {
            string? folder = Path.GetFileName(Path.GetDirectoryName(filePath));
            if (!string.IsNullOrEmpty(folder))
            {
                name = folder + Path.DirectorySeparatorChar + name;
            }
        }

        int longest = shortcutShown ? RecentNameLengthWithShortcut : RecentNameLength;
        return name.Length > longest ? name[..(longest - 1)] + "..." : name;
    }


    public CVPublishPopup publishPopup = null!;

    /// <summary>Opens the publish pop-up.</summary>
    public void ShowPublishUI() => publishPopup.Show();
}
