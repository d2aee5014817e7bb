using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Runtime.ExceptionServices;
using System.Text;

namespace Corvelle.Core;

public sealed partial class PlayerPrefsJson
{
    public const string FileExtension = ".cvsave";
    public const string BackupFileExtension = ".old";

    private const int ShortestValidFile = 10;
    private const int LatestOpeningBrace = 3;

    public static readonly FileType[] AllFileTypes = [FileType.Settings, FileType.Slot0, FileType.Slot1, FileType.Slot2];

    private static readonly string[] Filenames = ["settings", "slot0", "slot1", "slot2"];
    private static readonly OpenFiles files = new();
    private static readonly HashSet<string> NoKeys = [];

    /// <summary>The disk holds data of this file that could be neither read nor moved aside, and may well be good.</summary>
    private bool wouldOverwriteUnreadData;

    /// <summary>
    /// Keys were taken out on purpose since the file was read. The start-up load takes a main file that lacks what its
    /// backup holds for a damaged one, so the next save refreshes the backup as well.
    /// </summary>
    private bool forgotKeys;

    private enum LoadResult
    {
        Loaded,
        MissingOrDamaged,
        Unreadable,
    }

    /// <summary>A file with migrated values that must be on disk before this one may claim the current release.</summary>
    internal PlayerPrefsJson? migratedFile { get; set; }

    public static string GetFileFolderPath() =>
        CVBase.appIsInSteamLibrary ? Path.Join(CVPluginsUtils.InstallFolder, "User") : Persistence.DataPath;

    public static string GetFilePath(
        FileType fileType, bool loadBackup = false, bool corruptedFile = false, FileLocation location = FileLocation.Automatic)
    {
        _ = location;
        string name = Filenames[(int)fileType];
        if (corruptedFile)
        {
            name = string.Create(CultureInfo.InvariantCulture, $"corrupted_{name}_{Clock.Now:yyyy-MM-dd_HH-mm-ss}");
        }

        return Path.Join(GetFileFolderPath(), name + ExtensionOf(loadBackup));
    }

    public static bool FileExists(FileType fileType, FileLocation location = FileLocation.Automatic) =>
        CVFile.Exists(GetFilePath(fileType, location: location));

    /// <summary>The open file of this type; opened now if need be.</summary>
    public static PlayerPrefsJson Get(FileType fileType)
    {
        if (!files.TryGetValue(fileType, out PlayerPrefsJson? file))
        {
            bool unreadable = Read(fileType, loadBackup: false, out file) == LoadResult.Unreadable;
            files[fileType] = file ??= new PlayerPrefsJson(fileType) { wouldOverwriteUnreadData = unreadable };
        }

        return file;
    }

    public static void AddFile(PlayerPrefsJson data) => files.TryAdd(data.fileType, data);

    public static PlayerPrefsJson CreateFile(FileType fileType) => files[fileType] = new PlayerPrefsJson(fileType);

    public static void ClearAllFiles() => files.Clear();

    /// <summary>Opens each file from itself, else from its backup, else empty. False when one had to start empty.</summary>
    public static bool LoadAllFiles()
    {
        ClearAllFiles();
        Attempt("make the save folder", () => CVDirectory.CreateDirectory(GetFileFolderPath()));
        bool foundAll = true;
        foreach (FileType fileType in AllFileTypes)
        {
            foundAll &= LoadOrRecover(fileType);
        }

        return foundAll;
    }

    public static bool LoadFile(FileType fileType, bool loadBackup, [NotNullWhen(true)] out PlayerPrefsJson? prefs) =>
        Read(fileType, loadBackup, out prefs) == LoadResult.Loaded && prefs is not null;

    /// <summary>Saves every open file, and logs each failure instead of throwing it. True when all were written.</summary>
    public static bool TrySaveAllFiles() => files.Values.Select(file => file.TrySave()).ToArray().All(written => written);

    /// <summary>Saves every open file; the first failure is thrown only after all have had their turn.</summary>
    public static void SaveAllFiles()
    {
        ExceptionDispatchInfo? firstFailure = null;
        foreach (PlayerPrefsJson file in files.Values)
        {
            try
            {
                file.Save();
            }
            catch (Exception error) when (CVFile.IsFileError(error))
            {
                firstFailure ??= ExceptionDispatchInfo.Capture(error);
            }
        }

        firstFailure?.Throw();
    }

