using Corvelle;
using CVString = Corvelle.Core.CVString;
using Narration = Corvelle.Core.Narration;
using NarrationCategory = Corvelle.Core.NarrationCategory;
using scnCorvelleWeightlifter = Corvelle.Minigames.scnCorvelleWeightlifter;

namespace CorvelleWeightlifter;

/// <summary>
/// The one bar that both players lift: P1 holds the right-hand end and P2 the left. It warns when the ends drift apart
/// and topples when they drift too far.
/// </summary>
public sealed class Barbell
{
    /// <summary>Differences of height, in push units, at which the bar warns and at which it topples.</summary>
    public const float unbalancedWarningThreshold = 0.5f, unbalancedFailThreshold = 1.25f;

    /// <summary>A push unit is this share of the lift's height (50 of 255).</summary>
    private const float PushUnitShare = 0.19607843f;

    /// <summary>Below a quarter of the way up an attempt's progress starts again; halfway is announced.</summary>
    private const float ProgressFloor = 0.25f, Halfway = 0.5f;

    public Node? root;
    public Node? maxLimit, minLimit;
    public LineRenderer? weightRod;
    public Weight p1Weight = new(), p2Weight = new();
    public bool p1AltSound, p2AltSound;
    public float[] collarOuterXPos = [];
    public float progress, progressPrevious;

    public static scnCorvelleWeightlifter? gameInstance => scnCorvelleWeightlifter.gameInstance;

    public float maxY => maxLimit?.LocalPosition.Y ?? 0;

    public float minY => minLimit?.LocalPosition.Y ?? 0;

    public float yDistance => maxY - minY;

    public float p1Y { get => p1Weight.y; set => p1Weight.y = value; }

    public float p2Y { get => p2Weight.y; set => p2Weight.y = value; }

    public int additiveWeight => p1Weight.currentWeight + p2Weight.currentWeight;

    public bool completed => p1Weight.y >= maxY && p2Weight.y >= maxY;

    public void Setup()
    {
        p1Weight.Setup(this, p1: true);
        p2Weight.Setup(this, p1: false);
    }

    public void Reset()
    {
        p1Weight.Reset(minY);
        p2Weight.Reset(minY);
        p1AltSound = p2AltSound = false;
        progress = 0;
    }

    /// <summary>One press of a player. The level's weight is not needed: the end knows its plates.</summary>
    public void Lift(bool p1, float levelWeight)
    {
        scnCorvelleWeightlifter? scene = gameInstance;
        bool alt = p1 ? p1AltSound : p2AltSound;
        bool dog = scene?.dogMode ?? false;
        CWSound? sound = (p1, alt, dog) switch
        {
            (true, false, false) => scene?.flexHigh,
            (true, true, false) => scene?.flexHighAlt,
            (false, false, false) => scene?.flexLow,
            (false, true, false) => scene?.flexLowAlt,
            (true, false, true) => scene?.dogHigh,
            (true, true, true) => scene?.dogHighAlt,
            (false, false, true) => scene?.dogLow,
            (false, true, true) => scene?.dogLowAlt,
        };
        if (p1)
            p1AltSound = !p1AltSound;
        else
            p2AltSound = !p2AltSound;
        sound?.Play();
        (p1 ? p1Weight : p2Weight).Lift();
    }

    public void ClearAlternateSound(bool p1)
    {
        if (p1)
            p1AltSound = false;
        else
            p2AltSound = false;
    }

    public void Update(bool levelWin)
    {
        p1Weight.Update(levelWin);
        p2Weight.Update(levelWin);
        CheckBalance();
        UpdateProgress();
    }

    /// <summary>
    /// Two light ends wobble apart easily; heavier ones on both sides tolerate less difference, and a player out of
    /// rhythm tolerates the plain amount.
    /// </summary>
    private void CheckBalance()
    {
        bool outOfRhythm = p1Weight.Inconsistency || p2Weight.Inconsistency;
        float tolerance = outOfRhythm ? 1 : Math.Max(0.5f * Math.Min(p1Weight.currentWeight, p2Weight.currentWeight), 1);
        float unit = yDistance * PushUnitShare;
        float difference = MathF.Abs(p1Y - p2Y);
        scnCorvelleWeightlifter? scene = gameInstance;
        scene?.unbalancedWarning = difference > unit * unbalancedWarningThreshold / tolerance;
        if (scene is null || scene.failure != Failure.None || difference <= unit * unbalancedFailThreshold / tolerance)
            return;

        scene.failure = outOfRhythm ? Failure.Consistency : Failure.Speed;
        progress = 0;
        Narration.Stop();
        string side = p1Y > p2Y ? "Left" : "Right";
        string reason = scene.failure == Failure.Consistency ? "tooInconsistent" : "tooSlow";
        Narration.Say(
            CVString.Get("narration.corvelleWeightlifter.topple" + side) + Narration.ShortPause
            + CVString.Get("corvelleWeightlifter." + reason),
            NarrationCategory.Notification);
    }

    private void UpdateProgress()
    {
        if (minY == maxY)
        {
            progress = 0;
            return;
        }

        float p = (Math.Min(p1Y, p2Y) - minY) / (maxY - minY);
        p = Math.Clamp(p, 0, 1);
        if (p <= ProgressFloor)
        {
            progress = progressPrevious = 0;
            return;
        }

        progress = Math.Max(progress, p);
        if (progressPrevious < Halfway && progress >= Halfway)
            Narration.Say(CVString.Get("narration.corvelleWeightlifter.halfway"), NarrationCategory.Notification);
        progressPrevious = progress;
    }
}
