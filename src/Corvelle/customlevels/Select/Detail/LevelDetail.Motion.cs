using Corvelle.Core;
using Corvelle.Timing;

namespace Corvelle.CustomLevels;

// How the panel moves on its own: its idle float, falling asleep when nobody touches a key, dropping its tablet when
// left alone longer still, and the shake of a search that found nothing. All of it runs on unscaled time.
public sealed partial class LevelDetail
{
    /// <summary>Seconds without a key press before the panel dozes off, and before it drops its tablet.</summary>
    public const float SleepySeconds = 120, DropSeconds = 140;

    private const float FloatHeight = 4;
    private const float FloatFirstHalfSeconds = 0.375f, FloatSwingSeconds = 0.75f;
    private const float SettleSeconds = 0.3f;
    private const float SleepSinkStep = 5, SleepBounceMin = 5, SleepBounceMax = 6;
    private const float SleepTweenSeconds = 2, SleepPassSeconds = 4;
    private const float ShakeSeconds = 1, ShakeStrength = 6;
    private const int ShakeVibrato = 10;
    private const float DropFallY = -150, DropFallSeconds = 0.4f, DropTilt = -15;

    /// <summary>How far to the right the tablet lands out of sight, and the mascot walks to fetch it.</summary>
    private const float DropAwayX = 150;

    private const float DropSink = 20, DropWalkDelay = 0.64f, DropWalkSeconds = 0.96f;
    private const float DropReturnSeconds = 1, DropSettleSeconds = 2;
    private const float DropArrivalTilt = 5, DropWobbleTilt = -10, DropWobbleSeconds = 0.4f, DropSteadySeconds = 1.6f;

    /// <summary>Where the shadow behind the tablet falls, from the tablet.</summary>
    private static readonly Vector2 DetailBackgroundOffset = new(2, -2);

    // The float, the sleep float and the shake share this target, so that stopping them leaves the panel's own slides,
    // pushes and nudges running.
    private readonly object floatTweens = new();
    private ChickenAnimName chickenAnimName;
    private Routine? sleepFloat;
    private bool dropping;
    private bool carryingTablet;
    private Vector2 carriedTabletOffset;
    private Vector2 chickenRestPos;

    /// <summary>The tablet's shadow; it waits at the panel's place while the mascot carries the tablet back.</summary>
    public RectNode detailBackground = null!;
    private Node detailBackgroundParent = null!;
    private int detailBackgroundIndex;

    public bool animatingChickenSleepIdle;

    public ChickenAnimName CurrentChickenAnimation => chickenAnimName;

    public bool Dropping => dropping;

    // The mascot's animations, named after the poses: frames, passes (0 for ever), rest frame and beats a pass.
    private static readonly (ChickenAnimName name, string[] frames, int loops, int rest, float beats)[] ChickenAnimationTable =
    [
        (ChickenAnimName.Idle, ["mascotIdle", "mascotIdle", "mascotIdle", "mascotBlink"], 0, 0, 2),
        (ChickenAnimName.Ok, ["mascotHappy", "mascotIdle"], 2, 1, 1),
        (ChickenAnimName.LevelSelectedIdle, ["mascotHappy", "mascotIdle"], 0, 0, 1),
        (ChickenAnimName.Sleepy, ["mascotBlink", "mascotIdle", "mascotBlink", "mascotBlink"], 1, NoRestFrame, 2),
        (ChickenAnimName.Sleep, ["mascotSleep", "mascotBlink"], 0, 0, 2),
        (ChickenAnimName.Wakeup, ["mascotHappy", "mascotIdle"], 1, 1, 1),
    ];

    private const int NoRestFrame = int.MaxValue;
    private const float ChickenSize = 16;

    /// <summary>Seconds a frame of the mascot's idle when no song gives it a beat.</summary>
    private const float ChickenPlainFrameSeconds = 0.3f;

    public RectNode chicken = null!;
    public BpmSpriteAnimation chickenBpmAnimation = null!;

    /// <summary>The mascot's idle on its own time, for while no previewed song gives it a beat.</summary>
    public SpriteAnimation chickenAnimation = null!;
    public List<SpriteAnimation.SpriteAnimationData> chickenAnimations = [];

