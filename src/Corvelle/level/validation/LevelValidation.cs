using Corvelle.Core;
using Corvelle.Events;
using GC = Corvelle.Core.GC;

namespace Corvelle.Levels;

/// <summary>Decides whether a custom level's settings and files are acceptable, names each problem and repairs what it can.</summary>
public static partial class LevelValidation
{
    public const int MaxArtistLength = 256, MaxSongLength = 256, MaxAuthorLength = 256;
    public const int MaxDescriptionLength = 1000;
    public const int MaxTagLength = 254, MaxTagTotalLength = 1024;
    public const long PreviewImageMaxFileSize = 2_000_000, SyringeIconMaxFileSize = 20_000;
    public const float MinSongLabelHue = 0, MaxSongLabelHue = 100;
    public const float MinPreviewSongDuration = 1, MaxPreviewSongDuration = 20;
    public const float DefaultPreviewSongStartTime = 0, DefaultPreviewSongDuration = 10;
    public const int Saturation = 60, Brightness = 95;
    public const int MinFinishLevelEventNumber = 3;
    public const string ErrorTokenPreffix = "settingRequirement.";
    public const string MainFilename = "main.cvlevel", BackupFilename = "backup.cvlevel";
    public static readonly (int width, int height) PreviewImageRecommendedDimensions = (120, 68);
    public static readonly (int width, int height) SyringeIconRecommendedDimensions = (19, 15);

    /// <summary>
    /// The most pixels of a preview picture and a syringe icon: each far more than its frame can show on the largest screen
    /// (a preview that of a 4K screen), so that no picture a level carries is refused, but a few kilobytes that state a
    /// picture of a gigabyte are.
    /// </summary>
    public const long PreviewImageMostPixels = 3840L * 2160, SyringeIconMostPixels = 1024L * 1024;
    /// <summary>
    /// The settings errors that keep a level from being played or published, as the custom level library's error list
    /// names them; filled at start-up. Empty, every error counts.
    /// </summary>
    public static Func<IReadOnlyList<LevelErrorName>>? requiredErrors;

    public static readonly string[] InvalidFileNameChars = ["<", ">", ":", "\"", "/", "\\", "|", "?", "*"];
    public static readonly string[] InvalidFileNames =
    [
        // Written out: this table is made at start, and the query that would number them is code compiled at start.
        "CON", "PRN", "AUX", "NUL",
        "COM0", "COM1", "COM2", "COM3", "COM4", "COM5", "COM6", "COM7", "COM8", "COM9",
        "LPT0", "LPT1", "LPT2", "LPT3", "LPT4", "LPT5", "LPT6", "LPT7", "LPT8", "LPT9",
    ];

    /// <summary>Where downloads and packages are unpacked; emptied after every install run.</summary>
    public static string TempLevelsFolder => Path.Join(Persistence.DataPath, "Temp");

    /// <summary>The installed levels, one sub-folder each. Made when missing.</summary>
    public static string CustomLevelsPath => Persistence.CustomLevelsPath;

    public static List<LevelErrorName> GetLevelErrors(string levelPath, CVLevelData? level) =>
        level is null ? [LevelErrorName.LevelDataNull] : GetLevelSettingsErrors(levelPath, level.settings);

    /// <summary>Every problem of the settings, in a fixed order.</summary>
    public static List<LevelErrorName> GetLevelSettingsErrors(string levelPath, CVLevelSettings settings)
    {
        if (settings == default)
        {
            return [LevelErrorName.LevelSettingsNull];
        }

        List<LevelErrorName> errors =
        [
            CheckString(settings.artist, MaxArtistLength, LevelErrorName.ArtistNull, LevelErrorName.ArtistLength),
            CheckString(settings.song, MaxSongLength, LevelErrorName.SongNull, LevelErrorName.SongLength),
            CheckString(settings.author, MaxAuthorLength, LevelErrorName.AuthorNull, LevelErrorName.AuthorLength),
            CheckTags(settings.tags ?? ""),
            settings.description is { Length: > MaxDescriptionLength } ? LevelErrorName.DescriptionLength : LevelErrorName.None,
            CheckFile(levelPath, settings.previewImageName, GC.SupportedImageFiles, LevelErrorName.PreviewImageNull,
                LevelErrorName.PreviewImageFileNotFound, LevelErrorName.PreviewImageWrongExtension,
                LevelErrorName.PreviewImageFileSize, PreviewImageMaxFileSize),
            GetSignatureImageError(levelPath, settings),
            CheckFile(levelPath, settings.previewSongName, GC.SupportedAudioFiles, LevelErrorName.None,
                LevelErrorName.PreviewSongFileNotFound, LevelErrorName.PreviewSongWrongExtension, LevelErrorName.None, 0),
            settings.canBePlayedOn == LevelPlayMode.None ? LevelErrorName.CanBePlayedOnNull : LevelErrorName.None,
            settings.canBePlayedOn == LevelPlayMode.BothModes && !string.IsNullOrEmpty(settings.separate2PLevelFilename)
                ? GetSeparate2PLevelErrors(levelPath, settings.separate2PLevelFilename)
                : LevelErrorName.None,
            settings.songLabelHue is < MinSongLabelHue or > MaxSongLabelHue ? LevelErrorName.SongLabelHueOutRange : LevelErrorName.None,
            settings.rankMaxMistakes is null ? LevelErrorName.RankMaxMistakesNull : LevelErrorName.None,
            CheckPreviewTiming(settings),
        ];
        errors.RemoveAll(error => error == LevelErrorName.None);
        return errors;
    }