    /// <summary>Moves a damaged file aside, where it is kept for inspection.</summary>
    public static void MarkCorruptFile(FileType fileType, bool isBackup)
    {
        string path = GetFilePath(fileType, isBackup);
        if (CVFile.Exists(path))
        {
            string extension = ExtensionOf(isBackup);
            string stem = GetFilePath(fileType, isBackup, corruptedFile: true)[..^extension.Length];
            CVFile.Move(path, CVUtils.GetAvailableFilename(stem, extension));
        }
    }

    /// <summary>A quick test for the shapes that a write cut short leaves behind.</summary>
    public static bool ValidateJson(string json)
    {
        if (json.Length < ShortestValidFile)
        {
            Log.Warning("PlayerPrefsJson: encoded JSON is way too short, seems corrupted: " + json);
            return false;
        }

        if (!json.AsSpan(0, LatestOpeningBrace).Contains('{'))
        {
            Log.Warning("PlayerPrefsJson: doesn't start with {");
            return false;
        }

        return true;
    }

    public static bool CreateFromBytes(byte[]? bytes, [NotNullWhen(true)] out Dictionary<string, object?>? fileContent)
    {
        fileContent = null;
        string json = Encoding.UTF8.GetString(bytes ?? []);
        if (json.Length == 0 || !ValidateJson(json))
        {
            return false;
        }

        fileContent = Json.DeserializeObject(json);
        if (fileContent is null)
        {
            Log.Info("Deserialized object is not a dictionary.");
        }

        return fileContent is not null;
    }

    /// <summary>
    /// Replaces the file on disk, unless that would destroy data that could not be read at start-up. True when the
    /// file was written; a failed write throws.
    /// </summary>
    public bool Save() => Write();

    public void SaveBackup() => CVFile.Copy(GetFilePath(fileType), GetFilePath(fileType, loadBackup: true), overwrite: true);

    /// <summary>
    /// Deletes the file and its backup, then empties it in memory; it stays open. The backup goes first, and the map
    /// only once both are gone, so that a failure leaves nothing that a later start could bring back unseen.
    /// </summary>
    public void Delete()
    {
        CVFile.Delete(GetFilePath(fileType, loadBackup: true));
        CVFile.Delete(GetFilePath(fileType));
        dict.Clear();
        wouldOverwriteUnreadData = false;
        forgotKeys = false;
    }

    /// <summary>Saves, and logs a failure instead of throwing it. True when the file was written.</summary>
    internal bool TrySave()
    {
        bool written = false;
        Attempt("save " + fileType, () => written = Write());
        return written;
    }

    private static string ExtensionOf(bool isBackup) => isBackup ? FileExtension + BackupFileExtension : FileExtension;

    private static bool LoadOrRecover(FileType fileType)
    {
        LoadResult main = Read(fileType, loadBackup: false, out PlayerPrefsJson? file, out IReadOnlySet<string> repeated);
        if (file is not null)
        {
            Read(fileType, loadBackup: true, out PlayerPrefsJson? backup, out IReadOnlySet<string> backupRepeated);
            files[fileType] = file;
            if (file.Repair(repeated, backup, backupRepeated))
            {
                KeepRepairedFile(file);
            }
            else
            {
                Attempt("back up " + fileType, file.SaveBackup);
            }

            return true;
        }

        bool recovered = LoadFile(fileType, loadBackup: true, out file);
        bool mainIsClear = main != LoadResult.Unreadable && TryMoveAside(fileType, isBackup: false);
        bool backupIsClear = recovered || TryMoveAside(fileType, isBackup: true);
        files[fileType] = file ??= new PlayerPrefsJson(fileType);
        file.wouldOverwriteUnreadData = !mainIsClear || !backupIsClear;
        return recovered;
    }

