namespace Corvelle.Engine.Audio;

/// <summary>A packet's mode: whether its block is the long one, and the mapping that decodes it.</summary>
internal readonly record struct VorbisMode(bool LongBlock, int Mapping);
