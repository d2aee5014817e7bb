using System.Runtime.CompilerServices;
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
        // Its beats are classic beats, and count with those that one frame may start.
        if (pulseIndexes.Length == 0 || !level.MayStartClassicBeat())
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
        LevelPulses gathered = LevelPulses.Of(level, level.data?.levelEvents ?? []);
        int barLength = gathered.barLengths.TryGetValue(this, out int before) ? before : gathered.lastBarLength;
        List<(int Box, float Position, float Hold)> pulses = [(pulse + 1, beat - 1, hold)];
        List<LevelEvent_PulseFreeTimeBeat> ofRow = gathered.pulsesOfRow.GetValueOrDefault(row) ?? [];
        for (int i = gathered.FirstAfter(ofRow, sortOrder); i < ofRow.Count; i++)
        {
            if (pulses[^1].Box is LastPulse + 1 or DestroyPulse)
                break;

            LevelEvent_PulseFreeTimeBeat next = ofRow[i];
            if (next.sortOrder <= sortOrder)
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

    /// <summary>
    /// What each free-time beat of a level reads of the others, gathered in one pass over the level's events: the bar length
    /// set last before it in the list, and each row's pulses in the list's order. Each beat walking the whole list for
    /// itself made a level of many of them load for minutes.
    /// </summary>
    internal sealed class LevelPulses
    {
        /// <summary>One level's, made for the first of its free-time beats to be prepared.</summary>
        private static readonly ConditionalWeakTable<LevelBase, LevelPulses> OfLevel = [];

        private List<LevelEvent_Base>? events;
        private int count;

        /// <summary>The bar length that stands before each free-time beat of the list.</summary>
        public readonly Dictionary<LevelEvent_AddFreeTimeBeat, int> barLengths = new(ReferenceEqualityComparer.Instance);

        /// <summary>The bar length after the whole list, for a beat that is not in it.</summary>
        public int lastBarLength;

        public readonly Dictionary<int, List<LevelEvent_PulseFreeTimeBeat>> pulsesOfRow = [];

        /// <summary>The rows whose pulses stand in the list by their order, so that a beat can skip those before it at once.</summary>
        private readonly HashSet<int> inOrder = [];

        public static LevelPulses Of(LevelBase level, List<LevelEvent_Base> events)
        {
            LevelPulses gathered = OfLevel.GetOrCreateValue(level);
            if (!ReferenceEquals(gathered.events, events) || gathered.count != events.Count)
                gathered.Gather(events);
            return gathered;
        }

        /// <summary>Where the pulses of a row that may come after an event of that order begin.</summary>
        public int FirstAfter(List<LevelEvent_PulseFreeTimeBeat> ofRow, int order)
        {
            if (ofRow.Count == 0 || !inOrder.Contains(ofRow[0].row))
                return 0;

            int low = 0, high = ofRow.Count;
            while (low < high)
            {
                int middle = (low + high) / 2;
                if (ofRow[middle].sortOrder <= order)
                    low = middle + 1;
                else
                    high = middle;
            }

            return low;
        }

        /// <summary>How many passes over a level's events this thread has made, for the tests.</summary>
        [ThreadStatic]
        internal static int passes;

        private void Gather(List<LevelEvent_Base> all)
        {
            passes++;
            (events, count) = (all, all.Count);
            barLengths.Clear();
            pulsesOfRow.Clear();
            inOrder.Clear();
            int barLength = DefaultBarLength;
            foreach (LevelEvent_Base levelEvent in all)
            {
                switch (levelEvent)
                {
                    case LevelEvent_SetCrotchetsPerBar length:
                        barLength = length.crotchetsPerBar;
                        break;
                    case LevelEvent_AddFreeTimeBeat free:
                        barLengths.TryAdd(free, barLength);
                        break;
                    case LevelEvent_PulseFreeTimeBeat next:
                        if (!pulsesOfRow.TryGetValue(next.row, out List<LevelEvent_PulseFreeTimeBeat>? ofRow))
                            pulsesOfRow[next.row] = ofRow = [];
                        ofRow.Add(next);
                        break;
                }
            }

            lastBarLength = barLength;
            foreach ((int row, List<LevelEvent_PulseFreeTimeBeat> ofRow) in pulsesOfRow)
            {
                bool sorted = true;
                for (int i = 1; i < ofRow.Count && sorted; i++)
                    sorted = ofRow[i - 1].sortOrder <= ofRow[i].sortOrder;
                if (sorted)
                    inOrder.Add(row);
            }
        }
    }
}
