/*
 * Gathers the level format's version and JSON keys, the name prefixes and limits of the editor,
 * and its default colours and eases. The other parts of this class add the larger tables.
 * Constants are fixed at compile time, but the static readonly fields are filled in textual order
 * within a part, and C# sets no order between parts. An initializer here can therefore rely on
 * fields above it, but not on a static readonly field of another part.
 */
using System.Text;
using Corvelle.Core;

namespace Corvelle.Levels;

/// <summary>The fixed vocabulary of the level format and its editor.</summary>
public static partial class CVEditorConstants
{
    /// <summary>The version of the level format that is written.</summary>
    public const int CurrentVersion = 66;

    public const string DefaultPlaySongFilename = "sndDojoTechno";

    public const string SettingsKey = "settings";
    public const string RowsKey = "rows";
    public const string DecorationsKey = "decorations";
    public const string EventsKey = "events";
    public const string ConditionalsKey = "conditionals";
    public const string BookmarksKey = "bookmarks";
    public const string ColorPaletteKey = "colorPalette";
    public const string EventsTypeKey = "type";
    public const string BorderKey = "border";
    public const string BorderColorKey = "borderColor";
    public const string LegacyBorderOpacityKey = "borderOpacity";
    public const string TintKey = "tint";
    public const string TintColorKey = "tintColor";
    public const string LegacyTintOpacityKey = "tintOpacity";

    /// <summary>
    /// Equals LevelEventClassName with a namespace in front; the two are separate literals, so a
    /// change to one has to be repeated in the other.
    /// </summary>
    public const string LevelEventClassFullName = "CVLevelEditor.LevelEvent_";
    public const string LevelEventClassName = "LevelEvent_";
    public const string LevelEventControlPrefix = "LevelEventControl_";
    public const string InspectorPanelClassPrefix = "CVLevelEditor.InspectorPanel_";
    public const string InspectorPanelPrefix = "InspectorPanel_";
    public const string EditorStringsKey = "editor.";

    public const string WhiteHexColor = "ffffff";
    public const string DefaultHexColor = "000000";
    public const string DefaultHexColorWithAlpha = "00000000";
    public const string NoKillOnReloadId = "noKillOnReload";
    public const string InternalSoundPrefix = "snd";

    public const int MaxRowsPerPage = 4;
    /// <summary>
    /// Rooms are numbered 0 to 3, which leaves 4 free for OnTopIndex; with a fifth room the two
    /// would collide.
    /// </summary>
    public const int RoomCount = 4;
    public const int WindowCount = 4;

    /// <summary>The room index that stands for the layer on top of all rooms.</summary>
    public const int OnTopIndex = 4;

    public const int PaletteBackground = 9;
    /// <summary>
    /// Has to match the length of defaultColorPalette, which is written out by hand as three rows
    /// of seven, 21 in all.
    /// </summary>
    public const int ColorPaletteSize = 21;

    /// <summary>In seconds.</summary>
    public const float minPreviewSongTimeLength = 5, maxPreviewSongTimeLength = 15;

    /// <summary>
    /// Follows CurrentVersion, so version 66 reads "r66".
    /// </summary>
    public static readonly string DisplayVersion = $"r{CurrentVersion}";
    public static readonly Encoding DefaultLevelEncoding = CVFile.Utf8WithMark;

    /// <summary>The tint of the preview's buttons while the preview is out of date.</summary>
    public static readonly Color NeedsReloadColor = Color.FromRgb(0xFFC660);

    public static readonly Color NormalColor = Color.White;

    /// <summary>
    /// One colour for each window, so its length goes with WindowCount.
    /// </summary>
    public static readonly Color[] windowColors =
        [Color.FromRgb(0xFFBB00), Color.FromRgb(0xFF66BB), Color.FromRgb(0x33DD99), Color.FromRgb(0x8455E0)];

    /// <summary>
    /// Each entry is eight hex digits without a leading "#", the last two being alpha: "ff0000ff"
    /// is opaque red, and the closing "00000000" is fully transparent.
    /// </summary>
    public static readonly string[] defaultColorPalette =
    [
        "000000ff", "ffffffff", "7f7f7fff", "c3c3c3ff", "880015ff", "b97a57ff", "ff0000ff",
        "ffaec9ff", "ff7f27ff", "ffc90eff", "fff200ff", "efe4b0ff", "22b14cff", "b5e61dff",
        "00a2e8ff", "99d9eaff", "3f48ccff", "7092beff", "a349a4ff", "c8bfe7ff", "00000000",
    ];

    /// <summary>
    /// Chosen by numeric value, both ends included, so a member added to Ease between Linear and
    /// InOutBounce is offered without a change here, and one numbered outside them is left out.
    /// </summary>
    public static readonly Ease[] availableEases =
        [.. Enum.GetValues<Ease>().Where(ease => ease is >= Ease.Linear and <= Ease.InOutBounce)];

    /// <summary>
    /// Must stay below availableEases: placed above it, the spread would meet a null array and the
    /// class would fail to initialize.
    /// </summary>
    public static readonly Ease[] availableEasesForShowRooms = [.. availableEases, Ease.Unset];

    public static readonly NarrationCategory[] availableNarrationCategories =
    [
        NarrationCategory.Notification, NarrationCategory.Description, NarrationCategory.Subtitles,
        NarrationCategory.Instruction,
    ];
}
