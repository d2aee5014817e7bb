using Corvelle.Core;

namespace Corvelle.Effects;

/// <summary>Marks a particle system with the preset that it was made from.</summary>
public sealed class EngineParticleSystem : CVBase
{
    public int selectedPreset;
}
