namespace Corvelle;

// The arrows either side of the start row of a level that both one and two players can play: left or right changes the
// mode, and the arrow pressed gives a little push outwards and back.
public sealed partial class LevelDetail
{
    private const float StartLeftArrowX = -42, StartRightArrowX = 43, StartArrowBump = 2, StartArrowBumpSeconds = 0.15f;
    private const float StartArrowWidth = 4, StartArrowHeight = 7;

    private Image startLeftArrow = null!, startRightArrow = null!;
    private RectNode? startArrowsRow;

    /// <summary>Where the two mode arrows stand in their row, left and right.</summary>
    public (float left, float right) StartArrowsX => (startLeftArrow.Box.AnchoredX, startRightArrow.Box.AnchoredX);

    private void BuildStartArrows(Label startRow)
    {
        startArrowsRow = startRow.Box;
        startLeftArrow = StartArrow(startRow.Box, PagerStyle.LeftArrow, StartLeftArrowX);
        startRightArrow = StartArrow(startRow.Box, PagerStyle.RightArrow, StartRightArrowX);
    }

    private static Image StartArrow(RectNode row, Sprite sprite, float x)
    {
        Image arrow = row.AddImage(sprite, CLSColors.Chosen);
        arrow.Box.Place(Anchor.MiddleCenter, x, 0, StartArrowWidth, StartArrowHeight);
        arrow.CatchesPointer = false;
        arrow.Node.Active = false;
        return arrow;
    }

    /// <summary>The arrows show on the start row while the player can change the mode, and nowhere else.</summary>
    private void ShowStartArrows(Label row, bool show)
    {
        if (row.Box != startArrowsRow)
        {
            return;
        }

        startLeftArrow.Node.Active = startRightArrow.Node.Active = show;
    }

    private void BumpStartArrow(bool right)
    {
        RectNode arrow = (right ? startRightArrow : startLeftArrow).Box;
        float rest = right ? StartRightArrowX : StartLeftArrowX;
        float pushed = rest + (right ? StartArrowBump : -StartArrowBump);
        arrow.KillTweens();
        arrow.AnchoredX = rest;
        Tween.Sequence().Unscaled().WithTarget(arrow)
            .Append(Tween.To(() => arrow.AnchoredX, value => arrow.AnchoredX = value, pushed, StartArrowBumpSeconds).Eased(Ease.InExpo))
            .Append(Tween.To(() => arrow.AnchoredX, value => arrow.AnchoredX = value, rest, StartArrowBumpSeconds).Eased(Ease.OutExpo));
    }
}
