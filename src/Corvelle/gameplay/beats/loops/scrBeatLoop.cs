/*
 * Queues a classic, hold or one-shot beat as soon as a setup method runs, then repeats it as Cycle
 * is called. The setup methods go through Begin, which resets the count, queues the first beat and
 * adds the loop to the game's list. Cycle decides whether a bar is due, and QueueBeat hands the
 * stored values to the game.
 */
using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Gameplay;

/// <summary>Repeats one beat of a row every so many bars, while its alarm is on.</summary>
public class scrBeatLoop
{
    private const int EveryBar = -1;

    public RowType rowType;

    /// <summary>The loop's slot among the game's beat alarms.</summary>
    public int i;

    public int rowID;
    public float startbeat;
    public float tick;

    /// <summary>The pre-bars since the one in which the loop began.</summary>
    public int cyclecount = -1;

    /// <summary>The bars from one beat to the next; 0 for no repeat.</summary>
    public int cyclefreq;

    public SwingBeatType beattype;
    public float customswing;
    public float holdTimeInCrotchets;

    public static scnGame wrldGame => CVBase.game;

    public static scrConductor conductor => CVBase.conductor;

    public void SetupClassic(
        int i, int rowID, float startbeat, float tick, int cyclefreq = 1, SwingBeatType beattype = SwingBeatType.Normal,
        float customswing = 0)
    {
        (this.beattype, this.customswing) = (beattype, customswing);
        Begin(RowType.Classic, i, rowID, startbeat, tick, cyclefreq);
    }

    public void SetupHold(int i, int rowID, float startbeat, float tick, int cyclefreq = 1, float holdTimeInCrotchets = 1)
    {
        // Stored before Begin, which queues the first beat at once and already reads it.
        this.holdTimeInCrotchets = holdTimeInCrotchets;
        Begin(RowType.Hold, i, rowID, startbeat, tick, cyclefreq);
    }

    public void SetupOneshot(int i, int rowID, float startbeat, float tick, int cyclefreq = 1) =>
        Begin(RowType.Oneshot, i, rowID, startbeat, tick, cyclefreq);

    /// <summary>Called at every pre-bar.</summary>
    public virtual void Cycle()
    {
        if (wrldGame.rows[rowID].ent is not { } entity)
            return;

        bool playerIsOut = GC.twoPlayerMode && wrldGame.currentLevel.shouldMakeHealthBar && entity.heartHasCracked;
        // The order matters: a player who is out halts the count, while a switched-off alarm does
        // not, so the loop keeps its phase when the alarm returns. The first count, from -1 to 0,
        // is skipped because Begin has already queued that beat. A frequency of 0 leaves here,
        // before the remainder below would divide by it.
        if (playerIsOut || ++cyclecount == 0 || !wrldGame.beatAlarm[i] || cyclefreq == 0)
            return;

        // With a frequency of 2, counts 2, 4 and 6 queue a beat, and 1, 3 and 5 pass.
        if (cyclefreq == EveryBar || cyclecount % cyclefreq == 0)
            QueueBeat();
    }

    private void Begin(RowType rowType, int i, int rowID, float startbeat, float tick, int cyclefreq)
    {
        (this.rowType, this.i, this.rowID) = (rowType, i, rowID);
        (this.startbeat, this.tick, this.cyclefreq, cyclecount) = (startbeat, tick, cyclefreq, -1);
        QueueBeat();
        wrldGame.beatLoops.Add(this);
    }

    private void QueueBeat()
    {
        if (rowType == RowType.Classic)
            wrldGame.AddBeat(rowID, startbeat, tick, beattype, customswing);
        else if (rowType == RowType.Hold)
            wrldGame.AddBeatHold(rowID, startbeat, tick, holdTimeInCrotchets);
        else
            wrldGame.AddBeatOneshot(rowID, startbeat, tick);
    }
}
