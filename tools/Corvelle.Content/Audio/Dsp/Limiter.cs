namespace Corvelle.Content.Audio;

/// <summary>Keeps a stereo mix under a ceiling by turning it down just before each peak, without delaying it.</summary>
internal static class Limiter
{
    private const float AttackStep = 1 / (0.004f * Signal.Rate);
    private const float ReleaseShare = 1 / (0.06f * Signal.Rate);

    public static void Apply(float[] left, float[] right, float ceiling)
    {
        float[] gains = new float[left.Length];
        float gain = 1;
        for (int i = gains.Length - 1; i >= 0; i--)
        {
            float peak = Math.Max(Math.Abs(left[i]), Math.Abs(right[i]));
            gain = Math.Min(gain + AttackStep, peak > ceiling ? ceiling / peak : 1);
            gains[i] = gain;
        }

        gain = 1;
        for (int i = 0; i < gains.Length; i++)
        {
            gain = Math.Min(gains[i], gain + (1 - gain) * ReleaseShare);
            left[i] *= gain;
            right[i] *= gain;
        }
    }
}
