using Corvelle.Effects;

namespace Corvelle.Gameplay;

/// <summary>Fades a row's particles with the row.</summary>
public sealed class CVChangeParticleAlpha : RowParticleFollower
{
    protected override void OnUpdate() => particleRenderer.OwnMaterial.SetFloat(CVShaderProperties.OpacityID, Source.opacity);
}
