/*
 * Gives editor components static shortcuts to the editor's single objects, so none has to keep its
 * own reference. Almost all go through the inherited `editor` on each read, so a value follows the
 * current editor and is null while there is none.
 */
using Corvelle.Core;
using Corvelle.Inspector;
using Corvelle.Levels;

namespace Corvelle.Editor;

// What every editor component reaches without asking: the editor's single objects and the timeline's cell size.
public abstract partial class CVEditorBase
{
    public const int SongTabIndex = 0;
    public const int RowsTabIndex = 1;
    public const int ActionsTabIndex = 2;
    public const int RoomsTabIndex = 3;
    public const int SpritesTabIndex = 4;
    public const int WindowsTabIndex = 5;
    /// <summary>
    /// Negative, so it can't coincide with a zero-based index.
    /// </summary>
    public const int AllRowsIndex = -1;

    /// <summary>The cell size of the timeline while none is built.</summary>
    public const int DefaultCellSize = 14;

    public static Timeline? timeline => editor?.timelineScript;

    public static CVInspectorPanelManager? ipm => editor?.inspectorPanelManager;

    /// <summary>
    /// Read from `CVConstants` and not through the editor, so it doesn't depend on one being open.
    /// </summary>
    public static CVConstants constants => CVConstants.data;

    public static TabSection? tabSection_song => editor?.TabSectionOf(Tab.Song);

    public static TabSection? tabSection_rows => editor?.TabSectionOf(Tab.Rows);

    public static TabSection? tabSection_actions => editor?.TabSectionOf(Tab.Actions);

    public static TabSection? tabSection_rooms => editor?.TabSectionOf(Tab.Rooms);

    public static TabSection? tabSection_sprites => editor?.TabSectionOf(Tab.Sprites);

    public static TabSection? tabSection_windows => editor?.TabSectionOf(Tab.Windows);

    /// <summary>
    /// Falls back to 14 when either the editor or its timeline is null, so size arithmetic needs no
    /// null check.
    /// </summary>
    public static int cellWidth => timeline?.cellWidth ?? DefaultCellSize;

    public static int cellHeight => timeline?.cellHeight ?? DefaultCellSize;
}
