/*
 * A beat loop for oneshots, with its own Setup beside the inherited ones.
 */
namespace Corvelle;

public partial class scrBeatLoopOneshot : scrBeatLoop
{
    public bool spilloverDelay;

    /// <summary>
    /// The spilloverDelay parameter hides the field here.
    /// </summary>
    public void Setup(int i, int rowID, float startbeat, float tick, float customBoomInterval, bool spilloverDelay)
    {
    }

    public void AddLoopChange(float beat, float tick, float customBoomInterval, bool kill)
    {
    }
}
