using Corvelle.Core;

namespace Corvelle.Effects;

/// <summary>Scrolls the main texture of a material at a steady speed.</summary>
public sealed class NoteTileAnimation : CVBase
{
    /// <summary>In picture lengths a second.</summary>
    public Vector2 speed;

    public bool unscaledDeltaTime;

    /// <summary>What is scrolled: unless given, the own material of the node's renderer.</summary>
    public Material material { get => field ??= Node.Get<Renderer>()?.OwnMaterial ?? new Material(); init; }

    protected override void OnUpdate()
    {
        Vector2 offset = material.TextureOffset + speed * (unscaledDeltaTime ? Clock.UnscaledDelta : Clock.Delta);
        material.TextureOffset = new Vector2(offset.X % 1, offset.Y % 1);
    }
}
