/*
 * A beat for classic rows. The Add7Beats methods return the same instance, so calls can be
 * chained.
 */
namespace Corvelle;

public partial class BeatClassic(int rowID) : Beat
{
    /// <summary>
    /// Here rowID is the constructor's parameter, which hides the inherited field of that name.
    /// </summary>
    public int index = rowID;

    public BeatClassic Add7BeatsClassic(params object?[] shape) => this;

    public BeatClassic Add7BeatsFreetime(params object?[] shape) => this;

    public BeatClassic Add7BeatsFreetimeFlexible(params object?[] shape) => this;

    public List<SingleBeat> beats = [];
    public BeatboxStatus[] beatboxStatuses = [];
    public int currentBeatbox, currentActivatedArrayPosition;
    public bool justPulsed;

    /// <summary>
    /// As a record, two of these with equal values compare equal.
    /// </summary>
    public sealed record SingleBeat(int beatboxNumber, double timeToNextBeat, BananaBend bend);
}
