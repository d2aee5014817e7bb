namespace Corvelle.Content.Audio;

/// <summary>One player of a song.</summary>
internal sealed record Track(string Name, Patch Patch, Mix Mix);
