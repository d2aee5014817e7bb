using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Levels;
using GC = Corvelle.Core.GC;

namespace Corvelle.Gameplay;

public partial class LevelBase
{
    // A run earns its plus when most hits are closer than the first, and its minus when most are further than the second.
    private const float TightHitSeconds = 0.04f;
    private const float LooseHitSeconds = 0.08f;

    /// <summary>The rank that the run would get if it ended now.</summary>
    public Rank GetRankFromMistakes()
    {
        Rank letter = LetterFor(game.mistakesManager.mistakes);
        if (scnGame.p1DefibMode == DefibMode.Hard && (!GC.twoPlayerMode || scnGame.p2DefibMode == DefibMode.Hard))
            return letter.ToPlus();

        List<float> hits = GC.twoPlayerMode ? [.. scnGame.p1HitTimes, .. scnGame.p2HitTimes] : scnGame.p1HitTimes;
        int half = hits.Count / 2;
        if (hits.Count == 0 || hits.Count(static offset => offset < TightHitSeconds) > half)
            return letter.ToPlus();
        return hits.Count(static offset => offset > LooseHitSeconds) > half ? letter.ToMinus() : letter;
    }

    /// <summary>Whether the run, as it stands, reaches that letter.</summary>
    public bool IsPassingRank(Rank rank) => GetRankFromMistakes().ComparativeInt() >= rank.ComparativeInt();

    /// <summary>Sets the most mistakes that still earn a D, C, B or A.</summary>
    [ListedMethod]
    public void SetRankMargin(string rankStr, int margin)
    {
        Rank letter = Rank.FromString(rankStr.Truncate(1)?.ToUpperInvariant());
        if (letter > Rank.F && letter < Rank.S)
            rankLowerBounds[letter] = margin;
    }

    /// <summary>Takes the six result texts of a built-in level from the texts that begin with its name.</summary>
    public void SetRankDescriptionsFromLocalizationData(string levelName)
    {
        CVString.GetWithCheck($"{levelName}.{Rank.F}", out bool exists);
        if (exists)
            rankDescriptions = [.. "FDCBAS".Select(letter => CVString.Get($"{levelName}.{letter}"))];
        else
            printe("description not found for level: " + levelName);
    }

    /// <summary>The number of presses that these events, or else the document's, ask for.</summary>
    public int CountHits(List<LevelEvent_Base>? events = null) =>
        CountHits(events ?? data?.levelEvents ?? [], LevelEvent_Base.BarAndBeatToAbsoluteBeat);

    /// <summary>The number of presses that these events ask for, with the beat of a position counted from the level's start.</summary>
    public static int CountHits(List<LevelEvent_Base> events, Func<BarAndBeat, float> absoluteBeat)
    {
        List<LevelEvent_Base> active = events.FindAll(levelEvent => levelEvent.active);
        int hits = active.Count(levelEvent => levelEvent is LevelEvent_AddClassicBeat or LevelEvent_AddFreeTimeBeat);

        // One-shots that fall together take one press.
        float lastCounted = float.NegativeInfinity;
        foreach (float position in active.OfType<LevelEvent_AddOneshotBeat>().SelectMany(oneshot => HitPositionsOf(oneshot, absoluteBeat)).Order())
        {
            if (!CVUtils.WithinSmallMargin(position, lastCounted))
                (hits, lastCounted) = (hits + 1, position);
        }

        return hits;
    }

    [Scriptable]
    public void SetMistakeWeight(int row, float weight) => rows.ElementAtOrDefault(row)?.mistakeWeight = weight;

    /// <summary>Also changes the weight of the beats that are already on their way.</summary>
    [ListedMethod]
    public void SetMistakeWeightInstant(int row, float weight)
    {
        SetMistakeWeight(row, weight);
        RefreshMistakeWeight();
    }

    [Scriptable]
    public void RefreshMistakeWeight() => game.beats.ForEach(static beat => beat.RefreshMistakeWeight());

    private static IEnumerable<float> HitPositionsOf(LevelEvent_AddOneshotBeat oneshot, Func<BarAndBeat, float> absoluteBeat)
    {
        float first = absoluteBeat(oneshot.barAndBeat) + oneshot.tick + oneshot.delay;
        int parts = Math.Max(oneshot.subdivisions, 1);
        for (int loop = 0; loop <= oneshot.loops; loop++)
        {
            for (int part = 0; part < parts; part++)
                yield return first + oneshot.interval * loop + oneshot.tick / parts * part;
        }
    }

    private Rank LetterFor(float mistakes)
    {
        if (mistakes == 0)
            return Rank.S;

        sbyte letter = Rank.A;
        while (letter > Rank.F && mistakes > rankLowerBounds[letter])
            letter--;
        return letter;
    }
}
