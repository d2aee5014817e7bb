using static CorvelleWeightlifter.LevelCharacterName;

namespace CorvelleWeightlifter;

/// <summary>The weightlifter's campaign: twelve levels from one plate a side to six, then the endless entry.</summary>
public static class Campaign
{
    /// <summary>P1's plates, P2's plates, who stands left and right, and the metronome's tempo.</summary>
    private static readonly (int P1, int P2, LevelCharacterName Left, LevelCharacterName Right, float Bpm)[] Table =
    [
        (1, 1, mirel, zud, 220),
        (1, 2, zud, mirel, 220),
        (2, 2, samurai, zud, 220),
        (2, 3, rusko, mirel, 220),
        (3, 2, mirel, samurai, 220),
        (3, 3, zud, rusko, 220),
        (3, 4, samurai, mirel, 220),
        (4, 4, rusko, zud, 185),
        (4, 5, mirel, rusko, 185),
        (5, 5, zud, samurai, 185),
        (5, 6, samurai, rusko, 165),
        (6, 6, rusko, mirel, 165),

        // The endless entry: its tile shows a light bar until a round is drawn.
        (2, 2, zud, zud, 220),
    ];

    public static Level[] Levels()
    {
        var levels = new Level[Table.Length];
        for (int i = 0; i < Table.Length; i++)
        {
            (int p1, int p2, LevelCharacterName left, LevelCharacterName right, float bpm) = Table[i];
            levels[i] = new Level(p1, p2, left, right, bpm) { index = i };
        }

        return levels;
    }
}
