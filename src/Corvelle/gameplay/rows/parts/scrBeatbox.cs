using Corvelle.Events;
using Corvelle.Stages;

namespace Corvelle.Gameplay;

/// <summary>One of the six stretches of a classic row's line, which leaps when a beat passes.</summary>
public sealed partial class scrBeatbox : Entity
{
    public const string PulseUpArrowAnim = "pulseUpArrow";
    public const string PulseDownArrowAnim = "pulseDownArrow";
    public const string DieUpArrowAnim = "dieUpArrow";
    public const string DieDownArrowAnim = "dieDownArrow";
    public const string PulseInstantAnim = "pulseInstant";
    public const string PulseInstantDoubleAnim = "pulseInstantDouble";
    public const string PulseInstantTripleAnim = "pulseInstantTriple";
    public const string HoldAnim = "hold";
    public const string ReleaseAnim = "release";
    public const string DieAnim = "die";
    public const string FlatAnim = "flat";
    public const string SmokeTextureShaderProperty = "_SmokeTexture";
    public const string ShineShaderProperty = "_Shine";
    public const float maxBend = 8;
    public const float minBend = -8;

    /// <summary>The value of a classic beat's current box while a held pulse rolls over several.</summary>
    private const int RollingBox = -1;

    private const float NumberDelay = 0.03f;
    private const float NumberSeconds = 0.5f;

    // Made once: every pulse shows a number and many bend.
    private Action? showNumber;
    private readonly List<Tween> numberCalls = [];
    private Func<float>? getBend;
    private Action<float>? setBend;
    private const float UnbendSeconds = 0.1f;


    public int index;
    public int rowID;
    public RowEntity ent = null!;

    /// <summary>Its letter of the row's pattern: plain, skipped (x), an arrow (u, d), drawn back (b) or let go (r).</summary>
    public char pulseMode = '-';

    /// <summary>Whether the box has been refreshed since its row's turn in this frame's update, which clears it.</summary>
    public bool beatboxRefreshedThisFrame;
    public float shine;
    public int numOfPulsesOnBeatbox;
    public bool isBendPull;
    public bool isBendRelease;
    public Tween? bendTween;

    public Renderer renderer => sprite;

    public bool isAFlattenableClip =>
        IsCurrentEntityClip(PulseInstantAnim) || IsCurrentEntityClip(PulseInstantDoubleAnim)
        || IsCurrentEntityClip(PulseInstantTripleAnim) || isRollingAnim || IsCurrentEntityClip(ReleaseAnim);

    public bool isPulsed =>
        isAFlattenableClip || IsCurrentEntityClip(PulseDownArrowAnim) || IsCurrentEntityClip(PulseUpArrowAnim);

    public bool isRollingAnim => IsCurrentEntityClip(HoldAnim);

    public float Bend { get => sprite.curve; set => sprite.Bend(value); }

    private static LevelBase level => game.currentLevel;

    public static scrBeatbox Create(Node parent, int index)
    {
        var box = RowArt.CreateTrace<scrBeatbox>("Beatbox" + index, parent, "Box", RowArt.PulseOrder);
        box.Node.LocalX = (index + 0.5f) * RowArt.BeatWidth;
        box.sprite.useBend = true;
        // The cross of a skipped beat gets its animator when it first plays a clip: most rows never skip a beat.
        box.beatSkip = Create<RowPiece>("BeatSkip", box.Node, RowArt.Library, "Skip", RowArt.MarkOrder, stillUntilPlayed: true);
        box.animator.deltaTimeStyle = DeltaTimeStyle.AlwaysOneExceptWhenMusicPaused;
        box.animator.Completed += _ => box.OnAnimEnd();
        box.beatSkip.PrepareAnimator(animator =>
        {
            animator.deltaTimeStyle = DeltaTimeStyle.AlwaysOneExceptWhenMusicPaused;
            animator.Completed += _ => box.OnBeatSkipAnimEnd();
        });
        box.MakeNumberCallAhead();
        return box;
    }

