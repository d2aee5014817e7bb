/*
 * Keeps the timeline's two scroll contents and answers position queries with constants, whatever
 * the arguments: x is 0, and the place is bar 1, beat 1.
 */
namespace Corvelle;

public partial class Timeline
{
    public RectNode scrollviewContent = new("Content");

    public RectNode scrollViewVertContent = new("Vertical content");

    public float GetPosXFromBarAndBeat(BarAndBeat position) => 0;

    public BarAndBeat GetBarAndBeatWithPosX(float posX) => new(1, 1);

    /// <summary>
    /// Callers must accept null; ToFreeTimeEvents then takes int.MaxValue as the synco beat, so no
    /// pulse is shifted.
    /// </summary>
    public LevelEvent_SetRowXs? GetClosestSetBeatModifiersEventWithRow(int row, BarAndBeat position) => null;

    public void UpdateUI(bool updateControls)
    {
    }

    public void UpdateMaxUsedY()
    {
    }

    public void UpdateSetBeatModifiersCache()
    {
    }

    public void UnfollowPlayhead()
    {
    }

    public void ScrollTo(float x, float duration)
    {
    }

    public void ScrollToVert(float y, float duration)
    {
    }
}
