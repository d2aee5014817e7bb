
namespace Corvelle.Timing;

/// <summary>What a loader of clips gives back.</summary>
public readonly record struct CVAudioLoadResult(CVAudioLoadType type, SoundClip? clip = null)
{
    public override string ToString() => $"type: {type} clip: {clip?.Name ?? "(null)"}";
}
