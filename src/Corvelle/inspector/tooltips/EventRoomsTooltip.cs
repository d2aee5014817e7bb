using Corvelle.Core;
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

    // The colour of a lit room and of the layer above the rooms.
    private const int LitColor = 3;

    private static readonly Color RoomOff = Color.FromRgb(0x5B5B5B);

    /// <summary>Whether the tooltip has rooms to show; it takes itself off for an event without any.</summary>
    public bool isEnabled;

    public RectNode box = null!;

    /// <summary>One per room, in room order, as a two-by-two grid.</summary>
    public readonly Image[] roomIcons = new Image[GC.RoomsCount];

    /// <summary>A strip above the grid, shown for an event that acts on the layer above the rooms.</summary>
    public Image topIcon = null!;

    public static EventRoomsTooltip Create(RectNode parent)
    {
        float side = 2 * Cell + 3 * Gap;
        RectNode box = parent.AddPanel(EditorColors.Panel).Box.Place(Anchor.UpperLeft, 0, 0, side, side + Cell + Gap);
        box.Name = "Rooms";
        var tooltip = box.Add<EventRoomsTooltip>();
        tooltip.box = box;
        tooltip.topIcon = box.AddImage(constants.colorPalette[LitColor]);
        tooltip.topIcon.CatchesPointer = false;
        tooltip.topIcon.Box.Place(Anchor.UpperLeft, Gap, -Gap, side - 2 * Gap, Cell);
        tooltip.topIcon.Node.Active = false;
        for (int room = 0; room < GC.RoomsCount; room++)
        {
            Image cell = box.AddImage(RoomOff);
            cell.CatchesPointer = false;
            cell.Box.Place(Anchor.UpperLeft, Gap + room % 2 * (Cell + Gap), -Gap - (room / 2 + 1) * (Cell + Gap), Cell, Cell);
            tooltip.roomIcons[room] = cell;
        }

        box.Active = false;
        return tooltip;
    }

    /// <summary>Lights the event's rooms, and the top strip for any other index; none takes the tooltip off.</summary>
    public void SetRooms(int[]? rooms)
    {
        isEnabled = rooms is not null;
        if (rooms is null)
        {
            box.Active = false;
            return;
        }

        foreach (Image icon in roomIcons)
        {
            icon.Color = RoomOff;
        }

        bool onTop = false;
        foreach (int room in rooms)
        {
            if (room >= 0 && room < roomIcons.Length)
                roomIcons[room].Color = constants.colorPalette[LitColor];
            else
                onTop = true;
        }

        topIcon.Node.Active = onTop;
    }
}
