namespace Corvelle.Content.Audio;

/// <summary>Repeats that grow duller and bounce from side to side.</summary>
internal static class Echo
{
    private const float Brightness = 0.45f;

    /// <summary>Adds the repeats of the input to the outputs in turn; they may be the same array.</summary>
    public static void Add(ReadOnlySpan<float> input, double seconds, float feedback, float[] left, float[] right)
    {
        var first = new DelayLine(Signal.Samples(seconds));
        var second = new DelayLine(Signal.Samples(seconds));
        float dulled = 0;
        for (int i = 0; i < left.Length; i++)
        {
            float odd = first.Oldest;
            float even = second.Oldest;
            dulled += ((i < input.Length ? input[i] : 0) + even - dulled) * Brightness;
            first.Write(dulled * feedback);
            second.Write(odd * feedback);
            left[i] += odd;
            right[i] += even;
        }
    }
}
