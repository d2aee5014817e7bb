using Corvelle.Stages;

namespace Corvelle.Effects;

/// <summary>
/// The desert, seen from an open carriage of a train that crosses it. Without the train the same desert stands still under the
/// rows. Dunes, sand, poles and the track run past in loops, each nearer one faster; the carriage bumps the rows along with
/// it by day; tumbleweeds roll by now and then; at night the lamps are lit and the constellations come and go. The whole run
/// can be reversed, as if the train backed up.
/// </summary>
public sealed class CVTrain : CVEnvironment
{
    /// <summary>The length of one frame of a tumbleweed's roll, which is measured in frames.</summary>
    public const float FrameDuration = 0.15f;

    /// <summary>The height at which the room puts the place.</summary>
    private const float TrainY = 130;

    private const float LoopSeconds = 1.5f, TrackSeconds = 0.3f, BumpSeconds = 0.3f, SpinSeconds = 0.75f, PulseSeconds = 3;
    private const float ConstellationStagger = 0.15f;

    /// <summary>How far past their start reversed loops are put, so that running back they never reach it.</summary>
    private const float ReversedHeadroom = 100000;

    private const int WheelCount = 8;

    /// <summary>The snake that lies on the day carriage's deck, near its far end, until a level sends it off.</summary>
    public const string RattlesnakeName = "Train_Rattlesnake";

    public const float RattlesnakeX = 300;

    private static readonly Scenery Kit = new("Environments/Train");

    /// <summary>Goes to 1 and back, for lights that fade out and in again.</summary>
    private static readonly Curve Pulse = Curve.Smooth((0, 0), (0.5f, 1), (1, 0));

    public bool isDay = true, trainActive = true;
    public Color nightColor = new(0.45f, 0.45f, 0.7f, 1);
    public Node dayContainer = null!, nightContainer = null!;
    public readonly List<SpriteRenderer> nightTintSprites = [], nightTintTiledSprites = [];
    public Node trainDay = null!, trainNight = null!;
    public float trainYDistance = 1;
    public readonly List<Node> wheelsLink = [];
    public float wheelsLinkAnimDuration = 4 / 12f, wheelsLinkXDistance = 2, wheelsLinkYDistance = 2;

    /// <summary>Together they take a coupling rod round a circle: out and back along x, a quarter turn later along y.</summary>
    public Curve wheelsLinkXCurve = Curve.Smooth((0, 0), (0.25f, 0.5f), (0.5f, 1), (0.75f, 0.5f), (1, 0));

    public Curve wheelsLinkYCurve = Curve.Smooth((0, 0.5f), (0.25f, 1), (0.5f, 0.5f), (0.75f, 0), (1, 0.5f));
    public Node wheels = null!, tracks = null!, sand = null!, foregroundContainer = null!, sandhills = null!;
    public float tracksXDistance = -64, sandXDistance = -176, foregroundContainerXDistance = -352, sandhillsXDistance = -64;
    public Node tumbleweed = null!;
    public float tumbleweedXDistance = -440, tumbleweedMinFrameAnimDuration = 10, tumbleweedMaxFrameAnimDuration = 18;
    public float tumbleweedMinY = -142, tumbleweedMaxY = -130, tumbleweedMinScale = 0.2f, tumbleweedMaxScale = 0.8f;
    public float tumbleweedMinDelay = 1.5f, tumbleweedMaxDelay = 5;
    public Curve? sandhillsAnimCurve;
    public readonly List<SpriteRenderer> constellations = [];
    public Curve constellationsAnimCurve = Pulse;
    public SpriteRenderer daySky = null!, nightSky = null!;
    public SpriteRenderer headlightGlows = null!;
    public Curve headlightGlowsAnimCurve = Pulse;

    /// <summary>The room's rows, which ride the carriage; none when the desert is not in a room.</summary>
    public Node? rowContainer;

    private readonly List<Tween> xTweens = [], linkTweens = [];
    private Tween? trainTween, rowTween, tumbleweedTween;
    private float tumbleweedStartX, tumbleweedTargetX;
    private double tumbleweedtimeToPlay;
    private bool tumbleweedAnimated, prevReversed;

    /// <summary>Whether everything runs past the other way. Setting what it already is changes nothing.</summary>
    public bool xReversed
    {
        get => prevReversed;
        set
        {
            if (value == prevReversed)
                return;

            prevReversed = value;
            foreach (Tween loop in xTweens.Concat(linkTweens))
                Turn(loop, value);

            if (tumbleweedTween.IsAlive())
            {
                if (value)
                    tumbleweedTween.PlayBackwards();
                else
                    tumbleweedTween.PlayForward();
            }
        }
    }

