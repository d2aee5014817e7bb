/*
 * Describes the errors a custom level can have, and words each as a sentence for the player.
 * Default is one shared table that groups rules by setting, each rule pairing an error name with
 * an error type. GetErrorsToCheck flattens the rows marked as required into the list of blocking
 * names. For display, SettingCondition.GetLocalized uses the type to choose the sentence and its
 * placeholder, and the name to choose the value put there. A new rule may therefore need both a
 * table entry and a case in GetLocalized or its helpers.
 */
using System.Globalization;
using Corvelle.Core;
using GC = Corvelle.Core.GC;

namespace Corvelle.Levels;

/// <summary>
/// The member names matter as well as the numbers: GetLocalized appends the name to a prefix to
/// find the sentence, so a renamed member looks for a different text.
/// </summary>
public enum LevelErrorType
{
    None = -1,
    Null = 0,
    Length = 1,
    WrongExtension = 2,
    FileNotFound = 3,
    FileSize = 4,
    NumberNegative = 5,
    NumberOutRange = 6,
    EventNumberNotEnough = 7,
    Dimensions = 8,
    Deserialization = 9,
    FileCorruption = 10,
}

public enum LevelSettingName
{
    /// <summary>
    /// The members after this one count up from it, Artist being 0 and LevelEvent 16, so inserting
    /// one shifts all that follow. The table also uses None for the "Level" row, whose errors
    /// concern the whole document and no single setting.
    /// </summary>
    None = -1,
    Artist,
    Song,
    Author,
    Description,
    PreviewImage,
    SyringeIcon,
    PreviewSong,
    PreviewSongStartTime,
    PreviewSongDuration,
    Tags,
    CanBePlayedOn,
    SongLabelHue,
    SongLabelGrayscale,
    MaxMistakes,
    Separate2PLevel,
    SeizureWarning,
    LevelEvent,
}

/// <summary>One rule of a setting, and the sentence that tells the player what it asks.</summary>
public sealed record SettingCondition(LevelErrorName name, LevelErrorType type, bool recommended = false)
{
    /// <summary>
    /// Placeholders that must match the translated sentences letter for letter; Replace leaves the
    /// text unchanged when it finds no match.
    /// </summary>
    public const string EventNameToken = "[eventName]", MinNumberToken = "[minNumber]", MaxNumberToken = "[maxNumber]";
    public const string MaxSizeToken = "[maxSize]", MaxLengthToken = "[maxLength]", ExtensionsToken = "[extensions]";
    public const string DimensionsToken = "[dimensions]", FileNameToken = "[fileName]";
    /// <summary>
    /// Unlike the tokens above, these are not placeholders but a key and a key prefix for looking
    /// up further texts.
    /// </summary>
    public const string FinishLevelEventToken = "editor.FinishLevel", CLSErrorNameToken = "customLevelSelect.levelErrorName.";

    /// <summary>The requirement sentence; the value is the file name of the file conditions.</summary>
    public string GetLocalized(string value = "")
    {
        string text = CVString.Get(LevelValidation.ErrorTokenPreffix + type);
        // Types with no arm of their own, such as Null and NumberNegative, need no value and
        // return the sentence as it stands. The arm for an empty file name must come before the
        // general FileNotFound arm, or it would never be reached. File sizes are literal texts
        // that bring their own full stop. The FileCorruption arm adds a reason in brackets for
        // names numbered 0 to 3, so it depends on the numeric order of LevelErrorName.
        return type switch
        {
            LevelErrorType.Length => text.Replace(MaxLengthToken, Number(MaxLength())),
            LevelErrorType.WrongExtension => text.Replace(ExtensionsToken, string.Join(" ",
                (name == LevelErrorName.PreviewSongWrongExtension ? GC.SupportedAudioFiles : GC.SupportedImageFiles).Select(e => "." + e))),
            LevelErrorType.FileNotFound when value.Length == 0 => LogEmpty(text),
            LevelErrorType.FileNotFound => text.Replace(FileNameToken, value),
            LevelErrorType.FileSize => text.Replace(MaxSizeToken, name switch
            {
                LevelErrorName.SyringeIconFileSize => "20 KB.",
                LevelErrorName.PreviewImageFileSize => "2 MB.",
                _ => Missing("A new FileSize error needs to be added here", ""),
            }),
            LevelErrorType.NumberOutRange => Range(text),
            LevelErrorType.EventNumberNotEnough => name == LevelErrorName.FinishLevelEventNumberNotEnough
                ? text.Replace(MinNumberToken, Number(LevelValidation.MinFinishLevelEventNumber))
                    .Replace(EventNameToken, CVString.Get(FinishLevelEventToken))
                : Missing("A new EventNumberNotEnough error has not been added here", text.Replace(EventNameToken, "")),
            LevelErrorType.Dimensions => text.Replace(DimensionsToken, name == LevelErrorName.SyringeIconDimensions
                ? $"{LevelValidation.SyringeIconRecommendedDimensions.width}x{LevelValidation.SyringeIconRecommendedDimensions.height}"
                : Missing("A new Dimension error needs to be added here", "0x0")),
            LevelErrorType.FileCorruption => text.Replace(FileNameToken, value) + ((int)name is >= 0 and <= 3
                ? " (" + CVString.Get(CLSErrorNameToken + name) + ")"
                : Missing("A new FileCorruption error needs to be added here", "")),
            _ => text,
        };
    }

