namespace Corvelle.Engine.Audio;

/// <summary>The high-pass, distortion and low-pass of one playing voice, in that order.</summary>
internal struct VoiceFilters
{
    private const float HardestDrive = 12;

    private Biquad highPass;
    private Biquad lowPass;

    public void Process(Span<float> samples, Voice voice)
    {
        highPass.Process(samples, voice.HighPass, isHighPass: true);
        Distort(samples, voice.Distortion);
        lowPass.Process(samples, voice.LowPass, isHighPass: false);
    }

    // A soft clipper that leaves full scale where it is and pushes everything quieter towards it.
    private static void Distort(Span<float> samples, float amount)
    {
        if (amount > 0)
        {
            float drive = amount >= 1 ? HardestDrive : Math.Min(amount / (1 - amount), HardestDrive);
            foreach (ref float sample in samples)
            {
                sample = (1 + drive) * sample / (1 + drive * Math.Abs(sample));
            }
        }
    }
}
