using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Levels;

namespace Corvelle.Gameplay;

// What one moment of a level may start, as the tags are bounded: a file of a few kilobytes can put tens of thousands of
// beats, sounds or long texts on one beat, and the frame that starts them would last for minutes.
public partial class LevelBase
{
    /// <summary>Sixteen rows with a beat each on every sixteenth of a bar, run in one frame, are 256.</summary>
    internal const int MostClassicBeatsInAFrame = 256;

    /// <summary>
    /// As many one-shot beats as classic beats: sixteen rows with one on every sixteenth of a bar. Each part of a cue counts,
    /// and so does each copy that a cue's loops make. Every new one-shot looks for the others of its row that share its hit.
    /// </summary>
    internal const int MostOneshotBeatsInAFrame = 256;

    /// <summary>
    /// The work that events may start on their beats in one frame, counted as the work of one beat is
    /// (<see cref="MomentBound.CostOf"/>). Beats a hair apart each keep within their own bound and still fall in one frame:
    /// a hundred of them, each as full as a beat may be, held one frame for seconds. A jump through the level runs its bars
    /// in one frame, and is not held to it.
    /// </summary>
    internal const int MostWorkOnBeatsInAFrame = MomentBound.MostWork;

    /// <summary>
    /// The copies that the loops of all one-shot cues of a level make together: ten cues of the most loops a cue may have.
    /// Each copy is an event of its own, prepared and started at its bar's pre-bar; a few kilobytes of cues with a hair's
    /// interval made a million of them, hundreds of megabytes and a pre-bar of about a second.
    /// </summary>
    internal const int MostOneshotLoopCopies = 10 * LevelEvent_AddOneshotBeat.MaxLoops;

    private int oneshotLoopCopies;
    private bool warnedOfOneshotLoopCopies;

    /// <summary>Far more sounds than any bar of a real level schedules at its pre-bar; more could not be told apart.</summary>
    internal const int MostSoundsInAFrame = 256;

    /// <summary>
    /// Two floating texts as long as a text may be. Each letter shown costs its share of the stage's drawing, outlines
    /// included, so that a thousand long texts at once would take gigabytes.
    /// </summary>
    internal const int MostFloatingTextLettersInAFrame = 20_000;

    /// <summary>
    /// The depths that floating texts are layered in; more at once could not lie one in front of the other. A text standing
    /// in each room counts once for each.
    /// </summary>
    internal const int MostFloatingTextsOnScreen = 1_000;

    /// <summary>
    /// Ten texts as long as a text may be, on screen together. Texts started a frame apart pass the bound of each frame,
    /// and while they fade they stand together and are all drawn.
    /// </summary>
    internal const int MostFloatingTextLettersOnScreen = 100_000;

    /// <summary>
    /// Far more events of one kind than a real level puts on one beat, and a few milliseconds of work at the pre-bar, which
    /// starts every event of its bar. Past it, the events of that kind on that beat are left out of the bar; the kinds
    /// bounded above keep their own, tighter bounds besides. Tempo changes are not bounded: they cost next to nothing.
    /// </summary>
    internal const int MostEventsOfAKindAtAMoment = MomentBound.MostEventsOfAKind;

    /// <summary>The bound that the pre-bar holds the events of each kind on each beat to; lower only to try it.</summary>
    internal int mostEventsOfAKindAtAMoment = MostEventsOfAKindAtAMoment;

    /// <summary>
    /// The work that the events of one beat may start, of all kinds together, in events of the plainest kinds; those that
    /// cost more count for more (<see cref="MomentBound.CostOf"/>). The built-in levels put at most forty events on a beat.
    /// A thousand plain ones start in a few hundredths of a second; a thousand of each of seventy kinds took minutes.
    /// </summary>
    internal const int MostWorkAtAMoment = MomentBound.MostWork;

