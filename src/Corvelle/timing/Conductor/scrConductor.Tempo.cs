using Corvelle.Core;

namespace Corvelle.Timing;

// Beats here are offsets inside a bar, counted from 0.
public partial class scrConductor
{
    private const float SecondsPerMinute = 60;
    private const float LongestBar = 9999;

    /// <summary>How much shorter than a bar the latency has to be.</summary>
    private const float LatencyMargin = 0.01f;

    public const float CutsceneSkipHold = 0.59f;
    public const float CutsceneSkipHoldOnDrum = 1.18f;

    /// <summary>The length in seconds of the bar being prepared.</summary>
    public float barLength;

    /// <summary>The tempo changes of the bar being prepared, in the order they were added.</summary>
    public List<BPMChange> bpmChangesInBar = [];

    /// <summary>The length of a visual beat, in beats.</summary>
    public float visualBeatLengthMultiplier = 1;

    public float crotchetRefreshOnlyOnBar;
    public int crotchetsPerBarOnBar;
    public float barLengthRefreshOnBar;
    public List<BPMChange> bpmChangesInBarRefreshOnBar = [];
    public bool hasCalculatedBPMChangeTimesOnBar;

    private int _crotchetsperbar;

    /// <summary>The tempo at the start of the bar, the game speed included.</summary>
    public float bpm
    {
        get;
        set => field = AcceptTempo(value) ? value : field;
    } = 100;

    public int crotchetsPerBar
    {
        get => _crotchetsperbar;
        set
        {
            if (latency > crotchet * value)
            {
                latency = crotchet * value - LatencyMargin;
                Log.Warning("Latency altered to be below default, may be unstable.");
            }

            _crotchetsperbar = value;
            refreshBarLength();
        }
    }

    /// <summary>The length of a beat in seconds.</summary>
    public float crotchet => SecondsPerMinute / bpm;

    /// <summary>The length that a beat would have at normal game speed.</summary>
    public float unscaledCrotchet => crotchet * CVTime.speed;

    public float visualCrotchet => crotchet * BeatsPerVisualBeat;

    /// <summary>The beat that the bar on screen has reached.</summary>
    public float currentBeat => TimeToBeatRefreshOnBar(visualPos - startOfNextBarRefreshOnlyOnBar);

    /// <summary>From 0 at the start of the bar on screen to 1 at its end.</summary>
    public float progressOnCurrentBar => currentBeat / crotchetsPerBarOnBar;

    private float BeatsPerVisualBeat => visualBeatLengthMultiplier > 0 ? visualBeatLengthMultiplier : 1;

    /// <summary>Seconds from the start of a bar to one of its beats.</summary>
    /// <param name="calledCloseToNextBarMaybe">Means the bar on screen, although the next may already be prepared.</param>
    public float BeatToTime(float beat, bool calledCloseToNextBarMaybe = false)
    {
        (float time, float tempo, float reached) = (0, bpm, 0);
        foreach (BPMChange change in ByBeat(calledCloseToNextBarMaybe ? bpmChangesInBarRefreshOnBar : bpmChangesInBar))
        {
            if (change.beat >= beat)
                break;

            time += SecondsPerMinute / tempo * (change.beat - reached);
            (tempo, reached) = (change.bpm, change.beat);
        }

        return time + SecondsPerMinute / tempo * (beat - reached);
    }

    /// <summary>The beat that the bar on screen reaches that many seconds after its start.</summary>
    public float TimeToBeatRefreshOnBar(double _time)
    {
        if (!hasCalculatedBPMChangeTimesOnBar)
        {
            RefreshBPMChangesOnBar();
            hasCalculatedBPMChangeTimesOnBar = true;
        }

        BPMChange? latest = null;
        foreach (BPMChange change in bpmChangesInBarRefreshOnBar)
        {
            if (change.time <= _time && (latest is null || change.time >= latest.time))
                latest = change;
        }

        return latest is null
            ? (float)(_time / crotchetRefreshOnlyOnBar)
            : (float)(latest.beat + latest.bpm * (_time - latest.time) / SecondsPerMinute);
    }

