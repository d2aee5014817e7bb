using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>
/// Columns, crotchets from the start of the level, against bars and beats under the level's changes of bar length. Play
/// and the editor's timeline both count in columns.
/// </summary>
public static class BarColumns
{
    /// <summary>The bar length of a level that never sets one, and of the implicit first entry.</summary>
    public const int DefaultCrotchetsPerBar = 8;

    /// <summary>The column of a position: crotchets from bar 1, beat 1. A beat past its bar's end lands in a later bar.</summary>
    /// <param name="cpbEvents">The changes of bar length in order, of which the first is on bar 1.</param>
    public static float GetColumnFromBarAndBeat(
        int bar,
        float beat,
        IReadOnlyList<LevelEvent_SetCrotchetsPerBar> cpbEvents,
        bool debug = false)
    {
        if (debug)
        {
            Log.Info("bar: " + bar + ",  beat:" + beat);
        }

        if (cpbEvents.Count == 0 || cpbEvents[0].bar > bar)
        {
            Log.Warning("this should never happen");
            return (float)((double)(bar - 1) * DefaultCrotchetsPerBar + beat - 1);
        }

        double column = 0;
        BarLengths lengths = new(cpbEvents);
        (int startBar, int length) = (cpbEvents[0].bar, DefaultCrotchetsPerBar);
        while (lengths.MoveNext() && lengths.Bar <= bar)
        {
            column += (double)length * (lengths.Bar - startBar);
            (startBar, length) = (lengths.Bar, lengths.Length);
        }

        column += (double)length * (bar - startBar);
        return (float)(column + beat - 1);
    }

    public static float GetColumnFromBarAndBeat(
        BarAndBeat position,
        IReadOnlyList<LevelEvent_SetCrotchetsPerBar> cpbEvents,
        bool debug = false) => GetColumnFromBarAndBeat(position.bar, position.beat, cpbEvents, debug);

    /// <summary>The entry that governs a bar: the last one that starts on it or before it.</summary>
    public static LevelEvent_SetCrotchetsPerBar? GetClosestSetCPBEventWithBar(
        int bar,
        IReadOnlyList<LevelEvent_SetCrotchetsPerBar> cpbEvents)
    {
        for (int i = cpbEvents.Count - 1; i >= 0; i--)
        {
            if (cpbEvents[i].bar <= bar)
            {
                return cpbEvents[i];
            }
        }

        Log.Warning("this should never happen");
        return null;
    }

    /// <summary>The position of a column; the beat is not snapped, and a column before the level counts as its start.</summary>
    /// <param name="cpbEvents">The changes of bar length in order, of which the first is on bar 1.</param>
    public static BarAndBeat GetBarAndBeatWithColumn(float column, IReadOnlyList<LevelEvent_SetCrotchetsPerBar> cpbEvents)
    {
        double rest = float.IsNaN(column) ? 0 : Math.Max(column, 0);
        if (cpbEvents.Count == 0)
        {
            Log.Error("this should never happen!");
            return new BarAndBeat(1, 1);
        }

        // The start column of the governing entry, walked forward; entries on one bar share a start, and the last wins.
        double start = 0;
        BarLengths lengths = new(cpbEvents);
        (int bar, int length) = (cpbEvents[0].bar, DefaultCrotchetsPerBar);
        while (lengths.MoveNext())
        {
            double next = start + (double)length * (lengths.Bar - bar);
            if (next > rest)
            {
                break;
            }

            (start, bar, length) = (next, lengths.Bar, lengths.Length);
        }

        double into = rest - start;
        double bars = Math.Min(Math.Floor(into / length), int.MaxValue - bar);
        return new BarAndBeat(bar + (int)bars, (float)(into - bars * length + 1));
    }

    /// <summary>
    /// The columns of a fixed list of bar lengths, worked out once: a position is then found by a binary search rather than
    /// a walk of every earlier change, with the same result to the bit.
    /// </summary>
    public sealed class Table
    {
        private readonly int[] bars;
        private readonly int[] lengths;
        private readonly double[] starts;

        /// <summary>The list the table was made from.</summary>
        public IReadOnlyList<LevelEvent_SetCrotchetsPerBar> entries { get; }

        private Table(IReadOnlyList<LevelEvent_SetCrotchetsPerBar> entries, int[] bars, int[] lengths, double[] starts)
        {
            this.entries = entries;
            (this.bars, this.lengths, this.starts) = (bars, lengths, starts);
        }

        /// <summary>The table of a list, or none when its bars do not rise, which only the walk counts right.</summary>
        public static Table? Of(IReadOnlyList<LevelEvent_SetCrotchetsPerBar> entries)
        {
            if (entries.Count == 0)
                return null;

            int count = entries.Count;
            int[] bars = new int[count], lengths = new int[count];
            double[] starts = new double[count];
            BarLengths walk = new(entries);
            (int startBar, int length, double column) = (entries[0].bar, DefaultCrotchetsPerBar, 0);
            for (int i = 0; walk.MoveNext(); i++)
            {
                if (i > 0 && walk.Bar < bars[i - 1])
                    return null;

                column += (double)length * (walk.Bar - startBar);
                (startBar, length) = (walk.Bar, walk.Length);
                (bars[i], lengths[i], starts[i]) = (startBar, length, column);
            }

            return new Table(entries, bars, lengths, starts);
        }

        /// <inheritdoc cref="GetColumnFromBarAndBeat(int, float, IReadOnlyList{LevelEvent_SetCrotchetsPerBar}, bool)"/>
        public float Column(int bar, float beat)
        {
            if (bars[0] > bar)
                return GetColumnFromBarAndBeat(bar, beat, entries);

            // The last entry on or before the bar governs it.
            int found = Array.BinarySearch(bars, bar);
            int index;
            if (found >= 0)
            {
                index = found;
                while (index + 1 < bars.Length && bars[index + 1] == bar)
                {
                    index++;
                }
            }
            else
            {
                index = ~found - 1;
            }

            double column = starts[index] + (double)lengths[index] * (bar - bars[index]);
            return (float)(column + beat - 1);
        }
    }

    /// <summary>
    /// Walks the entries with the bar length each one stands for. A file can hold a length below 1; it counts as the
    /// length of the bar before its own, as the level's table of bars counts it, so no position divides by zero.
    /// </summary>
    private struct BarLengths(IReadOnlyList<LevelEvent_SetCrotchetsPerBar> entries)
    {
        private int index = -1;
        private int lengthBeforeBar = DefaultCrotchetsPerBar;

        public int Bar { get; private set; } = int.MinValue;

        public int Length { get; private set; } = DefaultCrotchetsPerBar;

        public bool MoveNext()
        {
            if (++index >= entries.Count)
            {
                return false;
            }

            LevelEvent_SetCrotchetsPerBar entry = entries[index];
            if (entry.bar != Bar)
            {
                (Bar, lengthBeforeBar) = (entry.bar, Length);
            }

            Length = entry.crotchetsPerBar >= 1 ? entry.crotchetsPerBar : lengthBeforeBar;
            return true;
        }
    }
}
