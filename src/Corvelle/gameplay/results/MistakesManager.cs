using Corvelle.Core;
using Corvelle.Levels;
using GC = Corvelle.Core.GC;

namespace Corvelle.Gameplay;

/// <summary>Both players' mistakes in one run, and how far off their presses were.</summary>
public sealed class MistakesManager
{
    /// <summary>The stored average offset of someone who has not made a mistake yet.</summary>
    public const float InvalidOffsetType = -1;

    private const float VeryFarOff = 0.2f;
    private const float OutOfReach = 0.4f;
    private const int LongestStreak = 8;
    private const int StreakRelief = 2;

    /// <summary>How early or late all presses were together, in frames.</summary>
    public int earlyOffsetsSumP1, earlyOffsetsSumP2, lateOffsetsSumP1, lateOffsetsSumP2;

    /// <summary>How far off each mistake was, in seconds; early is negative.</summary>
    public List<float> mistakeOffsetsListP1 = [], mistakeOffsetsListP2 = [];

    /// <summary>Rises with every bad press and falls faster with good ones.</summary>
    public int consecutiveMistakesP1, consecutiveMistakesP2;

    /// <summary>Which way the player was off in the last run that had mistakes.</summary>
    public static OffsetType mistakeOffsetType => Persistence.GetMistakeOffset() switch
    {
        > VeryFarOff => OffsetType.VeryLate,
        > 0 => OffsetType.SlightlyLate,
        > -VeryFarOff => OffsetType.SlightlyEarly,
        > -OutOfReach => OffsetType.VeryEarly,
        _ => OffsetType.Null,
    };

    /// <summary>A sum of weights, so not always a whole number.</summary>
    public float mistakes => mistakesP1 + mistakesP2;

    public float mistakesP1 { get; private set; }

    public float mistakesP2 { get; private set; }

    public int totalOffsetsSumP1 => earlyOffsetsSumP1 + lateOffsetsSumP1;

    public int totalOffsetsSumP2 => earlyOffsetsSumP2 + lateOffsetsSumP2;

    public int earlyOffsetsSum => earlyOffsetsSumP1 + earlyOffsetsSumP2;

    public int lateOffsetsSum => lateOffsetsSumP1 + lateOffsetsSumP2;

    public int totalOffsetsSum => earlyOffsetsSum + lateOffsetsSum;

    public static OffsetType GetOffsetTypeFromMistakeOffset(float offset, CVPlayer player)
    {
        float margin = scnGame.GetHitMargin(player);
        return offset switch
        {
            >= OutOfReach => OffsetType.Missed,
            > VeryFarOff => OffsetType.VeryLate,
            _ when offset > margin => OffsetType.SlightlyLate,
            _ when offset > -margin => OffsetType.Perfect,
            > -VeryFarOff => OffsetType.SlightlyEarly,
            > -OutOfReach => OffsetType.VeryEarly,
            _ => OffsetType.Null,
        };
    }

    public void AddMistake(CVPlayer player, float offset, float weight)
    {
        if (weight < 0)
            return;

        (float first, float second) = SharesOf(player);
        mistakesP1 += weight * first;
        mistakesP2 += weight * second;
        if (first > 0)
            mistakeOffsetsListP1.Add(offset);
        if (second > 0)
            mistakeOffsetsListP2.Add(offset);
    }

    /// <summary>Heals by a weight that is given as a negative number.</summary>
    public void RemoveMistake(CVPlayer player, float weight)
    {
        if (weight > 0)
            return;

        (float first, float second) = SharesOf(player);
        mistakesP1 = Math.Max(mistakesP1 + weight * first, 0);
        mistakesP2 = Math.Max(mistakesP2 + weight * second, 0);
    }

    public void ClearMistakes(CVPlayer player)
    {
        if (player is CVPlayer.P1 or CVPlayer.BOTH)
            (mistakesP1, mistakeOffsetsListP1) = (0, []);
        if (player is CVPlayer.P2 or CVPlayer.BOTH)
            (mistakesP2, mistakeOffsetsListP2) = (0, []);
        consecutiveMistakesP1 = consecutiveMistakesP2 = 0;
    }

    /// <summary>The mean offset of that player's mistakes; 0 when there are none.</summary>
    public float GetAverage(CVPlayer player)
    {
        IEnumerable<float> offsets = player switch
        {
            CVPlayer.P1 => mistakeOffsetsListP1,
            CVPlayer.P2 => mistakeOffsetsListP2,
            CVPlayer.BOTH => mistakeOffsetsListP1.Concat(mistakeOffsetsListP2),
            _ => [],
        };
        return offsets.DefaultIfEmpty().Average();
    }

    /// <summary>Keeps the run's figures for the staff to comment on afterwards.</summary>
    public void SaveMistakesData()
    {
        if (mistakes > 0)
            Persistence.SetMistakeOffset(GetAverage(CVPlayer.BOTH));
        Persistence.SetMistakeCount(mistakes);
    }

    /// <summary>Counts how many frames off a judged press was, good or bad.</summary>
    public void AddAbsoluteMistake(CVPlayer player, int frameOffset)
    {
        (int early, int late) = frameOffset <= 0 ? (-frameOffset, 0) : (0, frameOffset);
        if (player == CVPlayer.P1)
            (earlyOffsetsSumP1, lateOffsetsSumP1) = (earlyOffsetsSumP1 + early, lateOffsetsSumP1 + late);
        else if (player == CVPlayer.P2)
            (earlyOffsetsSumP2, lateOffsetsSumP2) = (earlyOffsetsSumP2 + early, lateOffsetsSumP2 + late);
    }

    public void UpdateConsecutiveMistakes(CVPlayer player, OffsetType ot)
    {
        int change = ot == OffsetType.Perfect ? -StreakRelief : 1;
        if (player == CVPlayer.P1)
            consecutiveMistakesP1 = Math.Clamp(consecutiveMistakesP1 + change, 0, LongestStreak);
        else if (player == CVPlayer.P2)
            consecutiveMistakesP2 = Math.Clamp(consecutiveMistakesP2 + change, 0, LongestStreak);
    }

    /// <summary>How much of a weight falls to each of the two.</summary>
    private static (float P1, float P2) SharesOf(CVPlayer player) => player switch
    {
        CVPlayer.BOTH when GC.twoPlayerMode => (0.5f, 0.5f),
        CVPlayer.P1 or CVPlayer.BOTH => (1, 0),
        CVPlayer.P2 => (0, 1),
        _ => (0, 0),
    };
}
