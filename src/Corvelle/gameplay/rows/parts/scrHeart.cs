using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Stages;
using Corvelle.StoryMode;
using Corvelle.Timing;

namespace Corvelle.Gameplay;

/// <summary>The heart at the end of a row: it beats with the row, cracks with mistakes, and bursts on a hit.</summary>
public sealed class scrHeart : Entity
{
    public const string PlainPrefix = "Heart";
    public const string HeartBlueAnimPrefix = "HeartBlue";
    public const string JoinedPrefix = "Heart_Joined";
    public const string LeftPrefix = "Heart_Left";
    public const string RightPrefix = "Heart_Right";
    public const string PumpkinPrefix = "HeartPumpkin";
    public const string IronclefPrefix = "HeartIronclef";

    /// <summary>Never plays: each frame is one stage of damage.</summary>
    private const string CracksClip = "slowdamage";

    private const string BreakingClip = "fastfracture";
    private const string BrokenClip = "chickling";
    private const string InfectionClip = "infection";
    private const float SwollenScale = 1.2f;
    private const float ShrinkSeconds = 0.3f;
    private const float SwayDegrees = 10;
    private const float InfectedSway = 2;

    public RowEntity ent = null!;

    /// <summary>The heart has swollen, and waits to burst.</summary>
    public bool explodeCharging;

    public int prevCrackFrame;
    public float rotationMultiplier = 1;
    public float rotationSpeedMultiplier = 1;

    // Whether the parent turned in the world, as it stood at a version of its place there.
    private Node? swayParent;
    private int swayParentVersion;
    private bool swayParentTurnsNothing;

    private ValueTween? shrink;
    private Func<Vector3>? readScale;
    private Action<Vector3>? writeScale;

    private static LevelBase level => game.currentLevel;

    public static scrHeart Create(Node parent, RowEntity ent)
    {
        scrHeart heart = Create<scrHeart>("Heart", parent, RowArt.Library, PlainPrefix, RowArt.FigureOrder);
        heart.ent = ent;
        heart.animator.Completed += _ => heart.OnAnimEnd();
        RowArt.DrawAsSpriteWithTrace(heart.sprite);
        // A heart flashes and shrinks back on every hit, so both are made while the level loads.
        SpriteFX.MakeFlashAhead(heart.sprite);
        heart.ShrinkBack();
        heart.shrink!.Complete(withCalls: false);
        return heart;
    }

    public new void Setup()
    {
        base.Setup();
        (prevCrackFrame, explodeCharging) = (0, false);
        ChangeSprite(level switch
        {
            Level_Ironclef => IronclefPrefix,
            Level_DojoTechno or Level_RaroveduZizedez when IsHalloweenWeek => PumpkinPrefix,
            _ => PlainPrefix,
        });
    }

    /// <summary>Shows the damage of so many mistakes. At the limit the heart breaks, unless there are health bars.</summary>
    public void SetMisses(float misses)
    {
        if (!IsCurrentEntityClip(CracksClip))
            return;

        float limit = level.missesToCrackHeart;
        if (misses < limit)
        {
            int lastFrame = animator.Clip!.Frames.Count - 1;
            SetCrackFrame(misses <= 0 ? 0 : (int)(misses / limit * lastFrame + 1));
        }
        else if (!level.shouldMakeHealthBar)
        {
            DoFinalCrack();
            Node.Rotation = Quaternion.Identity;
        }
    }

    public void SetCrackFrame(int frame) => animator.SetFrame(prevCrackFrame = frame);

    public void DoFinalCrack()
    {
        if (!AnimExists(BreakingClip))
            return;

        TweenSway(0, 0.25f, Ease.Linear);
        Run(BreakingClip);
    }

    /// <param name="hbAction">Whether the actions that wait for this row's heartbeats run.</param>
    public void Beat(bool hbAction = true)
    {
        if (IsCurrentEntityClip(CracksClip) && !explodeCharging)
        {
            Swell();
            ShrinkBack();
        }
        else if (IsCurrentEntityClip(BrokenClip))
        {
            Node.LocalScale = Vector3.One;
        }

        if (hbAction)
            RunHeartbeatActions();

        level.OnHeartBeat();
    }

    /// <summary>Answers a hit on time, by bursting now or by swelling until <see cref="Explode"/>.</summary>
    public void HitHappy(bool forceInstant = false)
    {
        if (level.heartExplodeType == HeartExplodeType.Disabled)
            return;

        if (forceInstant || level.heartExplodeType == HeartExplodeType.Instant)
        {
            Explode();
            Beat();
            return;
        }

        explodeCharging = true;
        Swell();
        SpriteFX.ReverseFlash(sprite, 1, 1);
    }

    public void Explode()
    {
        if (level.heartExplodeType == HeartExplodeType.Disabled)
            return;

        SpriteFX.Flash(sprite, 1, 1);
        Node.ScaleXY(SwollenScale, SwollenScale);
        if (level.heartExplodeType != HeartExplodeType.Instant)
        {
            explodeCharging = false;
            Beat(hbAction: false);
        }

        game.rooms[ent.row.room].MakeShockwave(Node.Position, ent);
    }

    public void RevertAnimationsToNormal()
    {
        sprite.KillAllTweens();
        sprite.flash = 0;
        Node.KillTweens();
        Node.TweenScale(1, 0.1f);
    }

