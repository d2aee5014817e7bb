namespace Corvelle.Engine.Audio;

/// <summary>A decoded clip, or the reason why there is none.</summary>
public readonly record struct SoundFileResult(SoundClip? Clip, string? Error);
