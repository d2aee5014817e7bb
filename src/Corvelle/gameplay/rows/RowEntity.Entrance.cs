/*
 * Brings a row on screen and takes it off again. Present chooses how a row starts and calls Show
 * or Hide; Show hides the parts first, then runs DoEntrance at once or leaves it to
 * scrExecuteOnCertainBeat. DoEntrance builds one sequence that walks the character in, unrolls a
 * wave line, swaps it for the row's real lines and opens the hit lines. An instant entrance builds
 * the same sequence and completes it on the spot. Hide has to stop both entranceSequence and
 * scheduledEntrance before it hides the parts, or they could bring them back.
 */
using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Timing;

namespace Corvelle.Gameplay;

public partial class RowEntity
{
    private const float WalkInSeconds = 1;
    private const float UnrollSeconds = 0.6f;
    private const float SettleSeconds = 0.3f;
    private const float MarkerPopSeconds = 0.25f;
    private const float HitLinesSeconds = 0.6f;
    private const int ShakeJitters = 10;
    private const int ShakeStrength = 2;

    /// <summary>
    /// The instant entrance that Show has put off, kept so that Hide can switch it off before it
    /// runs.
    /// </summary>
    public scrExecuteOnCertainBeat? scheduledEntrance;
    public Sequence? entranceSequence;
    /// <summary>
    /// Show sets this from the appearance the row had before: false when the character was already
    /// on screen, so that it doesn't walk in a second time.
    /// </summary>
    public bool animateCharacterEntrance = true;

    /// <summary>Shows the row for the first time, as the level likes its rows to start.</summary>
    public void Present(bool animate)
    {
        if (level.charsOnlyOnStart)
            Hide(keepCharacterVisible: true, effects: false);
        else if (!animate)
            Show(ShowAnimationType.InstantWithEffects, setup: true);
        else
            Show(level.noRowAnimsOnStart ? ShowAnimationType.InstantNoEffects : ShowAnimationType.FullAnimation, setup: true);
    }

    /// <param name="setup">An instant entrance waits for the bar to start.</param>
    public void Show(ShowAnimationType animationType, bool setup, bool keepCharacterVisible = true)
    {
        Node.Active = true;
        // Has to be read before the call to Hide below, which overwrites appearance.
        animateCharacterEntrance = appearance is RowVisibilityMode.Hidden or RowVisibilityMode.OnlyRow;
        Hide(keepCharacterVisible: appearance == RowVisibilityMode.OnlyCharacter, effects: false);
        appearance = RowVisibilityMode.Visible;
        if (setup && animationType != ShowAnimationType.FullAnimation)
            scheduledEntrance = scrExecuteOnCertainBeat.Add(() => DoEntrance(animationType), 0);
        else
            DoEntrance(animationType);

        // Comes after DoEntrance, which makes the character visible whatever the caller asked for.
        character.visible = keepCharacterVisible;
        appearance = keepCharacterVisible ? RowVisibilityMode.Visible : RowVisibilityMode.OnlyRow;
    }

    public void Hide(bool keepCharacterVisible = false, bool effects = true)
    {
        // Done before HideParts, because the sequence's later steps turn parts visible and
        // completing it afterwards would undo the hiding.
        entranceSequence?.Kill(complete: true);
        scheduledEntrance?.enabled = false;
        // Gathered before HideParts, which switches the classic row off and would leave no visible
        // boxes to find.
        scrBeatbox[] vanishing = effects ? Array.FindAll(Boxes, box => box.visible) : [];
        HideParts();
        character.visible = keepCharacterVisible;
        appearance = keepCharacterVisible ? RowVisibilityMode.OnlyCharacter : RowVisibilityMode.Hidden;
        // Puts the character at its resting place, in case it is not standing there when the rest
        // of the row goes.
        if (keepCharacterVisible)
            character.Node.LocalX = CharPosX;
        if (!effects)
            return;

        foreach (scrBeatbox box in vanishing)
            Puff(box.Node.XY);

        ShowRowSmokes();
        game.rooms[row.room].camera.Shake(ShakeJitters, ShakeStrength);
        DoRemoveRowEffects();
    }

    /// <summary>The character walks in, the line unrolls with the heart at its tip, and the hit lines open.</summary>
    public void DoEntrance(ShowAnimationType entranceType)
    {
        bool instant = entranceType != ShowAnimationType.FullAnimation;
        entranceSequence?.Kill();
        oneshotRowController.ToggleAllWavesVisible(true);
        character.visible = true;
        characterMarker.Node.ScaleXY(0, 0);
        playerBox.doingEntranceAnimation = true;

        Sequence steps = entranceSequence = Tween.Sequence().WithTarget(this).OnUpdate(lineEntrance.UpdateShaderDataSource);
        // A row with its own position, or a character already on screen, gets a walk of zero
        // seconds, which keeps the step in the sequence without a visible walk.
        steps.Append(GetCharEntryTween(!customPosition && animateCharacterEntrance));
        steps.AppendCall(() => StartUnrolling(shake: !instant));
        AppendUnrolling(steps, GetRowWidth());
        steps.AppendCall(SwapWaveForLines);
        steps.Append(heartAnchor.ShakePosition(SettleSeconds, new Vector3(ShakeStrength, ShakeStrength, 0), vibrato: 50));
        steps.Join(characterMarker.Node.TweenScale(1, MarkerPopSeconds).Eased(Ease.OutBack));
        steps.Append(Tween.Between(0, 1, HitLinesSeconds, OpenHitLines).Eased(Ease.OutExpo));
        steps.AppendCall(FinishEntrance);

        if (instant)
            steps.Complete();
        if (entranceType == ShowAnimationType.InstantWithEffects)
            ShowRowSmokes();
    }

