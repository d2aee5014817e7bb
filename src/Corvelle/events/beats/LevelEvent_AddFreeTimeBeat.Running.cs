using Corvelle.Gameplay;
using Corvelle.Levels;

namespace Corvelle.Events;

public sealed partial class LevelEvent_AddFreeTimeBeat
{
    public const int DestroyPulse = BeatClassic.DestroyBeatNumber;

    private const int DefaultBarLength = 8;

    public override IEnumerable<Wait> Prepare()
    {
        yield return Wait.NextFrame;
        if (pulse is >= 0 and <= LastPulse)
            GatherPulses();
        else
            Log.Warning($"{name} in bar {bar} is skipped: there is no pulse {pulse}.");
        prepared = true;
    }

    public override void Run()
    {
        if (pulseIndexes.Length == 0)
            return;

        float[] times = Array.ConvertAll(pulseBeats, static position => conductor.BeatToTime(position));
        float[] releases = Array.ConvertAll(pulseReleaseBeats, static position => conductor.BeatToTime(position));
        foreach (Row target in BeatEvents.Unmuted(this, TakesPart))
        {
            if (game.AddBeatFreeFlex(target.id, pulseIndexes, times, releases) is not { } queued)
                return;

            queued.freeTimeEvent = this;
        }
    }

    private bool TakesPart(Row other) => other.id == row || (other.isShadow && other.shadowOrHostID == row);

    /// <summary>Follows the row's later pulse events until the beat reaches the hit or is removed.</summary>
    private void GatherPulses()
    {
        List<LevelEvent_Base> events = level.data?.levelEvents ?? [];
        int barLength = events.TakeWhile(other => other != this).OfType<LevelEvent_SetCrotchetsPerBar>().LastOrDefault()
            ?.crotchetsPerBar ?? DefaultBarLength;
        List<(int Box, float Position, float Hold)> pulses = [(pulse + 1, beat - 1, hold)];
        foreach (LevelEvent_PulseFreeTimeBeat next in events.OfType<LevelEvent_PulseFreeTimeBeat>())
        {
            if (pulses[^1].Box is LastPulse + 1 or DestroyPulse)
                break;
            if (next.row != row || next.sortOrder <= sortOrder)
                continue;

            float position = next.beat - 1 + (float)barLength * (next.bar - bar);
            pulses.Add(next.action == PulseAction.Remove
                ? (DestroyPulse, position, 0)
                : (next.Move(pulses[^1].Box - 1) + 1, position, next.hold));
        }

        pulseIndexes = [.. pulses.Select(found => found.Box)];
        pulseBeats = [.. pulses.Select(found => found.Position)];
        pulseReleaseBeats = [.. pulses.Select(found => found.Position + found.Hold)];
    }
}
