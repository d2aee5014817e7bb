/*
 * Builds the dojo from pictures and animators in Furnish, then moves its doors, vase, lanterns and
 * fireflies on request. OpenDoors is the main path: a routine that starts the glow, plays the
 * doors, vase and lanterns, waits for the doors and then hands the lanterns to their idle. Lantern
 * movement is split over nested nodes: the master container holds the version's offset, the
 * container inside it slides the lanterns in and out, and each lantern bobs by itself. The open,
 * empty and started flags carry state between calls, so later calls depend on what ran before.
 */
using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Stages;

namespace Corvelle.Effects;

/// <summary>
/// The samurai's ward, made over into a dojo. Paper doors at the back slide open on a night valley; lanterns come down into
/// view, light up and bob; a vase of blossom sways in the draught. The empty version has no valley and no fireflies; the old
/// version of the level format had the lanterns lower, the vase at the back and bars over the picture.
/// </summary>
public sealed class CVSamuraiWard : CVBase
{
    private const string Doors = "SamuraiWard_BackgroundDoorsEmpty", Vase = "SamuraiWard_VaseSS";
    private const string ReverseSuffix = "_Reverse";
    private const int OpenDoorsFrame = 3, ClosedDoorsFrame = 0, OpenVaseFrame = 0, ClosedVaseFrame = 3;
    private const float GlowSeconds = 0.5f;
    private const float OpeningLeft = 96, OpeningTop = 28;
    private const float HiddenLanternsY = 64;

    private static readonly Scenery Kit = new("Environments/SamuraiWard");
    private static readonly float[] LanternXs = [72, 140, 212, 280];

    /// <summary>
    /// isOpen changes when a move begins, not when it ends. lanternsStarted means that the bobbing
    /// tweens exist, and openedOnce that an opening has run to its end.
    /// </summary>
    private bool isOpen, isEmpty, lanternsStarted, openedOnce;

    /// <summary>The sliding doors stand open.</summary>
    public bool doorsOpen => isOpen;

    private float baseLanternsY;

    public float oldLanternsY = -12, newLanternsY;
    public Vector2 oldVasePos = new(100, -96), newVasePos = new(44, -142);
    public readonly List<QuillAnimator> lanternTails = [];
    public Node lanternsMasterContainer = null!, lanternsContainer = null!;
    public float showLanternsDuration = 2.4f, showLanternsTargetY, fastLanternsDuration = 0.6f;
    public Ease showLanternsEase = Ease.OutBack, fastLanternsEase = Ease.OutCubic;
    /// <summary>
    /// While true, an animated door move leaves the lantern tails as they are; while false, it
    /// updates them once the doors have stopped. An instant move updates them either way.
    /// </summary>
    public bool legacyLanternBehavior = true;
    public float lanternIdleDuration = 1.6f, lanternIdleHeight = 3;
    public Ease lanternIdleEase = Ease.InOutSine;
    public readonly List<QuillAnimator> lanterns = [];
    public QuillAnimator backgroundDoors = null!, vase = null!, particleEffects = null!;
    public Node landscape = null!;
    public readonly List<SpriteRenderer> lanternGlows = [];
    public Color lanternGlowColor = new(1, 0.78f, 0.45f, 0.9f);
    public SpriteRenderer particle1 = null!, particle2 = null!;
    public Node letterBox = null!;

    /// <summary>Furnishes a node that is not yet active; the room puts its origin at the middle of the view.</summary>
    public static CVSamuraiWard Assemble(Node node)
    {
        CVSamuraiWard dojo = node.Add(new CVSamuraiWard());
        // The origin is at the middle of the view, so the section is moved half a width left and
        // Furnish can count x from the left edge.
        Node view = Scenery.Section(node, "View", -Stage.Width / 2);
        dojo.Furnish(view);
        return dojo;
    }

    public void ShowLanterns() => ToggleLanternPositions(true, false);

    public void ToggleLanternPositions(bool enabled, bool fast) => MoveLanterns(
        enabled, fast ? fastLanternsDuration : showLanternsDuration, fast ? fastLanternsEase : showLanternsEase);

    public void MoveLanterns(bool show, float duration, Ease ease)
    {
        // An earlier slide would fight the new one over the same height. The bobs belong to the
        // lanterns' own nodes, so a slide adds to them.
        lanternsContainer.KillTweens();
        lanternsContainer.TweenLocalY(show ? showLanternsTargetY : baseLanternsY, duration).Eased(ease);
    }

    public void MoveLanternsInstant(bool show)
    {
        lanternsContainer.KillTweens();
        lanternsContainer.LocalY = show ? showLanternsTargetY : baseLanternsY;
    }

