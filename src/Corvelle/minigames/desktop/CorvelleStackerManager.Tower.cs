/*
 * Runs the tower from a press to the loss and back to the start. AddBlock compares the sliding
 * block with lastBlockXPos and lastBlockWidth, then either ends in GameOver or has Cut work out
 * the kept part, moves the ring's oldest block into place and lets TurnRing read the new top for
 * the next press. ScrollTower lowers the blocks' parent as the score rises. Restart goes back to
 * the values in saved, so MakeStarField has to run before SaveDefaults, and SaveDefaults before
 * the first press.
 */
using System.Globalization;
using Corvelle.Core;

namespace Corvelle.Minigames;

/// <summary>The tower: placing a block, cutting what hangs over, losing, scrolling and starting over.</summary>
public sealed partial class CorvelleStackerManager
{
    /// <summary>
    /// Handles one press as a routine: a hit is placed in full before the first wait, and the waits
    /// only blink the cut-off piece.
    /// </summary>
    private IEnumerable<Wait> AddBlock()
    {
        SetMainBlockPos(currentBeatFraction);
        RectNode container = mainBlockContainer!, left = mainBlockLeft!, right = mainBlockRight!;
        int p = GlobalMainBlockXPos;
        // The right piece stands at p and the left one a strip width before it; either may land.
        bool rightOver = VerticalIntersectsWithLastBlock(p, right.Width);
        bool leftOver = VerticalIntersectsWithLastBlock(p - container.Width, left.Width);
        // A miss leaves the score as it was. A forced restart ends the game here even if the block
        // would have landed.
        if (forceRestart || (!rightOver && !leftOver))
        {
            yield return Wait.NextFrame;
            GameOver();
            yield break;
        }

        score++;
        SetScoreText();
        RectNode block = blocks[0];
        block.AnchoredY = container.AnchoredY;
        (int newX, int kept, int overhang, int cutX, bool early) = Cut(p, rightOver, container.Width, left.Width);
        inputPrecision = overhang;
        // An overhang within the leniency is forgiven, and the block takes the last one's place
        // and width. With a last block at 104, 64 wide, and a press at 106, a leniency of 2 turns
        // (106, 62) back into (104, 64).
        bool exact = timingLeniency >= overhang;
        if (exact)
        {
            (newX, kept) = (lastBlockXPos, lastBlockWidth);
            if (score % 10 == 0)
                Narration.Say(CVString.Get("corvelleStacker.score").Replace("[score]", Invariant(score)), NarrationCategory.Notification);
        }
        else
        {
            SayMistake(early, overhang, kept);
        }

        float height = mainBlock!.Height;
        // Comes before the strip moves up, so the cut piece lies in the new block's row. A width
        // of 0 leaves nothing to blink.
        PlaceWrongBlock(exact ? 0 : overhang, cutX, container.AnchoredY, height);
        // The sliding pieces shrink with the placed block, because Cut counts on the next block
        // being as wide as the top.
        foreach (RectNode piece in new[] { left, right, mainBlock, block })
            piece.Size = new Vector2(kept, height);
        block.AnchoredX = newX;
        container.AnchoredY += height;
        // Centres the strip over the new block: one at 106, 62 wide, gives 106 + 31 - 80 = 57.
        container.AnchoredX = (float)Math.Round(newX + (kept * 0.5f) - (container.Width * 0.5f));
        // Early presses read as negative. The sign comes only now, since the leniency test needs
        // the plain distance.
        if (early)
            inputPrecision = -inputPrecision;
        inputPrecisionText?.Text = Invariant(inputPrecision);
        // Has to follow the placing and sizing above, which it reads back as the last block.
        TurnRing();
        if (score > minScoreToMoveBlocksContainer)
            StartTowerScroll();
        RectNode cut = wrongBlock!;
        // Even steps show the piece and odd ones hide it, so a count of 4 gives on, off, on, off
        // with three waits.
        for (int i = 0; i < wrongBlockShowToggleNumber; i++)
        {
            cut.Active = i % 2 == 0;
            if (i < wrongBlockShowToggleNumber - 1)
                yield return Wait.RealSeconds(wrongBlockShowDurationTime);
        }
    }

    /// <summary>Where the new block starts, how much of it is kept, how much hangs over and where the cut-off piece
    /// starts, for a press whose right piece stands at <paramref name="p"/>.</summary>
    public (int NewX, int Kept, int Overhang, int CutX, bool Early) Cut(int p, bool rightOver, float containerWidth, float leftWidth)
    {
        // Early: with the last block at 104, 64 wide, p = 100 keeps 60 from 104 on and cuts 4 at
        // 100.
        if (rightOver && p < lastBlockXPos)
            return (lastBlockXPos, lastBlockWidth - (lastBlockXPos - p), lastBlockXPos - p, p, true);
        if (rightOver)
        {
            // Late: p = 110 keeps 104 + 64 - 110 = 58 from 110 on and cuts 6 at 168.
            int kept = lastBlockXPos + lastBlockWidth - p;
            return (p, kept, p - lastBlockXPos, p + kept, false);
        }

        // Only the left piece landed, which the caller has checked. With a strip of 160, p = 210
        // puts it at 50, so 50 + 64 - 104 = 10 is kept and 54 is cut.
        int q = (int)(p - containerWidth);
        return (lastBlockXPos, (int)(q + leftWidth) - lastBlockXPos, lastBlockXPos - q, q, true);
    }

