
namespace Corvelle.Editor;

// What the timeline asks of the level's rows.
public sealed partial class scnEditor
{
    /// <summary>How many rows play in a room.</summary>
    public int RowsOfRoom(int room) => rowsData.Count(row => row.room == room);
}
