using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Gameplay;

// The repeating beats of story levels, each with a number, and the spoken count-in of one-shot rows.
public sealed partial class scnGame
{
    /// <summary>A loop adds itself when it is set up.</summary>
    public readonly List<scrBeatLoop> beatLoops = [];

    /// <summary>Whether the loop of each number is running.</summary>
    public readonly List<bool> beatAlarm = [.. Enumerable.Repeat(true, GC.MaxBeatloopIDCount)];

    public readonly scrBeatLoopOneshot?[] beatLoopsOneshot = new scrBeatLoopOneshot?[GC.MaxBeatloopIDCount];

    public void OnBeat(int id) => beatAlarm[id] = true;

    public void OffBeat(int i) => beatAlarm[i] = false;

    public void OffAllBeatLoops()
    {
        for (int i = 0; i < beatAlarm.Count; i++)
            OffBeat(i);
    }

    /// <summary>Starts a loop of classic beats. A bar that repeats asks again, and only switches its loop back on.</summary>
    public void OnBeatClassic(
        int i,
        int rowID,
        float startbeat,
        float tick = RowTick,
        int cyclefreq = 1,
        SwingBeatType beattype = SwingBeatType.Normal,
        bool offOtherBeats = false,
        float customswing = 0)
    {
        if (beatLoops.Exists(loop => (loop.i, loop.rowID, loop.startbeat, loop.tick) == (i, rowID, startbeat, tick)))
            OnBeat(i);
        else
            NewLoop(i, offOtherBeats).SetupClassic(i, rowID, startbeat, tick, cyclefreq, beattype, customswing);
    }

    public void OnBeatHold(
        int i,
        int rowID,
        float startbeat,
        float tick = RowTick,
        float holdTimeInCrotchets = 1,
        int cyclefreq = 1,
        bool offOtherBeats = false) =>
        NewLoop(i, offOtherBeats).SetupHold(i, rowID, startbeat, tick, cyclefreq, holdTimeInCrotchets);

    public void OnBeatOneshotBar(
        int i, int rowID, float startbeat, float tick = RowTick, int cyclefreq = 1, bool offotherbeats = false) =>
        NewLoop(i, offotherbeats).SetupOneshot(i, rowID, startbeat, tick, cyclefreq);

    public scrBeatLoopOneshot OnBeatOneshotConstInterval(
        int i, int rowID, float startBeat, float tick, float customBoomInterval = 0)
    {
        var loop = new scrBeatLoopOneshot();
        beatLoopsOneshot[i] = loop;
        loop.Setup(i, rowID, startBeat, tick, customBoomInterval, spilloverDelay: false);
        return loop;
    }

    public void SetOneshotSpillover(int i, bool spillover) => OneshotLoop(i).spilloverDelay = spillover;

    public void ChangeLoopOneshot(int i, float startBeat, float tick, float customBeatInterval = 0, bool kill = false) =>
        OneshotLoop(i).AddLoopChange(startBeat, tick, customBeatInterval, kill);

    /// <summary>
    /// Ends a one-shot loop at that beat. The stop is the script's last word: a change it made earlier for that beat or
    /// a later one is dropped, so that the loop stays quiet until the script changes it again.
    /// </summary>
    public void KillOneshot(int i, float startBeat)
    {
        OneshotLoop(i).loopChanges.RemoveAll(change => change.beat >= startBeat);
        ChangeLoopOneshot(i, startBeat, tick: 0, kill: true);
    }

    /// <summary>
    /// Counts in a one-shot pattern: "get" and "set" are one cue and its answer, and "go" is the first real cue.
    /// </summary>
    public void OneshotWarn(float sayGetBeat, float tick, float customBoomInterval = 0, bool sayReady = false, bool sayGo = true)
    {
        float interval = IntervalOf(tick, customBoomInterval);
        float get = AfterPause(sayGetBeat);
        float set = AfterPause(sayGetBeat + tick);
        float go = AfterPause(sayGetBeat + interval);
        CountInWord("Get", "sndClickMid", get);
        CountInWord("Set", "sndClickMid", set);
        if (sayGo)
            CountInWord("Go", "sndClickHi", go);
        if (sayReady)
            CountInWord("Ready", "sndClickLow", AfterPause(sayGetBeat - interval));

        float beepPeriod = (set - get) * conductor.crotchet;
        scrExecuteOnCertainBeat.Add(() => currentLevel.BeepGet(beepPeriod), get);
        scrExecuteOnCertainBeat.Add(() => currentLevel.BeepSet(beepPeriod), set);
        scrExecuteOnCertainBeat.Add(() => currentLevel.BeepGo(beepPeriod), go);

        float AfterPause(float beat) => currentLevel.pauseOnBeatSeven && beat >= SeventhBeat ? beat + 1 : beat;
    }

