
namespace Corvelle.Stages;

/// <summary>How a character's clip repeats.</summary>
public enum AnimationType
{
    Once,
    Loop,
    LoopOnBeat,
}
