
namespace Corvelle.Gameplay;

/// <summary>Fills every bar with one-shots at a constant interval, which can be changed or stopped at any beat.</summary>
public class scrBeatLoopOneshot : scrBeatLoop
{
    /// <summary>Far more than anyone can press; it keeps a tiny interval from stalling the game.</summary>
    private const int MostBoomsInARow = 512;

    private const int PausedBeat = BeatClassic.LeadBeatboxes;

    public readonly List<LoopOneshotChange> loopChanges = [];

    /// <summary>While no change is pending, a boom's mistake weight is the tick.</summary>
    public bool autoSetWeights = true;

    /// <summary>Crotchets from boom to boom; 0 for twice the tick.</summary>
    public float customBoomInterval;

    /// <summary>The loop makes no booms.</summary>
    public bool kill;

    /// <summary>A change of tick changes the game's visual speed with it.</summary>
    public bool visualSpeedChange;

    /// <summary>A bar's first boom keeps the interval to the last one of the bar before.</summary>
    public bool spilloverDelay;

    public float beatOfFirstBoomOfBar;

    public float boomInterval => customBoomInterval != 0 ? customBoomInterval : 2 * tick;

    public static float TickToVisualSpeed(float tick) => tick > 0 ? 1 / tick : 1;

    public void Setup(int i, int rowID, float startbeat, float tick, float customBoomInterval = 0, bool spilloverDelay = false)
    {
        (this.i, this.rowID, this.startbeat, this.tick) = (i, rowID, startbeat, tick);
        (this.customBoomInterval, this.spilloverDelay) = (customBoomInterval, spilloverDelay);
        kill = visualSpeedChange = true;
        loopChanges.Clear();
        AddLoopChange(startbeat, tick, customBoomInterval);
        wrldGame.beatLoops.Add(this);
    }

    public void AddLoopChange(float beat, float tick, float customBoomInterval = 0, bool kill = false) =>
        loopChanges.Add(new LoopOneshotChange { beat = beat, tick = tick, customBoomInterval = customBoomInterval, kill = kill });

    public override void Cycle()
    {
        if (!wrldGame.beatAlarm[i])
            return;

        int barLength = conductor.crotchetsPerBar;
        float position = spilloverDelay ? beatOfFirstBoomOfBar : 0;
        while (loopChanges.MinBy(static change => change.beat) is { } next && next.beat < barLength)
        {
            QueueBooms(position, next.beat, setWeights: false);
            Apply(next);
            position = next.beat;
        }

        loopChanges.ForEach(change => change.beat -= barLength);
        beatOfFirstBoomOfBar = QueueBooms(position, barLength, autoSetWeights && loopChanges.Count == 0) - barLength;
    }

    /// <returns>Where the next boom would fall.</returns>
    private float QueueBooms(float position, float end, bool setWeights)
    {
        for (int count = 0; !kill && boomInterval > 0 && position < end && count < MostBoomsInARow; count++)
        {
            Beat? boom = wrldGame.AddBeatOneshot(rowID, position, tick);
            if (setWeights)
                boom?.SetWeight(tick);

            bool pauses = wrldGame.currentLevel.pauseOnBeatSeven
                && position < PausedBeat && position + boomInterval >= PausedBeat;
            position += boomInterval + (pauses ? 1 : 0);
        }

        return position;
    }

    private void Apply(LoopOneshotChange change)
    {
        (tick, customBoomInterval, kill) = (change.tick, change.customBoomInterval, change.kill);
        loopChanges.Remove(change);
        if (visualSpeedChange)
            wrldGame.SetVisualSpeed(TickToVisualSpeed(tick), change.beat);
    }

    /// <summary>The loop's values from a beat on, which is counted from the start of the bar being prepared.</summary>
    public sealed class LoopOneshotChange
    {
        public float beat;
        public float tick;
        public bool kill;
        public float customBoomInterval;
    }
}
