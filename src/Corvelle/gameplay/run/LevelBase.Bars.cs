namespace Corvelle;

public partial class LevelBase
{
    private const int MostClicksInABar = 1024;

    /// <summary>The editor's metronome clicks of the bar being prepared.</summary>
    public readonly List<Voice> metronomeAudioSources = [];

    /// <summary>Gives the events of the coming bar their turn to schedule sounds and beats.</summary>
    public void basePreactions()
    {
        if (levelType == LevelType.Boss && Is1HP())
            OnLowHealthEveryPrebar();

        int bar = conductor.barNumber;
        if (bar == 0 || data is null)
            return;
        if (bar == 1)
            PrepareFirstBar(data.settings.firstBeatBehavior);
        if (failedLevel)
            return;

        // Tempo first: everything else in the bar turns its beats into seconds.
        foreach (LevelEvent_Base levelEvent in EventsOfBar(bar).OrderByDescending(other => other is LevelEvent_SetBeatsPerMinute))
            levelEvent.Guarded(RunAtPrebar, levelEvent);

        if (editor is not null && !conductor.isScrubbing)
            ScheduleMetronome(editor.xmasSeason);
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
            bool waitsForTag = !levelEvent.tag.IsNullOrEmpty() && !levelEvent.tagRunNormally && !runTaggedEventsWhileScrubbing;
            if (levelEvent.executionTime == LevelEventExecutionTime.OnBar && !waitsForTag)
                levelEvent.Guarded(static due => due.Run(), levelEvent);
        }
    }

    private static void RunAtPrebar(LevelEvent_Base levelEvent)
    {
        levelEvent.RunPrebar();
        if (levelEvent is LevelEvent_AddClassicBeat { setRowXs: { } skips })
        {
            skips.RunPrebar();
            skips.Run();
        }

        if (levelEvent.executionTime == LevelEventExecutionTime.OnPrebar)
            levelEvent.Run();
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
        for (int beat = 0; beat < Math.Min(conductor.crotchetsPerBar, MostClicksInABar); beat++)
        {
            string sound = beat == 0 ? first : others;
            if (conductor.PlayBeat(sound, conductor.BeatToTime(beat), group: group, useGlobalBeatSound: false) is { } click)
                metronomeAudioSources.Add(click);
        }
    }
}
