using System.Globalization;
using System.Text;
using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Levels;
using static Corvelle.Levels.CVEditorUtils;

namespace Corvelle.CustomLevels;

/// <summary>
/// Lists the custom-levels folder, one level a sub-folder. A level whose main file has not been written since it was last
/// listed comes from the preview cache without being parsed.
/// </summary>
public static partial class DesktopLevelLoader
{
    public const string LocalLevelIdentifier = "Local";
    public const string SteamLevelIdentifier = "Steam";
    public const string CacheFileName = "LevelsCache.cv";
    private const int CacheCapacity = 100000;

    // Written out by hand: the culture's own pattern may put a narrow no-break space before the AM or PM.
    private const string TimeTextFormat = "M/d/yyyy h:mm:ss tt";

    public static Dictionary<string, CVLevelSettings> cacheLevelsDict = [];
    public static List<string> usedLevelsKeyList = [];

    /// <summary>Where a scan puts what it lists: the select screen's list.</summary>
    public static List<CustomLevelData> ListedLevels => scnCLS.levelsData;

    /// <summary>How many level files the loader parsed since start, for the benchmark and tests.</summary>
    public static int ParsedLevelFiles { get; private set; }

    /// <summary>
    /// The main files that a scan could not list because their reading refused them, each with its length and write time
    /// then. A refused level is in no cache, and the library scans its folder each time it opens: such a file is read again
    /// only once it has changed, since reading it again as it was would cost as much and say the same.
    /// </summary>
    private static readonly Dictionary<string, (long Length, DateTime Written)> refusedFiles = [];

    /// <summary>The main file being read by the scan's listing of a level, with its length and write time.</summary>
    private static (string File, (long Length, DateTime Written) Stamp)? fileBeingRead;

    /// <summary>A file's length and write time, or null when they cannot be had (its reading then says why).</summary>
    private static (long Length, DateTime Written)? StampOf(string file)
    {
        try
        {
            var info = new FileInfo(file);
            return (info.Length, info.LastWriteTimeUtc);
        }
        catch (Exception error) when (CVFile.IsFileError(error) || error is ArgumentException)
        {
            return null;
        }
    }

    public static string CacheLevelsFilePath
    {
        get
        {
            string path = Path.Join(Persistence.DataPath, CacheFileName);
            if (!CVFile.Exists(path))
            {
                Directory.CreateDirectory(Persistence.DataPath);
                CVFile.Create(path);
            }

            File.SetAttributes(path, FileAttributes.Normal);
            return path;
        }
    }

    public static string TimeText(DateTime utc) => utc.ToString(TimeTextFormat, CultureInfo.InvariantCulture);

    public static string LevelKey(string folder, bool fromSteam) =>
        (fromSteam ? SteamLevelIdentifier : LocalLevelIdentifier) + "/" + Path.GetFileName(Path.TrimEndingDirectorySeparator(folder));

    public static void InitializeCacheLevelsDict()
    {
        usedLevelsKeyList = [];
        cacheLevelsDict = [];
        string path = CacheLevelsFilePath;
        try
        {
            string text = CVFile.ReadAllText(path);
            if (text.Length == 0)
            {
                return;
            }

            Dictionary<string, object?> root = Json.DeserializeObject(text) ?? throw new FormatException("The cache is not an object.");
            foreach ((string key, object? value) in root)
            {
                var entry = value as Dictionary<string, object?> ?? throw new FormatException(key + " is not an object.");
                if (entry.ContainsKey(CVLevelSettings.firstSongOffsetKey))
                {
                    var settings = new CVLevelSettings();
                    settings.Decode(entry);
                    cacheLevelsDict[key] = settings;
                }
            }
        }
        catch (Exception error)
        {
            Log.Info("3 - Error loading cache levels " + path + ": " + error.Message);
        }
    }

    /// <summary>
    /// Lists every sub-folder. A level that fails to list is skipped and logged; the others are still listed.
    /// </summary>
    public static void LoadLevelsPreviewFromPath(string levelsDirectoryPath)
    {
        foreach (Wait _ in ListingLevelsFromPath(levelsDirectoryPath, overFrames: false))
        {
        }
    }

    /// <summary>
    /// <see cref="LoadLevelsPreviewFromPath"/> as a routine, for a screen that lists the folder while it shows: the main file
    /// of a level that has to be read, and is long, is read a part a frame, as play reads one, so that no frame lasts long.
    /// </summary>
    public static IEnumerable<Wait> LoadLevelsPreviewFromPathOverFrames(string levelsDirectoryPath) =>
        ListingLevelsFromPath(levelsDirectoryPath, overFrames: true);

