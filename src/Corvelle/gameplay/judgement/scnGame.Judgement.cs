using Corvelle.Core;
using Corvelle.Levels;
using GC = Corvelle.Core.GC;

namespace Corvelle.Gameplay;

public partial class scnGame
{
    public static DefibMode DefibModeOf(CVPlayer player) => player == CVPlayer.P2 ? p2DefibMode : p1DefibMode;

    /// <summary>By how many seconds a player's press may be off and still be a hit.</summary>
    public static float GetHitMargin(CVPlayer player) => MarginMultiplier() * (player is not (CVPlayer.P1 or CVPlayer.P2)
        ? GC.GAME_MARGIN_HIT
        : DefibModeOf(player) switch
        {
            DefibMode.Unmissable => GC.GAME_MARGIN_UNMISSABLE,
            DefibMode.VeryEasy => GC.GAME_MARGIN_VERYEASY,
            DefibMode.Easy => GC.GAME_MARGIN_EASY,
            DefibMode.Hard => GC.GAME_MARGIN_HARD,
            _ => GC.GAME_MARGIN_HIT,
        });

    /// <summary>By how many seconds the release of a held beat may be off.</summary>
    public static float GetReleaseMargin(CVPlayer player) => MarginMultiplier() * DefibModeOf(player) switch
    {
        DefibMode.Unmissable or DefibMode.VeryEasy => GC.GAME_MARGIN_UNMISSABLE,
        DefibMode.Easy => GC.GAME_MARGIN_EASY,
        _ => GC.GAME_MARGIN_HIT,
    };

    public void AddHitOffset(int rowID, OffsetType offsetType)
    {
        var hit = new HitInfo(conductor.barNumber, offsetType);
        rowsHitOffsets[rowID].Add(hit);
        allHitOffsets.Add(hit);
    }

    private static float MarginMultiplier() => instance?.currentLevel is { hitMarginMultiplier: > 0 and var factor } ? factor : 1;
}
