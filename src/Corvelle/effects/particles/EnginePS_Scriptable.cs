
namespace Corvelle.Effects;

/// <summary>A ready-made particle system, kept as data.</summary>
public sealed class EnginePS_Scriptable
{
    public ParticleEmitter? ps;
}
