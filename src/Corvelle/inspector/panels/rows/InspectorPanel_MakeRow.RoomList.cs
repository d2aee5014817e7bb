using Corvelle.Core;
using GC = Corvelle.Core.GC;

namespace Corvelle.Inspector;

// The room list of the row panel: light entries in black, and a room that already holds its four rows greyed out, as
// each entry's mark keeps them from frame to frame.
public partial class InspectorPanel_MakeRow
{
    private const string RoomListTemplateName = "Item template";

    /// <summary>The entries' own background, on which the marks' black and grey both read.</summary>
    private static readonly Color RoomEntryColor = EditorColors.Paper;

    private void ListenToRoomList() => room.Opened += MarkFullRoomsInList;

    /// <summary>Gives each room's entry its background; the list keeps them until its options change.</summary>
    private void PaintRoomEntries()
    {
        for (int index = 0; index < room.Options.Count; index++)
            room.SetOptionColor(index, RoomEntryColor);
    }

    /// <summary>
    /// Each time the list opens, its first child becomes the template of its entries, so that an entry's place less one
    /// is its room, and every entry's label gets the mark that greys it while its room is full.
    /// </summary>
    private void MarkFullRoomsInList()
    {
        if (OpenRoomList() is not { } entries || entries.Children.Count != GC.RoomsCount)
            return;

        var template = new RectNode(RoomListTemplateName, entries, active: false);
        template.SiblingIndex = 0;
        foreach (Node entry in entries.Children.Skip(1))
        {
            if (entry.GetInChildren<Label>() is { } label)
                label.Node.Add<UpdateUIOnFullRoom>();
        }
    }

    // The list is built on the canvas's root each time it opens, as its last child; its entries are its scroll's content.
    private RectNode? OpenRoomList() =>
        room is { IsOpen: true } && Canvas.Of(room.Node)?.Root is { } canvas
            ? canvas.Node.Children.LastOrDefault(child => child.Name == "Dropdown list")?.GetInChildren<ScrollView>()?.Content
            : null;
}
