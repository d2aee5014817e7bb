using System.Globalization;
using Corvelle;
using CVString = Corvelle.Core.CVString;
using scnCorvelleWeightlifter = Corvelle.Minigames.scnCorvelleWeightlifter;

namespace CorvelleWeightlifter;

/// <summary>
/// One player's end of the barbell: its plates, its height, the pull of gravity on it, the times of its lifts since it
/// last rested, and whether its player has lost the rhythm.
/// </summary>
public sealed class Weight
{
    /// <summary>A player who waits longer than this many times their last interval has lost the rhythm.</summary>
    public const float intervalWaitMultiplierThreshold = 1.5f;

    public const float WeightAnimDuration = 0.25f, TextsFadeAnimDuration = 0.3f;
    public const float globalSdMin = 0.5f, globalSdMax = 0.1f;

    /// <summary>One press lifts an end by this share of the lift's height, divided by its plates (50 of 305).</summary>
    private const float LiftShare = 0.16393442f;

    /// <summary>The pull of gravity in the lift's own units: 255 to the plate, over a weight of 5000, slowed by 0.8.</summary>
    private const float GravityPerPlate = 255, GravityDivisor = 5000, GravityWinDivisor = 25, GravitySlowing = 0.8f;

    private const float GravityScale = -0.0625f, GravityHeightUnits = 305, GravityUnitsPerHeight = 1000;

    /// <summary>A heavier bar falls less extra when its players lose the rhythm; from 60 kg on, the extra is the plain 12.</summary>
    private const float InconsistentDropRate = 12, LightTotalKg = 60;

    private const float RateShare = 0.25f;

    public Node? point, sprite;
    public Node[] weights = [];
    public Node? weightsContainer;
    public float showXPos, hideXPos;
    public IText? text;
    public float collarInnerDefaultXPos;
    public Node? collarInner, collarOuter;

    /// <summary>The scaled times of this end's lifts, newest first.</summary>
    public List<float> hitTimes = [];

    public float hitTimer;
    public bool showing;
    public float lastY;
    public Barbell? barbell;
    public Weight? otherWeight;

    private float _y;
    private int _currentWeight;
    private bool _inconsistency;

    public static scnCorvelleWeightlifter? gameInstance => scnCorvelleWeightlifter.gameInstance;

    public bool IsP1Weight => barbell?.p1Weight == this;

    public bool ShouldUpdate => lastY != y;

    public float minY => barbell?.minY ?? 0;

    public float maxY => barbell?.maxY ?? 0;

    public Vector3 Position
    {
        get => point?.LocalPosition ?? default;
        set
        {
            point?.LocalPosition = value;
            sprite?.LocalPosition = value;
        }
    }

    /// <summary>The height of the end; the top may be passed by one unit.</summary>
    public float y
    {
        get => _y;
        set
        {
            lastY = _y;
            _y = Math.Clamp(value, minY, Math.Max(minY, maxY + 1));
            if (point is not null)
                point.LocalPosition = point.LocalPosition with { Y = _y };
            if (sprite is not null)
                sprite.LocalPosition = sprite.LocalPosition with { Y = _y };
            if (text is { Node.IsActive: true })
                gameInstance?.CheckGameplayTextsFade();
        }
    }

    public int CurrentWeight
    {
        get => _currentWeight;
        set
        {
            if (_currentWeight == value)
                return;
            _currentWeight = value;
            for (int i = 0; i < weights.Length; i++)
            {
                weights[i].Active = i == value - 1;
            }
        }
    }

    public int currentWeight => _currentWeight;

    public bool Inconsistency
    {
        get => _inconsistency;
        set
        {
            if (_inconsistency != value)
                _inconsistency = value;
        }
    }

    public void Setup(Barbell owner, bool p1)
    {
        barbell = owner;
        otherWeight = p1 ? owner.p2Weight : owner.p1Weight;
        hitTimes = [];
    }

