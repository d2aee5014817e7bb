namespace Corvelle.Content.Audio;

/// <summary>Widens a sound with a wandering copy that is added on one side and taken away on the other.</summary>
internal static class Chorus
{
    private const float DelaySamples = 620;
    private const float DepthSamples = 110;
    private const double RateHz = 0.43;

    /// <summary>Adds the copy alone. It cancels when both sides are heard through one speaker.</summary>
    public static void Add(ReadOnlySpan<float> input, float amount, float[] left, float[] right)
    {
        const float Step = (float)(Math.Tau * RateHz / Signal.Rate);
        float sine = 0;
        float cosine = 1;
        for (int i = (int)(DelaySamples + DepthSamples) * 2; i < input.Length; i++)
        {
            sine += Step * cosine;
            cosine -= Step * sine;
            float delay = DelaySamples + DepthSamples * sine;
            int whole = (int)delay;
            float copy = float.Lerp(input[i - whole], input[i - whole - 1], delay - whole) * amount;
            left[i] += copy;
            right[i] -= copy;
        }
    }
}