    /// <summary>Repairs the settings where a repair exists and returns the errors that remain.</summary>
    public static List<LevelErrorName> ForceSettingsValidation(string levelPath, ref CVLevelSettings settings)
    {
        List<LevelErrorName> errors = GetLevelSettingsErrors(levelPath, settings);
        List<LevelErrorName> remaining = [.. errors];
        foreach (LevelErrorName error in errors)
        {
            if (Repair(error, ref settings))
            {
                remaining.Remove(error);
            }
        }

        return remaining;
    }

    private static bool Repair(LevelErrorName error, ref CVLevelSettings settings)
    {
        switch (error)
        {
            case LevelErrorName.ArtistLength: settings.artist = settings.artist[..MaxArtistLength]; break;
            case LevelErrorName.SongLength: settings.song = settings.song[..MaxSongLength]; break;
            case LevelErrorName.AuthorLength: settings.author = settings.author[..MaxAuthorLength]; break;
            case LevelErrorName.DescriptionLength: settings.description = settings.description[..MaxDescriptionLength]; break;
            case LevelErrorName.PreviewImageWrongExtension or LevelErrorName.PreviewImageFileNotFound
                or LevelErrorName.PreviewImageFileSize:
                settings.previewImageName = "";
                break;
            case LevelErrorName.SyringeIconFileNotFound or LevelErrorName.SyringeIconFileSize: settings.syringeIconName = ""; break;
            case LevelErrorName.PreviewSongStartTimeNegative: settings.previewSongStartTime = 0; break;
            case LevelErrorName.PreviewSongDurationOutRange:
                settings.previewSongDuration = Math.Clamp(settings.previewSongDuration, MinPreviewSongDuration, MaxPreviewSongDuration);
                break;
            case LevelErrorName.TagsLength: settings.tags = RepairTags(settings.tags ?? ""); break;
            case LevelErrorName.CanBePlayedOnNull: settings.canBePlayedOn = LevelPlayMode.OnePlayerOnly; break;
            case LevelErrorName.SongLabelHueOutRange:
                settings.songLabelHue = Math.Clamp(settings.songLabelHue, MinSongLabelHue, MaxSongLabelHue);
                break;
            case LevelErrorName.RankMaxMistakesNull: settings.rankMaxMistakes = [.. DefaultRankMaxMistakes]; break;
            default: return false;
        }

        return true;
    }

    private static string RepairTags(string tags)
    {
        string text = tags.Length > MaxTagTotalLength ? tags[..MaxTagTotalLength] : tags;
        return string.Join(", ", text.Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(tag => tag.Trim())
            .Select(tag => tag.Length > MaxTagLength ? tag[..MaxTagLength] : tag));
    }

    private static LevelErrorName CheckTags(string tags)
    {
        if (tags.Length > MaxTagTotalLength)
        {
            return LevelErrorName.TagsLength;
        }

        foreach (string piece in tags.Split(','))
        {
            string tag = piece.Trim();
            if (tag.Length == 0)
            {
                return LevelErrorName.TagsNull;
            }

            if (tag.Length > MaxTagLength)
            {
                return LevelErrorName.TagsLength;
            }
        }

        return LevelErrorName.None;
    }

    // Only one of the two is reported. NaN compares false both ways, so it counts as valid here; the select screen's
    // preview loop guards against it separately.
    private static LevelErrorName CheckPreviewTiming(CVLevelSettings settings) =>
        settings.previewSongStartTime < 0 ? LevelErrorName.PreviewSongStartTimeNegative
        : settings.previewSongDuration is < MinPreviewSongDuration or > MaxPreviewSongDuration
            ? LevelErrorName.PreviewSongDurationOutRange
            : LevelErrorName.None;

