using Corvelle.Levels;

namespace Corvelle.Timing;

/// <summary>Runs once, when the screen shows a beat or, as an audio event, one latency before that beat sounds.</summary>
public class scrExecuteOnCertainBeat : CVExecuteOn
{
    /// <summary>The tweens that actions started during the earlier steps of the scrub that is under way.</summary>
    public static readonly Dictionary<Tween, TweenCachedInfo> tweensStillLeftToScrub = [];

    /// <summary>Moves the main dialogue on by a time that its showing is overdue; the dialogue fills it in.</summary>
    public static Action<double> fastForwardDialogue { get; set; } = static _ => { };

    /// <summary>A tag by which <see cref="Clear"/> can pick the action.</summary>
    public string? debugStats = "";

    public int barToExecute;
    public float timeToExecuteFromBarStart;
    public double timeToExecuteAbs;
    public bool isAudioEvent;
    public LevelEventType levelEventType;

    private static readonly Stack<scrExecuteOnCertainBeat> Spare = [];

    private bool isReusable;

    public bool isReadyToExecute => (isAudioEvent ? conductor.audioPos : conductor.visualPos) > timeToExecuteAbs;

    /// <summary>Schedules a callback on a beat, counted from 0, of the bar being prepared.</summary>
    /// <param name="minusLatency">Makes it an audio event, which runs in time to schedule a sound for the beat.</param>
    /// <param name="calledCloseToNextBarMaybe">Means the bar on screen, although the next may already be prepared.</param>
    /// <returns>Null for a negative beat, whose callback has run at once.</returns>
    public static scrExecuteOnCertainBeat? Add(
        Action _onBeatAction, float _timeInBeats, string? debugStats = null, bool minusLatency = false,
        bool calledCloseToNextBarMaybe = false, LevelEventType levelEventType = LevelEventType.None)
    {
        if (_timeInBeats < 0)
        {
            _onBeatAction();
            return null;
        }

        double barStart = calledCloseToNextBarMaybe ? conductor.startOfNextBarRefreshOnlyOnBar : conductor.startOfNextBar;
        float time = conductor.BeatToTime(_timeInBeats, calledCloseToNextBarMaybe) - (minusLatency ? CVCalibration.latency : 0);
        return new scrExecuteOnCertainBeat
        {
            action = _onBeatAction,
            debugStats = debugStats,
            barToExecute = conductor.barNumber,
            isAudioEvent = minusLatency,
            timeToExecuteFromBarStart = time,
            timeToExecuteAbs = barStart + time,
            levelEventType = levelEventType,
        };
    }

    /// <summary>
    /// <see cref="Add"/> for a caller that keeps nothing of the pending action. Once it has run or been dropped and has
    /// left the conductor's list, it waits for the next such call, so that events waiting for their beat make no garbage.
    /// </summary>
    public static void AddOnce(Action onBeatAction, float timeInBeats, bool minusLatency, LevelEventType levelEventType)
    {
        if (timeInBeats < 0)
        {
            onBeatAction();
            return;
        }

        if (!Spare.TryPop(out scrExecuteOnCertainBeat? pending))
            pending = new scrExecuteOnCertainBeat();
        else
            pending.Rejoin();
        float time = conductor.BeatToTime(timeInBeats) - (minusLatency ? CVCalibration.latency : 0);
        pending.action = onBeatAction;
        pending.debugStats = null;
        pending.barToExecute = conductor.barNumber;
        pending.isAudioEvent = minusLatency;
        pending.timeToExecuteFromBarStart = time;
        pending.timeToExecuteAbs = conductor.startOfNextBar + time;
        pending.levelEventType = levelEventType;
        pending.isReusable = true;
    }

    /// <summary>Takes back an action of <see cref="AddOnce"/> that has left the conductor's list for good.</summary>
    internal override void OnLeftList()
    {
        if (!isReusable)
            return;

        isReusable = false;
        action = null;
        Spare.Push(this);
    }

    /// <summary>Ends the pending actions, all or those of one tag, by running them or by dropping them.</summary>
    public static void Clear(bool execute, string? tag = null)
    {
        foreach (var pending in FindAll<scrExecuteOnCertainBeat>().OrderBy(found => found.timeToExecuteFromBarStart))
        {
            if (!string.IsNullOrEmpty(tag) && pending.debugStats != tag)
                continue;

            if (execute)
                pending.RunAction();
            else
                pending.Remove();
        }
    }

    /// <summary>For one scrubbed bar: makes the actions earlier, runs those that fall due, and catches their tweens up.</summary>
    /// <param name="andPlay">Whether this is the scrub's last bar, after which unfinished tweens play on.</param>
    public static void MoveBackBy(double time, bool andPlay)
    {
        float barLength = conductor.BeatToTime(conductor.crotchetsPerBar);
        foreach ((Tween tween, TweenCachedInfo info) in tweensStillLeftToScrub.ToList())
            CatchUp(tween, info with { position = info.position + barLength }, andPlay);

        List<scrExecuteOnCertainBeat> pending = FindAll<scrExecuteOnCertainBeat>();
        MoveBack(pending, time, andPlay);
        MoveBack(FindAll<scrExecuteOnCertainBeat>().Except(pending), time, andPlay);
    }

    public void RunAction()
    {
        if (removed || !enabled)
            return;

        enabled = false;
        Log.Guard(action);
        removed = true;
    }

    public override void Update()
    {
        if (!removed && isReadyToExecute)
            RunAction();
    }

    private static void MoveBack(IEnumerable<scrExecuteOnCertainBeat> actions, double time, bool andPlay)
    {
        foreach (scrExecuteOnCertainBeat pending in actions.OrderBy(found => found.timeToExecuteAbs))
        {
            if (pending.removed)
                continue;

            pending.timeToExecuteAbs -= time;
            if (pending.isReadyToExecute)
                pending.RunLate(andPlay);
            if (pending.barToExecute < conductor.barNumber)
                pending.RunAction();
        }
    }

    private static void CatchUp(Tween tween, TweenCachedInfo info, bool andPlay)
    {
        tweensStillLeftToScrub.Remove(tween);
        if (info.duration <= info.position)
            tween.Complete();
        else if (andPlay)
            tween.Seek(info.position, andPlay: true);
        else
            tweensStillLeftToScrub[tween] = info;
    }

    /// <summary>Runs the action, and moves what it starts on by the time that the action is overdue.</summary>
    private void RunLate(bool andPlay)
    {
        double overdue = conductor.visualPos - timeToExecuteAbs;
        List<Tween> playingBefore = Tweens.Playing();
        RunAction();
        if (levelEventType == LevelEventType.ShowDialogue)
        {
            fastForwardDialogue(overdue);
            return;
        }

        foreach (Tween tween in Tweens.Playing().Except(playingBefore))
            CatchUp(tween, new TweenCachedInfo(tween.FullDuration, (float)overdue), andPlay);
    }

    /// <summary>A tween's length with all its loops, and how far into it the scrub has come.</summary>
    public readonly record struct TweenCachedInfo(float duration, float position);
}
