namespace Corvelle.Engine.Audio;

/// <summary>A level of the mixer that the game sets in decibels and the audio thread reads as a gain.</summary>
public sealed class Decibels
{
    /// <summary>At this level and below, nothing is heard at all.</summary>
    public const float Silence = -80;

    private const float Loudest = 20;

    public Decibels(float value) => Value = value;

    public float Value
    {
        get;
        set
        {
            field = value;
            Gain = value > Silence ? MathF.Pow(10, Math.Min(value, Loudest) / 20) : 0;
        }
    }

    /// <summary>The level as a linear factor.</summary>
    public float Gain { get; private set; }
}
