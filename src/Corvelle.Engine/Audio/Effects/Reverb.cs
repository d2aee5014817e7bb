namespace Corvelle.Engine.Audio;

/// <summary>A hall that dies away by 60 dB in a given number of seconds, made of delay lines that feed one another.</summary>
public sealed class Reverb : GroupEffect
{
    private const float Damping = 0.3f;
    private const float Level = 0.2f;

    // Primes, so that the reflections of different lines never pile up.
    private static readonly int[] LineFrames = [1153, 1427, 1693, 1931, 2243, 2579, 2887, 3299];

    private readonly DelayLine[] lines;

    public Reverb(float decayTime)
    {
        // A loop: a query over the lines would be code that the runtime compiles when the mixer is made at start.
        lines = new DelayLine[LineFrames.Length];
        for (int i = 0; i < lines.Length; i++)
            lines[i] = new DelayLine(LineFrames[i], decayTime);
    }

    internal override void Process(Span<float> samples)
    {
        float wet = Wet.Gain;
        for (int i = 0; i < samples.Length; i += Mixer.Channels)
        {
            float input = (samples[i] + samples[i + 1]) / 2 * wet + DenormalGuard;
            float sum = 0;
            for (int n = 0; n < lines.Length; n++)
            {
                float output = lines[n].Read();
                sum += output;
                samples[i + n % Mixer.Channels] += (n % 4 < 2 ? Level : -Level) * output;
            }

            // A Householder reflection spreads each line over all the others without gaining or losing energy.
            float feed = input - sum * 2 / lines.Length;
            foreach (var line in lines)
            {
                line.Write(feed);
            }
        }
    }

    private sealed class DelayLine(int frames, float decayTime)
    {
        private readonly float[] buffer = new float[frames];
        private readonly float decay = MathF.Pow(0.001f, frames / (decayTime * Mixer.SampleRate));
        private float damped;
        private int index;

        public float Read() => damped = float.Lerp(buffer[index] * decay, damped, Damping);

        public void Write(float feed)
        {
            buffer[index] = damped + feed;
            index = index + 1 < buffer.Length ? index + 1 : 0;
        }
    }
}