    /// <summary>The hen at the tablet's lower corner, who holds it and follows the previewed song's beat.</summary>
    private void BuildChicken(RectNode panel)
    {
        chicken = panel.AddRect("Chicken").Place(Anchor.LowerLeft, -ChickenSize + 4, 24, ChickenSize, ChickenSize);
        chickenRestPos = chicken.AnchoredPosition;
        Image image = chicken.AddImage(AssetStore.Sprite(PagerStyle.Sheet + "/mascotIdle"), Color.White);
        image.Box.Fill();
        chickenBpmAnimation = chicken.Add<BpmSpriteAnimation>();
        chickenBpmAnimation.target = image;
        chickenAnimations = [.. ChickenAnimationTable.Select(entry => new SpriteAnimation.SpriteAnimationData
        {
            name = entry.name.ToString(),
            sprites = [.. entry.frames.Select(frame => AssetStore.Sprite(PagerStyle.Sheet + "/" + frame))],
            loops = entry.loops,
            defaultSpriteIndex = entry.rest,
            speedMultiplier = entry.beats,
        })];
        chickenAnimation = image.Node.Add<SpriteAnimation>();
        chickenAnimation.currentAnimationData = chickenAnimations.First(data => data.name == nameof(ChickenAnimName.Idle));
        chickenAnimation.singleSpriteDuration = ChickenPlainFrameSeconds;
        ChangeChickenAnimation(ChickenAnimName.Idle);
    }

    /// <summary>The pose whose data the mascot plays; a name with no data is logged and the first animation is kept.</summary>
    public ChickenAnimName CurrentChickenAnimName
    {
        get => chickenAnimName;
        set
        {
            chickenAnimName = value;
            SpriteAnimation.SpriteAnimationData? data = chickenAnimations.LastOrDefault(entry => entry.name == value.ToString());
            if (data is null)
            {
                Log.Info("Did not found any chicken animation with the name " + value);
                data = chickenAnimations.FirstOrDefault();
            }

            if (data is not null)
            {
                chickenBpmAnimation.currentAnimData = data;
            }
        }
    }

    public void ChangeChickenAnimation(ChickenAnimName animationName)
    {
        CurrentChickenAnimName = animationName;
        // The yawn runs into sleep; once awake, the mascot is idle again, and so can doze off again later.
        chickenBpmAnimation.OnStopAction = animationName switch
        {
            ChickenAnimName.Sleepy => () => ChangeChickenAnimation(ChickenAnimName.Sleep),
            ChickenAnimName.Wakeup => () => ChangeChickenAnimation(ChickenAnimName.Idle),
            _ => null,
        };
        chickenBpmAnimation.Play();
        chickenBpmAnimation.SetSprite(chickenBpmAnimation.currentAnimData.sprites.FirstOrDefault());
    }

    private void StopFloat() => Tweens.Kill(floatTweens);

    /// <summary>Floats up and down beside the library or the ward (animate), or settles at its resting height.</summary>
    public void AnimateDetailIdle(bool animate)
    {
        animatingChickenSleepIdle = false;
        StopFloat();
        if (!animate)
        {
            tabletBob.Stop();
            FloatY(IdleLevelsPos.Y, SettleSeconds).Eased(Ease.InOutFlash);
            return;
        }

        tabletBob.Play();
        float baseY = (scene.ShowingWard ? IdleWardPos : IdleLevelsPos).Y;
        FloatY(baseY - FloatHeight, FloatFirstHalfSeconds).Eased(Ease.InOutFlash).OnComplete(() =>
            FloatY(baseY + FloatHeight, FloatSwingSeconds).Eased(Ease.InOutFlash).Looped(Tween.Endless, LoopKind.Yoyo));
    }

    /// <summary>Moves the panel up or down on its own, out of the importer's way and back, with its float stopped.</summary>
    public void SlideVertically(float y, float seconds, Ease ease, float overshoot)
    {
        StopFloat();
        rect.KillTweens();
        Tween.To(() => rect.AnchoredY, value => rect.AnchoredY = value, y, seconds).Eased(ease, overshoot).Unscaled().WithTarget(rect);
    }

    private ValueTween FloatY(float y, float seconds) =>
        Tween.To(() => rect.AnchoredY, value => rect.AnchoredY = value, y, seconds).Unscaled().WithTarget(floatTweens);

