namespace Corvelle.Engine.Graphics;

/// <summary>
/// Values that differ from shape to shape where the four numbers of <see cref="Renderer.ShapeData"/> are too few, so that such
/// shapes still share a material and a draw call. The table has rows of <see cref="Columns"/> values of four full floats; a
/// renderer takes a row for as long as it needs one, writes it before the frame is drawn, and names it in its shape data. A
/// shader that declares <c>uniform sampler2D _ShapeTable;</c> reads a value with
/// <c>texelFetch(_ShapeTable, ivec2(column, row), 0)</c>. Only the rows that changed since the last draw reach the card.
/// </summary>
public static class ShapeTable
{
    public const int Columns = 16;

    /// <summary>The sampler through which a shader reads the table.</summary>
    public const string SamplerName = "_ShapeTable";

    private const int FirstRows = 64;

    private static readonly Stack<int> Returned = [];
    private static readonly HashSet<int> IsReturned = [];
    private static Vector4[] values = new Vector4[Columns * FirstRows];
    private static int rowsTaken;

    // The rows that changed since a device last took them, end excluded.
    private static (int First, int End) changed;

    /// <summary>How many rows the table holds now, taken or not: the height of the card's copy.</summary>
    public static int Rows => values.Length / Columns;

    /// <summary>
    /// The card's copy that holds every row as it is, but for those changed since: a device whose copy is not this one sends
    /// all of them.
    /// </summary>
    internal static object? DeviceCopy { get; set; }

    internal static ReadOnlySpan<Vector4> Values => values;

    /// <summary>A row of zeros that is the caller's until it gives it back.</summary>
    public static int Take()
    {
        int row = Returned.TryPop(out int free) ? free : rowsTaken++;
        IsReturned.Remove(row);
        if (row >= Rows)
        {
            Array.Resize(ref values, values.Length * 2);
            MarkAllChanged();
        }

        values.AsSpan(row * Columns, Columns).Clear();
        MarkChanged(row);
        return row;
    }

    /// <summary>Gives a row back, for another to take. A row given back twice would be handed to two.</summary>
    public static void Return(int row)
    {
        CheckRow(row);
        if (!IsReturned.Add(row))
            throw new InvalidOperationException($"Row {row} of the shape table has already been given back.");
        Returned.Push(row);
    }

    public static Vector4 Get(int row, int column) => values[Index(row, column)];

    public static void Set(int row, int column, Vector4 value)
    {
        ref Vector4 stored = ref values[Index(row, column)];
        if (stored == value)
            return;

        stored = value;
        MarkChanged(row);
    }

    /// <summary>The rows that changed since a device last asked, for it to copy: all of them once the table has grown.</summary>
    internal static (int First, int End) TakeChanges()
    {
        (int First, int End) rows = changed;
        changed = default;
        return rows;
    }

    /// <summary>Whether rows have changed since a device last took them.</summary>
    internal static bool HasChanges => changed.End > changed.First;

    /// <summary>Has every row copied again, as a new copy on the card needs.</summary>
    internal static void MarkAllChanged() => changed = (0, Rows);

    private static int Index(int row, int column)
    {
        CheckRow(row);
        ArgumentOutOfRangeException.ThrowIfNegative(column);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(column, Columns);
        return row * Columns + column;
    }

    private static void CheckRow(int row)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(row);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(row, rowsTaken);
    }

    private static void MarkChanged(int row)
    {
        changed = changed.End == 0 ? (row, row + 1) : (Math.Min(changed.First, row), Math.Max(changed.End, row + 1));
    }
}
