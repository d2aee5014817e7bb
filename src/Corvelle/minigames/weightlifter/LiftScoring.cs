using Corvelle;
using Character = Corvelle.Core.Character;
using Rank = Corvelle.Core.Rank;

namespace CorvelleWeightlifter;

/// <summary>Why the bar toppled.</summary>
public enum Failure
{
    None = 0,
    Consistency = 1,
    Speed = 2,
}

/// <summary>One entrant of the championship table.</summary>
public readonly record struct ScoreEntry(Character character, string initialsKey, int score);

/// <summary>How fast a lift was against two simulated lifters, and where a campaign total places in the championship.</summary>
public static class LiftScoring
{
    /// <summary>The tempo at which a press lifts exactly one push.</summary>
    public const float ReferenceBpm = 220;

    /// <summary>Presses a second, per plate, of the quick and the slow simulated lifter; nobody presses faster than the cap.</summary>
    public const float FastRatePerPlate = 1.333f, SlowRatePerPlate = 0.666f, FastRateCap = 4.3f;

    /// <summary>The simulation's frame rate and the height the lift reaches, in its own units.</summary>
    public const int SimulatedFps = 60;

    public const float SimulatedHeight = 255, SimulatedPush = 50;

    /// <summary>
    /// A rate whose presses cannot outweigh gravity would never reach the top: the simulation gives up after this many
    /// frames (ten minutes) and takes that as its time.
    /// </summary>
    public const int MaxSimulatedFrames = SimulatedFps * 600;

    /// <summary>The six rivals, best first.</summary>
    public static readonly ScoreEntry[] highScores =
    [
        new(Character.Zud, "corvelleWeightlifter.initialsZud", 2350),
        new(Character.BrewinBarista, "corvelleWeightlifter.initialsBrewinBarista", 2050),
        new(Character.Miner, "corvelleWeightlifter.initialsMiner", 1850),
        new(Character.Samurai, "corvelleWeightlifter.initialsSamurai", 1100),
        new(Character.Veduz, "corvelleWeightlifter.initialsVeduz", 650),
        new(Character.Politician, "corvelleWeightlifter.initialsPolitician", 20),
    ];

    /// <summary>The championship rank by place: no rival above is S+, one is A+, down to D+ and then F.</summary>
    private static readonly Rank[] RanksByPlace = [Rank.Splus, Rank.Aplus, Rank.Bplus, Rank.Cplus, Rank.Dplus];

    /// <summary>
    /// Speed points of a lift that took <paramref name="elapsed"/> seconds: 100 as quick as the fast simulated lifter,
    /// 0 as slow as the slow one. Where the slow lifter is not slower (a heavy bar at a high tempo), any lift as quick as
    /// the quicker of the two scores 100 and a quicker lift never scores less than a slower one.
    /// </summary>
    public static int SpeedScore(float elapsed, int p1Plates, int p2Plates, float bpm, bool infinite)
    {
        int most = Math.Max(1, Math.Max(p1Plates, p2Plates));
        int plates = p1Plates + p2Plates;
        float push = infinite ? ReferenceBpm / bpm * SimulatedPush / most : SimulatedPush / most;
        float gravity = plates * SimulatedHeight / -5000f * 0.8f;
        float fastRate = Math.Min(bpm / ReferenceBpm * most * FastRatePerPlate, FastRateCap);
        float slowRate = bpm / ReferenceBpm * most * SlowRatePerPlate;
        float fastTime = SimulatedFrames(push, gravity, fastRate) / (float)SimulatedFps;
        float slowTime = SimulatedFrames(push, gravity, slowRate) / (float)SimulatedFps;
        (float quick, float slow) = fastTime <= slowTime ? (fastTime, slowTime) : (slowTime, fastTime);
        if (quick == slow)
            return elapsed <= quick ? Level.MaxSpeed : 0;
        float points = (elapsed - slow) / (quick - slow) * Level.MaxSpeed;
        return Math.Clamp((int)MathF.Round(points, MidpointRounding.ToEven), 0, Level.MaxSpeed);
    }

    /// <summary>The first frame, from 1, at which a lifter pressing at this rate is past the top; or the cap.</summary>
    public static int SimulatedFrames(float push, float gravity, float rate)
    {
        for (int n = 1; n <= MaxSimulatedFrames; n++)
        {
            if ((push * (rate * n / SimulatedFps)) + (gravity * n) > SimulatedHeight)
                return n;
        }

        return MaxSimulatedFrames;
    }

    /// <summary>How many rivals score strictly more than the total.</summary>
    public static int Place(int total)
    {
        int place = 0;
        while (place < highScores.Length && highScores[place].score > total)
            place++;
        return place;
    }

    public static Rank GetFinalRank(int total)
    {
        int place = Place(total);
        return place < RanksByPlace.Length ? RanksByPlace[place] : Rank.F;
    }
}
