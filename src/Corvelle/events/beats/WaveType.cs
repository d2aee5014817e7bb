
namespace Corvelle.Events;

/// <summary>The shapes of a one-shot row's wave.</summary>
public enum WaveType
{
    BoomAndRush,
    Ball,
    Spring,
    Spike,
    SpikeHuge,
    Single,
}