    /// <summary>Shakes the panel as a refusal; the float comes back when it ends.</summary>
    public void ShakeContainer()
    {
        if (isShaking)
        {
            return;
        }

        isShaking = true;
        AnimateDetailIdle(false);
        StopFloat();
        Tween shake = Tween.Shake(() => new Vector3(rect.AnchoredPosition, 0), value => rect.AnchoredPosition = new Vector2(value.X, value.Y),
            ShakeSeconds, new Vector3(ShakeStrength, 0, 0), ShakeVibrato, randomness: 0, fadeOut: true);
        shake.Eased(Ease.OutQuint).Unscaled().WithTarget(floatTweens).OnKill(() =>
        {
            isShaking = false;

            // Whoever stopped the shake early moves the panel themselves.
            if (shake.IsComplete)
            {
                AnimateDetailIdle(true);
            }
        });
    }

    /// <summary>Sinks a little further on each pass and bounces back, until a key wakes the panel.</summary>
    public IEnumerable<Wait> AnimateDetailSleepIdle()
    {
        animatingChickenSleepIdle = true;
        StopFloat();
        float startYPos = rect.AnchoredY;
        for (int pass = 1; animatingChickenSleepIdle; pass++)
        {
            float sunk = startYPos - SleepSinkStep * pass;
            float bounce = SleepBounceMin + (SleepBounceMax - SleepBounceMin) * Dice.Value;
            Tween.Sequence().Unscaled().WithTarget(floatTweens)
                .Append(FloatY(sunk, SleepTweenSeconds).Eased(Ease.InOutBack))
                .Append(FloatY(sunk + bounce, SleepTweenSeconds).Eased(Ease.InOutBounce));
            yield return Wait.RealSeconds(SleepPassSeconds);
        }
    }

    /// <summary>
    /// Left alone too long, the mascot lets the tablet fall, sinks, and walks off after it; it carries it back, wobbling,
    /// over the shadow of the place where the tablet belongs, and the panel floats again.
    /// </summary>
    public void AnimateDetailDrop()
    {
        dropping = true;
        scene.CanReceiveInput = false;
        StopFloat();
        rect.KillTweens();
        ChangeChickenAnimation(ChickenAnimName.Wakeup);
        animatingChickenSleepIdle = false;
        sleepFloat?.Stop();

        // The tablet's beat bob would pull it back into place, on every beat and once more as it stops.
        tabletBob.StopWhereItIs();
        tablet.KillTweens();
        chicken.KillTweens();
        Tween.Sequence().Unscaled().WithTarget(tablet)
            .Append(Tween.To(() => tablet.AnchoredY, value => tablet.AnchoredY = value, DropFallY, DropFallSeconds).Eased(Ease.InFlash))
            .Join(Tween.To(() => tablet.LocalAngle, value => tablet.LocalAngle = value, DropTilt, DropFallSeconds).Eased(Ease.InCirc))
            .AppendCall(() =>
            {
                tablet.AnchoredPosition = new Vector2(DropAwayX, 0);
                tablet.LocalAngle = 0;
            });
        Vector2 rest = chickenRestPos;
        Tween.Sequence().Unscaled().WithTarget(chicken)
            .Append(ChickenTo(rest - new Vector2(0, DropSink), DropFallSeconds).Eased(Ease.InOutFlash))
            .AppendInterval(DropWalkDelay)
            .Append(Tween.To(() => chicken.AnchoredX, value => chicken.AnchoredX = value, rest.X + DropAwayX, DropWalkSeconds).Eased(Ease.InOutSine))
            .Join(Tween.To(() => chicken.AnchoredY, value => chicken.AnchoredY = value, rest.Y, DropWalkSeconds).Eased(Ease.InOutBack))
            .OnComplete(CarryTabletBack);
    }