    public void Reset(float restY)
    {
        y = restY;
        Inconsistency = false;
        hitTimes.Clear();
    }

    /// <summary>One press of this end's player.</summary>
    public void Lift()
    {
        float rise = (barbell?.yDistance ?? 0) * LiftShare;
        if (gameInstance is { isInfiniteMode: true } scene && scene.infiniteModeEffectiveBpm > 0)
            rise *= scnCorvelleWeightlifter.MetronomeBPM / scene.infiniteModeEffectiveBpm;
        y += rise / Math.Max(1, currentWeight);
        hitTimes.Insert(0, (float)Clock.Time);
        if (hitTimes.Count >= 2)
            hitTimer = (hitTimes[0] - hitTimes[1]) * intervalWaitMultiplierThreshold;
    }

    public void Update(bool levelWin)
    {
        if (y > minY)
            Fall(levelWin);

        if (hitTimes.Count >= 2 && !levelWin)
            RunRhythmTimer();

        barbell?.weightRod?.Points[IsP1Weight ? 0 : 1] = Position;
        UpdateSprites();
    }

    /// <summary>The plate sprite leans along the bar, towards the other end.</summary>
    public void UpdateSprites()
    {
        if (sprite is null || otherWeight is null)
            return;
        Vector3 delta = Position - otherWeight.Position;
        float degrees = MathF.Atan2(delta.Y, delta.X) * 180 / MathF.PI;
        if (!IsP1Weight)
            degrees -= 180;
        sprite.LocalAngles = sprite.LocalAngles with { Z = degrees };
    }

