
namespace Corvelle.Stages;

/// <summary>A sheet's glow, and its outline unless the character brings its own.</summary>
public readonly record struct CVTextureEffects(Texture blur, Texture? outline);