    public void Setup(int index, int rowID, bool animate, RowEntity ent)
    {
        Setup();
        (this.index, this.rowID, this.ent) = (index, rowID, ent);
        Play(FlatAnim);
        // Its own material, which the level's colours are written into in play, is made while the level loads.
        _ = sprite.OwnMaterial;
        UpdateSpriteColor();
    }

    /// <summary>Works out from the pending beats whether the box pulses, rolls or lies flat.</summary>
    public void RefreshPulseStatus()
    {
        BeatClassic? pulsing = null;
        (int pulses, bool rolls, bool forced) = (0, false, false);
        foreach (Beat pending in game.rows[rowID].pendingBeats)
        {
            if (pending is not BeatClassic { dead: false } beat)
                continue;

            rolls |= beat.currentBeatbox == RollingBox && beat.beatboxStatuses[index] == BeatboxStatus.Rolling;
            if (beat.currentBeatbox == index + 1)
            {
                pulses++;
                pulsing = beat;
                forced |= beat.justPulsed;
            }
        }

        if (pulses > 0 || rolls)
            PulseOrXPulseOrRoll(pulsing, rolls, pulses, forced);
        else if (isPulsed)
            Flatten();

        (numOfPulsesOnBeatbox, beatboxRefreshedThisFrame) = (pulses, true);
    }

    public void PulseOrXPulseOrRoll(Beat? beat, bool roll, int _numOfPulses, bool forcePulse = false)
    {
        var classic = beat as BeatClassic;
        if (classic is { playerDrivesBeatSeven: true, currentActivatedArrayPosition: Row.BeatboxCount })
            return;

        ent.SwitchRowTypeAppearance(RowType.Classic);
        game.hitStripManager.PingRow(ent.row);
        bool skipped = CheckXState() != XState.Off;
        if (skipped)
            PulseMark();

        if (isSynco)
            PulseArrow((float)(CurrentPulse(classic)?.timeToNextBeat ?? 0));
        else if (!skipped)
            Pulse(classic, roll, _numOfPulses, forcePulse);
    }

    public void Flatten()
    {
        if (isBendPull || isBendRelease)
            TweenBend(0, UnbendSeconds, Ease.OutExpo);

        if (isAFlattenableClip)
            Play(DieAnim);
        else if (IsCurrentEntityClip(PulseUpArrowAnim))
            Play(DieUpArrowAnim);
        else if (IsCurrentEntityClip(PulseDownArrowAnim))
            Play(DieDownArrowAnim);
    }

    public void TweenBend(float amount, float duration, Ease ease) => StartBend(amount, duration).Eased(ease);

    public void UpdateSpriteColor() => RowArt.Recolor(sprite, RowArt.LineColor(ent.row, gc.beatboxColor));

    /// <summary>
    /// The box's work once everything of the frame has moved it: its shader values, its colour and its shine. Its row's
    /// <see cref="ClassicRowController"/> calls it for all six in its own turn.
    /// </summary>
    public void LateRefresh()
    {
        UpdateGraphics();
        if (ent is null)
            return;

        UpdateSpriteColor();
        // Given with the box's shape rather than its material, so that a row's boxes and lines share a draw call: its shine,
        // and where the drifting smoke stands, which a box shows and a line does not.
        Vector2 smoke = (float)(Clock.Time % 1) * gc.beatboxSmokeSpeed;
        sprite.ShapeData = new Vector4(shine - index, smoke.X, smoke.Y, 1);
    }

    /// <remarks>Stands in for the base's: the row's controller calls <see cref="LateRefresh"/> instead.</remarks>
    protected override void OnLateUpdate() => Rest();

    private static BeatClassic.SingleBeat? CurrentPulse(BeatClassic? beat) =>
        beat?.beats.ElementAtOrDefault(beat.currentActivatedArrayPosition);

    private void Play(string clip) => PlayAnim(clip, shouldReset: true);

    private void Pulse(BeatClassic? beat, bool roll, int pulses, bool forced)
    {
        ent.heart.Beat();
        bool isNew = pulses > numOfPulsesOnBeatbox || (pulses < numOfPulsesOnBeatbox && level.doublePulse);
        if (roll)
        {
            Roll();
        }
        else if ((forced || isNew || !isPulsed || isRollingAnim) && PulseClip(pulses) is { } clip)
        {
            Play(clip);
            if (clip == PulseInstantAnim && !level.noBananaBeats)
                BendWith(beat);
        }

        ShowNumberSoon();
    }