    /// <summary>
    /// How evenly this end was lifted, in points: 50 for a spread of intervals as small as the player's pace allows, 0
    /// for a spread as large as it tolerates. Fewer than three lifts give no intervals to compare, and 0.
    /// </summary>
    public int CalculateConsistency(float now)
    {
        List<float> others = otherWeight?.hitTimes ?? [];
        float since;
        if (hitTimes.Count == 0 || others.Count == 0)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "cheat code used: {0}, {1}", hitTimes.Count, others.Count));
            since = 0;
        }
        else
        {
            since = Math.Min(hitTimes[^1], others[^1]);
        }

        float rate = hitTimes.Count / (now - since);
        if (hitTimes.Count < 3)
            return 0;

        var ratios = new List<float>(hitTimes.Count);
        float newer = hitTimes[0] - hitTimes[1];
        for (int i = 2; i < hitTimes.Count; i++)
        {
            float older = hitTimes[i - 1] - hitTimes[i];
            ratios.Add((older / newer) - 1);
            newer = older;
        }

        float mean = ratios.Average();
        float variance = ratios.Sum(ratio => (ratio - mean) * (ratio - mean)) / ratios.Count;
        float sd = MathF.Sqrt(variance);
        float sdMin = Math.Max(rate * globalSdMin * RateShare, globalSdMin);
        float sdMax = Math.Max(rate * globalSdMax * RateShare, globalSdMax);
        float points = (sd - sdMin) / (sdMax - sdMin) * scnCorvelleWeightlifter.consistencyScoreMax;
        return float.IsFinite(points) ? (int)MathF.Round(points, MidpointRounding.ToEven) : 0;
    }

    /// <summary>Slides the plates in (or out) on the intro, the inner collar locking onto them once they are in.</summary>
    public void Toggle(bool show)
    {
        if (weightsContainer is null || collarInner is null)
            return;
        Node? collarParent = show ? weightsContainer : sprite;
        float target = show ? showXPos : hideXPos;
        if (!show)
        {
            showing = false;
            collarInner.KillTweens();
            collarInner.SetParent(collarParent, keepWorldPose: true);
            collarInner.TweenLocalX(collarInnerDefaultXPos, WeightAnimDuration).Eased(Ease.OutExpo);
        }

        weightsContainer.KillTweens();
        weightsContainer.TweenLocalX(target, WeightAnimDuration).Eased(show ? Ease.OutExpo : Ease.OutCirc).OnComplete(() =>
        {
            if (!show)
                return;
            showing = true;
            collarInner.KillTweens();
            collarInner.SetParent(weightsContainer, keepWorldPose: true);
            weightsContainer.TweenLocalX(target - 0.5f, 0.1f).Eased(Ease.OutCirc);
            weightsContainer.TweenLocalX(target + 0.4f, 0.15f).Delayed(0.1f).Eased(Ease.OutCirc);
            weightsContainer.TweenLocalX(target, 0.2f).Delayed(0.25f).Eased(Ease.InOutCirc);
        });
    }

    /// <summary>The outer collar drops onto the last plate with a bounce and holds the plates from then on.</summary>
    public void AnimateOuterCollar()
    {
        if (collarOuter is null)
            return;
        collarOuter.KillTweens();
        collarOuter.TweenX(OuterCollarX, 0.7f).Eased(Ease.OutBounce).OnComplete(() =>
            collarOuter.SetParent(weightsContainer, keepWorldPose: true));
    }

    public void UpdateOuterCollarPosition()
    {
        if (collarOuter is not null)
            collarOuter.Position = collarOuter.Position with { X = OuterCollarX };
    }

    public void UpdateText()
    {
        if (text is null)
            return;
        text.Text = CVString.Get("corvelleWeightlifter.kgNumber")
            .Replace("[weightNumber]", (10 * currentWeight).ToString(CultureInfo.InvariantCulture));
        text.Style = text.Style with { Font = CVString.GetAppropiateFontForString(text.Text) };
        text.Node.KillTweens();
        IText label = text;
        Tween.To(() => label.Color.A, alpha => label.Color = label.Color.WithAlpha(alpha), 1, TextsFadeAnimDuration)
            .WithTarget(label.Node);
    }

    private float OuterCollarX
    {
        get
        {
            float[] positions = barbell?.collarOuterXPos ?? [];
            float x = positions.Length == 0 ? 0 : positions[Math.Clamp(currentWeight - 1, 0, positions.Length - 1)];
            float worldOrigin = barbell?.root?.Position.X ?? 0;
            return worldOrigin + (IsP1Weight ? x : -x);
        }
    }

    /// <summary>
    /// Gravity: the whole bar's weight pulls each end down. A player who lost the rhythm drops much faster; after a
    /// good lift both ends are let down two hundred times faster.
    /// </summary>
    private void Fall(bool levelWin)
    {
        int plates = barbell?.additiveWeight ?? 0;
        float multiplier = 1;
        if (Inconsistency && !levelWin)
        {
            float kg = 10f * plates;
            multiplier = kg < LightTotalKg ? InconsistentDropRate * ((kg * -0.025f) + 2.5f) : InconsistentDropRate;
        }

        float divisor = levelWin ? GravityWinDivisor : GravityDivisor;
        float step = plates * GravityPerPlate;
        step /= divisor;
        step *= GravitySlowing;
        step *= Clock.Delta;
        step *= GravityScale;
        step /= GravityHeightUnits;
        step *= multiplier;
        y += (barbell?.yDistance ?? 0) * step * GravityUnitsPerHeight;
        if (y <= minY)
            Land();
    }

    private void Land()
    {
        Inconsistency = false;
        hitTimes.Clear();
        if (gameInstance is { } scene)
        {
            (IsP1Weight ? scene.dropP1 : scene.dropP2)?.Play();
        }

        barbell?.ClearAlternateSound(IsP1Weight);
    }

    private void RunRhythmTimer()
    {
        if (hitTimer > 0)
        {
            hitTimer -= Clock.Delta;
            return;
        }

        if (Inconsistency)
            return;
        if (gameInstance is { } scene)
            (IsP1Weight ? scene.wobbleHigh : scene.wobbleLow)?.Play();
        Inconsistency = true;
    }
}
