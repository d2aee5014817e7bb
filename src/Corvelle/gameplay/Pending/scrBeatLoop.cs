/*
 * Base of the beat loops, with one setup call each for classic, hold and oneshot beats.
 */
namespace Corvelle;

public partial class scrBeatLoop
{
    public int i, rowID;

    public float startbeat, tick;

    public void Cycle()
    {
    }

    /// <summary>
    /// The first four parameters hide the fields of the same names; inside the body, only this.
    /// reaches the fields.
    /// </summary>
    public void SetupClassic(int i, int rowID, float startbeat, float tick, int cyclefreq, SwingBeatType beattype, float customswing)
    {
    }

    public void SetupHold(int i, int rowID, float startbeat, float tick, int cyclefreq, float holdTimeInCrotchets)
    {
    }

    public void SetupOneshot(int i, int rowID, float startbeat, float tick, int cyclefreq)
    {
    }
}