    private void SayMistake(bool early, int overhang, int kept)
    {
        string timing = CVString.Get(early ? "corvelleStacker.early" : "corvelleStacker.late");
        string said = CVString.Get("corvelleStacker.mistake").Replace("[timing]", timing)
            .Replace("[length]", Invariant(Math.Abs(overhang))).Replace("[remaining]", Invariant(kept))
            .Replace("[score]", Invariant(score));
        Narration.Say(said, NarrationCategory.Navigation);
    }

    private void PlaceWrongBlock(int width, int x, float y, float height)
    {
        RectNode cut = wrongBlock!;
        cut.Size = new Vector2(width, height);
        cut.AnchoredPosition = new Vector2(x, y);
    }

    /// <summary>
    /// Two bests are kept apart: the stored one decides the saving, highestScore the text and the
    /// jackpot. A tie beats neither.
    /// </summary>
    private void GameOver()
    {
        gameoverContainer?.Active = true;
        int savedBest = Persistence.GetCorvelleStackerScore();
        bool beatSaved = score > savedBest;
        if (beatSaved)
            Persistence.SetCorvelleStackerScore(score);
        bool jackpot = false;
        if (score > highestScore)
        {
            // Read before highestScore is overwritten, as the jackpot is for beating zudsHighscore
            // while it is still the best.
            jackpot = highestScore == zudsHighscore;
            highestScore = score;
        }

        if (hiScoreText is { } best)
        {
            best.Text = CVString.Get("corvelleStacker.hiScore").Replace("[score]", Invariant(highestScore));
            CVStringToUIText.Apply(best);
        }

        zudIcon?.Active = jackpot;
        hasLost = true;
        if (!forceRestart)
            PlaySound(jackpot ? JackpotJingle : beatSaved ? PositiveJingle : NegativeJingle, 1, 1);
        Narration.Say(CVString.Get("corvelleStacker.gameOverScore").Replace("[score]", Invariant(score))
            .Replace("[high score]", Invariant(highestScore)), NarrationCategory.Navigation);
        StartTowerScroll();
    }

    /// <summary>
    /// The handle is kept so that Restart can stop a scroll halfway.
    /// </summary>
    private void StartTowerScroll() => towerScroll = StartRoutine(ScrollTower());

    private IEnumerable<Wait> ScrollTower()
    {
        RectNode tower = blocksContainer!, far = backgroundSecond!;
        // The tower moves in its parent's units, so the block's height is scaled by the tower
        // first.
        float distance = tower.LocalScale.Y * mainBlock!.Height;
        float towerTarget = tower.AnchoredY - distance;
        float farDistance = secondBackgroundDistanceToMove;
        float farTarget = far.AnchoredY + farDistance;
        bool farMoves = score >= scoreToMoveBackground;
        double start = Clock.UnscaledTime;
        while (Clock.UnscaledTime - start < timeToMoveBlocksContainer)
        {
            float step = Clock.UnscaledDelta / timeToMoveBlocksContainer;
            tower.AnchoredY = (float)Math.Round(tower.AnchoredY - (distance * step));
            if (farMoves)
                far.AnchoredY = (float)Math.Round(far.AnchoredY + (farDistance * step));
            yield return Wait.NextFrame;
        }

        // Each move of the far background shortens the next, until the distance falls below 0.
        if (farMoves && secondBackgroundDistanceToMove >= 0)
            secondBackgroundDistanceToMove -= backgroundDistanceModifier;
        // Rounded steps and uneven frames drift, so the tower ends on the target worked out at the
        // start.
        tower.AnchoredY = towerTarget;
        if (farMoves)
            far.AnchoredY = farTarget;
        RespawnFallenStars();
    }

    private void RespawnFallenStars()
    {
        float bottom = blackBackground!.Position.Y;
        foreach (RectNode stars in new[] { starsContainerFirst!, starsContainerSecond! })
        {
            // starHeight is the distance between the two fields, so this tests whether the field's
            // top has sunk below the sky's position.
            if (stars.Position.Y + starHeight < bottom)
                stars.Position = starsRespawn!.Position;
        }
    }

