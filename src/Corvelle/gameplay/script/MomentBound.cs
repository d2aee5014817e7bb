using System.Runtime.CompilerServices;
using Corvelle.Events;
using Corvelle.Levels;
using GC = Corvelle.Core.GC;

namespace Corvelle.Gameplay;

/// <summary>
/// How many events one moment of a level starts, of each kind and of all kinds together: the rule that the pre-bar holds
/// each bar to, kept in one place so that the editor's copy of a level for play can follow it beforehand and leave out what
/// play would only leave out.
/// </summary>
public static class MomentBound
{
    /// <inheritdoc cref="LevelBase.MostEventsOfAKindAtAMoment"/>
    public const int MostEventsOfAKind = 1_000;

    /// <inheritdoc cref="LevelBase.MostWorkAtAMoment"/>
    public const int MostWork = 1_000;

    /// <summary>
    /// What an event that lays out the rows of every room again, or stands a dialogue box up, costs beside the plainest one:
    /// a hundred of them on one beat took about as long as a thousand of most other kinds.
    /// </summary>
    public const int LayoutCost = 10;

    /// <summary>An event's moment: its bar, its kind and its beat.</summary>
    public readonly record struct Moment(int Bar, LevelEventType Kind, float Beat);

    /// <summary>How many events of a moment were let through so far, and how many not.</summary>
    public record struct Count(int Started, int LeftOut);

    /// <summary>A beat of a bar, whatever the kinds of the events on it.</summary>
    public readonly record struct Instant(int Bar, float Beat);

    /// <summary>
    /// The work that the events of a beat asked for so far, let through or not, and how many were left out as too much for
    /// it. Counting what was asked, and not what started, keeps the rule such that fewer events before one never leave it out
    /// where more would not, which the copy for play relies on.
    /// </summary>
    public record struct Work(int Asked, int LeftOut);

    /// <summary>Whether an event was let through, or left out by the bound of its kind or by that of its beat.</summary>
    public enum Outcome { Started, TooManyOfItsKind, TooMuchAtItsBeat }

    /// <summary>
    /// What an event costs its beat's bound, in events of the plainest kinds. A text burst sends a crowd of texts across each
    /// of its rooms, as many as that many floating texts.
    /// </summary>
    public static int CostOf(LevelEvent_Base levelEvent) => levelEvent switch
    {
        LevelEvent_TextExplosion explosion => LevelEvent_TextExplosion.textCount * Math.Clamp(explosion.rooms.Length, 1, GC.RoomsCount),
        LevelEvent_HideRow or LevelEvent_ShowRooms or LevelEvent_ShowDialogue => LayoutCost,
        _ => 1,
    };

    public static Instant InstantOf(LevelEvent_Base levelEvent) => new(levelEvent.bar, levelEvent.beat);

    /// <summary>
    /// Whether the bound counts the event at all. Of tempo changes on one beat only the last counts, and the conductor keeps
    /// no more than that one: all run. A phrase starts nothing itself; its words, on the same beats, do and are counted. The
    /// decorations all stand on the first beat of the level, and are bounded by how many a level may hold.
    /// </summary>
    public static bool IsBounded(LevelEvent_Base levelEvent) =>
        levelEvent is not (LevelEvent_SetBeatsPerMinute or LevelEvent_SayReadyGetSetGo { isPhrase: true } or LevelEvent_MakeSprite);

    public static Moment MomentOf(LevelEvent_Base levelEvent) => new(levelEvent.bar, levelEvent.type, levelEvent.beat);

    /// <summary>
    /// Counts a bounded event, of its kind and cost, into its moment and its beat, in the order the pre-bar takes them;
    /// whether it may start, as one of the first <paramref name="most"/> of its moment and within <paramref name="mostWork"/>
    /// of its beat.
    /// </summary>
    public static Outcome Admit(Dictionary<Moment, Count> counts, Dictionary<Instant, Work> work, Moment moment, int cost,
        int most, int mostWork)
    {
        Count count = counts.GetValueOrDefault(moment);
        Instant instant = new(moment.Bar, moment.Beat);
        Work asked = work.GetValueOrDefault(instant);
        Outcome outcome = count.Started >= most ? Outcome.TooManyOfItsKind
            : asked.Asked + cost > mostWork ? Outcome.TooMuchAtItsBeat
            : Outcome.Started;
        counts[moment] = outcome == Outcome.TooManyOfItsKind ? count with { LeftOut = count.LeftOut + 1 }
            : outcome == Outcome.Started ? count with { Started = count.Started + 1 } : count;
        work[instant] = new Work(asked.Asked + cost, asked.LeftOut + (outcome == Outcome.TooMuchAtItsBeat ? 1 : 0));
        return outcome;
    }

    private static Outcome Admit(Dictionary<Moment, Count> counts, Dictionary<Instant, Work> work, LevelEvent_Base levelEvent,
        int most, int mostWork) => Admit(counts, work, MomentOf(levelEvent), CostOf(levelEvent), most, mostWork);