    /// <summary>
    /// As an iterator it does nothing until it is stepped. An instant change finishes on the first
    /// step without a wait; asking for the state the doors already have ends at once.
    /// </summary>
    public IEnumerable<Wait> OpenDoors(bool opened, bool instant, bool lightLanterns)
    {
        if (isOpen == opened)
            yield break;

        // Set before the wait, so a repeated request during the move returns early while an
        // opposite one goes through.
        isOpen = opened;
        // If an opening was dropped before its end, openedOnce is still false and the next change
        // starts the fireflies again.
        if (!openedOnce)
            StartFireflies();

        if (lightLanterns)
            GlowLanterns(opened, instant ? 0 : GlowSeconds);

        if (instant)
        {
            // Play selects the forward clip, as a closing may have left the reversed one, and Stop
            // holds it so that the frame set next stays. Opening shows frame 3, closing frame 0.
            backgroundDoors.Stop();
            backgroundDoors.Play(Doors, loop: false);
            backgroundDoors.Stop();
            backgroundDoors.SetFrame(opened ? OpenDoorsFrame : ClosedDoorsFrame);
            if (!isEmpty)
                ShowVaseFrame(opened ? OpenVaseFrame : ClosedVaseFrame);

            if (lightLanterns)
                PlayLanternIdle(opened);

            PlayLanternTailIdle(Enabled);
        }
        else
        {
            string suffix = opened ? "" : ReverseSuffix;
            backgroundDoors.Play(Doors + suffix, loop: false);
            if (!isEmpty)
                vase.Play(Vase + suffix, loop: false);

            if (lightLanterns)
            {
                foreach (QuillAnimator lantern in lanterns)
                    lantern.Play("SamuraiWard_LanternTurn" + (opened ? "On" : "Off"), loop: false);
            }

            // Only the doors are waited for. The idle clip then replaces the lanterns' turning
            // clip, so starting it earlier would cut the turn short.
            yield return Wait.While(() => backgroundDoors.IsPlaying);
            if (lightLanterns)
                PlayLanternIdle(opened);

            if (!legacyLanternBehavior)
                PlayLanternTailIdle(Enabled);
        }

        if (opened)
            openedOnce = true;
    }

    /// <summary>Lit lanterns flicker and bob, each a little after the one before; unlit ones hang still.</summary>
    public void PlayLanternIdle(bool enabled)
    {
        // With no bob ever started there is nothing to pause, and the lanterns keep the picture
        // they have.
        if (!enabled && !lanternsStarted)
            return;

        for (int i = 0; i < lanterns.Count; i++)
        {
            QuillAnimator lantern = lanterns[i];
            if (enabled)
                lantern.Play("SamuraiWard_LanternIdle", loop: true);
            else
                ShowStill(lantern, "SamuraiWard_Lantern2");

            if (!lanternsStarted)
            {
                // Made only once, since the range is taken from the present height and a second
                // bob begun midway would shift it. With 1.6 seconds and four lanterns the delays
                // are 0, 0.4, 0.8 and 1.2 seconds.
                lantern.Node.TweenLocalY(lantern.Node.LocalY + lanternIdleHeight, lanternIdleDuration)
                    .Eased(lanternIdleEase).Looped(kind: LoopKind.Yoyo).Delayed(lanternIdleDuration / lanterns.Count * i);
            }
            else
            {
                // Later calls pause and resume the same tweens, which keeps the lanterns out of
                // step with one another.
                foreach (Tween bob in Tweens.Of(lantern.Node))
                {
                    if (enabled)
                        bob.Play();
                    else
                        bob.Pause();
                }
            }
        }

        // Set after the loop, because each lantern must still see the old value; set inside it,
        // only the first would get a bob. It never goes back to false.
        lanternsStarted |= enabled;
    }

    public void PlayLanternTailIdle(bool enabled)
    {
        foreach (QuillAnimator tail in lanternTails)
        {
            if (enabled)
                tail.Play("SamuraiWard_LanternTailLoop", loop: true);
            else
                tail.Stop();
        }
    }

    public void SetToEmptyVersion(bool empty)
    {
        isEmpty = empty;
        landscape.Active = particle1.Node.Active = particle2.Node.Active = particleEffects.Node.Active = !empty;
        // The empty version shows the closed frame whatever the doors do, and OpenDoors then
        // leaves the vase alone. Otherwise the frame follows the doors' present state.
        ShowVaseFrame(empty || !isOpen ? ClosedVaseFrame : OpenVaseFrame);
    }

    public void SetOldVersion(bool old)
    {
        // Moves only the outer container, so lanterns that are shown or hidden stay so when the
        // version changes.
        lanternsMasterContainer.LocalY = old ? oldLanternsY : newLanternsY;
        vase.Node.LocalXY = old ? oldVasePos : newVasePos;
        SetVaseForeground(!old);
        letterBox.Active = old;
    }

