namespace Corvelle.Content.Audio;

/// <summary>Gives back what was written a fixed number of samples ago.</summary>
internal struct DelayLine(int length)
{
    private readonly float[] _samples = new float[Math.Max(1, length)];
    private int _position;

    public readonly float Oldest => _samples[_position];

    public void Write(float sample)
    {
        _samples[_position] = sample + Signal.Floor;
        _position = _position + 1 == _samples.Length ? 0 : _position + 1;
    }

    /// <summary>Uses the line as an all-pass filter, which smears a sound in time without colouring it.</summary>
    public float Diffuse(float input, float amount)
    {
        float delayed = Oldest;
        float fed = input + delayed * amount;
        Write(fed);
        return delayed - fed * amount;
    }
}