    /// <summary>
    /// Keeps, of the events due at a pre-bar in the order they start, as many of each kind on each beat as may start at one
    /// moment, and as much work on each beat as may start there; the rest go into <paramref name="leftOut"/>. The counts of
    /// each moment and beat are left in <paramref name="counts"/> and <paramref name="work"/>, those that a copy for play left
    /// out already among them. Whether any moment or beat had more than it may start.
    /// </summary>
    public static bool LeaveOut(List<LevelEvent_Base> due, Dictionary<Moment, Count> counts, Dictionary<Instant, Work> work,
        HashSet<LevelEvent_Base> leftOut, int most, int mostWork)
    {
        leftOut.Clear();
        counts.Clear();
        work.Clear();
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

            if (Admit(counts, work, levelEvent, most, mostWork) == Outcome.Started)
                due[kept++] = levelEvent;
            else
                leftOut.Add(levelEvent);

            // Those that the copy left out right after this one are counted where they stood, as if they were there.
            if (LeftOutBeforePlayAfter(levelEvent) is { } absentAfter)
            {
                // Indexed, not enumerated through the interface: the pre-bar runs every bar.
                for (int a = 0; a < absentAfter.Count; a++)
                {
                    LeftOutOfCopy absent = absentAfter[a];
                    Admit(counts, work, new Moment(levelEvent.bar, absent.Kind, levelEvent.beat), absent.Cost, most, mostWork);
                    leftOutBefore = true;
                }
            }
        }

        due.RemoveRange(kept, due.Count - kept);
        return leftOut.Count > 0 || leftOutBefore;
    }

    /// <summary>An event that a copy for play left out: its kind and its cost.</summary>
    public readonly record struct LeftOutOfCopy(LevelEventType Kind, int Cost);

    /// <summary>
    /// The events that a copy for play left out right after this one, which the pre-bar counts as left out by itself, so
    /// that it says the same as for the level read whole. Kept beside the copies, which the copy made and nothing else holds.
    /// </summary>
    private static readonly ConditionalWeakTable<LevelEvent_Base, List<LeftOutOfCopy>> leftOutAfter = [];

    /// <summary>Whether any copy for play has left events out; until then the pre-bar has nothing to look up.</summary>
    private static volatile bool anyLeftOut;

    /// <summary>The events of its beat that a copy for play left out right after this one; null where there are none.</summary>
    public static List<LeftOutOfCopy>? LeftOutBeforePlayAfter(LevelEvent_Base levelEvent) =>
        anyLeftOut && leftOutAfter.TryGetValue(levelEvent, out List<LeftOutOfCopy>? absent) ? absent : null;

    /// <summary>
    /// Leaves out of a copy of a level for play, as it is made, the events that its pre-bar would surely leave out, by
    /// <see cref="Admit(Dictionary{Moment, Count}, Dictionary{Instant, Work}, Moment, int, int, int)"/>; the events are given
    /// in play's order. An event counts towards its moment's and its beat's bounds when play is sure to count it there:
    /// active, with no conditional that could take it out of play before, and not one that loading moves (a one-shot may be
    /// gathered into another bar). It may be left out only when nothing but its moment reads it: not an event with a tag
    /// (its tag runs it), not a beat (the rank and the judged hits count every one), nor a pulse of free-time beats, a
    /// floating text, a bar length, a song, a window, a spoken phrase or a row or decoration, which others read across the
    /// whole level. Those stay, and the pre-bar bounds them itself.
    /// </summary>
    public sealed class ForPlay(int most, int mostWork = MostWork)
    {
        private readonly Dictionary<Moment, Count> counts = [];

        private readonly Dictionary<Instant, Work> work = [];

        /// <summary>
        /// The copy that play may count last on each beat, whether play surely counts it, and the events left out after it,
        /// once there are any.
        /// </summary>
        private readonly Dictionary<Instant, (LevelEvent_Base Copy, bool Surely, List<LeftOutOfCopy>? LeftOut)> lastCounted = [];

        /// <summary>How many events were left out of the copy.</summary>
        public int leftOut { get; private set; }

        /// <summary>Null for an event that is left out; otherwise the entry that <paramref name="handOver"/> makes of it.</summary>
        public LevelEvent_Base? Pass(LevelEvent_Base levelEvent, Func<LevelEvent_Base, LevelEvent_Base> handOver)
        {
            if (most < 1 || !IsBounded(levelEvent))
                return handOver(levelEvent);

            Instant instant = InstantOf(levelEvent);
            if (!IsSurelyCounted(levelEvent))
            {
                LevelEvent_Base passed = handOver(levelEvent);
                lastCounted[instant] = (passed, false, null);
                return passed;
            }

            // Left out only right after one that play surely counts on its beat, with nothing between that play might count:
            // that one stands for it, and play counts it in its very place.
            bool standIn = lastCounted.TryGetValue(instant, out var last) && last.Surely;
            if (Admit(counts, work, levelEvent, most, mostWork) == Outcome.Started || !MayBeLeftOut(levelEvent) || !standIn)
            {
                LevelEvent_Base handed = handOver(levelEvent);
                lastCounted[instant] = (handed, true, null);
                return handed;
            }

            leftOut++;
            anyLeftOut = true;
            if (last.LeftOut is null)
                lastCounted[instant] = last with { LeftOut = leftOutAfter.GetOrCreateValue(last.Copy) };
            lastCounted[instant].LeftOut!.Add(new LeftOutOfCopy(levelEvent.type, CostOf(levelEvent)));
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
