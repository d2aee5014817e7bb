
namespace Corvelle.Core;

/// <summary>How the pulses of a classic beat differ in pitch and volume.</summary>
public enum BeatSoundMode
{
    NoMods,
    HighPitchOnFirstBeat,
    CustomPitchForEachBeat,
}
