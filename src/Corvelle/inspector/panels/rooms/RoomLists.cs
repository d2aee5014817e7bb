using System.Globalization;
using Corvelle.Core;
using GC = Corvelle.Core.GC;

namespace Corvelle.Inspector;

/// <summary>The rooms by number, as the panels whose lists choose one of the four name them.</summary>
public static class RoomLists
{
    private const string IndexPlaceholder = "[index]";

    /// <summary>"Room 1" to "Room 4" in the interface's language, as the panel is made.</summary>
    public static string[] Numbered() => [.. Enumerable.Range(1, GC.RoomsCount).Select(index =>
        CVString.Get("editor.roomIndex").Replace(IndexPlaceholder, index.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal))];

    /// <summary>Gives a room row's list the numbered rooms, which are texts of their own and need no lookup.</summary>
    public static void Offer(Property? row, string[] rooms)
    {
        if (row?.control is PropertyControl_Dropdown control)
            control.SetDropdownOptions(rooms, localize: false);
    }
}