    /// <summary>
    /// Artist, song and author share one limit. A Length rule for any other name needs an arm here,
    /// or its sentence will state a maximum of 0.
    /// </summary>
    private int MaxLength() => name switch
    {
        LevelErrorName.ArtistLength or LevelErrorName.SongLength or LevelErrorName.AuthorLength => LevelValidation.MaxArtistLength,
        LevelErrorName.DescriptionLength => LevelValidation.MaxDescriptionLength,
        LevelErrorName.TagsLength => LevelValidation.MaxTagLength,
        _ => Missing("A new Length error needs to be added here", 0),
    };

    /// <summary>
    /// Fills both ends of the allowed range from the LevelValidation constants, so the sentence
    /// follows when they change. An unlisted name is logged and shown as 0 to 0.
    /// </summary>
    private string Range(string text)
    {
        (float min, float max) = name switch
        {
            LevelErrorName.SongLabelHueOutRange => (LevelValidation.MinSongLabelHue, LevelValidation.MaxSongLabelHue),
            LevelErrorName.PreviewSongDurationOutRange => (LevelValidation.MinPreviewSongDuration, LevelValidation.MaxPreviewSongDuration),
            _ => Missing("A new NumberOutRange error needs to be added here", (0f, 0f)),
        };
        return text.Replace(MinNumberToken, Number(min)).Replace(MaxNumberToken, Number(max));
    }

    /// <summary>
    /// A fixed culture keeps the same digits and decimal point on every machine: 1.5 gives "1.5",
    /// never "1,5", and 1000 gives "1000" without a separator. Whole-number limits arrive here
    /// converted to float.
    /// </summary>
    private static string Number(float value) => value.ToString(CultureInfo.GetCultureInfo("en-US"));

    /// <summary>
    /// Returns the sentence with its file name placeholder still in it, so a forgotten argument
    /// shows on screen as well as in the log.
    /// </summary>
    private static string LogEmpty(string text)
    {
        Log.Error("LevelErrorType.FileNotFound: dynamic value is null");
        return text;
    }

    /// <summary>
    /// Ends the switches for a name they do not list. It logs and hands back the fallback instead
    /// of throwing, so an incomplete table costs a poor sentence and not the whole panel.
    /// </summary>
    private static T Missing<T>(string message, T fallback)
    {
        Log.Info(message);
        return fallback;
    }
}

/// <summary>One setting of the error table: its display name, whether its errors block, and its rules.</summary>
public sealed class SettingErrorLocalization(string settingNameToken)
{
    /// <summary>
    /// A key for the text lookup, such as "customLevelSelect.setting.Artist", not the words to
    /// display.
    /// </summary>
    public string settingNameToken = settingNameToken;
    public LevelSettingName settingName = LevelSettingName.None;
    /// <summary>
    /// Applies to the whole row: GetErrorsToCheck takes all the rules of a required setting and
    /// none of the others.
    /// </summary>
    public bool required;
    public List<SettingCondition> errors = [];
}

/// <summary>Which level errors the interface shows, grouped by setting, and which of them block a level.</summary>
public sealed class LevelErrorContainer
{
    /// <summary>
    /// Empty in a new container, which then blocks nothing. The order of the rows is also the order
    /// of the names from GetErrorsToCheck.
    /// </summary>
    public SettingErrorLocalization[] showableErrors = [];

    /// <summary>
    /// Builds a new list on each call, so a caller may change the result without touching the
    /// table. As Default stands, six required rows give 13 names: three for the level, two each for
    /// artist, song and author, one for CanBePlayedOn and three for Separate2PLevel.
    /// </summary>
    public List<LevelErrorName> GetErrorsToCheck() =>
        [.. showableErrors.Where(setting => setting.required).SelectMany(setting => setting.errors.Select(rule => rule.name))];