    public static LevelErrorName GetSignatureImageError(string levelPath, CVLevelSettings settings) =>
        CheckFile(levelPath, settings.syringeIconName, GC.SupportedImageFiles, LevelErrorName.SyringeIconNull,
            LevelErrorName.SyringeIconFileNotFound, LevelErrorName.SyringeIconWrongExtension, LevelErrorName.SyringeIconFileSize,
            SyringeIconMaxFileSize);

    public static LevelErrorName GetSeparate2PLevelErrors(string levelPath, string fileName)
    {
        // A file that is not there, or is no level file, is reported as such before any reading of it.
        LevelErrorName fileError = CheckFile(levelPath, fileName, [GC.LevelFileExtension], LevelErrorName.Separate2PLevelNull,
            LevelErrorName.Separate2PLevelNotFound, LevelErrorName.Separate2PLevelWrongExtension, LevelErrorName.None, 0);
        if (fileError != LevelErrorName.None)
            return fileError;

        string? path = ConfinedPath.Resolve(levelPath, fileName);
        try
        {
            if (path is null)
            {
                return LevelErrorName.Separate2PLevelDeserialization;
            }
            using LevelFileText text = LevelFileText.Read(path);
            if (CVLevelData.Parse(text) is not { Count: >= 2 })
            {
                return LevelErrorName.Separate2PLevelDeserialization;
            }
        }
        catch (Exception error)
        {
            Log.Info("Error desearializing json: " + path + "\nException: " + error);
            return LevelErrorName.Separate2PLevelDeserialization;
        }

        return LevelErrorName.None;
    }

    public static LevelErrorName GetFinishLevelEventError(IEnumerable<LevelEvent_Base> events) =>
        events.Count(levelEvent => levelEvent is LevelEvent_FinishLevel) < MinFinishLevelEventNumber
            ? LevelErrorName.FinishLevelEventNumberNotEnough
            : LevelErrorName.None;

    public static LevelErrorName CheckString(string? value, int maxLength, LevelErrorName emptyCode, LevelErrorName lengthCode) =>
        string.IsNullOrWhiteSpace(value) ? emptyCode
        : value.Length > maxLength ? lengthCode
        : LevelErrorName.None;

    /// <summary>
    /// Checks one file that the settings name. A name that leads out of the level's folder counts as a missing file.
    /// </summary>
    public static LevelErrorName CheckFile(string levelPath, string? fileName, IReadOnlyList<string> extensions,
        LevelErrorName nullCode, LevelErrorName notFoundCode, LevelErrorName extensionCode, LevelErrorName sizeCode,
        long maxSize, LevelErrorName dimensionsCode = LevelErrorName.None)
    {
        if (string.IsNullOrEmpty(fileName))
        {
            return nullCode;
        }

        string extension = Path.GetExtension(fileName).ToLowerInvariant();
        if (!extensions.Any(allowed => "." + allowed == extension))
        {
            return extensionCode;
        }

        if (ConfinedPath.FindFile(levelPath, fileName) is not { } path)
        {
            return notFoundCode;
        }

        return sizeCode == LevelErrorName.None || maxSize < 1 || new FileInfo(path).Length <= maxSize
            ? LevelErrorName.None
            : sizeCode;
    }

    /// <summary>True when none of the errors to check occurs among the level's errors.</summary>
    public static bool CheckLevelForErrors(IEnumerable<LevelErrorName> errorsToCheck, IEnumerable<LevelErrorName> levelErrors)
    {
        var blocking = errorsToCheck.ToHashSet();
        return !levelErrors.Any(blocking.Contains);
    }

    /// <summary>The level's errors that are also among the errors to check, in the level's order, each once.</summary>
    public static List<LevelErrorName> GetSharedErrors(IEnumerable<LevelErrorName> errorsToCheck, IEnumerable<LevelErrorName> levelErrors)
    {
        var blocking = errorsToCheck.ToHashSet();
        return [.. levelErrors.Where(blocking.Contains).Distinct()];
    }

    /// <summary>The size on screen of a picture scaled uniformly to cover the recommended box.</summary>
    public static (float width, float height) GetImageFixedSize(float width, float height, (int width, int height) recommended)
    {
        float horizontal = recommended.width / width, vertical = recommended.height / height;
        return horizontal < vertical ? (vertical * width, recommended.height) : (recommended.width, horizontal * height);
    }
}
