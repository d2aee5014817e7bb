using Corvelle.Core;
using Corvelle.Levels;
using GC = Corvelle.Core.GC;

namespace Corvelle.Events;

/// <summary>Chooses the rooms on screen, and how much of its height each takes.</summary>
[LevelEventInfo(roomsUsage: RoomsUsage.ManyRooms)]
public sealed class LevelEvent_ShowRooms : LevelEvent_Base, IDurationHaver
{
    /// <summary>In percent, by room. The shown rooms that have 0 share what is left.</summary>
    [JsonProperty, ShowRooms]
    public int[] heights { get; set; } = new int[CVEditorConstants.RoomCount];

    [JsonProperty("transitionTime"), InputField("beats")]
    public float duration { get; set; } = 1;

    [JsonProperty]
    public Ease ease { get; set; } = Ease.InOutSine;

    public override string CustomControlName() => "ShowRooms";

    /// <summary>Turns heights in percent, by room, into shares of the screen that the shown rooms fill together.</summary>
    public static float[] ProcessHeights(int[] rooms, IReadOnlyList<float> values)
    {
        float sum = rooms.Sum(shown => values[shown]);
        int unset = rooms.Count(shown => values[shown] == 0);
        bool sharesTheRest = unset > 0 && sum <= Percent;
        var shares = new float[values.Count];
        foreach (int shown in rooms)
        {
            float height = values[shown];
            shares[shown] = !sharesTheRest ? height / sum : (height == 0 ? (Percent - sum) / unset : height) / Percent;
        }

        return shares;
    }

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
        string order = string.Join(',', all.Select(index => rooms.Contains(index) ? $"{index}" : $"{index}d"));
        float[] percents = Array.ConvertAll(all, index => MathF.Max(0, heights.ElementAtOrDefault(index)));
        CVBase.Vfx.roomsAnimationDuration = conductor.DurationBeatsToTime(beat - 1, duration);
        CVBase.Vfx.ShowRooms(order, ProcessHeights([.. all.Intersect(rooms)], percents), ease);
        game.RepositionRowsAndStrips(instant: false);
    });
}