    /// <summary>The slow infection of the story: the heart stops swaying, shudders as it turns, and shudders again.</summary>
    public void Infect()
    {
        TweenSway(0, 1, Ease.OutSine);
        AfterCrotchets(2, () =>
        {
            Shudder(strength: 2, vibrato: 40);
            InfectAnimation();
            AfterCrotchets(7, () => Shudder(strength: 5, vibrato: 80));
        });

        void AfterCrotchets(int count, Action call) => Tween.After(count * conductor.crotchet, call).Unscaled().WithTarget(this);

        void Shudder(float strength, int vibrato) => Node.ShakePosition(0.5f, new Vector3(strength, strength, 0), vibrato);
    }

    public void InfectAnimation()
    {
        animPrefixName = HeartBlueAnimPrefix;
        Run(InfectionClip);
    }

    public void QuickInfect()
    {
        ChangeSprite(HeartBlueAnimPrefix);
        rotationSpeedMultiplier = InfectedSway;
    }

    /// <summary>Takes on another look, with the cracks it had.</summary>
    public void ChangeSprite(string prefix)
    {
        animPrefixName = prefix;
        PlayAnim(CracksClip, shouldReset: true);
        animator.paused = true;
        animator.SetFrame(prevCrackFrame);

        // Paused, it would show the same frame again every frame; stopped, it rests until a clip is played. The pause still
        // holds any clip started meanwhile at its first frame, as before.
        animator.Stop();
    }

    public void Reset()
    {
        ChangeSprite(PlainPrefix);
        rotationSpeedMultiplier = 1;
    }

    public override void OnBeat()
    {
        if (IsCurrentEntityClip(BrokenClip))
            Run(BrokenClip);
    }

    /// <summary>Turns the heart to and fro with the song. Its row does this in its own turn of the frame's update.</summary>
    public void SwayWithSong()
    {
        float angle = rotationMultiplier * SwayDegrees * (float)Math.Sin(rotationSpeedMultiplier * conductor.audioPos);
        Sway(angle);
    }

    // Its row brings its shader values up to date at the end of the row's turn, which comes before the heart's would, so the
    // heart sits out the late update from its first one on.
    protected override void OnLateUpdate() => Rest();

    // The sway is a turn in the world. Under an upright row it is the local turn too, which is cheaper to set than a turn in
    // the world, read back through the parents.
    private void Sway(float angle)
    {
        if (Node.Parent is not { } parent || ParentTurnsNothing(parent))
            Node.LocalAngles = new Vector3(0, 0, angle);
        else
            Node.Angles = new Vector3(0, 0, angle);
    }

    /// <summary>
    /// <see cref="TurnsNothing"/> for the heart's parent, asked in every frame and worked out again only once the parent's
    /// place in the world may have changed: the walk up through the row's nodes would read a dozen of them every time.
    /// </summary>
    private bool ParentTurnsNothing(Node parent)
    {
        // Worked out, the matrix moves its version on at any later change above it.
        _ = parent.WorldMatrix;
        if (parent != swayParent || parent.WorldVersion != swayParentVersion)
            (swayParent, swayParentVersion, swayParentTurnsNothing) = (parent, parent.WorldVersion, TurnsNothing(parent));
        return swayParentTurnsNothing;
    }

    /// <summary>
    /// Whether a node's rotation in the world is none. Mostly no node above the heart turns at all, which is told without
    /// multiplying out their turns, as the world's rotation does; otherwise the product is what counts.
    /// </summary>
    private static bool TurnsNothing(Node node)
    {
        for (Node? above = node; above is not null; above = above.Parent)
        {
            if (!above.LocalRotation.IsIdentity)
                return node.Rotation.IsIdentity;
        }

        return true;
    }

    private void OnAnimEnd()
    {
        if (IsCurrentEntityClip(BreakingClip) && AnimExists(BrokenClip))
        {
            Run(BrokenClip);
        }
        else if (IsCurrentEntityClip(InfectionClip))
        {
            QuickInfect();
            TweenSway(InfectedSway, 5, Ease.InSine);
        }
    }

    private void Run(string clip)
    {
        animator.paused = false;
        PlayAnim(clip, shouldReset: true);
    }

    private void Swell()
    {
        Tweens.KillAllBut(Node, shrink);
        shrink?.Complete(withCalls: false);
        Node.ScaleXY(SwollenScale, SwollenScale);
    }

    // The heart beats with every pulse of its row, so one kept tween takes it back to its size each time.
    private void ShrinkBack()
    {
        readScale ??= () => Node.LocalScale;
        writeScale ??= scale => Node.LocalScale = scale;
        if (shrink?.Replay(readScale, writeScale, Vector3.One, ShrinkSeconds) != true)
            shrink = Tween.To(readScale, writeScale, Vector3.One, ShrinkSeconds).WithTarget(Node).Kept();
    }

    private void TweenSway(float end, float duration, Ease ease) =>
        Tween.To(() => rotationMultiplier, value => rotationMultiplier = value, end, duration).Eased(ease).WithTarget(this);

    private void RunHeartbeatActions()
    {
        // By index, since an action may add others.
        List<CVExecuteOn> actions = CVExecuteOn.executes;
        for (int i = 0, count = actions.Count; i < Math.Min(count, actions.Count); i++)
        {
            if (actions[i] is scrExecuteOnEveryHB { removed: false, isActive: true } waiting
                && (waiting.rowID == ent.rowID || waiting.rowID == Row.None))
                waiting.action?.Invoke();
        }
    }
}
