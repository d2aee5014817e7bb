namespace Corvelle;

public partial class BeatClassic(int rowID) : Beat
{
    public int index = rowID;

    public BeatClassic Add7BeatsClassic(params object?[] shape) => this;

    public BeatClassic Add7BeatsFreetime(params object?[] shape) => this;

    public BeatClassic Add7BeatsFreetimeFlexible(params object?[] shape) => this;
}
