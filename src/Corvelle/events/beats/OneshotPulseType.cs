
namespace Corvelle.Events;

/// <summary>The shapes of a one-shot cue.</summary>
public enum OneshotPulseType
{
    Wave,
    Square,
    Heart,
    Triangle,
}
