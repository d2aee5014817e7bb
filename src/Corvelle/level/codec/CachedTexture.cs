
namespace Corvelle.Levels;

/// <summary>
/// A level's picture, with the time (UTC) at which its file had last been written when it was loaded, and whether only
/// its coverage was kept.
/// </summary>
public readonly record struct CachedTexture(DateTime fileLastAccessed, Texture texture, bool isAlpha8 = false);

/// <summary>The frames of a level's animated picture, with the time (UTC) at which its file had last been written.</summary>
public readonly record struct CachedAnimation(DateTime fileLastAccessed, IReadOnlyList<PictureFrame> frames);
