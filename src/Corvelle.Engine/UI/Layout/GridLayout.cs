/*
 * Derives a column count from the setting or the rectangle's present width, then places the
 * collected children one axis per pass. Layout runs the horizontal pass first, so rows break at
 * the settled width.
 */
namespace Corvelle.Engine.UI;

/// <summary>Puts its children in cells of one size, row by row from the top left.</summary>
public sealed class GridLayout : LayoutGroup
{
    /// <summary>
    /// Keeps float rounding from losing a column that just fits.
    /// </summary>
    private const float Tolerance = 0.001f;

    public Vector2 CellSize { get; set => Change(ref field, value); } = new(16);

    public Vector2 Spacing { get; set => Change(ref field, value); }

    /// <summary>The number of columns; 0 means as many as fit.</summary>
    public int Columns { get; set => Change(ref field, value); }

    private Vector2 Pitch => CellSize + Spacing;

    /// <summary>
    /// The last column needs no gap after it, so one is added to the room: room 52, cells 16 and
    /// spacing 2 give 54 / 18 = 3.
    /// </summary>
    private int ColumnsInUse =>
        Columns > 0 ? Columns : Math.Max(1, (int)((Room(Axis.Horizontal) + Spacing.X + Tolerance) / Pitch.X));

    public override float PreferredSize(Axis axis) => (Extent(CollectItems().Count) + Padding.Total)[(int)axis];

    internal override void Arrange(Axis axis)
    {
        List<RectNode> items = CollectItems();
        int columns = ColumnsInUse;
        float start = Start(axis, Extent(items.Count)[(int)axis]);
        for (int i = 0; i < items.Count; i++)
        {
            int cell = axis == Axis.Horizontal ? i % columns : i / columns;
            items[i].PlaceAlong(axis, start + cell * Pitch[(int)axis], CellSize[(int)axis]);
        }
    }

    private Vector2 Extent(int count)
    {
        int columns = ColumnsInUse;
        // Rows round up: 7 children in 3 columns take 3.
        var cells = new Vector2(Math.Min(count, columns), (count + columns - 1) / columns);
        // Without the clamp, no children would give minus the spacing.
        return Vector2.Max(Vector2.Zero, cells * Pitch - Spacing);
    }
}
