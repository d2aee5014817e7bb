using Corvelle.CustomLevels;
using Corvelle.Levels;

namespace Corvelle.Tests.CustomLevels;

/// <summary>The words that tell a player what is wrong with a level.</summary>
public class ErrorTextTests
{
    private readonly TestGame game = TestGame.Start();

    /// <summary>Three required settings and one that is not, each with conditions of its own.</summary>
    private static readonly LevelErrorContainer Table = new()
    {
        showableErrors =
        [
            Setting("Artist", required: true, (LevelErrorName.ArtistNull, LevelErrorType.Null), (LevelErrorName.ArtistLength, LevelErrorType.Length)),
            Setting("Tags", required: false, (LevelErrorName.TagsNull, LevelErrorType.Null)),
            Setting("Separate2PLevel", required: true, (LevelErrorName.Separate2PLevelNotFound, LevelErrorType.FileNotFound)),
            Setting("Level", required: true, (LevelErrorName.LevelEventsNull, LevelErrorType.FileCorruption)),
        ],
    };

    private static SettingErrorLocalization Setting(string key, bool required, params (LevelErrorName name, LevelErrorType type)[] conditions) =>
        new("customLevelSelect.setting." + key)
        {
            required = required,
            errors = [.. conditions.Select(condition => new SettingCondition(condition.name, condition.type))],
        };

    public static TheoryData<LevelErrorName[], string> ErrorLists => new()
    {
        // One name for two conditions of the same setting, then a blank line; the optional setting never shows.
        {
            [LevelErrorName.TagsNull, LevelErrorName.ArtistLength, LevelErrorName.ArtistNull],
            "Artist: \nIt must not be empty.\nAt most 256 characters.\n\n"
        },
        { [LevelErrorName.TagsNull], "" },
        { [], "" },

        // The table's order, whatever the level's; a missing file is named, and a damaged level file says how.
        {
            [LevelErrorName.LevelEventsNull, LevelErrorName.Separate2PLevelNotFound],
            "Two-player level file: \nThe file two.cvlevel must be in the level's folder.\n\n"
                + "Level file: \nThe level file main.cvlevel is damaged (its events are unreadable)\n\n"
        },
    };

    [Theory]
    [MemberData(nameof(ErrorLists))]
    public void TheErrorListNamesEachFailedRequiredSettingOnceWithWhatItAsks(LevelErrorName[] errors, string expected)
    {
        CVLevelSettings settings = new() { artist = "", song = "Song", separate2PLevelFilename = "two.cvlevel" };
        Assert.Equal(expected, LevelErrorPresentation.ErrorsText(Table, [.. errors], settings, "main.cvlevel"));
        Assert.True(game.HasLogged($"level with name:  - Song has {errors.Length} errors"));
    }

    public static TheoryData<LevelErrorName, LevelErrorType, string, string> Sentences => new()
    {
        { LevelErrorName.PreviewSongWrongExtension, LevelErrorType.WrongExtension, "", "The file must be one of: .mp3 .wav .ogg .aiff .aif" },
        { LevelErrorName.SyringeIconWrongExtension, LevelErrorType.WrongExtension, "", "The file must be one of: .jpeg .jpg .png .gif" },
        { LevelErrorName.SyringeIconFileSize, LevelErrorType.FileSize, "", "The file must be at most 20 KB." },
        { LevelErrorName.PreviewImageFileSize, LevelErrorType.FileSize, "", "The file must be at most 2 MB." },
        { LevelErrorName.LevelDataNull, LevelErrorType.FileCorruption, "main.cvlevel", "The level file main.cvlevel is damaged (the file is not a level)" },

        // A damaged file that is not one of the four level parts has no part to name.
        { LevelErrorName.ArtistNull, LevelErrorType.FileCorruption, "x.cvlevel", "The level file x.cvlevel is damaged" },
        { LevelErrorName.DescriptionLength, LevelErrorType.Length, "", "At most 1000 characters." },
        { LevelErrorName.PreviewSongDurationOutRange, LevelErrorType.NumberOutRange, "", "It must lie between 1 and 20." },
        { LevelErrorName.SyringeIconDimensions, LevelErrorType.Dimensions, "", "Best at 19x15 pixels." },
    };

    [Theory]
    [MemberData(nameof(Sentences))]
    public void EachConditionSaysWhatItAsksInWords(LevelErrorName name, LevelErrorType type, string value, string expected) =>
        Assert.Equal(expected, new SettingCondition(name, type).GetLocalized(value));
}