    /// <summary>Furnishes a node that is not yet active; the room puts it at the carriage's height.</summary>
    public static CVTrain Assemble(Node node)
    {
        CVTrain train = node.Add(new CVTrain());
        train.Furnish(node.AddChild("View", 0, Stage.Height - TrainY));
        Scenery.Hum(train.ambientSoundsContainer, 176, "ambWardAir", 0.4f, reach: 700);
        return train;
    }

    public void SetNightMode(bool night)
    {
        isDay = !night;
        Color tint = night ? nightColor : Color.White;
        foreach (SpriteRenderer sprite in nightTintSprites.Concat(nightTintTiledSprites))
            sprite.Color = tint;

        nightContainer.Active = night;
        dayContainer.Active = !night;
        CheckForBumpyRows();
    }

    public void ToggleTrain(bool activeTrain)
    {
        trainActive = activeTrain;
        tracks.Active = activeTrain;
        foreach (Node wheel in wheels.Children)
            wheel.Active = activeTrain;

        foreach (Node part in dayContainer.Children.Concat(nightContainer.Children))
        {
            if (part != daySky.Node && part != nightSky.Node)
                part.Active = activeTrain;
        }

        CheckForBumpyRows();
    }

    protected override void OnStart()
    {
        base.OnStart();
        tumbleweedStartX = tumbleweed.LocalX;
        tumbleweedTargetX = tumbleweedStartX + tumbleweedXDistance;
        StartRoutine(StartLoops());
    }

    protected override void OnUpdate()
    {
        if (!tumbleweedAnimated && Clock.Time >= tumbleweedtimeToPlay)
            RollTumbleweed();
    }

    protected override void OnDestroy()
    {
        foreach (Tween loop in xTweens.Concat(linkTweens))
            loop.Kill();

        trainTween?.Kill();
        rowTween?.Kill();
        tumbleweedTween?.Kill();
        rowContainer.IfAlive()?.LocalY = 0;
    }

    private IEnumerable<Wait> StartLoops()
    {
        yield return Wait.NextFrame;
        for (int i = 0; i < constellations.Count; i++)
            Fade(constellations[i], constellationsAnimCurve).Delayed(ConstellationStagger * i);

        Fade(headlightGlows, headlightGlowsAnimCurve);
        xTweens.Add(Scroll(sandhills, sandhillsXDistance, LoopSeconds));
        xTweens.Add(Scroll(tracks, tracksXDistance, TrackSeconds));
        xTweens.Add(Scroll(sand, sandXDistance, LoopSeconds).Eased(Ease.Linear));
        xTweens.Add(Scroll(foregroundContainer, foregroundContainerXDistance, LoopSeconds).Eased(Ease.Linear));
        xTweens.Add(tumbleweed.TweenAngle(tumbleweed.LocalAngle - 360, SpinSeconds).Eased(Ease.Linear).Looped());
        trainTween = trainDay.TweenLocalY(trainDay.LocalY - trainYDistance, BumpSeconds).Snapped().Looped();
        CheckForBumpyRows();
        for (int i = 0; i < wheelsLink.Count; i++)
        {
            Node link = wheelsLink[i];
            float delay = wheelsLinkAnimDuration * (i % 3) / 3;
            linkTweens.Add(Circle(link.TweenLocalX(link.LocalX - wheelsLinkXDistance, wheelsLinkAnimDuration), wheelsLinkXCurve, delay));
            linkTweens.Add(Circle(link.TweenLocalY(link.LocalY + wheelsLinkYDistance, wheelsLinkAnimDuration), wheelsLinkYCurve, delay));
        }

        if (xReversed)
        {
            foreach (Tween loop in xTweens.Concat(linkTweens))
                Turn(loop, reversed: true);
        }
    }

    private static ValueTween Scroll(Node layer, float distance, float seconds) =>
        layer.TweenLocalX(layer.LocalX + distance, seconds).Snapped().Looped();

    private static ValueTween Circle(ValueTween tween, Curve curve, float delay) =>
        tween.Eased(curve).Snapped().Looped().Delayed(delay);

    private static ValueTween Fade(SpriteRenderer sprite, Curve curve) =>
        Tween.To(() => sprite.Color, value => sprite.Color = value, new Color(0, 0, 0, 0), PulseSeconds)
            .Eased(curve).Looped().WithTarget(sprite);

    /// <summary>A loop played backwards starts far from its start, so that it never gets there.</summary>
    private static void Turn(Tween loop, bool reversed)
    {
        if (reversed)
        {
            loop.Seek(loop.Elapsed + ReversedHeadroom * loop.Duration, andPlay: true);
            loop.PlayBackwards();
        }
        else
        {
            loop.Seek(loop.Elapsed % loop.Duration, andPlay: true);
            loop.PlayForward();
        }
    }

