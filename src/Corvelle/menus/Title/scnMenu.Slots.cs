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

    /// <summary>
    /// Puts two arrows just outside the drawn letters of a text, on its line. A text with no letters yet leaves them
    /// where they are; false then.
    /// </summary>
    public static bool FocusArrowsOnText(Label leftArrow, Label rightArrow, Label text, bool animated, float offset)
    {
        ReadOnlySpan<Letter> letters = text.Layout.Letters;
        if (letters.IsEmpty)
        {
            return false;
        }

        float left = float.PositiveInfinity, right = float.NegativeInfinity;
        foreach (Letter letter in letters)
        {
            left = Math.Min(left, letter.Position.X);
            right = Math.Max(right, letter.Position.X + letter.Advance);
        }

        Vector2 at = text.Box.AnchoredPosition;
        MoveArrow(leftArrow.Box, new Vector2(left + at.X - offset, at.Y), animated);
        MoveArrow(rightArrow.Box, new Vector2(right + at.X + offset, at.Y), animated);
        return true;
    }

    private static void MoveArrow(RectNode arrow, Vector2 to, bool animated)
    {
        arrow.KillTweens();
        if (!animated)
        {
            arrow.AnchoredPosition = to;
            return;
        }

        arrow.TweenAnchoredPosition(to, ArrowMoveSeconds).Eased(Ease.OutExpo).Unscaled();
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
