using System.Runtime.CompilerServices;
using Corvelle.Events;
using Corvelle.Levels;

namespace Corvelle.Gameplay;

/// <summary>
/// How many events of one kind one moment of a level starts: the rule that the pre-bar holds each bar to, kept in one place
/// so that the editor's copy of a level for play can follow it beforehand and leave out what play would only leave out.
/// </summary>
public static class MomentBound
{
    /// <inheritdoc cref="LevelBase.MostEventsOfAKindAtAMoment"/>
    public const int MostEventsOfAKind = 1_000;

    /// <summary>An event's moment: its bar, its kind and its beat.</summary>
    public readonly record struct Moment(int Bar, LevelEventType Kind, float Beat);

    /// <summary>How many events of a moment were let through so far, and how many not.</summary>
    public record struct Count(int Started, int LeftOut);

    /// <summary>
    /// Whether the bound counts the event at all. Of tempo changes on one beat only the last counts, and the conductor keeps
    /// no more than that one: all run. A phrase starts nothing itself; its words, on the same beats, do and are counted.
    /// </summary>
    public static bool IsBounded(LevelEvent_Base levelEvent) =>
        levelEvent is not (LevelEvent_SetBeatsPerMinute or LevelEvent_SayReadyGetSetGo { isPhrase: true });

    public static Moment MomentOf(LevelEvent_Base levelEvent) => new(levelEvent.bar, levelEvent.type, levelEvent.beat);

    /// <summary>
    /// Counts a bounded event into its moment, in the order the pre-bar takes them; whether it may start, as one of the
    /// first <paramref name="most"/> of its moment.
    /// </summary>
    public static bool Admit(Dictionary<Moment, Count> counts, LevelEvent_Base levelEvent, int most)
    {
        Moment moment = MomentOf(levelEvent);
        Count count = counts.GetValueOrDefault(moment);
        bool admitted = count.Started < most;
        counts[moment] = admitted ? count with { Started = count.Started + 1 } : count with { LeftOut = count.LeftOut + 1 };
        return admitted;
    }

    /// <summary>
    /// Keeps, of the events due at a pre-bar in the order they start, as many of each kind on each beat as may start at one
    /// moment; the rest go into <paramref name="leftOut"/>. The counts of each moment are left in <paramref name="counts"/>,
    /// those that a copy for play left out already among them. Whether any moment had more than it may start.
    /// </summary>
    public static bool LeaveOut(List<LevelEvent_Base> due, Dictionary<Moment, Count> counts, HashSet<LevelEvent_Base> leftOut,
        int most)
    {
        leftOut.Clear();
        counts.Clear();
        int kept = 0;
        bool leftOutBefore = false;
        for (int i = 0; i < due.Count; i++)
        {
            LevelEvent_Base levelEvent = due[i];
            if (!IsBounded(levelEvent))
            {
                due[kept++] = levelEvent;
                continue;
            }

            if (Admit(counts, levelEvent, most))
                due[kept++] = levelEvent;
            else
                leftOut.Add(levelEvent);
            if (LeftOutBeforePlayAfter(levelEvent) is > 0 and int before)
            {
                Moment moment = MomentOf(levelEvent);
                counts[moment] = counts[moment] with { LeftOut = counts[moment].LeftOut + before };
                leftOutBefore = true;
            }
        }

        due.RemoveRange(kept, due.Count - kept);
        return leftOut.Count > 0 || leftOutBefore;
    }

    /// <summary>
    /// The events that a copy for play left out after this one, which the pre-bar counts as left out by itself, so that it
    /// says the same as for the level read whole. Kept beside the copies, which the copy made and nothing else holds.
    /// </summary>
    private static readonly ConditionalWeakTable<LevelEvent_Base, StrongBox<int>> leftOutAfter = [];

    /// <summary>Whether any copy for play has left events out; until then the pre-bar has nothing to look up.</summary>
    private static volatile bool anyLeftOut;

    /// <summary>How many events of its moment a copy for play left out after this one.</summary>
    public static int LeftOutBeforePlayAfter(LevelEvent_Base levelEvent) =>
        anyLeftOut && leftOutAfter.TryGetValue(levelEvent, out StrongBox<int>? count) ? count.Value : 0;

    /// <summary>
    /// Leaves out of a copy of a level for play, as it is made, the events that its pre-bar would surely leave out, by
    /// <see cref="Admit"/>; the events are given in play's order. An event counts towards its moment's bound when play is
    /// sure to count it there: active, with no conditional that could take it out of play before, and not one that loading
    /// moves (a one-shot may be gathered into another bar). It may be left out only when nothing but its moment reads it:
    /// not an event with a tag (its tag runs it), not a beat (the rank and the judged hits count every one), nor a pulse of
    /// free-time beats, a floating text, a bar length, a song, a window, a spoken phrase or a row or decoration, which
    /// others read across the whole level. Those stay, and the pre-bar bounds them itself.
    /// </summary>
    public sealed class ForPlay(int most)
    {
        private readonly Dictionary<Moment, Count> counts = [];

        /// <summary>
        /// The copy that play counts as the last one let through of each moment, and the count of those left out after it,
        /// once there are any.
        /// </summary>
        private readonly Dictionary<Moment, (LevelEvent_Base Copy, StrongBox<int>? LeftOut)> lastStarted = [];

        /// <summary>How many events were left out of the copy.</summary>
        public int leftOut { get; private set; }

        /// <summary>Null for an event that is left out; otherwise the entry that <paramref name="handOver"/> makes of it.</summary>
        public LevelEvent_Base? Pass(LevelEvent_Base levelEvent, Func<LevelEvent_Base, LevelEvent_Base> handOver)
        {
            if (most < 1 || !IsBounded(levelEvent) || !IsSurelyCounted(levelEvent))
                return handOver(levelEvent);

            Moment moment = MomentOf(levelEvent);
            if (Admit(counts, levelEvent, most))
            {
                LevelEvent_Base handed = handOver(levelEvent);
                lastStarted[moment] = (handed, null);
                return handed;
            }

            if (!MayBeLeftOut(levelEvent))
                return handOver(levelEvent);

            leftOut++;
            anyLeftOut = true;
            (LevelEvent_Base copy, StrongBox<int>? count) = lastStarted[moment];
            if (count is null)
                lastStarted[moment] = (copy, count = leftOutAfter.GetOrCreateValue(copy));
            count.Value++;
            return null;
        }

        private static bool IsSurelyCounted(LevelEvent_Base levelEvent) =>
            levelEvent.active && !levelEvent.HasAnyConditionals() && levelEvent is not LevelEvent_AddOneshotBeat;

        private static bool MayBeLeftOut(LevelEvent_Base levelEvent) => string.IsNullOrEmpty(levelEvent.tag)
            && !levelEvent.usesWindowDance
            && levelEvent.type is not (LevelEventType.AddClassicBeat or LevelEventType.AddFreeTimeBeat
                or LevelEventType.PulseFreeTimeBeat or LevelEventType.FloatingText or LevelEventType.SetCrotchetsPerBar
                or LevelEventType.PlaySong or LevelEventType.SayReadyGetSetGo or LevelEventType.MakeRow
                or LevelEventType.MakeSprite);
    }
}
