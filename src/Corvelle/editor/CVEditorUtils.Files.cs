using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Platforms;
using GC = Corvelle.Core.GC;

namespace Corvelle.Levels;

// Bringing a chosen sound, picture or text into the open level: the file is copied into the level's folder, so that the
// level names it by its bare name and travels with it.
public static partial class CVEditorUtils
{
    /// <summary>Limits at and above this many bytes are told in megabytes, smaller ones in kilobytes.</summary>
    private const int MegabyteLimit = 1_000_000;

    private const int BytesPerKilobyte = 1000;

    /// <summary>No limit on the size of a chosen file.</summary>
    public const int NoSizeLimit = -1;

    /// <summary>
    /// Asks for files and copies those outside the level's folder into it. Null when the level was never saved, when
    /// nothing was chosen or when a chosen name cannot be a file name; otherwise the chosen names that were not too
    /// large, relative to the level's folder, in the order chosen.
    /// </summary>
    public static string[]? ShowFileSelector(string title, string extensionDescription, string[] extensions,
        string levelNotSavedMessage, int maximumSize, bool multiselect)
    {
        if (scnEditor.instance is not { } editor)
            return null;

        if (editor.openedFilePath.Length == 0)
        {
            AskUserToSaveLevel(levelNotSavedMessage);
            return null;
        }

        string folder = scnEditor.GetLastUsedFolder();
        string[]? chosen = multiselect
            ? FileBrowser.PickFiles(folder, extensionDescription, extensions, title)
            : FileBrowser.PickFile(folder, extensionDescription, extensions, title) is { } one ? [one] : null;
        if (chosen is null || chosen.Length == 0 || chosen.Any(string.IsNullOrEmpty))
            return null;

        string levelFolder = GetCurrentLevelFolderPath();
        List<string> names = [];
        foreach (string entry in chosen)
        {
            string path = CVUtils.FreedOfFileScheme(entry);
            string name = Path.GetFileName(path);
            if (LevelValidation.InvalidFileNameChars.FirstOrDefault(name.Contains) is { } invalid)
            {
                editor.dialog.Tell(CVString.Get("editor.dialog.openedFileWithInvalidChar")
                    .Replace("[filename]", name).Replace("[invalidChar]", invalid));
                return null;
            }

            if (maximumSize != NoSizeLimit && FileLength(path) >= maximumSize)
            {
                editor.dialog.Tell(CVString.Get("editor.LevelSettings.tooBigImage").Replace("[size]", SizeLimitText(maximumSize)));
                continue;
            }

            if (CopyIntoLevelFolder(editor, path, levelFolder))
                names.Add(name);
        }

        return [.. names];
    }

    /// <summary>The limit as the message tells it: whole kilobytes below a megabyte, else whole megabytes.</summary>
    public static string SizeLimitText(int maximumSize) => maximumSize < MegabyteLimit
        ? maximumSize / BytesPerKilobyte + CVString.Get("editor.LevelSettings.kbLabel")
        : maximumSize / MegabyteLimit + CVString.Get("editor.LevelSettings.mbLabel");

    /// <summary>
    /// Copies a file from elsewhere into the level's folder; one of that name already there is replaced only once the
    /// user agrees; one that is a link leading out of the folder is not copied through. False when the copy failed, which
    /// the user is told of.
    /// </summary>
    private static bool CopyIntoLevelFolder(scnEditor editor, string path, string levelFolder)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? "";
        if (SameFolder(folder, levelFolder))
            return true;

        Log.Info("we are not on the same folder, we should copy this to the folder");
        // A file of that name which is a link out of the folder is left alone, and so is what it leads to.
        if (ConfinedPath.Resolve(levelFolder, Path.GetFileName(path)) is not { } target)
        {
            Log.Warning("Not copied: " + Path.GetFileName(path) + " in the level's folder is a link that leads out of it.");
            ShowCopyError(editor);
            return false;
        }

        if (!CVFile.Exists(target))
            return TryCopy(editor, path, target);