    /// <summary>
    /// The main file was read with repairs, so it cannot stand as the backup: it goes aside as it was, and what was
    /// recovered takes its place at once, under the version it was written by, while the backup stays as it is.
    /// </summary>
    private static void KeepRepairedFile(PlayerPrefsJson file)
    {
        Log.Warning($"PlayerPrefsJson: {file.fileType} was damaged and has been mended from its backup; the damaged file is kept aside.");
        if (!TryMoveAside(file.fileType, isBackup: false))
        {
            file.wouldOverwriteUnreadData = true;
            return;
        }

        Attempt("write the mended " + file.fileType, () => CVFile.WriteAllText(GetFilePath(file.fileType), Json.Serialize(file.dict)));
    }

    /// <summary>
    /// Makes this file, read from the main file, the union of what it and its backup hold validly; a value of the
    /// main file that is valid wins. True when the main file lost something: a value of a kind that its key never holds,
    /// a key written twice, or a valid entry of the backup that it lacks. What is not valid is left out, so that the
    /// mended file reads without loss at the next start.
    /// </summary>
    private bool Repair(IReadOnlySet<string> repeated, PlayerPrefsJson? backup, IReadOnlySet<string> backupRepeated)
    {
        bool lossy = false;
        Dictionary<string, object?> valid = [];
        foreach ((string key, object? value) in backup?.dict ?? [])
        {
            if (!backupRepeated.Contains(key) && Persistence.HoldsStoredKind(key, value))
            {
                valid[key] = value;
            }
        }

        foreach ((string key, object? value) in dict)
        {
            if (!repeated.Contains(key) && Persistence.HoldsStoredKind(key, value))
            {
                valid[key] = value;
            }
            else
            {
                lossy = true;
            }
        }

        lossy |= valid.Keys.Any(key => !dict.ContainsKey(key));
        dict = valid;
        return lossy;
    }

    private static bool TryMoveAside(FileType fileType, bool isBackup) =>
        Attempt("move " + fileType + " aside", () => MarkCorruptFile(fileType, isBackup));

    private static LoadResult Read(FileType fileType, bool loadBackup, out PlayerPrefsJson? file) =>
        Read(fileType, loadBackup, out file, out _);

    private static LoadResult Read(
        FileType fileType, bool loadBackup, out PlayerPrefsJson? file, out IReadOnlySet<string> repeatedKeys)
    {
        file = null;
        repeatedKeys = NoKeys;
        string path = GetFilePath(fileType, loadBackup);
        string? json = null;
        bool readable = Attempt("read " + fileType, () => json = CVFile.Exists(path) ? CVFile.ReadAllText(path) : null);
        if (json is null || !ValidateJson(json))
        {
            return readable ? LoadResult.MissingOrDamaged : LoadResult.Unreadable;
        }

        if (Json.DeserializeObject(json, out repeatedKeys) is not { } content)
        {
            Log.Info($"Deserializing save in path {path} is null.");
            return LoadResult.MissingOrDamaged;
        }

        file = new PlayerPrefsJson(fileType, content);
        return LoadResult.Loaded;
    }

    private static bool Attempt(string what, Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception error) when (CVFile.IsFileError(error))
        {
            Log.Warning($"PlayerPrefsJson: could not {what}: {error.Message}");
            return false;
        }
    }

    private bool Write()
    {
        if (wouldOverwriteUnreadData)
        {
            Log.Error($"PlayerPrefsJson: {fileType} is not saved, because the file on disk could not be read at start-up.");
            return false;
        }

        if (migratedFile?.TrySave() == true)
        {
            migratedFile = null;
        }

        Set(ReleaseVersionKey, migratedFile is null ? Releases.releaseNumber : GetReleaseVersion());
        try
        {
            CVDirectory.CreateDirectory(GetFileFolderPath());
            CVFile.WriteAllText(GetFilePath(fileType), Json.Serialize(dict));
        }
        catch (Exception error) when (CVFile.IsFileError(error))
        {
            // The write goes through a draft, so the file keeps what it held; the player is told that this time it did not.
            SaveFailureNotice.Show();
            throw;
        }

        if (forgotKeys && Attempt("back up " + fileType, SaveBackup))
        {
            forgotKeys = false;
        }

        return true;
    }
}