    /// <summary>The bound that the pre-bar holds the work of each beat to; lower only to try it.</summary>
    internal int mostWorkAtAMoment = MostWorkAtAMoment;

    /// <summary>How many events of a kind on a beat of the bar being prepared have been let through, and how many not.</summary>
    // Sized as the level loads for a busy bar's beats and kinds, so that the first bars of play do not grow them.
    private const int MomentsOfABusyBar = 256;

    private readonly Dictionary<MomentBound.Moment, MomentBound.Count> eventsAtMoment = new(MomentsOfABusyBar);

    /// <summary>The work that the events of each beat of the bar being prepared asked for, and how many were left out.</summary>
    private readonly Dictionary<MomentBound.Instant, MomentBound.Work> workAtMoment = new(MomentsOfABusyBar);

    private bool warnedOfWorkAtAMoment;

    /// <summary>The events that the pre-bar of the bar being prepared left out, so that its start leaves them out too.</summary>
    private readonly HashSet<LevelEvent_Base> leftOutOfBar = new(ReferenceEqualityComparer.Instance);

    private readonly HashSet<LevelEventType> kindsWarnedOfAtAMoment = [];

    private bool warnedOfFloatingTextsOnScreen;

    private readonly FrameBudget floatingTextLetters = new(MostFloatingTextLettersInAFrame,
        $"Floating texts started with more than {MostFloatingTextLettersInAFrame} letters in one frame; the rest of that frame's "
        + "are left out.");

    private readonly FrameBudget classicBeats = new(MostClassicBeatsInAFrame,
        $"More than {MostClassicBeatsInAFrame} classic beats started in one frame; the rest of that frame's are left out.");

    private readonly FrameBudget oneshotBeats = new(MostOneshotBeatsInAFrame,
        $"More than {MostOneshotBeatsInAFrame} one-shot beats started in one frame; the rest of that frame's are left out.");

    private readonly FrameBudget workOnBeats = new(MostWorkOnBeatsInAFrame, warning: null);

    private bool warnedOfWorkOnBeats;

    private readonly FrameBudget sounds = new(MostSoundsInAFrame,
        $"More than {MostSoundsInAFrame} sounds of events started in one frame; the rest of that frame's are left out.");

    /// <summary>Whether a classic beat may start in this frame.</summary>
    internal bool MayStartClassicBeat() => classicBeats.Take(1);

    /// <summary>
    /// How many of the copies that a cue's loops ask for it may make, of what the level's cues may make together; past it,
    /// one warning in the level's run.
    /// </summary>
    internal int TakeOneshotLoopCopies(int asked)
    {
        int granted = Math.Clamp(MostOneshotLoopCopies - oneshotLoopCopies, 0, asked);
        oneshotLoopCopies += granted;
        if (granted < asked && !warnedOfOneshotLoopCopies)
        {
            Log.Warning($"The loops of the level's one-shot cues ask for more than {MostOneshotLoopCopies} copies together; the loops "
                + "past them are left out.");
        }

        warnedOfOneshotLoopCopies |= granted < asked;
        return granted;
    }

    /// <summary>Whether a one-shot cue of so many parts may start in this frame.</summary>
    internal bool MayStartOneshotBeats(int parts) => oneshotBeats.Take(parts);

    /// <summary>
    /// Whether an event that has reached its beat may do its work in this frame, beside what the others that reached theirs
    /// in it did. Past the bound, one warning in the level's run, naming where it began to leave events out.
    /// </summary>
    internal bool MayStartOnItsBeat(LevelEvent_Base levelEvent)
    {
        if (!MomentBound.IsBounded(levelEvent) || conductor.isScrubbing || workOnBeats.Take(MomentBound.CostOf(levelEvent)))
            return true;

        if (!warnedOfWorkOnBeats)
        {
            Log.Warning($"More work than {MostWorkOnBeatsInAFrame} events' worth on the beats of one frame (bar "
                + $"{conductor.barNumber}, beat {levelEvent.beat}, from {levelEvent.type}); the rest of that frame's are left out.");
        }

        warnedOfWorkOnBeats = true;
        return false;
    }

