using Corvelle.Core;
using Corvelle.Effects;

namespace Corvelle.Gameplay;

/// <summary>Makes a row's particle effect follow one of the row's shader values.</summary>
public abstract class RowParticleFollower : CVBase
{
    public required RowEntity rowEntity { get; init; }

    /// <summary>Draws with the sprite shader.</summary>
    public required Renderer particleRenderer { get; init; }

    /// <summary>Level files paint each row by itself; scripted levels paint all at once.</summary>
    protected CVShaderProperties Source => scnGame.instance?.currentLevel?.data is null ? Vfx.globalShaderData : rowEntity.shaderData;
}
