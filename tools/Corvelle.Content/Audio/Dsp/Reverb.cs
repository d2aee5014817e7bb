namespace Corvelle.Content.Audio;

/// <summary>A room: eight delay lines that feed each other, behind a chain of diffusers.</summary>
internal static class Reverb
{
    private const float Diffusion = 0.65f;
    private const float Brightness = 0.55f;
    private const float OutputGain = 0.3f;

    private static readonly int[] DiffuserLengths = [229, 173, 613, 443];
    private static readonly int[] LineLengths = [1097, 1361, 1663, 1993, 2311, 2713, 3109, 3557];

    /// <summary>Adds the room's answer to the input to both outputs, which may be the same array.</summary>
    public static void Add(ReadOnlySpan<float> input, double seconds, float[] left, float[] right)
    {
        DelayLine[] diffusers = [.. DiffuserLengths.Select(length => new DelayLine(length))];
        DelayLine[] lines = [.. LineLengths.Select(length => new DelayLine(length))];
        float[] losses = [.. LineLengths.Select(length => Signal.Gain(-60.0 * length / Signal.Rate / seconds))];
        float[] heard = new float[lines.Length];
        for (int i = 0; i < left.Length; i++)
        {
            float sample = i < input.Length ? input[i] : 0;
            foreach (ref DelayLine diffuser in diffusers.AsSpan())
            {
                sample = diffuser.Diffuse(sample, Diffusion);
            }

            float sum = 0;
            for (int n = 0; n < lines.Length; n++)
            {
                heard[n] += (lines[n].Oldest * losses[n] - heard[n]) * Brightness;
                sum += heard[n];
            }

            // A reflection about the mean mixes every line into every other and keeps the energy.
            float mirror = sum * 2 / lines.Length;
            for (int n = 0; n < lines.Length; n++)
            {
                lines[n].Write(heard[(n + 3) % 8] - mirror + (n % 2 == 0 ? sample : -sample));
            }

            left[i] += (heard[0] - heard[2] + heard[5] - heard[7]) * OutputGain;
            right[i] += (heard[1] - heard[3] + heard[4] - heard[6]) * OutputGain;
        }
    }
}
