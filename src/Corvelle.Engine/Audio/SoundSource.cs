namespace Corvelle.Engine.Audio;

/// <summary>A voice that belongs to a node: it stops when it is disabled, and can fade with distance from the listener.</summary>
public sealed class SoundSource : Component
{
    private const float FullStereoSpread = 180;

    public Voice Voice { get; } = new();

    /// <summary>Whether the voice starts each time the component is enabled.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>The distance from the <see cref="SoundListener"/> up to which the sound is at full volume.</summary>
    public float MinDistance { get; set; }

    /// <summary>The distance at which the sound has faded to nothing; with infinity its place does not matter.</summary>
    public float MaxDistance { get; set; } = float.PositiveInfinity;

    /// <summary>How wide the sound is, in degrees: at 0 it comes from its side of the listener, at 180 from all around.</summary>
    public float Spread { get; set; }

    protected override void OnEnable()
    {
        Locate();
        if (PlayOnEnable)
        {
            Voice.Play();
        }
    }

    protected internal override void OnLateUpdate() => Locate();

    protected override void OnDisable() => Voice.Stop();

    private void Locate()
    {
        if (float.IsPositiveInfinity(MaxDistance))
        {
            (Voice.SpatialGain, Voice.SpatialPan) = (1, 0);
            return;
        }

        var offset = Node.Position - SoundListener.Position;
        float distance = offset.Length();
        float side = offset.X / Math.Max(Math.Max(distance, MinDistance), float.Epsilon);
        Voice.SpatialGain = distance >= MaxDistance ? 0 : 1 - MathEx.InverseLerp(MinDistance, MaxDistance, distance);
        Voice.SpatialPan = side * (1 - MathEx.Clamp01(Spread / FullStereoSpread));
    }
}
