/*
 * Holds the timetable of picture skips for the fight as plain data, looked up by bar number.
 * Stutters answers for one bar at a time: bar 2 is decided by the retry flag, and other bars come
 * from a dictionary built once, where a bar without an entry gives null. Nothing here plays a
 * skip; the caller gets the array and must handle null.
 */
namespace Corvelle.StoryMode;

/// <summary>Where the picture skips in each bar of the night rematch.</summary>
public sealed partial class Level_VirezarodHard
{
    /// <summary>One skip: when it plays, where in the bar it copies from, how long, how often; all in crotchets.</summary>
    private readonly record struct Skip(float play, float source, float length, int loops, bool stack = false, int speed = 1);

    /// <summary>
    /// Bar 2 never reaches ByBar, so an entry added there under 2 would have no effect. Arrays from
    /// ByBar are handed out uncopied, so a caller that changed an element would change it for later
    /// lookups too.
    /// </summary>
    private static class StutterTable
    {
        /// <summary>
        /// Three loops of Sixth fill half a crotchet and three of Twelfth a quarter, giving
        /// triplets. Seven of Sliver last 0.56, which takes the run at 1.08 in bar 179 to 1.64,
        /// where the next skip starts.
        /// </summary>
        private const float Sixth = 1 / 6f, Twelfth = 1 / 12f, Sliver = 0.08f;

        /// <summary>The skips of a bar, in the order they are added; the opening one plays on a first attempt only.</summary>
        public static Skip[]? Stutters(int bar, bool retry) => bar == 2
            ? retry ? null : [new(0.25f, 0.25f, 0.25f, 13)]
            : ByBar.GetValueOrDefault(bar);

        /// <summary>
        /// Must stay above ByBar: static initialisers run in textual order, so below it the bars
        /// would store null. Bars 13 to 15 share this one array.
        /// </summary>
        private static readonly Skip[] Echo = [new(1.75f, 1, 0.25f, 1), new(2.25f, 1, 0.25f, 1)];

        /// <summary>
        /// Shared by bars 174, 175, 177 and 178, so an edit changes all four; like Echo, it has to
        /// be declared before ByBar.
        /// </summary>
        private static readonly Skip[] Trip =
        [
            new(1.25f, 0, 0.5f, 1), new(1.75f, 0, 0.25f, 1), new(2, 0.75f, 0.25f, 1), new(2.25f, 0, 0.25f, 1),
            new(2.75f, 0, 0.25f, 1), new(3, 3, 0.5f, 2),
        ];

        /// <summary>
        /// Where play equals source, the picture repeats from that very point: in bar 8, three
        /// sixths from 2.5 end at 3, then eight eighths reach 4. A repeated key silently replaces
        /// the earlier entry. Skips need not be in time order, as bar 179 shows.
        /// </summary>
        private static readonly Dictionary<int, Skip[]> ByBar = new()
        {
            [7] = [new(1, 1, Sixth, 3), new(3, 3, 0.25f, 2)],
            [8] = [new(2.5f, 2.5f, Sixth, 3), new(3, 3, 0.125f, 8)],
            [9] = [new(1, 1, 0.25f, 4), new(3.75f, 3, 0.25f, 1)],
            [10] = [new(1, 1, 0.25f, 4), new(2, 2, 0.25f, 4), new(3, 3, 0.25f, 4)],
            [11] = [new(2, 2, 0.25f, 4), new(3, 3, Sixth, 6)],
            [12] = [new(1, 1, 0.25f, 4)],
            [13] = Echo,
            [14] = Echo,
            [15] = Echo,
            [16] = [new(1, 1, 0.125f, 3), new(2.5f, 2.5f, 0.125f, 4)],
            [17] = [new(1.5f, 1.5f, 1, 2)],
            [18] = [new(0, 0, 0.75f, 2), new(1, 1, 0.75f, 2), new(2.5f, 2.5f, 0.125f, 4)],
            [19] = [new(0, 0, 0.75f, 2), new(1, 1, 0.75f, 2), new(3, 3, 0.25f, 4)],
            [24] = [new(1.5f, 1.25f, 0.125f, 1), new(1.625f, 1.5f, 0.125f, 1), new(2, 1.75f, 0.125f, 1), new(2.125f, 2, 0.125f, 1)],
            [25] = [new(3, 3, 0.25f, 4, stack: true)],
            // The last skip plays the bar so far backwards, seven times as fast.
            [27] = [new(1, 1, 0.125f, 4), new(2.5f, 2.5f, 0.125f, 4), new(3.5f, 0, 3.5f, 1, speed: -7)],
            [28] = [new(1, 1, 0.125f, 4), new(2.5f, 2.5f, 0.125f, 4)],
            [166] = [new(1, 1, 0.25f, 4)],
            [167] = [new(1, 1, 0.125f, 2), new(1.25f, 1, 0.25f, 2), new(2.5f, 1, 0.25f, 1), new(2.75f, 1, 0.125f, 2), new(3.5f, 3, 0.5f, 1)],
            [168] = [new(0.5f, 0.5f, Twelfth, 3), new(1, 1, Twelfth, 3), new(1.75f, 1.75f, Twelfth, 3), new(2.25f, 2.25f, Twelfth, 3)],
            [169] = [new(0, 0, 0.25f, 8), new(2, 2, 0.5f, 2), new(3, 3, Sixth, 3)],
            [170] = [new(3, 3, 0.25f, 4)],
            [171] = [new(1, 1, 0.0625f, 4), new(1.25f, 1, Twelfth, 3), new(1.5f, 1, 0.125f, 2), new(1.75f, 1, 0.25f, 3), new(3.5f, 1, 0.125f, 4)],
            [172] =
            [
                new(0.5f, 0, 0.25f, 1), new(1.25f, 0.75f, 0.75f, 1), new(2, 0, 0.25f, 1), new(2.25f, 0.25f, 0.25f, 1),
                new(2.5f, 2.25f, 0.25f, 1), new(2.75f, 0, 0.25f, 1), new(3.5f, 0, 0.25f, 1),
            ],
            [173] = [new(2, 2, 0.25f, 4), new(3, 3, 0.25f, 2)],
            [174] = Trip,
            [175] = Trip,
            [177] = Trip,
            [178] = Trip,
            // The picture breaks into slivers as his hold on it goes.
            [179] =
            [
                new(0.5f, 0, 0.32f, 1), new(0.8f, 0, 0.2f, 1), new(1, 0.75f, Sliver, 1), new(1.08f, 0, Sliver, 7),
                new(1.64f, 0, 0.16f, 1), new(1.8f, 0, 0.2f, 1), new(0.5f, 0, Sliver, 1), new(2.08f, 0.8f, Sliver, 1),
                new(2.16f, 1.4f, Sliver, 1), new(2.24f, 2, Sliver, 1), new(2.48f, 2, Sliver, 1), new(2.56f, 1.8f, Sliver, 1),
                new(2.64f, 1.6f, Sliver, 1), new(2.72f, 0.8f, Sliver, 1), new(2.8f, 0.3f, Sliver, 1), new(2.88f, 0, Sliver, 1),
                new(3.47f, 0, Sliver, 1), new(3.56f, 0.5f, Sliver, 1), new(3.63f, 1, Sliver, 1), new(2.72f, 1.5f, Sliver, 1),
                new(2.8f, 2, Sliver, 1), new(2.88f, 2.5f, Sliver, 1),
            ],
        };
    }
}