    public void OneshotSayGetSet(float sayGetBeat, float tick, float customBoomInterval = 0, bool sayGo = true) =>
        OneshotWarn(sayGetBeat, tick, customBoomInterval, sayReady: false, sayGo);

    public void OneshotSayReady(float sayReadyBeat, float tick, float customBoomInterval = 0, bool sayGo = true) =>
        OneshotWarn(sayReadyBeat + IntervalOf(tick, customBoomInterval), tick, customBoomInterval, sayReady: true, sayGo);

    public void OneshotWarnSimple(float startBeat, bool startOnReady, bool sayGo, float tick, float customBoomInterval = 0) =>
        OneshotWarn(startOnReady ? startBeat + 2 * tick : startBeat, tick, customBoomInterval, startOnReady, sayGo);

    /// <summary>Starts a one-shot loop, with a count-in that leads up to its first beat.</summary>
    public scrBeatLoopOneshot OnBeatOneshotAndBeep(
        int i, int rowID, float startbeat, float tick, float customBoomInterval = 0, bool sayReady = false, bool sayGo = true)
    {
        OneshotWarn(startbeat - IntervalOf(tick, customBoomInterval), tick, customBoomInterval, sayReady, sayGo);
        return OnBeatOneshotConstInterval(i, rowID, startbeat, tick, customBoomInterval);
    }

    /// <summary>Changes a one-shot loop, with a count-in that leads up to the change.</summary>
    public void ChangeLoopOneshotAndBeep(
        int i,
        float startBeat,
        float tick,
        float customBoomInterval = 0,
        bool kill = false,
        bool sayReady = false,
        bool sayGo = true)
    {
        OneshotWarn(startBeat - IntervalOf(tick, customBoomInterval), tick, customBoomInterval, sayReady, sayGo);
        ChangeLoopOneshot(i, startBeat, tick, customBoomInterval, kill);
    }

    /// <summary>Begins a count-in at that beat, and changes a one-shot loop where it ends.</summary>
    public void ChangeLoopOneshotSimple(
        int i, float startBeat, float tick, bool sayReady, bool sayGo, float customBoomInterval = 0)
    {
        OneshotWarnSimple(startBeat, sayReady, sayGo, tick, customBoomInterval);
        ChangeLoopOneshot(i, startBeat + (sayReady ? 2 : 1) * IntervalOf(tick, customBoomInterval), tick, customBoomInterval);
    }

    /// <summary>Crotchets from one cue to the next.</summary>
    private static float IntervalOf(float tick, float customBoomInterval) =>
        customBoomInterval != 0 ? customBoomInterval : 2 * tick;

    private scrBeatLoop NewLoop(int i, bool offOtherBeats)
    {
        if (offOtherBeats)
            OffAllBeatLoops();
        OnBeat(i);
        return new scrBeatLoop();
    }

    private scrBeatLoopOneshot OneshotLoop(int i) =>
        beatLoopsOneshot[i] ?? throw new ArgumentOutOfRangeException(nameof(i), i, "There is no one-shot loop of that number.");

    private void CountInWord(string word, string click, float beat)
    {
        float time = beat * conductor.crotchet;
        if (currentLevel.shouldQuibSayOneshot)
            AudioManager.LetGo(conductor.PlayBeat("sndQuib - CVGS_" + word, time, group: oneshotVoiceGroup));
        AudioManager.LetGo(conductor.PlayBeat(click, time, group: oneshotClicksGroup));
    }
}