    private static IEnumerable<Wait> ListingLevelsFromPath(string levelsDirectoryPath, bool overFrames)
    {
        if (!Directory.Exists(levelsDirectoryPath))
        {
            yield break;
        }

        foreach (string folder in Directory.GetDirectories(levelsDirectoryPath))
        {
            fileBeingRead = null;
            using IEnumerator<Wait> listing = ListingLevel(folder, fromSteam: false, overFrames).GetEnumerator();
            while (TryStep(listing, folder))
            {
                yield return listing.Current;
            }
        }

        static bool TryStep(IEnumerator<Wait> listing, string folder)
        {
            try
            {
                return listing.MoveNext();
            }
            catch (Exception error)
            {
                Log.Warning("Could not list the level in " + folder + ": " + error.Message);
                // A file that could not be read may be readable the next time; one that was read and refused stays so.
                if (fileBeingRead is var (file, stamp) && !CVFile.IsFileError(error))
                    refusedFiles[file] = stamp;
                return false;
            }
        }
    }

    public static void LoadLevelPreview(string levelDirectory, bool fromSteam)
    {
        foreach (Wait _ in ListingLevel(levelDirectory, fromSteam, overFrames: false))
        {
        }
    }

    private static IEnumerable<Wait> ListingLevel(string levelDirectory, bool fromSteam, bool overFrames)
    {
        var level = new CustomLevelData(fromSteam) { path = levelDirectory };
        string key = LevelKey(levelDirectory, fromSteam);
        string? mainFile = null;
        string? timeText = null;
        bool fresh = false;
        if (cacheLevelsDict.TryGetValue(key, out CVLevelSettings cached)
            && ConfinedPath.Resolve(levelDirectory, cached.mainCVLevelRelativePath) is { } cachedMain)
        {
            level.settings = cached;
            mainFile = cachedMain;
            timeText = TimeText(File.GetLastWriteTimeUtc(mainFile));
        }

        if (mainFile is null || timeText != cached.lastModifiedTime)
        {
            // A main file that the cache named is read as it is; one that is gone fails the reading below and says so.
            mainFile ??= CVPackageInstaller.FindCVLevel(levelDirectory);
            if (mainFile is null)
            {
                Log.Info("No cvlevel was found inside: " + levelDirectory);
                yield break;
            }

            if (StampOf(mainFile) is { } stamp)
            {
                if (refusedFiles.TryGetValue(mainFile, out var refused) && refused == stamp)
                    yield break;
                refusedFiles.Remove(mainFile);
                fileBeingRead = (mainFile, stamp);
            }

            CVLevelData? preview = null;
            if (overFrames && IsReadOverFrames(mainFile))
            {
                // Stepped here rather than nested, so that what its steps throw is this level's alone.
                foreach (Wait part in ReadingPreview(mainFile, read => preview = read))
                {
                    yield return part;
                }
            }
            else
            {
                preview = ParsePreview(mainFile);
            }

            fileBeingRead = null;
            if (preview is null)
            {
                yield break;
            }

            level.settings = preview.settings;
            level.settings.firstSongoffset = preview.GetFirstSongOffset();
            level.settings.firstSongFileName = preview.GetFirstSongFileName();
            level.settings.bpm = preview.GetSongBPM(preview.settings.previewSongName);
            level.settings.lastModifiedTime = timeText ?? TimeText(File.GetLastWriteTimeUtc(mainFile));
            fresh = true;
        }

        level.mainCVLevelFilePath = mainFile;
        level.name = level.settings.song;
        level.isLegacyLevel = IsLegacyMainFile(mainFile);
        level.settings.mainCVLevelRelativePath = CVUtils.GetRelativePath(mainFile, levelDirectory);
        if (level.isLegacyLevel)
        {
            ApplyLegacyDefaults(level, mainFile);
        }
        else if (fresh)
        {
            List<LevelErrorName> errors = LevelValidation.ForceSettingsValidation(levelDirectory, ref level.settings);
            if (!LevelValidation.CheckLevelForErrors([LevelErrorName.LevelDataNull, LevelErrorName.LevelSettingsNull], errors))
            {
                yield break;
            }
        }

        ListedLevels.Add(level);
        AddOrUpdateLevelCache(key, level.settings);
    }

    /// <summary>Whether a main file is as long as those that play reads over frames.</summary>
    private static bool IsReadOverFrames(string mainFile)
    {
        try
        {
            return new FileInfo(mainFile).Length >= scnGame.shortestFileReadOverFrames;
        }
        catch (Exception error) when (CVFile.IsFileError(error) || error is ArgumentException)
        {
            // Read at once, which says why it cannot be.
            return false;
        }
    }

    /// <summary>
    /// What <see cref="ParsePreview"/> reads, read a part a frame: a long level without a song is read to its end to find
    /// that it has none. A file that cannot be read is logged and not listed; a reading that fails throws, as the reading at
    /// once of a level that cannot be listed does.
    /// </summary>
    private static IEnumerable<Wait> ReadingPreview(string mainFile, Action<CVLevelData> read)
    {
        // Each of the file's reading, its outline and its parts has a frame of its own, apart from the frame that lists the
        // levels before it.
        yield return Wait.NextFrame;
        ParsedLevelFiles++;
        LevelReading? reading = null;
        try
        {
            reading = LevelReading.OfFile(mainFile, onlyActiveEvents: true, onlySettings: true);
        }
        catch (Exception error) when (CVFile.IsFileError(error) || error is ArgumentException)
        {
            Log.Info("4 - Error loading " + mainFile + " - Error reading the file. See exception below.");
            Log.Info(error.ToString());
        }

        if (reading is null)
        {
            yield break;
        }

        using (reading)
        {
            do
            {
                yield return Wait.NextFrame;
            }
            while (!reading.Advance(scnGame.membersReadPerFrame));

            read(reading.TakeDocument());
        }
    }

