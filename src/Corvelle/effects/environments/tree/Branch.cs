namespace Corvelle;

/// <summary>One straight piece of a <see cref="CVProceduralTree"/>, with the look it had when it last grew.</summary>
public sealed class Branch
{
    public Vector3 position;
    public Vector3 direction = Vector3.UnitY;

    /// <summary>Thickness and length.</summary>
    public Vector2 size;

    /// <summary>Makes this branch grow faster or slower than the others.</summary>
    public float deviation;

    public float extrusionIntensity, pulseRate, pulseWavelength, pulsePhaseShift;
    public Color restColor, pulseColor;

    public Vector3 endPosition => position + direction * size.Y;
}
