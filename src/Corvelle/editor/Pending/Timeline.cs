namespace Corvelle;

public partial class Timeline
{
    public float GetPosXFromBarAndBeat(BarAndBeat position) => 0;

    public BarAndBeat GetBarAndBeatWithPosX(float posX) => new(1, 1);

    public LevelEvent_SetRowXs? GetClosestSetBeatModifiersEventWithRow(int row, BarAndBeat position) => null;
}
