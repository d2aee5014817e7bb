
namespace Corvelle.Levels;

/// <summary>A level's picture, with the time (UTC) at which its file had last been written when it was loaded.</summary>
public readonly record struct CachedTexture(DateTime fileLastAccessed, Texture texture);

/// <summary>The frames of a level's animated picture, with the time (UTC) at which its file had last been written.</summary>
public readonly record struct CachedAnimation(DateTime fileLastAccessed, IReadOnlyList<PictureFrame> frames);
