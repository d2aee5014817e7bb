
namespace Corvelle.Gameplay;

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
