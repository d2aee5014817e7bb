using Corvelle.Core;

namespace Corvelle.Effects;

/// <summary>Shows another picture for the last quarter of every second, whatever the music does.</summary>
public sealed class SpriteChangeOnBeat : CVBase
{
    private const double SwapAt = 0.75;

    public Sprite? originalSprite;

    public required Image spriteRenderer { get; init; }

    public required Sprite onBeatSprite { get; init; }

    protected override void OnCreate() => originalSprite = spriteRenderer.Sprite;

    protected override void OnLateUpdate() =>
        spriteRenderer.Sprite = (Clock.Time - Node.Scene.LoadTime) % 1 > SwapAt ? onBeatSprite : originalSprite;
}