    // Each pulse gets a call of its own, since a box that stays lit refreshes every frame while the last call still waits.
    // The calls are kept and played again once they have made theirs, so that after the first pulses the box makes none.
    private void ShowNumberSoon()
    {
        foreach (Tween call in numberCalls)
        {
            if (call.PlayAgain())
                return;
        }

        numberCalls.RemoveAll(static call => call.IsKilled);
        numberCalls.Add(NumberCall().Kept());
    }

    private Tween NumberCall() => Tween.After(NumberDelay, showNumber ??= ShowNumber).Unscaled().WithTarget(this);

    // Made while the level loads and finished at once, so that the box's first pulse makes nothing.
    private void MakeNumberCallAhead()
    {
        Tween call = NumberCall().Kept();
        call.Complete(withCalls: false);
        numberCalls.Add(call);
    }

    private void Roll()
    {
        // Every box takes its place in the loop from the clock, so that the wave runs on unbroken from one to the next.
        if (!isRollingAnim && animator.FindClip(GetAnimPath(HoldAnim)) is { } wave)
            animator.Play(wave, (float)(Clock.UnscaledTime % wave.Duration));
    }

    private void ShowNumber()
    {
        // The call made ahead is finished before the box has a row.
        if (ent is { row: { } row })
            game.rooms[row.room].BeatboxPulsed(Node.Position, index + 1, "", NumberSeconds);
    }

    private string? PulseClip(int pulses) => pulseMode switch
    {
        'd' => PulseDownArrowAnim,
        'u' => PulseUpArrowAnim,
        not ('-' or 'b' or 'r') => null,
        _ when level.doublePulse && pulses == 2 => PulseInstantDoubleAnim,
        _ when level.doublePulse && pulses > 2 => PulseInstantTripleAnim,
        _ => PulseInstantAnim,
    };

    /// <summary>A swung pulse is drawn back like a bow before a long wait, and let go before a short one.</summary>
    private void BendWith(BeatClassic? beat)
    {
        isBendPull = isBendRelease = false;
        if (beat is null || CurrentPulse(beat) is not { } pulse)
            return;

        int position = beat.currentActivatedArrayPosition;
        float direction = position > 0 && pulse.beatboxNumber < beat.beats[position - 1].beatboxNumber ? -1 : 1;
        bool quick = pulse.bend is BananaBend.PullLittle or BananaBend.ReleaseNoSpring;
        isBendPull = pulse.bend is BananaBend.Pull or BananaBend.PullLittle || pulseMode == 'b';
        isBendRelease = pulse.bend is BananaBend.Release or BananaBend.ReleaseNoSpring || pulseMode == 'r';

        float wait = (float)pulse.timeToNextBeat;
        if (isBendPull)
        {
            float duration = MathF.Min(wait, gc.bananaPullMaxDuration);
            StartBend(minBend * direction, duration)
                .Eased(quick ? gc.beatPullQuick : gc.beatPull).Delayed(duration * gc.bananaBeatboxDelay);
        }
        else if (isBendRelease)
        {
            float duration = MathF.Min(wait, quick ? gc.bananaReleaseNoSpringMaxDuration : gc.bananaReleaseMaxDuration);
            StartBend(maxBend * direction, duration).Eased(quick ? gc.beatReleaseNoSpring : gc.beatRelease);
        }
    }

    private Tween StartBend(float amount, float duration)
    {
        bendTween?.Kill();
        return bendTween = Tween.To(getBend ??= () => Bend, setBend ??= value => Bend = value, amount, duration)
            .Unscaled().WithTarget(this);
    }

    private void OnAnimEnd()
    {
        if (IsCurrentEntityClip(DieAnim) || IsCurrentEntityClip(DieDownArrowAnim) || IsCurrentEntityClip(DieUpArrowAnim)
            || IsCurrentEntityClip(SyncoOnAnim))
            Play(isSynco ? SyncoAnim : FlatAnim);
    }
}
