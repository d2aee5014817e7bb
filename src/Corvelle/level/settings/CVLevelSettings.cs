using Corvelle.Core;

namespace Corvelle.Levels;

/// <summary>The "settings" of a level file. A copy shares its arrays, so replace them rather than change them.</summary>
public partial record struct CVLevelSettings
{
    public const int MaxCreditLength = 256;
    public const int MaxDescriptionLength = 1000;

    private const int RankLimitCount = 4;
    private static readonly string[] RankLetters = ["F", "D", "C", "B", "A", "S"];

    /// <summary>The version of the format that the file was written in.</summary>
    public int version = CVEditorConstants.CurrentVersion;

    public string artist = "";
    public string song = "";
    public SpecialArtistType specialArtistType = SpecialArtistType.None;
    public string? artistPermissionFileName = "";
    public string? artistLinks = "";
    public string author = "";
    public LevelDifficulty difficulty = LevelDifficulty.Medium;
    public bool seizureWarning;
    public string? previewImageName = "";
    public string? syringeIconName = "";
    public string? previewSongName = "";
    public float previewSongStartTime;
    public float previewSongDuration = 10;
    public string description = "";
    public string? tags = "";
    public float songLabelHue = Dice.Value;
    public bool songLabelGrayscale;
    public LevelPlayMode canBePlayedOn = LevelPlayMode.OnePlayerOnly;
    public string? separate2PLevelFilename = "";

    /// <summary>The most mistakes that still earn a D, a C, a B and an A.</summary>
    public int[] rankMaxMistakes = LevelValidation.DefaultRankMaxMistakes;

    /// <summary>What the rank screen says for F, D, C, B, A and S.</summary>
    public string?[] rankDescription = [.. RankLetters.Select(rank => CVString.Get("editor.LevelSettings.default" + rank))];

    /// <summary>The built-in level whose class plays this document, if any.</summary>
    public string? customClass;

    public MultiplayerAppearance multiplayerAppearance = MultiplayerAppearance.HorizontalStrips;
    public FirstBeatBehavior firstBeatBehavior = FirstBeatBehavior.RunEventsOnPrebar;

    /// <summary>Names of optional behaviours of the level's run.</summary>
    public string[]? mods;

    public string? inkFile = "";
    public float levelVolume = 1;
    public bool createRowsManually;

    // Only the preview cache of the custom levels stores these.
    public string? lastModifiedTime = "";
    public string? firstSongFileName = "";
    public float firstSongoffset;
    public float bpm;
    public string? mainCVLevelRelativePath = "";

    /// <summary>The settings of a new level. The argument only tells this apart from the all-zero record.</summary>
    public CVLevelSettings(int _)
    {
    }

    public readonly string levelName => artist + " - " + song;

    /// <summary>The most mistakes of each rank from F to S.</summary>
    public readonly float[] rankLowerBounds =>
        [float.MaxValue, rankMaxMistakes[0], rankMaxMistakes[1], rankMaxMistakes[2], rankMaxMistakes[3], 0];
}
