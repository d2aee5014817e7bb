/*
 * Runs the events of a bar in two passes that share conductor.barNumber and levelEventsPerBar.
 * basePreactions prepares each due event and runs those timed OnPrebar; baseActions later runs
 * those timed OnBar. The prebar pass has to come first, since in bar 1 it may move events from
 * OnBar to OnPrebar. Bar 0, missing data and a failed level run no events in either pass.
 */
using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Levels;
using Corvelle.Stages;
using Corvelle.Timing;

namespace Corvelle.Gameplay;

public partial class LevelBase
{
    private const int MostClicksInABar = 1024;

    /// <summary>The editor's metronome clicks of the bar being prepared.</summary>
    public readonly List<Voice> metronomeAudioSources = [];

    /// <summary>
    /// Null while a prebar pass is using the list, which is how a nested pass knows to make its
    /// own.
    /// </summary>
    private List<LevelEvent_Base>? spareBarEvents;

    /// <summary>Gives the events of the coming bar their turn to schedule sounds and beats.</summary>
    public void basePreactions()
    {
        // Stands before the returns below, so it also happens in bar 0 and after the level has
        // failed.
        if (levelType == LevelType.Boss && Is1HP())
            OnLowHealthEveryPrebar();

        int bar = conductor.barNumber;
        if (bar == 0 || data is null)
            return;
        if (bar == 1)
            PrepareFirstBar(data.settings.firstBeatBehavior);
        if (failedLevel)
            return;

        // A list kept from bar to bar; an event that prepares a bar within this one gets a list of its own.
        List<LevelEvent_Base> due = spareBarEvents ?? [];
        spareBarEvents = null;
        try
        {
            InPrebarOrder(bar, due);
            LeaveOutWhatOneMomentCannotStart(due);
            foreach (LevelEvent_Base levelEvent in due)
                levelEvent.Guarded(RunAtPrebar, levelEvent);
        }
        finally
        {
            // Emptied even when an event throws, so the next bar starts with a clean list and this
            // one keeps no old events alive.
            due.Clear();
            spareBarEvents = due;
        }

        if (PlaySession.editor is { } levelEditor && !conductor.isScrubbing)
            ScheduleMetronome(levelEditor.xmasSeason);
    }

    /// <summary>Runs the events of the bar that has just come on screen.</summary>
    public void baseActions()
    {
        if (conductor.barNumber == 0 || data is null)
            return;

        foreach (CVRoom room in game.rooms)
        {
            room.stutter?.ClearStutterCache();
            room.renderTexPaster?.Reset();
        }

        if (failedLevel)
            return;

        foreach (LevelEvent_Base levelEvent in EventsOfBar(conductor.barNumber))
        {
            // This loop reads the bar's events afresh, not the prebar list, so events left out
            // there must be skipped again here.
            if (WasLeftOutOfBar(levelEvent))
                continue;
            // A tagged event is held back here unless it is marked to run normally or tagged
            // events run while scrubbing.
            bool waitsForTag = !levelEvent.tag.IsNullOrEmpty() && !levelEvent.tagRunNormally && !runTaggedEventsWhileScrubbing;
            if (levelEvent.executionTime == LevelEventExecutionTime.OnBar && !waitsForTag)
                levelEvent.Guarded(static due => due.Run(), levelEvent);
        }
    }

    private static void RunAtPrebar(LevelEvent_Base levelEvent)
    {
        levelEvent.RunPrebar();
        // The row pattern carried by a classic beat gets both of its steps here, ahead of the
        // beat's own Run.
        if (levelEvent is LevelEvent_AddClassicBeat { setRowXs: { } skips })
        {
            skips.RunPrebar();
            skips.Run();
        }

        if (levelEvent.executionTime == LevelEventExecutionTime.OnPrebar)
            levelEvent.Run();
    }

    /// <summary>The bar's active events, tempo first: everything else in the bar turns its beats into seconds.</summary>
    private void InPrebarOrder(int bar, List<LevelEvent_Base> due)
    {
        if (levelEventsPerBar.ElementAtOrDefault(bar) is not { } events)
            return;

        // Two walks keep the listed order within each group: beat, tempo, sound becomes tempo,
        // beat, sound. A bar beyond the list adds nothing.
        foreach (LevelEvent_Base levelEvent in events)
        {
            if (levelEvent is LevelEvent_SetBeatsPerMinute { active: true })
                due.Add(levelEvent);
        }

        foreach (LevelEvent_Base levelEvent in events)
        {
            if (levelEvent is not LevelEvent_SetBeatsPerMinute && levelEvent.active)
                due.Add(levelEvent);
        }
    }

    private IEnumerable<LevelEvent_Base> EventsOfBar(int bar) =>
        levelEventsPerBar.ElementAtOrDefault(bar)?.Where(static levelEvent => levelEvent.active) ?? [];

    private void PrepareFirstBar(FirstBeatBehavior firstBeat)
    {
        conductor.SetBPM(firstBPMFound);
        if (!songPlaysAtFirstBar)
            conductor.PlayNoSong();
        if (!runFirstActionBarInPreactions && firstBeat != FirstBeatBehavior.RunEventsOnPrebar)
            return;

        // The stage is then already set when the shutter opens.
        foreach (LevelEvent_Base levelEvent in EventsOfBar(1))
        {
            // Has to happen before the events are run, as RunAtPrebar reads executionTime. An
            // event on beat 3 keeps its time, and so does ShowHands on beat 1.
            if (levelEvent is { beat: 1, executionTime: LevelEventExecutionTime.OnBar, type: not LevelEventType.ShowHands })
                levelEvent.executionTime = LevelEventExecutionTime.OnPrebar;
        }
    }

    private void ScheduleMetronome(bool festive)
    {
        (string first, string others) =
            festive ? ("sndSleighHi", "sndSleighLo") : ("sndMetronomeClickHigh", "sndMetronomeClickMid");
        MixerGroup? group = CVUtils.GetMixerGroup(MixerPath.MetronomeClicks);
        metronomeAudioSources.Clear();
        // Beats count from zero: four crotchets give beats 0 to 3, with the first sound on 0 only.
        // A beat that yields no voice is left out of the list.
        for (int beat = 0; beat < Math.Min(conductor.crotchetsPerBar, MostClicksInABar); beat++)
        {
            string sound = beat == 0 ? first : others;
            if (conductor.PlayBeat(sound, conductor.BeatToTime(beat), group: group, useGlobalBeatSound: false) is { } click)
                metronomeAudioSources.Add(click);
        }
    }
}