    /// <summary>A level whose main file is not called "main" (in any extension's case) is a legacy level.</summary>
    public static bool IsLegacyMainFile(string mainFile) =>
        Path.GetFileNameWithoutExtension(mainFile) != Path.GetFileNameWithoutExtension(LevelValidation.MainFilename);

    /// <summary>What a legacy level lacks: its song from its folder, its artist from the folder above, both play modes.</summary>
    public static void ApplyLegacyDefaults(CustomLevelData level, string mainFile)
    {
        if (string.IsNullOrEmpty(level.settings.song))
        {
            level.settings.song = Path.GetFileNameWithoutExtension(level.FolderName);
        }

        if (string.IsNullOrEmpty(level.settings.artist))
        {
            level.settings.artist = Path.GetFileName(Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(level.path))) ?? "";
        }

        level.name = Path.GetFileNameWithoutExtension(mainFile);
        level.settings.canBePlayedOn = LevelPlayMode.BothModes;
    }

    /// <summary>
    /// Enough of a level's text to recognise it by, and how long it is when that is cut: it can be as long as a file can be.
    /// </summary>
    private static string LogStart(ReadOnlySpan<char> text) => text.Length <= LevelBase.LoggedLevelStart
        ? text.ToString()
        : string.Create(CultureInfo.InvariantCulture, $"{text[..LevelBase.LoggedLevelStart]}… ({text.Length} characters in all)");

    /// <summary>The settings and the events up to the first song; null, with the reason logged, when that cannot be read.</summary>
    private static CVLevelData? ParsePreview(string mainFile)
    {
        // The file's text is read into a lent buffer, whose lists the settings and the first song are read from.
        LevelFileText text = default;
        Dictionary<string, object?>? root = null;
        bool threw = false;
        try
        {
            ParsedLevelFiles++;
            text = LevelFileText.Read(mainFile);
            root = CVLevelData.Parse(text);
        }
        catch (Exception error)
        {
            Log.Info("4 - Error loading " + mainFile + " - Error desearializing: '" + LogStart(text.text) + "'. See exception below.");
            Log.Info(error.ToString());
            threw = true;
        }

        using (text)
        {
            return PreviewOf(mainFile, root, threw, text.text);
        }
    }

    private static CVLevelData? PreviewOf(string mainFile, Dictionary<string, object?>? root, bool threw, ReadOnlySpan<char> text)
    {
        // A text that could not be read or parsed counts as an object without members; only one that parsed to something
        // else is "not an object".
        bool notAnObject = root is null && !threw;
        if (root is not { Count: >= 2 })
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "{0} - rootDict is null {1} or count <= 1: {2}, text: \n{3}",
                mainFile, notAnObject, !notAnObject, LogStart(text)));
            return null;
        }

        return new CVLevelData(root, onlyActiveEvents: true, onlySettings: true);
    }

    public static void AddOrUpdateLevelCache(string levelKey, CVLevelSettings levelSettings)
    {
        usedLevelsKeyList.Add(levelKey);
        cacheLevelsDict[levelKey] = levelSettings;
    }

    public static void RemoveUnusedLevelsCacheFromDict()
    {
        var used = usedLevelsKeyList.ToHashSet();
        foreach (string key in cacheLevelsDict.Keys.Where(key => !used.Contains(key)).ToList())
        {
            cacheLevelsDict.Remove(key);
        }

        usedLevelsKeyList = [];
    }

    /// <summary>Rewrites the whole cache beside itself and then over it, so that a crash leaves the old one.</summary>
    public static void SaveCacheLevelsDict()
    {
        var text = new StringBuilder(CacheCapacity);
        IndentationLevel = 0;
        text.Append(OpenDictionary());
        int index = 0;
        foreach ((string key, CVLevelSettings settings) in cacheLevelsDict)
        {
            IndentationLevel = 1;
            text.Append('\t').Append('"').Append(EscapeTextForJSON(key)).Append("\":").AppendLine()
                .Append('\t').Append('{').AppendLine()
                .Append(settings.Encode(includeCacheData: true))
                .Append('\t').Append('}').Append(++index < cacheLevelsDict.Count ? "," : "").AppendLine();
        }

        IndentationLevel = 0;
        text.Append('}').AppendLine();
        AtomicFile.Write(CacheLevelsFilePath, Encoding.UTF8.GetBytes(text.ToString()));
    }
}