    public Tween GetCharEntryTween(bool doCharacterEntrance)
    {
        ValueTween walk = character.Node.TweenLocalX(CharPosX, doCharacterEntrance ? WalkInSeconds : 0).Eased(Ease.OutQuad);
        // An ordinary walk starts from InitialCharPosX; at a custom position the character starts
        // from wherever it stands.
        return customPosition ? walk : walk.From(InitialCharPosX);
    }

    /// <summary>Shows the beat boxes of a classic row or the wave line of a one-shot row, and neither for other types.</summary>
    public void SwitchRowTypeAppearance(RowType rowType)
    {
        bool classic = rowType == RowType.Classic;
        bool oneshot = rowType == RowType.Oneshot;
        classicRowController.Node.LocalScale = classic ? Vector3.One : Vector3.Zero;
        oneshotRowController.Node.LocalScale = oneshot ? Vector3.One : Vector3.Zero;
        // The row type alone isn't enough: a fitting controller becomes visible only if
        // rowIsVisible holds too, so changing the type of a hidden row doesn't reveal it.
        classicRowController.SetVisible(classic && rowIsVisible);
        oneshotRowController.ToggleAllWavesVisible(oneshot && rowIsVisible);
    }

    private void HideParts()
    {
        lineEntrance.visible = heart.visible = lineLeft.visible = playerBox.visible = holdBar.visibleHold = false;
        lineHitLeftGreen.visible = lineHitLeft.visible = lineHitRight.visible = lineHitRightGreen.visible = false;
        playerBox.doingEntranceAnimation = false;
        playerBox.SetHorizontalPositionInternal(0, RowArt.BeatWidth);
        SwitchRowTypeAppearance(RowType.None);
    }

    private void StartUnrolling(bool shake)
    {
        if (shake)
            Vfx.ShakeCam(ShakeJitters, ShakeStrength, row.room);

        lineEntrance.Node.Active = lineEntrance.visible = true;
        heart.visible = !hideHeart;
    }

    /// <summary>
    /// Appends one step of UnrollSeconds in which joined tweens run side by side: the line
    /// lengthens, the heart grows, and the wave's triangle frequency and height die down to 0,
    /// leaving the line straight for SwapWaveForLines.
    /// </summary>
    private void AppendUnrolling(Sequence steps, float width)
    {
        const float StartHeight = 15;
        const float WavesPassing = 5;
        const float HeartOvershoot = 2.5f;

        steps.Append(Tween.Between(0, 1, UnrollSeconds, Unroll).Eased(Ease.OutSine));
        steps.Join(Tween.Between(0, 1, UnrollSeconds, size => heart.Node.ScaleXY(size, size))
            .Eased(Ease.OutBack, HeartOvershoot));
        steps.Join(Tween.Between(Dice.Range(0.02f, 0.03f), 0, UnrollSeconds, value => lineEntrance.SetTriangleFrequency(value, 0))
            .Eased(Ease.Linear));
        steps.Join(Tween.Between(StartHeight, 0, UnrollSeconds, value => lineEntrance.SetWaveHeight(value, 0))
            .Eased(Ease.InOutElastic));

        void Unroll(float share)
        {
            lineEntrance.SetLength(share * width);
            lineEntrance.SetWaveWidth(share * width, 0);
            lineEntrance.SetTriangleOffset(share * WavesPassing, 0);
            // Runs from -width to 0 and so keeps the heart at the tip of the line: with a width of
            // 300 and a share of 0.5, the line is 150 long and the heart sits 150 short of its
            // final place.
            heartContainer.LocalX = (share - 1) * width;
        }
    }

    private void SwapWaveForLines()
    {
        SwitchRowTypeAppearance(row.rowType);
        lineEntrance.visible = false;
        lineLeft.visible = lineHitLeftGreen.visible = lineHitRightGreen.visible = lineHitLeft.visible = true;
        // Sets the closed state now, since the tween that opens the lines starts only after the
        // heart has settled.
        OpenHitLines(0);
    }

    /// <summary>The player's stretch of line grows from its middle, pushing the row's own colour to either side.</summary>
    private void OpenHitLines(float share)
    {
        float half = playerBox.HalfHitlineWidth;
        // What is still covered on each side of the middle. With half at 10 and share at 0.5 this
        // is 5: the left part spans 0 to 5, the player's stretch 5 to 15, and the right part
        // starts at 15. The right part's far end stays put throughout.
        float closed = half * (1 - share);
        Stretch(lineHitLeftGreen, closed / 2, closed);
        Stretch(lineHitLeft, half, 2 * half * share);
        Stretch(lineHitRightGreen, 2 * half + (LineRightWidth - closed) / 2, closed + LineRightWidth);

        // Open, the row's colour left of the player's stretch has no width and shows nothing: hidden, it costs no camera a look.
        if (closed == 0)
            lineHitLeftGreen.visible = false;
    }

    private void FinishEntrance()
    {
        playerBox.doingEntranceAnimation = false;
        playerBox.UpdateSize();
        // SwapWaveForLines leaves these two out; they appear here, once the hit lines are fully
        // open.
        playerBox.visible = lineHitRight.visible = true;
    }
}
