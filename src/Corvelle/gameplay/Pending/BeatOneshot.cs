/*
 * A beat for oneshot rows. AddBeatOneShot returns the same instance, so calls can be chained.
 */
namespace Corvelle;

public partial class BeatOneshot(int rowID) : Beat
{
    /// <summary>
    /// Takes the constructor's parameter, not the inherited rowID field.
    /// </summary>
    public int index = rowID;

    public BeatOneshot AddBeatOneShot(params object?[] shape) => this;

    public int phase, subdivCount, subdivIndex;
    public double boomTimeAbs, rushTimeAbs;
    public float rushAnimDuration, waveOffset, polygonRotation, boomPeriod, wavePeriod;
    public bool isPolygon, skipToFlatAnim;
    public OneshotPulseType pulseType;
    public CVWave? assignedToWave;
    /// <summary>
    /// Both lists start as null rather than empty, so check them before use.
    /// </summary>
    public List<BeatOneshot>? friends, subdivBuddies;
    public (bool hasZazovezizo, float delay) friendGroup;

    public bool ShouldHaveShadows() => false;
}