    /// <summary>How long that many beats last from a beat on, in seconds of scaled time.</summary>
    public float DurationBeatsToTime(float startBeat, float durationInCrotchets, bool calledCloseToNextBarMaybe = false)
    {
        float duration = BeatToTime(startBeat + durationInCrotchets, calledCloseToNextBarMaybe)
            - BeatToTime(startBeat, calledCloseToNextBarMaybe);
        return duration > 0 ? duration * CVTime.speed : 0;
    }

    /// <summary>How long that many beats last from now on, in seconds of scaled time.</summary>
    public float DurationBeatsToTime(float durationInCrotchets, bool calledCloseToNextBarMaybe = false) =>
        DurationBeatsToTime(currentBeat, durationInCrotchets, calledCloseToNextBarMaybe);

    /// <summary>Rounds seconds up to whole beats or, below half a beat, to a half, quarter, eighth ... of one.</summary>
    public float NearestBPMMultiple(float goal)
    {
        float beats = goal / crotchet;
        return crotchet * (beats < 0.5f ? MathF.Pow(2, MathF.Ceiling(MathF.Log2(beats))) : MathF.Ceiling(beats));
    }

    public void SetBPM(float _bpm, bool adjustForSpeed = true)
    {
        float tempo = adjustForSpeed ? _bpm * CVTime.speed : _bpm;
        if (!AcceptTempo(tempo))
            return;

        bpm = tempo;
        if (crotchetRefreshOnlyOnBar == 0)
            crotchetRefreshOnlyOnBar = crotchet;
        refreshBarLength();
        float longestLatency = crotchet * crotchetsPerBar - LatencyMargin;
        if (longestLatency < latency)
            latency = longestLatency;
        IPlayedScene.current?.HoldDurationToSkipCutscene =
            NearestBPMMultiple(CVInput.drumMode ? CutsceneSkipHoldOnDrum : CutsceneSkipHold);
    }

    /// <summary>Changes the tempo from a beat of the bar being prepared on.</summary>
    public void AddBPMChange(float beat, float bpm, bool adjustForSpeed = true)
    {
        float tempo = adjustForSpeed ? bpm * CVTime.speed : bpm;
        if (!AcceptTempo(tempo))
            return;

        // Of changes on one beat only the last counts, so it takes the place of the one before: thousands on a beat would
        // otherwise make every beat's time a walk through all of them.
        if (bpmChangesInBar is [.., { } last] && last.beat == beat)
            bpmChangesInBar[^1] = new BPMChange(beat, tempo);
        else
            bpmChangesInBar.Add(new BPMChange(beat, tempo));
        refreshBarLength();
    }

    /// <summary>The tempo of the change that was added last, whatever its beat.</summary>
    public float GetLastBPMChange() => bpmChangesInBar.Count > 0 ? bpmChangesInBar[^1].bpm : bpm;

    public void refreshBarLength()
    {
        // Not Math.Min: a tempo of 0 can give NaN, and the next pre-bar must still fall due.
        float length = BeatToTime(crotchetsPerBar);
        barLength = length < LongestBar ? length : LongestBar;
    }

    /// <summary>Copies the tempo changes of the bar being prepared, with their times, for the bar on screen.</summary>
    public void RefreshBPMChangesOnBar()
    {
        // The lists are kept from bar to bar, so that a bar allocates nothing unless its tempo changes.
        bpmChangesInBarRefreshOnBar.Clear();
        foreach (BPMChange change in bpmChangesInBar)
            bpmChangesInBarRefreshOnBar.Add(new BPMChange(change.beat, change.bpm) { time = BeatToTime(change.beat) });
    }

    private static bool AcceptTempo(float tempo)
    {
        bool isValid = tempo >= 0 && float.IsFinite(tempo);
        if (!isValid)
            Log.Warning($"A tempo of {tempo} beats per minute cannot be played and is ignored.");
        return isValid;
    }

    // Changes nearly always arrive in order, and then nothing is allocated.
    private static List<BPMChange> ByBeat(List<BPMChange> changes)
    {
        for (int i = 1; i < changes.Count; i++)
        {
            if (changes[i].beat < changes[i - 1].beat)
                return [.. changes.OrderBy(change => change.beat)];
        }

        return changes;
    }

    private void CarryOverLastTempo()
    {
        if (bpmChangesInBar.Count > 0)
            SetBPM(GetLastBPMChange(), adjustForSpeed: false);
        bpmChangesInBar.Clear();
        refreshBarLength();
    }
}