    /// <summary>One tumbleweed rolls across, smaller or larger by its height; the next waits a while.</summary>
    private void RollTumbleweed()
    {
        tumbleweedAnimated = true;
        float y = Dice.Range(tumbleweedMinY, tumbleweedMaxY);
        tumbleweed.LocalXY = new Vector2(tumbleweedStartX, y);
        tumbleweed.LocalScale = new Vector3(TumbleweedScale(y));
        float seconds = Dice.Range(tumbleweedMinFrameAnimDuration, tumbleweedMaxFrameAnimDuration) * FrameDuration;
        tumbleweedTween = tumbleweed.TweenLocalX(tumbleweedTargetX, seconds).Eased(Ease.Linear)
            .OnComplete(() =>
            {
                tumbleweedtimeToPlay = Clock.Time + Dice.Range(tumbleweedMinDelay, tumbleweedMaxDelay);
                tumbleweedAnimated = false;
            });
        tumbleweedTween.OnRewind(() => tumbleweedTween?.Kill(complete: true));
        if (xReversed)
        {
            tumbleweedTween.Seek(0.99f * seconds, andPlay: true);
            tumbleweedTween.PlayBackwards();
        }
    }

    /// <summary>The scale of a tumbleweed at a height: the larger scale, plus the smaller one the higher it rolls.</summary>
    public float TumbleweedScale(float y)
    {
        float k = (tumbleweedMaxY - y) / (tumbleweedMaxY - tumbleweedMinY);
        return tumbleweedMinScale + tumbleweedMaxScale - tumbleweedMinScale * k;
    }

    /// <summary>The rows bump with the carriage only while it runs by day.</summary>
    private void CheckForBumpyRows()
    {
        if (trainTween is not null && trainActive && isDay && rowContainer is not null)
        {
            rowTween?.Kill();
            rowTween = rowContainer.TweenLocalY(rowContainer.LocalY - trainYDistance, BumpSeconds).Snapped().Looped();
            rowTween.Seek(trainTween.Elapsed % BumpSeconds, andPlay: true);
            return;
        }

        rowTween?.Kill();
        rowTween = null;
    }

    private void Furnish(Node view)
    {
        (dayContainer, nightContainer) = (view.AddChild("Day"), view.AddChild("Night"));
        daySky = Kit.Add(dayContainer, "Desert_DaySky", order: -9);
        nightSky = Kit.Add(nightContainer, "Desert_NightSky", order: -9);
        float[] starsX = [120, 200, 270];
        for (int figure = 0; figure < starsX.Length; figure++)
            constellations.Add(Kit.Add(nightSky.Node, $"Desert_Constellation{figure}", starsX[figure], 8 + 22 * (figure % 2), order: -8));

        sandhills = view.AddChild("Sandhills");
        nightTintTiledSprites.Add(Kit.Band(sandhills, "Desert_Sandhills", 0, 100, 2 * Stage.Width, -8));
        sand = view.AddChild("Sand");
        nightTintTiledSprites.Add(Kit.Band(sand, "Desert_Sand", 0, 126, 2 * Stage.Width, -7));
        QuillSprite weed = Kit.Add(view, "Desert_Tumbleweed", Stage.Width + 30, -tumbleweedMaxY, order: -6);
        (weed.Anchor, tumbleweed) = (new Vector2(0.5f, 0.5f), weed.Node);
        nightTintSprites.Add(weed);
        foregroundContainer = view.AddChild("Poles");
        nightTintTiledSprites.Add(Kit.Band(foregroundContainer, "Desert_Foreground", 0, 78, 2 * Stage.Width, -5));
        tracks = view.AddChild("Tracks");
        nightTintTiledSprites.Add(Kit.Band(tracks, "Desert_Tracks", 0, 146, 2 * Stage.Width, -4));
        trainDay = Kit.Add(dayContainer, "Train_CarDay", 0, 152, order: -3).Node;
        trainNight = Kit.Add(nightContainer, "Train_CarNight", 0, 152, order: -3).Node;
        Kit.Add(dayContainer, RattlesnakeName, RattlesnakeX, 148, order: -2);
        headlightGlows = Kit.Glow(trainNight, "Train_HeadlightGlow", -24, -18, order: -2);
        wheels = view.AddChild("Wheels");
        for (int wheel = 0; wheel < WheelCount; wheel++)
            nightTintSprites.Add(Kit.Add(wheels, "Train_Wheel", 20 + wheel * 44, 186, order: -2));

        for (int pair = 0; pair < WheelCount / 2; pair++)
        {
            QuillSprite link = Kit.Add(wheels, "Train_Link", 26 + pair * 88, 192, order: -1);
            nightTintSprites.Add(link);
            wheelsLink.Add(link.Node);
        }
    }
}
