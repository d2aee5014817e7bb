using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Levels;

namespace Corvelle.StoryMode;

/// <summary>
/// The new-year feast on the ward. Every row stands on the stage from the first bar, whatever bar the level file gives
/// it, and the first room stays dark through that bar, so the lanterns come up with the second.
/// </summary>
public sealed class Level_LanternFeast(CVLevelData data) : LevelBase(data)
{
    public const string Song = "lanternfeast2";

    public override void Init() => songsUsed = [Song];

    public override IEnumerable<Wait> LoadBigAssets()
    {
        foreach (LevelEvent_MakeRow row in levelEvents.OfType<LevelEvent_MakeRow>())
        {
            row.bar = 1;
            row.executionTime = LevelEventExecutionTime.OnBar;
        }

        yield return Wait.NextFrame;
    }

    public override void preactions()
    {
        if (conductor.barNumber == 1)
            Vfx.GetRoomOverlay(0).SetColor(Color.Black);
        else if (conductor.barNumber == 2)
            Vfx.GetRoomOverlay(0).SetColor(Color.Black.WithAlpha(0));
    }

    public override void actions()
    {
        if (conductor.barNumber != 1)
            return;

        game.rooms[0].showTextAboveBeatboxes = true;
        game.rooms[1].showTextAboveBeatboxes = true;
    }
}