        editor.dialog.Show(CVString.Get("editor.dialog.overwriteFiles").Replace("[files]", Path.GetFileName(path)),
            [CVString.Get("editor.dialog.overwrite"), CVString.Get("editor.PublishLevel.dialogCancel")],
            answer => editor.dialog.Hide(() =>
            {
                if (answer == 0)
                    TryCopy(editor, path, target);
            }));
        return true;
    }

    /// <summary>Copies over the target; a failure is shown to the user and gives false.</summary>
    private static bool TryCopy(scnEditor editor, string source, string target)
    {
        try
        {
            CVFile.Copy(source, target, overwrite: true);
            return true;
        }
        catch (Exception error) when (CVFile.IsFileError(error))
        {
            Log.Warning($"Could not copy {source} to {target}: {error.Message}");
            ShowCopyError(editor);
            return false;
        }
    }

    public static void ShowCopyError(scnEditor editor) =>
        editor.dialog.Show(CVString.Get("editor.MakeRow.errorCopying"), [CVString.Get("editor.ok")], _ => editor.dialog.Hide());

    private static long FileLength(string path)
    {
        try
        {
            return new FileInfo(path).Length;
        }
        catch (Exception error) when (CVFile.IsFileError(error))
        {
            return long.MaxValue;
        }
    }

    private static bool SameFolder(string a, string b) =>
        string.Equals(Path.TrimEndingDirectorySeparator(Path.GetFullPath(a)), Path.TrimEndingDirectorySeparator(Path.GetFullPath(b)),
            OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal);

    /// <summary>One sound for the level; the preview pauses first, so that the choice is heard on its own.</summary>
    public static string? ShowFileSelectorForAudio(string title, int maximumSize)
    {
        scnEditor.PauseIfUnpaused();
        return First(ShowFileSelector(title, CVString.Get("editor.dialog.audioFileFormat"), GC.SupportedAudioFiles,
            "editor.dialog.saveBeforeImportingSounds", maximumSize, multiselect: false));
    }

    public static string? ShowFileSelectorForImage(string title, int maximumSize) =>
        First(ShowFileSelectorForImages(title, maximumSize, multiselect: false));

    public static string[]? ShowFileSelectorForImages(string title, int maximumSize) =>
        ShowFileSelectorForImages(title, maximumSize, multiselect: true);

    private static string[]? ShowFileSelectorForImages(string title, int maximumSize, bool multiselect) =>
        ShowFileSelector(title, CVString.Get("editor.dialog.imageFileFormat"), GC.SupportedImageFiles,
            "editor.dialog.saveBeforeImportingImages", maximumSize, multiselect);

    /// <summary>One text file, whatever <paramref name="multiselect"/> says.</summary>
    public static string? ShowFileSelectorForText(string title, int maximumSize, bool multiselect) =>
        First(ShowFileSelector(title, CVString.Get("editor.dialog.jsonFileFormat"), GC.SupportedJSONFiles,
            "editor.dialog.saveBeforeImporting", maximumSize, multiselect: false));

    private static string? First(string[]? names) => names is [var first, ..] ? first : null;

    /// <summary>Asks for a first save, which then opens the save dialog under the same message.</summary>
    public static void AskUserToSaveLevel(string levelNotSavedMessage)
    {
        if (scnEditor.instance is not { } editor)
            return;

        string message = CVString.Get(levelNotSavedMessage);
        editor.dialog.Show(message, [CVString.Get("editor.dialog.saveLevel"), CVString.Get("editor.dialog.cancel")], answer =>
        {
            editor.dialog.Hide();
            if (answer == 0)
                editor.ShowSavePanel(levelNotSavedMessage, saveEmptyFile: false);
        });
    }

    /// <summary>The sounds directly in a folder, by their names.</summary>
    public static List<string> GetAllAudioFilesFromPath(string path)
    {
        if (!Directory.Exists(path))
            return [];

        string prefix = Path.TrimEndingDirectorySeparator(path);
        return [.. Directory.EnumerateFiles(path).Where(CVUtils.HasAudioFileExtension)
            .Select(file => file.StartsWith(prefix, StringComparison.Ordinal) ? file[(prefix.Length + 1)..] : file)];
    }
}
