/*
 * Builds the paths of the editor's pictures from one shared root, in most cases a subfolder, and a
 * last name. Pictures known beforehand are compile-time constants, while two methods join at run
 * time the paths that depend on a value: a tab, or a place in an order. Nothing here loads a
 * picture or checks that one exists, so a mistyped path compiles and shows only where it is used.
 * The class keeps no state, so its members need no order of calls.
 */
using Corvelle.Levels;


namespace Corvelle.Editor;

/// <summary>The names of the editor's own pictures.</summary>
public static class EditorSprites
{
    /// <summary>
    /// The closing slash belongs to the value, because the paths are made by plain joining: with
    /// "MenuButton" it gives "Editor/MenuButton". It has to stay a constant, or the constants built
    /// on it would not compile.
    /// </summary>
    private const string Folder = "Editor/";

    /// <summary>
    /// As constants these can serve as case labels and attribute arguments, but another assembly
    /// that uses one keeps the old value until it is built again. This one and the three after it
    /// lie directly under the root, without a subfolder.
    /// </summary>
    public const string MenuButton = Folder + "MenuButton";
    public const string Asterisk = Folder + "Asterisk";
    public const string Heartbeat = Folder + "Heartbeat";
    public const string SleepingTools = Folder + "SleepingTools";
    /// <summary>
    /// The state is the last part of the path, as in "Editor/Autoplay/Off". Both players pressing
    /// has a path of its own, so a caller picks one of three pressed pictures.
    /// </summary>
    public const string AutoplayOff = Folder + "Autoplay/Off";
    public const string AutoplayOn = Folder + "Autoplay/On";
    public const string AutoplayHeart = Folder + "Autoplay/Heart";
    public const string AutoplayP1Pressed = Folder + "Autoplay/P1Pressed";
    public const string AutoplayP2Pressed = Folder + "Autoplay/P2Pressed";
    public const string AutoplayP1P2Pressed = Folder + "Autoplay/P1P2Pressed";
    public const string TwoPlayerOn = Folder + "TwoPlayer/On";
    public const string TwoPlayerOff = Folder + "TwoPlayer/Off";
    public const string LeftPanelExpand = Folder + "LeftPanel/Expand";
    public const string LeftPanelFold = Folder + "LeftPanel/Fold";

    /// <summary>
    /// The prefix of the name turns into the subfolder and is dropped from the last part:
    /// TimelineZoomInVert gives "Editor/Timeline/ZoomInVert".
    /// </summary>
    public const string TimelinePlayhead = Folder + "Timeline/Playhead";
    public const string TimelineBookmarkPrevious = Folder + "Timeline/BookmarkPrevious";
    public const string TimelineBookmarkNext = Folder + "Timeline/BookmarkNext";
    public const string TimelineFollow = Folder + "Timeline/Follow";
    public const string TimelineZoomIn = Folder + "Timeline/ZoomIn";
    public const string TimelineZoomOut = Folder + "Timeline/ZoomOut";
    public const string TimelineZoomInVert = Folder + "Timeline/ZoomInVert";
    public const string TimelineZoomOutVert = Folder + "Timeline/ZoomOutVert";
    public const string TimelineExpand = Folder + "Timeline/Expand";
    public const string TimelineContract = Folder + "Timeline/Contract";
    public const string TimelineBookmark = Folder + "Timeline/Bookmark";

    /// <summary>
    /// The subfolder is the plural "Blocks". BlockOrder spells it out again, so moving these
    /// pictures means changing it there too.
    /// </summary>
    public const string BlockBody = Folder + "Blocks/Body";
    public const string BlockBorder = Folder + "Blocks/Border";
    public const string BlockMark = Folder + "Blocks/Mark";
    public const string BlockPulse = Folder + "Blocks/Pulse";
    public const string BlockHit = Folder + "Blocks/Hit";
    public const string BlockPatternX = Folder + "Blocks/PatternX";
    public const string BlockPatternSynco = Folder + "Blocks/PatternSynco";
    public const string BlockPatternLine = Folder + "Blocks/PatternLine";
    public const string BlockPivot = Folder + "Blocks/Pivot";
    public const string BlockCrotchetsPerBar = Folder + "Blocks/CrotchetsPerBar";

