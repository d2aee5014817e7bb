namespace Corvelle;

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
    private const float DropReturnX = 150, DropReturnSeconds = 1, DropSettleSeconds = 2;

    // The float, the sleep float and the shake share this target, so that stopping them leaves the panel's own slides,
    // pushes and nudges running.
    private readonly object floatTweens = new();
    private ChickenAnimName chickenAnimName;
    private Routine? sleepFloat;
    private bool dropping;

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

    public RectNode chicken = null!;
    public BpmSpriteAnimation chickenBpmAnimation = null!;
    public List<SpriteAnimation.SpriteAnimationData> chickenAnimations = [];

    /// <summary>The hen at the tablet's lower corner, who holds it and follows the previewed song's beat.</summary>
    private void BuildChicken(RectNode panel)
    {
        chicken = panel.AddRect("Chicken").Place(Anchor.LowerLeft, -ChickenSize + 4, 24, ChickenSize, ChickenSize);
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
        chickenBpmAnimation.OnStopAction = animationName == ChickenAnimName.Sleepy
            ? () => ChangeChickenAnimation(ChickenAnimName.Sleep)
            : null;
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

    /// <summary>Left alone too long, the tablet falls, comes back in from the side and the panel floats again.</summary>
    public void AnimateDetailDrop()
    {
        dropping = true;
        scene.CanReceiveInput = false;
        StopFloat();
        ChangeChickenAnimation(ChickenAnimName.Wakeup);
        animatingChickenSleepIdle = false;
        sleepFloat?.Stop();

        // The tablet's beat bob would pull it back into place on every beat.
        tabletBob.Stop();
        tablet.KillTweens();
        Tween.Sequence().Unscaled().WithTarget(tablet)
            .Append(Tween.To(() => tablet.AnchoredY, value => tablet.AnchoredY = value, DropFallY, DropFallSeconds).Eased(Ease.InFlash))
            .Join(Tween.To(() => tablet.LocalAngle, value => tablet.LocalAngle = value, DropTilt, DropFallSeconds).Eased(Ease.InCirc))
            .AppendCall(() =>
            {
                tablet.AnchoredPosition = new Vector2(DropReturnX, 0);
                tablet.LocalAngle = 0;
                ChangeChickenAnimation(ChickenAnimName.Idle);
                FloatY(IdleLevelsPos.Y, DropSettleSeconds).Eased(Ease.OutBack);
            })
            .Append(Tween.To(() => tablet.AnchoredPosition, value => tablet.AnchoredPosition = value, Vector2.Zero, DropReturnSeconds)
                .Eased(Ease.OutBack))
            .OnComplete(() =>
            {
                dropping = false;
                currentChickenSleepTime = 0;
                AnimateDetailIdle(true);
                scene.CanReceiveInput = true;
            });
    }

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
