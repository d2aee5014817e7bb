using Corvelle.Editor;
using Corvelle.Levels;
using GC = Corvelle.Core.GC;

namespace Corvelle.Inspector;

/// <summary>
/// The four rooms beside a block's corner, lit for the rooms its event acts in, so that a level of several rooms shows
/// where each event lands without opening it.
/// </summary>
public sealed class EventRoomsTooltip : CVEditorBase
{
    private const float Cell = 4, Gap = 1;

    /// <summary>Whether the tooltip has rooms to show; it takes itself off for an event without any.</summary>
    public bool isEnabled;

    public RectNode box = null!;

    private readonly Image[] cells = new Image[GC.RoomsCount];

    public static EventRoomsTooltip Create(RectNode parent)
    {
        float side = 2 * Cell + 3 * Gap;
        RectNode box = parent.AddPanel(EditorColors.Panel).Box.Place(Anchor.UpperLeft, 0, 0, side, side);
        box.Name = "Rooms";
        var tooltip = box.Add<EventRoomsTooltip>();
        tooltip.box = box;
        for (int room = 0; room < GC.RoomsCount; room++)
        {
            Image cell = box.AddImage(RoomOff);
            cell.CatchesPointer = false;
            cell.Box.Place(Anchor.UpperLeft, Gap + room % 2 * (Cell + Gap), -Gap - room / 2 * (Cell + Gap), Cell, Cell);
            tooltip.cells[room] = cell;
        }

        box.Active = false;
        return tooltip;
    }

    private static Color RoomOn => EditorColors.TabColors[(int)Tab.Rooms];

    private static Color RoomOff => EditorColors.Dimmed(EditorColors.Dimmed(EditorColors.TabColors[(int)Tab.Rooms]));

    /// <summary>Lights the event's rooms; none takes the tooltip off.</summary>
    public void SetRooms(int[]? rooms)
    {
        isEnabled = rooms is not null;
        if (rooms is null)
        {
            box.Active = false;
            return;
        }

        for (int room = 0; room < cells.Length; room++)
        {
            cells[room].Color = Array.IndexOf(rooms, room) >= 0 ? RoomOn : RoomOff;
        }
    }
}