    /// <summary>
    /// Here the plain name is paired with one ending in "Off", unlike the On and Off pairs above.
    /// </summary>
    public const string PaletteButton = Folder + "Palette/Button";
    public const string PaletteButtonOff = Folder + "Palette/ButtonOff";
    public const string PaletteGridButton = Folder + "Palette/GridButton";
    public const string PaletteGridButtonOff = Folder + "Palette/GridButtonOff";
    public const string PaletteGridView = Folder + "Palette/GridView";
    public const string PaletteRowView = Folder + "Palette/RowView";
    public const string PaletteMore = Folder + "Palette/More";

    public const string HeaderBackground = Folder + "Headers/Background";
    public const string HeaderCheckered = Folder + "Headers/Checkered";
    public const string HeaderClassic = Folder + "Headers/Classic";
    public const string HeaderOneshot = Folder + "Headers/Oneshot";
    public const string HeaderMuted = Folder + "Headers/Muted";
    public const string HeaderAdd = Folder + "Headers/Add";

    public const string DialogFrame = Folder + "Dialog/Frame";
    public const string DialogButton = Folder + "Dialog/Button";
    public const string DialogButtonFocus = Folder + "Dialog/ButtonFocus";

    /// <summary>
    /// From here to DeleteEvent the names carry no group prefix, so the subfolder can't be told
    /// from them: Play gives "Editor/Preview/Play".
    /// </summary>
    public const string MuteOff = Folder + "Preview/MuteOff";
    public const string MuteOn = Folder + "Preview/MuteOn";
    public const string Camera = Folder + "Preview/Camera";
    public const string Fullscreen = Folder + "Preview/Fullscreen";
    public const string FullscreenExit = Folder + "Preview/FullscreenExit";
    public const string Guide = Folder + "Preview/Guide";
    public const string WindowCycle = Folder + "Preview/WindowCycle";
    public const string WindowRatio = Folder + "Preview/WindowRatio";
    public const string WindowOff = Folder + "Preview/WindowOff";
    public const string WindowSimulate = Folder + "Preview/WindowSimulate";
    public const string Rewind = Folder + "Preview/Rewind";
    public const string Previous = Folder + "Preview/Previous";
    public const string Play = Folder + "Preview/Play";
    public const string Pause = Folder + "Preview/Pause";
    public const string Next = Folder + "Preview/Next";
    public const string Metronome = Folder + "Preview/Metronome";
    public const string MetronomeXmas = Folder + "Preview/MetronomeXmas";
    public const string DeleteEvent = Folder + "Preview/DeleteEvent";
    public const string TutorialCornerTopLeft = Folder + "Tutorial/CornerTopLeft";
    public const string TutorialCornerTopRight = Folder + "Tutorial/CornerTopRight";
    public const string TutorialCornerBottomLeft = Folder + "Tutorial/CornerBottomLeft";
    public const string TutorialCornerBottomRight = Folder + "Tutorial/CornerBottomRight";

    public const string AlphaChecks = Folder + "Pickers/AlphaChecks";
    public const string Eyedropper = Folder + "Pickers/Eyedropper";
    public const string OwnColour = Folder + "Pickers/OwnColour";
    public const string Crosshair = Folder + "Pickers/Crosshair";
    public const string PortraitNone = Folder + "Pickers/PortraitNone";
    public const string PortraitNew = Folder + "Pickers/PortraitNew";
    public const string PortraitPlayer = Folder + "Pickers/PortraitPlayer";
    public const string PortraitDode = Folder + "Pickers/PortraitDode";
    public const string emojiSprite = Folder + "Pickers/Emoji";
    /// <summary>
    /// The last part of the path differs from the constant's name, so a search for one does not
    /// find the other.
    /// </summary>
    public const string razivoSprite = Folder + "Pickers/JokeFace";

    /// <summary>
    /// Joining calls ToString on the tab. For an enum that is the member's name, so renaming a
    /// member changes the path without a compile error, and its picture must be renamed with it.
    /// </summary>
    public static string TabIcon(Tab tab) => Folder + "Tabs/" + tab;

    /// <summary>The mark of a room's or window's place in a new order, from 1.</summary>
    public static string BlockOrder(int place) => Folder + "Blocks/Order" + place.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