    /// <summary>The table that the importer and the detail panel use.</summary>
    public static LevelErrorContainer Default { get; } = new()
    {
        showableErrors =
        [
            Setting("Level", LevelSettingName.None, true,
                (LevelErrorName.LevelDataNull, LevelErrorType.FileCorruption), (LevelErrorName.LevelSettingsNull, LevelErrorType.FileCorruption),
                (LevelErrorName.LevelEventsNull, LevelErrorType.FileCorruption)),
            Setting("Artist", LevelSettingName.Artist, true,
                (LevelErrorName.ArtistNull, LevelErrorType.Null), (LevelErrorName.ArtistLength, LevelErrorType.Length)),
            Setting("Song", LevelSettingName.Song, true,
                (LevelErrorName.SongNull, LevelErrorType.Null), (LevelErrorName.SongLength, LevelErrorType.Length)),
            Setting("Author", LevelSettingName.Author, true,
                (LevelErrorName.AuthorNull, LevelErrorType.Null), (LevelErrorName.AuthorLength, LevelErrorType.Length)),
            Setting("Description", LevelSettingName.Description, false, (LevelErrorName.DescriptionLength, LevelErrorType.Length)),
            Setting("PreviewImage", LevelSettingName.PreviewImage, false,
                (LevelErrorName.PreviewImageNull, LevelErrorType.Null),
                (LevelErrorName.PreviewImageWrongExtension, LevelErrorType.WrongExtension),
                (LevelErrorName.PreviewImageFileNotFound, LevelErrorType.FileNotFound),
                (LevelErrorName.PreviewImageFileSize, LevelErrorType.FileSize)),
            Setting("SyringeIcon", LevelSettingName.SyringeIcon, false,
                (LevelErrorName.SyringeIconNull, LevelErrorType.Null),
                (LevelErrorName.SyringeIconWrongExtension, LevelErrorType.WrongExtension),
                (LevelErrorName.SyringeIconFileNotFound, LevelErrorType.FileNotFound),
                (LevelErrorName.SyringeIconFileSize, LevelErrorType.FileSize),
                (LevelErrorName.SyringeIconDimensions, LevelErrorType.Dimensions)),
            Setting("PreviewSong", LevelSettingName.PreviewSong, false,
                (LevelErrorName.PreviewSongWrongExtension, LevelErrorType.WrongExtension),
                (LevelErrorName.PreviewSongFileNotFound, LevelErrorType.FileNotFound),
                (LevelErrorName.PreviewSongStartTimeNegative, LevelErrorType.NumberNegative),
                (LevelErrorName.PreviewSongDurationOutRange, LevelErrorType.NumberOutRange)),
            Setting("Tags", LevelSettingName.Tags, false, (LevelErrorName.TagsNull, LevelErrorType.Null), (LevelErrorName.TagsLength, LevelErrorType.Length)),
            Setting("CanBePlayedOn", LevelSettingName.CanBePlayedOn, true, (LevelErrorName.CanBePlayedOnNull, LevelErrorType.Null)),
            Setting("Separate2PLevel", LevelSettingName.Separate2PLevel, true,
                (LevelErrorName.Separate2PLevelWrongExtension, LevelErrorType.WrongExtension),
                (LevelErrorName.Separate2PLevelNotFound, LevelErrorType.FileNotFound),
                (LevelErrorName.Separate2PLevelDeserialization, LevelErrorType.Deserialization)),
            Setting("SongLabelHue", LevelSettingName.SongLabelHue, false, (LevelErrorName.SongLabelHueOutRange, LevelErrorType.NumberOutRange)),
            Setting("MaxMistakes", LevelSettingName.MaxMistakes, false, (LevelErrorName.RankMaxMistakesNull, LevelErrorType.Null)),
        ],
    };

    /// <summary>
    /// Turns one compact table row into its objects. The key is only the last part of the lookup
    /// key, the prefix being added here, and each pair becomes a condition with recommended left
    /// false.
    /// </summary>
    private static SettingErrorLocalization Setting(string key, LevelSettingName name, bool required,
        params (LevelErrorName name, LevelErrorType type)[] rules) =>
        new("customLevelSelect.setting." + key)
        {
            settingName = name,
            required = required,
            errors = [.. rules.Select(rule => new SettingCondition(rule.name, rule.type))],
        };
}
