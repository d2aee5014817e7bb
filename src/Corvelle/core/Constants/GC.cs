/*
 * Gathers the game's constants with the mutable static settings that the whole program shares. The
 * constants and read-only tables cover timing, layout, file types, folders and scenes; the
 * settings are plain static fields that any code may change, with no notice to those who read
 * them. Some static fields are computed from others, and C# runs their initializers from top to
 * bottom, so a field must stay below those it reads. Level metadata is the exception: it is parsed
 * on first use and then kept.
 */
using System.Collections.Frozen;

namespace Corvelle.Core;

/// <summary>The game's fixed numbers and names, and the few values that all of it shares.</summary>
public static partial class GC
{
    // Hit margins, in seconds on either side of a beat.
    public const float GAME_MARGIN_COUNTED = 0.4f;
    /// <summary>
    /// Equal to GAME_MARGIN_VERYEASY, but a separate constant: changing one leaves the other.
    /// </summary>
    public const float GAME_MARGIN_BARELY = 0.2f;
    public const float GAME_MARGIN_UNMISSABLE = 0.4f;
    /// <summary>
    /// From here to GAME_MARGIN_COMPO each margin is narrower than the one before. The whole window
    /// is twice the number: 0.025 leaves 0.05 s, or six frames at DebugSettings.NormalFrameRate.
    /// </summary>
    public const float GAME_MARGIN_VERYEASY = 0.2f;
    public const float GAME_MARGIN_EASY = 0.12f;
    public const float GAME_MARGIN_HIT = 0.08f;
    public const float GAME_MARGIN_HARD = 0.04f;
    public const float GAME_MARGIN_COMPO = 0.025f;
    /// <summary>
    /// A factor, not a time: three times a margin of 0.08 s would be 0.24 s.
    /// </summary>
    public const float GAME_MARGIN_FREETIMEBEAT_MULTIPLIER = 3f;
    public const float HoldCueThreshold = 0.666f;

    public const int MaxRowCount = 16;
    public const int RoomsCount = 4;
    /// <summary>
    /// Matches the length of MultiplayerRowOrder. P1, P2 and CPU have the values 0 to 2 and can
    /// index an array of this size; NoChange, BOTH and AutoDetect would fall outside it.
    /// </summary>
    public const int PlayerCount = 3;
    public const int MaxBeatloopIDCount = 200;
    /// <summary>
    /// Only the default; the scale in use comes from RoomRenderTextureScale, which asks Persistence
    /// on every read.
    /// </summary>
    public const int DefaultRoomRenderTextureScale = 4;

    // The layout of a row, in stage pixels.
    public const int DefaultVerticalRowSpacing = 42;
    public const int RowPositionX = 35;
    public const int PlayerboxCenterX = 0;
    public const int SubdivisionPlayerboxCenterX = -39;
    /// <summary>
    /// Around PlayerboxCenterX, at 0, this width reaches from -12 to 12.
    /// </summary>
    public const int PlayerboxWidth = 24;
    public const bool oneRatio = true;

    /// <summary>
    /// Speeds relative to 1: at 0.75 a minute of music takes 80 s, at 1.5 it takes 40 s.
    /// </summary>
    public const float IceLevelSpeed = 0.75f;
    public const float NormalLevelSpeed = 1f;
    public const float ChiliLevelSpeed = 1.5f;

    /// <summary>
    /// Stereo positions from -1, fully left, to 1, fully right.
    /// </summary>
    public const float PAN_FULL_LEFT = -1f;
    public const float PAN_LEFT = -0.5f;
    public const float PAN_CENTER = 0f;
    public const float PAN_RIGHT = 0.5f;
    public const float PAN_FULL_RIGHT = 1f;

    /// <summary>The id of tweens that outlive a scene change.</summary>
    public const string NoKillOnReloadGeneral = "noKillOnReloadGeneral";

    /// <summary>The id of tweens that outlive the reloads of the game scene inside the editor.</summary>
    public const string NoKillOnReload = "noKillOnReload";

    public const string LevelPrefix = "Level_";
    /// <summary>
    /// Windows allows no asterisk in a file name, so a file there can't bear this mark or
    /// ExternalSoundSuffix by chance.
    /// </summary>
    public const string InternalLevelPrefix = "*internal*/";
    public const string ExternalSoundSuffix = "*external";

    /// <summary>
    /// Extensions are kept in lower case and without the dot. Path.GetExtension returns the dot as
    /// well, so strip it before comparing.
    /// </summary>
    public const string LevelFileExtension = "cvlevel";
    public const string CVZipFileExtension = "cvzip";
    public const string ZipFileExtension = "zip";
    public const string JSONFileExtension = "json";
    public const string OggVorbisFileExtension = "ogg";
    public const string MP3FileExtension = "mp3";
    public const string WavFileExtension = "wav";
    public const string AiffFileExtension = "aiff";
    public const string AifFileExtension = "aif";
    public const string JPEGFileExtension = "jpeg";
    public const string JPGFileExtension = "jpg";
    public const string PNGFileExtension = "png";
    public const string GIFFileExtension = "gif";

    public const string InternalSongsFolder = AssetStore.SongsFolder;
    /// <summary>
    /// Ends with a slash, so a file name can follow directly; InternalLevelsFolder and
    /// CutscenesFolder need a separator first.
    /// </summary>
    public const string InternalSoundEffectsFolder = "Sfx/";
    public const string InternalLevelsFolder = "InternalLevels";
    public const string CutscenesFolder = "Cutscenes";

