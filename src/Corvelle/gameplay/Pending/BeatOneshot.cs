namespace Corvelle;

public partial class BeatOneshot(int rowID) : Beat
{
    public int index = rowID;

    public BeatOneshot AddBeatOneShot(params object?[] shape) => this;
}