    public void SetVaseForeground(bool foreground) =>
        vase.Node.Get<SpriteRenderer>()!.SortingLayer = (foreground ? CVSortingLayer.Foreground : CVSortingLayer.Background).ToString();

    protected override void OnDestroy()
    {
        // The bobs loop without end and would not finish by themselves.
        foreach (QuillAnimator lantern in lanterns)
            lantern.Node.KillTweens();
    }

    private void StartFireflies()
    {
        // Clears blinks from an earlier start, so that two loops never drive one colour. The first
        // particle fades out from its own colour while the second, made transparent in Furnish,
        // fades in after 0.2 seconds, so they blink out of step.
        particle1.KillTweens();
        particle2.KillTweens();
        Tween.To(() => particle1.Color, value => particle1.Color = value, new Color(0, 0, 0, 0), 0.5f)
            .Eased(Ease.Linear).Looped(kind: LoopKind.Yoyo).WithTarget(particle1);
        Tween.To(() => particle2.Color, value => particle2.Color = value, Color.White, 0.4f)
            .Eased(Ease.Linear).Looped(kind: LoopKind.Yoyo).Delayed(0.2f).WithTarget(particle2);
        particleEffects.Play("SamuraiWard_Sparks", loop: true);
    }

    private void GlowLanterns(bool opened, float seconds)
    {
        // Only the alpha differs between lit and unlit, so a glow fades without changing hue.
        Color target = opened ? lanternGlowColor : lanternGlowColor with { A = 0 };
        foreach (SpriteRenderer glow in lanternGlows)
        {
            glow.KillTweens();
            if (seconds <= 0)
                glow.Color = target;
            else
                Tween.To(() => glow.Color, value => glow.Color = value, target, seconds).Eased(Ease.Linear).WithTarget(glow);
        }
    }

    private void ShowVaseFrame(int frame)
    {
        ShowStill(vase, Vase);
        vase.SetFrame(frame);
    }

    private static void ShowStill(QuillAnimator animator, string clip)
    {
        // Play picks the clip and Stop holds it before the frame is set. A caller that wants
        // another frame, as ShowVaseFrame does, must set it afterwards.
        animator.Play(clip, loop: false);
        animator.Stop();
        animator.SetFrame(0);
    }

    private void Furnish(Node view)
    {
        // The landscape, particles and sparks share the corner of the doors' opening. Orders run
        // from -6 for the valley through -5 and the doors at -4 to the room at -3, so the doors
        // cover the view outside and the room frames them.
        landscape = Kit.Add(view, "SamuraiWard_Landscape", OpeningLeft, OpeningTop, order: -6).Node;
        particle1 = Kit.Add(view, "SamuraiWard_Particle1", OpeningLeft, OpeningTop, order: -5);
        particle2 = Kit.Add(view, "SamuraiWard_Particle2", OpeningLeft, OpeningTop, order: -5);
        particle2.Color = new Color(0, 0, 0, 0);
        particleEffects = Kit.Add(view, "SamuraiWard_Sparks", OpeningLeft, OpeningTop, order: -5).Node.Get<QuillAnimator>()!;
        backgroundDoors = Kit.Actor(view, Doors, OpeningLeft, OpeningTop, order: -4);
        backgroundDoors.SetFrame(ClosedDoorsFrame);
        Kit.Add(view, "SamuraiWard_Room", order: -3);
        vase = Kit.Actor(view, Vase, 0, 0, order: 4);
        lanternsMasterContainer = view.AddChild("Lanterns");
        lanternsContainer = lanternsMasterContainer.AddChild("Hanging", 0, HiddenLanternsY);
        // The lanterns are built at their hidden height, which is kept as the place they return
        // to.
        baseLanternsY = lanternsContainer.LocalY;
        foreach (float x in LanternXs)
        {
            // The glow hangs beside its lantern in the container, so it slides with it but does
            // not bob; the tail is a child of the lantern and does both.
            SpriteRenderer glow = Kit.Glow(lanternsContainer, "SamuraiWard_LanternGlow", x - 24, -2, order: -2);
            glow.Color = lanternGlowColor with { A = 0 };
            lanternGlows.Add(glow);
            QuillAnimator lantern = Kit.Actor(lanternsContainer, "SamuraiWard_LanternTurnOff", x - 8, 0, order: -1);
            lanterns.Add(lantern);
            lanternTails.Add(Kit.Actor(lantern.Node, "SamuraiWard_LanternTailLoop", 5, 32, order: -1));
        }

        letterBox = Kit.Front(view, "SamuraiWard_Letterbox").Node;
        // Comes last because it needs the vase, the lantern container and the letterbox to exist.
        SetOldVersion(false);
    }
}
