using Corvelle.Editor;

namespace Corvelle.Inspector;

/// <summary>
/// Greys the label of a room list's entry while that room already holds its four rows. The list's first child is its
/// template, so the entry's place among its siblings, less one, is the room.
/// </summary>
public sealed class UpdateUIOnFullRoom : CVEditorBase
{
    private const int RowsPerFullRoom = 4;

    private static readonly Color FullColor = new(0.5f, 0.5f, 0.5f);

    protected override void OnStart() => Refresh();

    protected override void OnUpdate() => Refresh();

    private void Refresh()
    {
        if (Node.Get<Label>() is not { } label || Node.Parent is not { } entry)
            return;

        label.Color = RowsIn(entry.SiblingIndex - 1) == RowsPerFullRoom ? FullColor : Color.Black;
    }

    // Counted by hand: this runs every frame.
    private static int RowsIn(int room)
    {
        if (scnEditor.instance is not { } editor)
            return 0;

        int count = 0;
        foreach (var row in editor.rowsData)
        {
            if (row.room == room)
                count++;
        }

        return count;
    }
}