    /// <summary>
    /// Scene names don't always follow from the constants: SceneCustomLevelSelect is "scnCLS" and
    /// SceneExpoLevelSelect is "scnExpoMenu".
    /// </summary>
    public const string SceneGame = "scnGame";
    public const string SceneWarning = "scnWarning";
    public const string SceneDemoLevels = "scnDemoLevels";
    public const string SceneExpoLevelSelect = "scnExpoMenu";
    public const string SceneLevelSelect = "scnLevelSelect";
    public const string SceneMonthlyLevel = "scnMonthlyLevel";
    public const string SceneCustomLevelSelect = "scnCLS";
    public const string SceneAlphaLevelSelect = "scnAlphaLevelSelect";
    public const string SceneMainMenu = "scnMenu";
    public const string SceneCalibration = "scnCalibration";
    public const string SceneCalibrationOld = "scnCalibrationOld";
    public const string SceneLevelEditor = "scnEditor";
    public const string SceneSignup = "scnSignup";
    public const string SceneSRT = "scnCVSRT";
    public const string SceneLevelURL = "scnLevelURL";
    public const string SceneSleevePaint = "scnSleevePaint";
    public const string SceneLogo = "scnLogo";
    public const string SceneSplash = "scnSplash";
    public const string SceneVuruzev = "scnVuruzev";
    public const string SceneCorvelleStacker = "scnCorvelleStacker";
    public const string SceneZudDesktop = "scnZudDesktop";
    public const string SceneCorvelleWeightlifter = "scnCorvelleWeightlifter";
    public const string SceneLyricsRecorder = "scnLyricsRecorder";

    public const int GameHUDLayer = 11;
    public const int EffectsLayer = 12;
    public const int InfiniteZoomLayer = 13;

    /// <summary>
    /// Must stay above PanP1 and PanP2, whose initializers read it; below them it would still be 0
    /// at that point.
    /// </summary>
    public static float TWO_PLAYER_PANNING_STRENGTH = 0.9f;

    public const string VersionText = "Preorder";
    public const string CurrentReleaseMonth = "2019";
    public const string NextReleaseDate = "None";

    public static readonly CVPlayer[] MultiplayerRowOrder = [CVPlayer.P1, CVPlayer.P2, CVPlayer.CPU];

    public static readonly string[] SupportedJSONFiles = [JSONFileExtension];

    public static readonly string[] SupportedAudioFiles =
        [MP3FileExtension, WavFileExtension, OggVorbisFileExtension, AiffFileExtension, AifFileExtension];

    public static readonly string[] SupportedImageFiles =
        [JPEGFileExtension, JPGFileExtension, PNGFileExtension, GIFFileExtension];

    /// <summary>
    /// Takes JSON as well as the image types, so a sprite file is not necessarily a picture.
    /// </summary>
    public static readonly string[] SupportedSpriteFiles = [.. SupportedImageFiles, JSONFileExtension];
    /// <summary>
    /// The sets are copies made at start, so a later change to an array's elements would not reach
    /// them. They compare exactly, case included: "mp3" is found and "MP3" is not.
    /// </summary>
    public static readonly FrozenSet<string> SupportedAudioFilesSet = SupportedAudioFiles.ToFrozenSet();
    public static readonly FrozenSet<string> SupportedImageFilesSet = SupportedImageFiles.ToFrozenSet();

    public static bool levelEditor_streamMP3Loading;
    public static bool customLevelSelect_streamMP3Loading = true;
    public static bool twoPlayerMode;
    public static bool gameHasFocus = true;
    public static string lastWrittenInkFilePath = "";

    /// <summary>Hit offsets are shown as frames.</summary>
    public static bool showAbsoluteOffsets;

    /// <summary>Hit margins are shown as numbers.</summary>
    public static bool d_showMarginsNumerically;

    /// <summary>Auto-play presses on the seventh beat.</summary>
    public static bool d_auto7th = true;

    /// <summary>Whether player 2 has an input offset of their own.</summary>
    public static bool d_separateP2Calibration = true;

    public static float VolBeatsounds = 1;
    public static float VolSongs = 1;
    public static float VolMenuSounds = 1;
    /// <summary>
    /// Player 1 starts at 0.9, to the right, and player 2 at -0.9, to the left. Both copy the
    /// strength once, so changing TWO_PLAYER_PANNING_STRENGTH later moves neither.
    /// </summary>
    public static float PanP1 = TWO_PLAYER_PANNING_STRENGTH;
    public static float PanP2 = -TWO_PLAYER_PANNING_STRENGTH;
    /// <summary>
    /// Starts at the same number as RowPositionX but is not tied to it.
    /// </summary>
    public static int StripCenterX = 35;
    public static Level MonthlyLevelToGo = Level.VirezarodHard;

    /// <summary>Every built-in level's metadata, read from its built-in table when first asked for.</summary>
    public static Dictionary<Level, LevelMetadata> levelMetadata => LevelMetadataTable.Value;

    /// <summary>How many levels count towards completing the game.</summary>
    public static int levelCount => levelMetadata.Values.Count(metadata => metadata.countsForCompletion);

    /// <summary>
    /// The first reader parses the table while other threads wait, and all get the same dictionary,
    /// so a change made by one caller is seen by all. A failed parse is remembered too: each later
    /// read throws the same exception instead of trying again.
    /// </summary>
    private static readonly Lazy<Dictionary<Level, LevelMetadata>> LevelMetadataTable =
        new(() => LevelMetadata.ParseAll(AssetStore.Text(LevelMetadata.BuiltInTable)), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Where debug text goes, in window pixels.</summary>
    public static Rect GUIRect => new(0, 0, 400, 800);

    /// <summary>Whether this is the stand-alone edition of the level editor.</summary>
    public static bool editorBuild => CVConstants.data.titleName.Contains("Editor");

    public static int RoomRenderTextureScale => Persistence.GetRenderTextureScale();
}
