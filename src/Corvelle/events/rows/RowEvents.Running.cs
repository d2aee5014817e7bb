using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Levels;
using GC = Corvelle.Core.GC;

namespace Corvelle.Events;

public static partial class RowEvents
{
    /// <summary>The entity of a row. For an index outside the game's rows it logs a warning, and the event is skipped.</summary>
    public static RowEntity? Find(LevelEvent_Base levelEvent, int row)
    {
        if (row is >= 0 and < GC.MaxRowCount)
            return CVClass.game.rows[row].ent.IfAlive();

        Log.Warning($"{levelEvent.name} in bar {levelEvent.bar} is skipped: there is no row {row}.");
        return null;
    }
}
