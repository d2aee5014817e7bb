using Corvelle;
using Persistence = Corvelle.Core.Persistence;

namespace CorvelleWeightlifter;

/// <summary>The people who stand at the two ends of the bar on a level's tile.</summary>
public enum LevelCharacterName
{
    mirel = 0,
    zud = 1,
    samurai = 2,
    rusko = 3,
}

/// <summary>A portrait of one of the people at the ends of the bar.</summary>
public sealed class LevelCharacter(Sprite? sprite, LevelCharacterName name)
{
    public Sprite? sprite = sprite;
    public LevelCharacterName name = name;
}

/// <summary>
/// One weightlifter level: the plates each player lifts, who stands at each end, the metronome's tempo, and the best
/// results reached on it. The latest attempt's results are shared by every level.
/// </summary>
public sealed class Level(
    int player1Weight, int player2Weight, LevelCharacterName leftCharacter, LevelCharacterName rightCharacter, float bpm)
{
    public const int MaxConsistencyPerPlayer = 50, MaxSpeed = 100, MaxScore = (2 * MaxConsistencyPerPlayer) + MaxSpeed;

    /// <summary>Rank letters from the best down, each with the lowest score that earns it.</summary>
    private static readonly (int Least, string Letter)[] RankFloors = [(200, "S"), (160, "A"), (120, "B"), (80, "C"), (40, "D")];

    /// <summary>A score this low means the level was never finished, not that it was failed.</summary>
    private const int HighestUnfinishedScore = 1, LowestUnfinishedScore = -1;

    public int index;
    public int player1Weight = player1Weight, player2Weight = player2Weight;
    public Node? container;
    public LevelCharacterName leftCharacter = leftCharacter, rightCharacter = rightCharacter;
    public float bpm = bpm;
    public bool unlocked;
    public int consistency, speed, score;

    public static int lastConsistencyP1, lastConsistencyP2, lastSpeed;

    public static int lastConsistency => lastConsistencyP1 + lastConsistencyP2;

    public static int lastScore => lastConsistencyP1 + lastConsistencyP2 + lastSpeed;

    public void Load()
    {
        consistency = Persistence.GetCorvelleWeightlifterConsistency(index);
        speed = Persistence.GetCorvelleWeightlifterSpeed(index);
        score = Persistence.GetCorvelleWeightlifterScore(index);
    }

    /// <summary>Keeps the best of each result on its own: the best rhythm, speed and total may be of different lifts.</summary>
    public void Save()
    {
        consistency = Math.Max(consistency, lastConsistency);
        Persistence.SetCorvelleWeightlifterConsistency(index, consistency);
        speed = Math.Max(speed, lastSpeed);
        Persistence.SetCorvelleWeightlifterSpeed(index, speed);
        score = Math.Max(score, lastScore);
        Persistence.SetCorvelleWeightlifterScore(index, score);
    }

    /// <summary>The rank letter of a level's score; "-" for one that was never finished.</summary>
    public static string GetRank(int score)
    {
        if (score is >= LowestUnfinishedScore and <= HighestUnfinishedScore)
            return "-";
        foreach ((int least, string letter) in RankFloors)
        {
            if (score >= least)
                return letter;
        }

        return "F";
    }
}
