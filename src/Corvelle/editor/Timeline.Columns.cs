namespace Corvelle;

// A column is a number of crotchets from the start of the level. The game uses these too, so they know nothing of the editor.
public partial class Timeline
{
    /// <param name="cpbEvents">The changes of bar length in order, of which the first is on bar 1.</param>
    public static BarAndBeat GetBarAndBeatWithColumn(float column, List<LevelEvent_SetCrotchetsPerBar> cpbEvents)
    {
        float rest = Math.Max(column, 0);
        for (int i = 0; i < cpbEvents.Count; i++)
        {
            (int bar, float barLength) = (cpbEvents[i].bar, cpbEvents[i].crotchetsPerBar);
            float span = i + 1 < cpbEvents.Count ? barLength * (cpbEvents[i + 1].bar - bar) : float.PositiveInfinity;
            if (rest < span)
                return new BarAndBeat((int)(bar + Math.Floor((double)rest / barLength)), rest % barLength + 1);

            rest -= span;
        }

        Log.Error("this should never happen!");
        return new BarAndBeat(1, 1);
    }
}
