using Corvelle.Core;

namespace Corvelle.Gameplay;

// Rows that a level lists but the stage has no place for: a short file can list thousands, so they are told of together
// once the events are prepared, not one line each.
public partial class LevelBase
{
    private const int RowsNotMadeNamed = 3;

    private readonly List<(int row, int room)> firstRowsNotMade = [];
    private int rowsNotMade;

    /// <summary>Notes a row that cannot be made, to be told of with the others by <see cref="WarnOfRowsNotMade"/>.</summary>
    public void NoteRowNotMade(int row, int room)
    {
        if (rowsNotMade++ < RowsNotMadeNamed)
            firstRowsNotMade.Add((row, room));
    }

    /// <summary>One warning for every row noted since the last, naming the first few.</summary>
    private void WarnOfRowsNotMade()
    {
        if (rowsNotMade == 0)
            return;

        string named = string.Join(", ", firstRowsNotMade.Select(static made => $"row {made.row} in room {made.room}"));
        Log.Warning(rowsNotMade == 1
            ? $"Row {firstRowsNotMade[0].row} in room {firstRowsNotMade[0].room} cannot be made."
            : $"{rowsNotMade} rows cannot be made: {named}"
                + (rowsNotMade > firstRowsNotMade.Count ? $" and {rowsNotMade - firstRowsNotMade.Count} more." : "."));
        firstRowsNotMade.Clear();
        rowsNotMade = 0;
    }
}
