namespace Corvelle.Engine.Graphics;

/// <summary>A run of sprites that a <see cref="SpriteAnimator"/> plays.</summary>
public sealed record SpriteClip(string Name, IReadOnlyList<Sprite> Frames, float Fps, bool Loops = true)
{
    /// <summary>The seconds one pass takes.</summary>
    public float Duration => Frames.Count / Fps;
}
