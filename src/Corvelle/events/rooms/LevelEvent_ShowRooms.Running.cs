/*
 * Shows the listed rooms on the beat and shares the screen's height among them, then repositions
 * rows and strips. An empty list only brings a warning from Prepare.
 */
using Corvelle.Core;
using GC = Corvelle.Core.GC;

namespace Corvelle.Events;

public sealed partial class LevelEvent_ShowRooms
{
    public override IEnumerable<Wait> Prepare()
    {
        if (rooms.Length == 0)
            Log.Warning("Show Rooms event has no rooms to be shown.");

        return base.Prepare();
    }

    public override void Run() => RunOnBeat(() =>
    {
        if (rooms.Length == 0 || !AreDefined(ease) || !Array.TrueForAll(rooms, index => RoomOrWarn(index) is not null))
            return;

        int[] all = [.. Enumerable.Range(0, GC.RoomsCount)];
        // With four rooms, of which 0 and 2 are listed, this gives 0,1d,2,3d.
        string order = string.Join(',', all.Select(index => rooms.Contains(index) ? $"{index}" : $"{index}d"));
        // A missing or negative height becomes 0, which ProcessHeights takes as unset.
        float[] percents = Array.ConvertAll(all, index => MathF.Max(0, heights.ElementAtOrDefault(index)));
        CVBase.Vfx.roomsAnimationDuration = conductor.DurationBeatsToTime(beat - 1, duration);
        CVBase.Vfx.ShowRooms(order, ProcessHeights([.. all.Intersect(rooms)], percents), ease);
        game.RepositionRowsAndStrips(instant: false);
    });
}
