
/*
 * Shows a live table of raw pad readings, one row for each axis and then one for each button.
 * Create lays out the names and keeps the value labels, and each update rewrites those labels from
 * all connected pads. A row does not tell which pad its reading came from.
 */
namespace Corvelle.Timing;

/// <summary>A developer's screen that shows which raw axes and buttons of the pads are active.</summary>
public sealed class DetectUnknownControllerMappings : Component
{
    private const int AxisCount = 28;
    private const int ButtonCount = 20;
    private const int RowsInColumn = 16;
    private const float RowHeight = 11;
    private const float ColumnWidth = 112;
    private const float NameWidth = 50;
    private const float Margin = 10;

    /// <summary>The readings of "Axis 1" onwards.</summary>
    public required Label[] axisValues { get; init; }

    /// <summary>The readings of "Button 0" onwards.</summary>
    public required Label[] buttonValues { get; init; }

    /// <summary>Fills a canvas the size of the stage with the table.</summary>
    public static DetectUnknownControllerMappings Create(Node canvas) => canvas.Add(new DetectUnknownControllerMappings
    {
        axisValues = [.. Enumerable.Range(0, AxisCount).Select(axis => AddRow(canvas, axis, $"Axis {axis + 1}"))],
        buttonValues =
            [.. Enumerable.Range(0, ButtonCount).Select(button => AddRow(canvas, AxisCount + button, $"Button {button}"))],
    });

    protected override void OnUpdate()
    {
        for (int axis = 0; axis < axisValues.Length; axis++)
            axisValues[axis].Text = AxisReading(axis);
        for (int button = 0; button < buttonValues.Length; button++)
            buttonValues[button].Text = ButtonReading(button);
    }

    /// <summary>
    /// Adds the fixed name and returns only the empty label beside it, which the updates fill in.
    /// </summary>
    private static Label AddRow(Node canvas, int row, string name)
    {
        float x = Margin + row / RowsInColumn * ColumnWidth;
        float y = -Margin - row % RowsInColumn * RowHeight;
        canvas.AddLabel(name, color: Theme.FaintText).Place(Anchor.UpperLeft, x, y, NameWidth, RowHeight);
        return canvas.AddLabel(color: Theme.Focus).Place(Anchor.UpperLeft, x + NameWidth, y, ColumnWidth - NameWidth, RowHeight);
    }

    /// <summary>
    /// The index counts from 0 although the labels count from 1. The first pad with a reading other
    /// than zero decides the sign, and no deadzone is applied here.
    /// </summary>
    private static string AxisReading(int axis)
    {
        foreach (Gamepad pad in Gamepads.All)
        {
            if (pad.RawAxis(axis) != 0)
                return pad.RawAxis(axis) > 0 ? "positive" : "negative";
        }

        return "";
    }

    private static string ButtonReading(int button)
    {
        foreach (Gamepad pad in Gamepads.All)
        {
            if (pad.RawHeld(button))
                return "pressed";
        }

        return "";
    }
}
