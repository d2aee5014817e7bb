using Corvelle.Effects;

namespace Corvelle.Gameplay;

/// <summary>Tints a row's particles with the row.</summary>
public sealed class CVChangeParticleColor : RowParticleFollower
{
    protected override void OnUpdate() =>
        particleRenderer.OwnMaterial.SetColor(CVShaderProperties.OverlayColorID, Source.shownOverlayColor);
}
