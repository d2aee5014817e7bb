namespace Corvelle;

// The title's part in the slot panel: the beat it hears, the arrows it puts on texts, and the panel's place on screen.
public sealed partial class scnMenu
{
    /// <summary>How long an arrow takes to move onto another text, in seconds.</summary>
    private const float ArrowMoveSeconds = 0.15f;

    /// <summary>The save slot cards pulse on every beat of the menu song.</summary>
    public override void OnBeat()
    {
        base.OnBeat();
        slotMenu?.OnBeat(true);
    }

    /// <summary>Wraps an index into 0 to total - 1, from either side.</summary>
    public static int CycleInt(int number, int total) => number < 0 ? total + ((number + 1) % total) - 1 : number % total;

    /// <summary>Places a pair of arrows just outside the drawn letters of a text, in the space of the arrows' parent.</summary>
    internal static void FocusArrowsOnText(RectNode left, RectNode right, Label text, RectNode parent, bool animated, float offset)
    {
        ReadOnlySpan<Letter> letters = text.Layout.Letters;
        if (letters.IsEmpty)
        {
            return;
        }

        float first = float.PositiveInfinity, last = float.NegativeInfinity;
        foreach (Letter letter in letters)
        {
            first = Math.Min(first, letter.Position.X);
            last = Math.Max(last, letter.Position.X + letter.Advance);
        }

        float middle = text.Box.Rect.Center.Y;
        Vector2 start = parent.ToLocal(text.Box.ToWorld(new Vector3(first, middle, 0))).XY();
        Vector2 end = parent.ToLocal(text.Box.ToWorld(new Vector3(last, middle, 0))).XY();
        MoveArrow(left, new Vector2(start.X - offset, start.Y), animated);
        MoveArrow(right, new Vector2(end.X + offset, end.Y), animated);
    }

    private static void MoveArrow(RectNode box, Vector2 to, bool animated)
    {
        box.KillTweens();
        if (!animated)
        {
            box.AnchoredPosition = to;
            return;
        }

        Tween.To(() => box.AnchoredPosition, value => box.AnchoredPosition = value, to, ArrowMoveSeconds)
            .Eased(Ease.OutExpo).Unscaled().WithTarget(box);
    }

    /// <summary>
    /// After the window changed size in the slot menu, the slot panel fills the screen again and the main menu waits
    /// above it, out of sight. False while a slide runs, which must end first.
    /// </summary>
    public bool KeepSlotPanelInView()
    {
        if (section != MenuSection.SlotMenu)
        {
            return true;
        }

        if (changingSection)
        {
            return false;
        }

        foreach ((RectNode? box, Vector2 at) in new[]
        {
            (BoxOf(MenuSection.MainMenu), new Vector2(0, canvasHeight)),
            (BoxOf(MenuSection.SlotMenu), Vector2.Zero),
            (logoBox, new Vector2(0, logoPositionsY[1] + canvasHeight)),
        })
        {
            box?.KillTweens();
            box?.AnchoredPosition = at;
        }

        wardEye?.KillTweens();
        wardEye?.LocalY = basementCameraY;
        return true;
    }
}