    /// <summary>The mascot brings the tablet back in its hands while the panel rises to its place.</summary>
    private void CarryTabletBack()
    {
        ChangeChickenAnimation(ChickenAnimName.Idle);
        (detailBackgroundParent, detailBackgroundIndex) = (detailBackground.Parent!, detailBackground.SiblingIndex);
        detailBackground.SetParent(rect);
        detailBackground.SiblingIndex = 0;
        Tween.To(() => rect.AnchoredY, value => rect.AnchoredY = value, IdleLevelsPos.Y, DropSettleSeconds).Eased(Ease.OutBack).Unscaled().WithTarget(rect);
        GrabTablet();
        Tween.Sequence().Unscaled().WithTarget(chicken)
            .Append(ChickenTo(chickenRestPos, DropReturnSeconds).Eased(Ease.OutBack))
            .AppendCall(() => TurnChicken(DropArrivalTilt))
            .Append(Tween.To(() => chicken.LocalAngle, TurnChicken, DropWobbleTilt, DropWobbleSeconds).Eased(Ease.OutBack))
            .Append(Tween.To(() => chicken.LocalAngle, TurnChicken, 0, DropSteadySeconds).Eased(Ease.OutBack))
            .OnComplete(EndDrop);
    }

    private void EndDrop()
    {
        carryingTablet = false;
        chicken.LocalAngle = 0;
        chicken.AnchoredPosition = chickenRestPos;
        detailBackground.SetParent(detailBackgroundParent);
        detailBackground.SiblingIndex = detailBackgroundIndex;
        detailBackground.AnchoredPosition = DetailBackgroundOffset;
        tablet.AnchoredPosition = Vector2.Zero;
        tablet.LocalAngle = 0;
        dropping = false;
        currentChickenSleepTime = 0;
        AnimateDetailIdle(true);
        scene.CanReceiveInput = true;
    }

    private ValueTween ChickenTo(Vector2 position, float seconds) =>
        Tween.To(() => chicken.AnchoredPosition, MoveChicken, position, seconds).Unscaled().WithTarget(chicken);

    /// <summary>From now on the tablet goes where the mascot goes, and turns as it turns, about the mascot's feet.</summary>
    private void GrabTablet()
    {
        carryingTablet = true;
        carriedTabletOffset = tablet.AnchoredPosition - ChickenFeet;
    }

    private void MoveChicken(Vector2 position)
    {
        chicken.AnchoredPosition = position;
        CarryTablet();
    }

    private void TurnChicken(float angle)
    {
        chicken.LocalAngle = angle;
        CarryTablet();
    }

    private void CarryTablet()
    {
        if (!carryingTablet)
        {
            return;
        }

        Vector2 held = Vector2.Transform(carriedTabletOffset, Matrix3x2.CreateRotation(chicken.LocalAngle * MathF.PI / 180));
        tablet.AnchoredPosition = ChickenFeet + held;
        tablet.LocalAngle = chicken.LocalAngle;
    }

    /// <summary>
    /// The mascot's feet, the corner it turns about, measured from the panel's centre as the tablet's place is: the
    /// mascot stands by the panel's lower left corner, and the tablet covers the panel.
    /// </summary>
    private Vector2 ChickenFeet => chicken.AnchoredPosition - new Vector2(PanelWidth, PanelHeight) / 2;

    /// <summary>A key or a pad button wakes the panel; a library left alone puts it to sleep, then makes it drop its tablet.</summary>
    private void UpdateIdleTimer()
    {
        if (Keyboard.AnyPressed || Gamepads.AnyPressed)
        {
            currentChickenSleepTime = 0;
            if (chickenAnimName is ChickenAnimName.Sleepy or ChickenAnimName.Sleep)
            {
                ChangeChickenAnimation(ChickenAnimName.Wakeup);
                AnimateDetailIdle(true);
            }

            return;
        }

        if (dropping || !canReceiveInputs || !scene.CanReceiveInput || scene.dialog.Showing || scene.levelImporter.Showing
            || scene.selectedLevel || !scene.hasLoadedAnyLevel)
        {
            return;
        }

        currentChickenSleepTime += CVTime.unscaledDeltaTime;
        if (currentChickenSleepTime >= DropSeconds)
        {
            AnimateDetailDrop();
        }
        else if (currentChickenSleepTime >= SleepySeconds && chickenAnimName == ChickenAnimName.Idle)
        {
            ChangeChickenAnimation(ChickenAnimName.Sleepy);
            sleepFloat?.Stop();
            sleepFloat = StartRoutine(AnimateDetailSleepIdle());
        }
    }
}
