/*
 * Turns a statement into a function that takes all the sound so far and gives the sound that
 * replaces it. Parse checks the arguments once, when the patch is built; the function runs again
 * for each note played. Some effects change the array they are given and others return a new one,
 * so a caller must go on with the result and not with its own array.
 */
namespace Corvelle.Content.Audio;

/// <summary>The lines of a patch that work on all the sound before them.</summary>
internal static class Effects
{
    private const double CutFadeSeconds = 0.006;
    private const double LongestSeconds = 30;

    /// <summary>The effect that a statement names, or null when it names none.</summary>
    public static Func<float[], Note, float[]>? Parse(Statement statement)
    {
        double Value(int index, string what, double min, double max) => statement.Number(statement.Word(index, what), min, max);
        double Seconds(int index) => Value(index, "the time in seconds", 0, LongestSeconds);

        (Func<float[], Note, float[]>? effect, int words) = statement.Words[0] switch
        {
            "drive" => (Drive((float)Value(1, "the amount", 0.1, 100)), 2),
            "crush" => (Crush((int)Value(1, "the number of bits", 1, 16), Value(2, "the sample rate", 100, Signal.Rate)), 3),
            "lp" => (Pass(FilterKind.LowPass, Curve.Parse(statement, statement.Word(1, "the cut-off"))), 2),
            "hp" => (Pass(FilterKind.HighPass, Curve.Parse(statement, statement.Word(1, "the cut-off"))), 2),
            "echo" => (Repeat(Seconds(1), (float)Value(2, "the feedback", 0.01, 0.9)), 3),
            "reverb" => (Room(Seconds(1), (float)Value(2, "the amount", 0, 4)), 3),
            "cut" => (Cut(Seconds(1)), 2),
            "reverse" => ((samples, _) => [.. Enumerable.Reverse(samples)], 1),
            _ => ((Func<float[], Note, float[]>?)null, 0),
        };
        // For null the statement is left untouched, because Patch then reads the same words and
        // options as a layer.
        if (effect is not null)
        {
            statement.End(words);
        }

        return effect;
    }

    private static Func<float[], Note, float[]> Drive(float amount) => (samples, _) =>
    {
        // With the peak at 1, the amount means the same however loud the layers before it are: an
        // amount of 2 takes the peak to tanh 2, about 0.96.
        Signal.Normalize(samples);
        return Array.ConvertAll(samples, sample => MathF.Tanh(sample * amount));
    };

    private static Func<float[], Note, float[]> Crush(int bits, double rate) => (samples, _) =>
    {
        Signal.Normalize(samples);
        // Three bits give 4 levels on each side of zero, so samples land on multiples of 0.25.
        float levels = 1 << (bits - 1);
        // Rounds down to whole samples: a rate of 22050 holds each for 2, which is really 24000
        // Hz. Parse limits the rate to Signal.Rate, so this is at least 1.
        int held = (int)(Signal.Rate / rate);
        return [.. samples.Select((_, i) => MathF.Round(samples[i - i % held] * levels) / levels)];
    };

    private static Func<float[], Note, float[]> Pass(FilterKind kind, Curve cutoff) => (samples, note) =>
    {
        // The cut-off is traced for the note being played, so "x2" moves with its pitch.
        Filter.Apply(samples, kind, cutoff.Trace(samples.Length, note.Hz), Filter.Flat);
        return samples;
    };

    private static Func<float[], Note, float[]> Repeat(double seconds, float feedback) => (samples, _) =>
    {
        // The tail lasts until the repeats have fallen by 60 dB. With 0.25 s and a feedback of 0.5
        // that is about 10 repeats, or 2.5 s. Feedback has to stay below 1, where the logarithm
        // reaches zero.
        float[] mix = WithTail(samples, seconds * Signal.DecayConstants / -Math.Log(feedback));
        Echo.Add(samples, seconds, feedback, mix, mix);
        return mix;
    };

    private static Func<float[], Note, float[]> Room(double seconds, float amount) => (samples, _) =>
    {
        float[] mix = WithTail(samples, seconds);
        // The mix already holds a copy of the dry sound, so this scales only what feeds the
        // reverb. Scaling before the copy would change the dry sound too.
        Signal.Scale(samples, amount);
        Reverb.Add(samples, seconds, mix, mix);
        return mix;
    };

    private static Func<float[], Note, float[]> Cut(double seconds) => (samples, _) =>
    {
        // A sound shorter than the cut is padded with silence to the full time.
        Array.Resize(ref samples, Signal.Samples(seconds));
        Signal.FadeOut(samples, CutFadeSeconds);
        return samples;
    };

    private static float[] WithTail(float[] samples, double seconds) => [.. samples, .. new float[Signal.Samples(seconds)]];
}
