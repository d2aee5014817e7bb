
namespace Corvelle.Gameplay;

/// <summary>The shapes of a one-shot cue.</summary>
public enum OneshotPulseType
{
    Wave,
    Square,
    Heart,
    Triangle,
}
