namespace Corvelle;

/// <summary>A level's picture, with the time (UTC) at which its file had last been written when it was loaded.</summary>
public readonly record struct CachedTexture(DateTime fileLastAccessed, Texture texture);
