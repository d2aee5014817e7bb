namespace Corvelle.Engine.Audio;

/// <summary>Repeats the sound after a delay in seconds, each repeat quieter than the last by a factor.</summary>
public sealed class Echo(float delay, float decay) : GroupEffect
{
    private readonly float[] line = new float[Math.Max(1, Mixer.FrameAt(delay)) * Mixer.Channels];
    private int index;

    internal override void Process(Span<float> samples)
    {
        // The level acts on the way in, so turning the effect down lets its tail ring out.
        float wet = Wet.Gain;
        foreach (ref float sample in samples)
        {
            float repeat = line[index];
            line[index] = (sample * wet + repeat) * decay + DenormalGuard;
            sample += repeat;
            index = index + 1 < line.Length ? index + 1 : 0;
        }
    }
}
