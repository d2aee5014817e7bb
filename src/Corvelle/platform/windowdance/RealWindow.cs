
/*
 * Moves, sizes and measures a system window for the dance, working through whichever native window
 * a subclass supplies. Reads ask that window afresh and turn its position into dance coordinates;
 * writes take dance coordinates and convert them back just before the native call. Both
 * conversions need the outer size, border included, while callers ask for sizes of the view alone.
 */
namespace Corvelle.WindowDance;

/// <summary>A window of the system, placed through the platform helper's conversion from dance positions.</summary>
public abstract class RealWindow(int index, WindowChoreographer? choreographer) : Window(index, choreographer)
{
    /// <summary>
    /// Null before CustomWindow has opened its window and after its release; reads then fall back
    /// to zeros and writes do nothing.
    /// </summary>
    public abstract MultiWindow.BaseWindow? NativeWindow { get; }

    public override (int x, int y) GetSize() => NativeWindow?.GetSize() ?? default;

    public override (int x, int y) GetViewSize() => NativeWindow?.GetViewSize() ?? default;

    /// <summary>Never negative, even when the system reports a view larger than the window.</summary>
    public override (int x, int y) GetBorderSize()
    {
        (int x, int y) size = GetSize(), view = GetViewSize();
        return (Math.Max(0, size.x - view.x), Math.Max(0, size.y - view.y));
    }

    /// <summary>In dance coordinates, from the system's position.</summary>
    public override (int x, int y) GetPosition()
    {
        (int x, int y) system = NativeWindow?.GetPosition() ?? default;
        return platformHelper.UntranslateWindowPos(system, GetSize());
    }

    public override (int x, int y) GetCenter()
    {
        (int x, int y) position = GetPosition(), size = GetSize();
        // Halves round down here exactly as in SetCenter, so an odd size brings no drift: at width
        // 101 both use 50.
        return (position.x + size.x / 2, position.y + size.y / 2);
    }

    public override void SetCenter((int x, int y) center)
    {
        (int x, int y) size = GetSize();
        SetPosition((center.x - size.x / 2, center.y - size.y / 2));
    }

    /// <summary>
    /// The position is read with the old size and converted again with the new one, so the dance
    /// position is what stays put.
    /// </summary>
    public override void SetViewSize((int x, int y) viewSize) => SetFrame(GetPosition(), viewSize);

    /// <summary>
    /// The minimum applies to the view before the border is added: a 300-wide view above the
    /// minimum, with a 16-wide border, gives a 316-wide window.
    /// </summary>
    public override void SetFrame((int x, int y) position, (int x, int y) viewSize)
    {
        if (NativeWindow is not { } native)
            return;

        (int x, int y) border = GetBorderSize(), least = WindowChoreographer.MinimumViewSize;
        (int x, int y) size = (border.x + Math.Max(viewSize.x, least.x), border.y + Math.Max(viewSize.y, least.y));
        (int x, int y) system = Translate(position, size);
        native.Move(system.x, system.y, size.x, size.y);
    }

    public override void SetPosition((int x, int y) position, bool takesTaskbarIntoAccount = false)
    {
        if (NativeWindow is not { } native)
            return;

        (int x, int y) system = Translate(position, GetSize());
        native.SetPosition(system.x, system.y);
    }

    public override void ShowOnTop() => NativeWindow?.MoveToTop();

    protected override void DisplayTitle(string text) => NativeWindow?.SetTitle(text);

    private static (int x, int y) Translate((int x, int y) position, (int x, int y) size) =>
        platformHelper.TranslateWindowPos(position, size);
}