    /// <summary>
    /// Whether so many floating texts of so many letters in all may be put on screen in this frame, beside those that stand
    /// there already.
    /// </summary>
    internal bool MayShowFloatingText(int texts, int letters, int textsShown, int lettersShown)
    {
        if (!floatingTextLetters.Take(letters))
            return false;
        if (textsShown + texts <= MostFloatingTextsOnScreen && lettersShown + letters <= MostFloatingTextLettersOnScreen)
            return true;

        if (!warnedOfFloatingTextsOnScreen)
            Log.Warning($"More than {MostFloatingTextsOnScreen} floating texts, or more than {MostFloatingTextLettersOnScreen} "
                + "letters of them, would have stood on screen at once; those that would have gone past it are left out.");
        warnedOfFloatingTextsOnScreen = true;
        return false;
    }

    /// <summary>
    /// Keeps, of the events due at a pre-bar, as many of each kind on each beat as may start at one moment, and as much work
    /// on each beat as may start there, and notes the rest so that the bar's start passes them over as well. One warning for
    /// each kind, and one in the run for the work of a beat, naming how many were left out, those that the editor's copy for
    /// play left out already among them.
    /// </summary>
    private void LeaveOutWhatOneMomentCannotStart(List<LevelEvent_Base> due)
    {
        if (!MomentBound.LeaveOut(due, eventsAtMoment, workAtMoment, leftOutOfBar, mostEventsOfAKindAtAMoment, mostWorkAtAMoment))
            return;

        // In the order of the beats and kinds, which is the same whether or not a copy for play left some out already.
        foreach ((MomentBound.Instant instant, MomentBound.Work work) in workAtMoment.OrderBy(beat => beat.Key.Beat))
        {
            if (work.LeftOut > 0 && !warnedOfWorkAtAMoment)
            {
                Log.Warning($"More work than {mostWorkAtAMoment} events' worth on one beat (bar {conductor.barNumber}, "
                    + $"beat {instant.Beat}); the {work.LeftOut} events after it are left out.");
                warnedOfWorkAtAMoment = true;
            }
        }

        foreach ((MomentBound.Moment moment, MomentBound.Count count) in eventsAtMoment.OrderBy(moment => moment.Key.Beat)
            .ThenBy(moment => moment.Key.Kind))
        {
            if (count.LeftOut > 0 && kindsWarnedOfAtAMoment.Add(moment.Kind))
            {
                Log.Warning($"More than {mostEventsOfAKindAtAMoment} {moment.Kind} events on one beat (bar {conductor.barNumber}, "
                    + $"beat {moment.Beat}); the {count.LeftOut} after them are left out.");
            }
        }
    }

    /// <summary>Whether the pre-bar of the bar on screen left this event out, as one too many for its moment.</summary>
    private bool WasLeftOutOfBar(LevelEvent_Base levelEvent) => leftOutOfBar.Contains(levelEvent);

    /// <summary>Whether an event's sound may start, or be scheduled, in this frame.</summary>
    internal bool MayStartSound() => sounds.Take(1);

    /// <summary>
    /// So many in each frame; past it, one warning in the level's run, and nothing more in that frame. Without a warning
    /// of its own, the caller gives one.
    /// </summary>
    private sealed class FrameBudget(int most, string? warning)
    {
        private int frame = -1, taken;
        private bool warned;

        public bool Take(int count)
        {
            if (frame != Clock.Frame)
                (frame, taken) = (Clock.Frame, 0);
            if (taken + count <= most)
            {
                taken += count;
                return true;
            }

            // Once over, the rest of the frame is refused, however little each asks.
            taken = most;
            if (!warned && warning is not null)
                Log.Warning(warning);
            warned = true;
            return false;
        }
    }
}
