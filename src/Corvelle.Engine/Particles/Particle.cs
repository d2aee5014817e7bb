namespace Corvelle.Engine.Particles;

/// <summary>One live particle. Its position is in the emitter's space, or in the world's if the emitter says so.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Color Color;
    public float Size;
    public float Angle;
    public float Spin;
    public float Age;
    public float Lifetime;

    /// <summary>A number from 0 to 1 that stays with the particle, to choose its picture and the phase of its sway.</summary>
    public float Variety;
}