    /// <summary>
    /// Both routines stop first, or they would go on moving what is restored here.
    /// </summary>
    public void Restart()
    {
        slidingRoutine?.Stop();
        towerScroll?.Stop();
        gameoverContainer?.Active = false;
        startScreen?.Active = true;
        scoreText?.Node.Active = false;
        hasLost = false;
        hasMadeFirstTap = false;
        float height = mainBlock!.Height;
        foreach (RectNode block in blocks)
        {
            // Each placed block raised the tower by one height, so after 5 blocks of height 8
            // everything goes down by 40. This needs the old score, which is cleared only
            // afterwards.
            block.AnchoredPosition = new Vector2(saved.FirstBlock.X, block.AnchoredY - (height * score));
            block.Size = saved.FirstBlockSize;
        }

        RestoreDefaults();
        score = 0;
        secondBackgroundDistanceToMove = saved.SecondBackgroundDistance;
        // lastBlockXPos and lastBlockWidth still describe the lost tower; this reads them again
        // from a block that has been reset.
        TurnRing();
        slidingRoutine = StartRoutine(Slide());
    }

    /// <summary>The block at the bottom of the ring comes round to the top, and the top's place and width are read.</summary>
    private void TurnRing()
    {
        // A ring of A, B, C becomes B, C, A. AddBlock sets whole numbers, so the casts below lose
        // nothing of them.
        RectNode reused = blocks[0];
        blocks.RemoveAt(0);
        blocks.Add(reused);
        lastBlockXPos = (int)reused.AnchoredX;
        lastBlockWidth = (int)reused.Width;
    }

    /// <summary>
    /// One block stands for the whole ring, since Restart gives them all the same x and size.
    /// </summary>
    private void SaveDefaults()
    {
        saved = new Saved
        {
            Blocks = blocksContainer!.AnchoredPosition,
            Main = mainBlock!.AnchoredPosition,
            MainSize = mainBlock.Size,
            MainContainer = mainBlockContainer!.AnchoredPosition,
            MainContainerSize = mainBlockContainer.Size,
            LeftSize = mainBlockLeft!.Size,
            RightSize = mainBlockRight!.Size,
            FirstBlock = blocks[0].AnchoredPosition,
            FirstBlockSize = blocks[0].Size,
            TitlePosition = titleImage?.AnchoredPosition ?? default,
            TitleY = titleImage?.AnchoredY ?? 0,
            First = backgroundFirst!.AnchoredPosition,
            Second = backgroundSecond!.AnchoredPosition,
            StarsFirst = starsContainerFirst!.AnchoredPosition,
            StarsSecond = starsContainerSecond!.AnchoredPosition,
            SecondBackgroundDistance = secondBackgroundDistanceToMove,
        };
    }

    /// <summary>
    /// Leaves out the blocks and the far background's distance, which Restart sets itself.
    /// </summary>
    private void RestoreDefaults()
    {
        blocksContainer!.AnchoredPosition = saved.Blocks;
        mainBlock!.AnchoredPosition = saved.Main;
        mainBlock.Size = saved.MainSize;
        mainBlockContainer!.AnchoredPosition = saved.MainContainer;
        mainBlockContainer.Size = saved.MainContainerSize;
        mainBlockLeft!.Size = saved.LeftSize;
        mainBlockRight!.Size = saved.RightSize;
        starsContainerFirst!.AnchoredPosition = saved.StarsFirst;
        starsContainerSecond!.AnchoredPosition = saved.StarsSecond;
        backgroundFirst!.AnchoredPosition = saved.First;
        backgroundSecond!.AnchoredPosition = saved.Second;
    }

    /// <summary>Two screens of stars high above the tower, one over the other, so the climb reaches the night sky.</summary>
    private void MakeStarField()
    {
        RectNode sky = blackBackground!, tower = blocksContainer!;
        // Divided by the tower's scale, so that a field still covers the sky once scaled: at a
        // scale of 2, a 272 wide sky needs 136.
        Vector2 size = new(sky.Width / tower.LocalScale.X, sky.Height / tower.LocalScale.Y);
        RectNode[] fields = [starsContainerFirst!, starsContainerSecond!];
        for (int f = 0; f < fields.Length; f++)
        {
            RectNode field = fields[f];
            field.Size = size;
            // If screensToStars were 3, fields 160 high would start at 480 and 640.
            field.AnchoredPosition = new Vector2(-size.X * 0.5f, size.Y * (screensToStars + f));
            for (int i = 0; i < numberOfStars; i++)
            {
                // Either picture is equally likely, and a missing one gives a plain white star.
                Sprite star = (Dice.Value < 0.5f ? whiteStar : greyStar) ?? Sprite.White;
                float x = Dice.Range(0, size.X), y = Dice.Range(0, size.Y);
                field.AddImage(star).Named("Star").Place(Anchor.LowerLeft, x, y, star.Width, star.Height);
            }
        }

        // Measured from positions, so it includes the tower's scale; both fields must already be
        // placed.
        starHeight = starsContainerSecond!.Position.Y - starsContainerFirst!.Position.Y;
        starsRespawn!.Height = sky.Height;
    }

    /// <summary>
    /// Keeps the minus sign of an early press the same in every culture.
    /// </summary>
    private static string Invariant(int value) => value.ToString(CultureInfo.InvariantCulture);
}
