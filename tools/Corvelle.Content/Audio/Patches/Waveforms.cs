namespace Corvelle.Content.Audio;

/// <summary>The raw material of every layer, by the word that names it in a patch.</summary>
internal static class Waveforms
{
    private const float HighestHz = Signal.Rate * 0.42f;
    private const float GrainFall = 0.992f;

    /// <summary>Square waves at these ratios share no overtones, like the modes of a cymbal.</summary>
    private static readonly float[] MetalRatios = [1, 1.447f, 1.617f, 1.927f, 2.503f, 2.664f];

    /// <summary>The waveform that a statement starts with, taking its options; null when the word names none.</summary>
    public static Waveform? Parse(Statement statement, double decay) => statement.Words[0] switch
    {
        "sine" => Sine(statement.TakeNumbers("fm", 3) ?? [1, 0, 1]),
        "tri" => Triangle,
        "saw" => Saw,
        "square" => Square((float)(statement.TakeNumber("pw", 0.02, 0.98) ?? 0.5)),
        "noise" => White,
        "dust" => Dust,
        "metal" => Metal,
        "pluck" => Pluck((float)(statement.TakeNumber("pick", 0.01, 1) ?? 0.5)),
        "modes" => Modes(ParsePartials(statement), statement.TakeNumber("damp", 0, 4) ?? 1, decay),
        _ => null,
    };

    /// <summary>A sine whose phase another sine bends: its ratio, its depth, and the seconds in which that dies away.</summary>
    private static Waveform Sine(double[] fm) => (float[] samples, float[] hz, ref Noise _) =>
    {
        float depth = (float)fm[1];
        float fall = (float)Math.Exp(-Signal.DecayConstants / Signal.Rate / fm[2]);
        float ratio = (float)fm[0];
        (float phase, float bender) = (0, 0);
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] += MathF.Sin(MathF.Tau * phase + (depth > 0.001f ? depth * MathF.Sin(MathF.Tau * bender) : 0));
            float step = Step(hz, i);
            phase = Wrap(phase + step);
            bender = Wrap(bender + step * ratio);
            depth = depth * fall + Signal.Floor;
        }
    };

    private static void Triangle(float[] samples, float[] hz, ref Noise noise)
    {
        float phase = 0.25f;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] += 1 - 4 * Math.Abs(phase - 0.5f);
            phase = Wrap(phase + Step(hz, i));
        }
    }

    private static void Saw(float[] samples, float[] hz, ref Noise noise)
    {
        float phase = noise.NextShare();
        for (int i = 0; i < samples.Length; i++)
        {
            float step = Step(hz, i);
            samples[i] += SmoothRamp(phase, step);
            phase = Wrap(phase + step);
        }
    }

    private static Waveform Square(float width) => (float[] samples, float[] hz, ref Noise noise) =>
    {
        float phase = noise.NextShare();
        for (int i = 0; i < samples.Length; i++)
        {
            float step = Step(hz, i);
            samples[i] += SmoothRamp(phase, step) - SmoothRamp(Wrap(phase + width), step);
            phase = Wrap(phase + step);
        }
    };

    private static void White(float[] samples, float[] hz, ref Noise noise)
    {
        foreach (ref float sample in samples.AsSpan())
        {
            sample += noise.Next();
        }
    }

    /// <summary>Tiny bursts of noise at random moments, so many a second: crackle, rain, applause.</summary>
    private static void Dust(float[] samples, float[] hz, ref Noise noise)
    {
        float grain = 1;
        for (int i = 0; i < samples.Length; i++)
        {
            grain = noise.NextShare() < Step(hz, i) ? Math.Max(grain, noise.NextShare()) : grain * GrainFall + Signal.Floor;
            samples[i] += noise.Next() * grain;
        }
    }

    private static void Metal(float[] samples, float[] hz, ref Noise noise)
    {
        foreach (float ratio in MetalRatios)
        {
            Square(0.5f)(samples, [.. hz.Select(value => value * ratio)], ref noise);
        }

        Signal.Normalize(samples);
    }

    /// <summary>A string: one period of noise circling through a gentle low-pass. A harder pick is brighter.</summary>
    private static Waveform Pluck(float pick) => (float[] samples, float[] hz, ref Noise noise) =>
    {
        // The averaging of two neighbours delays the loop by half a sample; an all-pass supplies the fraction.
        float period = Signal.Rate / Math.Min(hz[0], HighestHz / 2) - 0.5f;
        int whole = (int)(period - 0.1f);
        float tuning = (1 - (period - whole)) / (1 + (period - whole));
        float[] ring = new float[whole];
        float softened = 0;
        for (int i = 0; i < whole; i++)
        {
            softened += (noise.Next() + 1 - 2f * i / whole - softened) * pick * pick;
            ring[i] = softened;
        }

        float mean = ring.Average();
        ring = [.. ring.Select(value => value - mean)];
        Signal.Normalize(ring);
        (float previous, float lastIn, float lastOut) = (0, 0, 0);
        for (int i = 0, at = 0; i < samples.Length; i++, at = at + 1 == whole ? 0 : at + 1)
        {
            float averaged = (ring[at] + previous) / 2;
            previous = ring[at];
            lastOut = tuning * (averaged - lastOut) + lastIn;
            lastIn = averaged;
            ring[at] = lastOut;
            samples[i] += previous;
        }
    };

    /// <summary>Steady partials, of which the higher die sooner: bars, bells, skins and pipes.</summary>
    private static Waveform Modes((double Ratio, double Gain)[] partials, double damping, double decay) =>
        (float[] samples, float[] hz, ref Noise _) =>
        {
            foreach ((double ratio, double gain) in partials.Where(partial => partial.Ratio * hz[0] < HighestHz))
            {
                double extraDecay = Math.Max(0, Math.Pow(ratio, damping) - 1) * Signal.DecayConstants / decay / Signal.Rate;
                Complex turn = Complex.FromPolarCoordinates(Math.Exp(-extraDecay), Math.Tau * ratio * hz[0] / Signal.Rate);
                Complex phasor = gain;
                int audible = (int)Math.Min(samples.Length, Signal.DecayConstants / extraDecay);
                for (int i = 0; i < audible; i++)
                {
                    samples[i] += (float)phasor.Imaginary;
                    phasor *= turn;
                }
            }
        };

    private static (double, double)[] ParsePartials(Statement statement) =>
    [
        .. from text in (statement.Take("of") ?? throw statement.Error("modes need of=RATIO:GAIN,...")).Split(',')
           let parts = text.Split(':', 2)
           select (statement.Number(parts[0], 0.01), parts.Length > 1 ? statement.Number(parts[1]) : 1),
    ];

    private static float Step(float[] hz, int sample) => hz[sample / Signal.Block] * (1f / Signal.Rate);

    private static float Wrap(float phase) => phase < 1 ? phase : phase - MathF.Floor(phase);

    /// <summary>A ramp whose jump is rounded over two samples, which keeps its overtones from folding back as noise.</summary>
    private static float SmoothRamp(float phase, float step)
    {
        float near = phase < step ? 1 - phase / step : phase > 1 - step ? (1 - phase) / step - 1 : 0;
        return 2 * phase - 1 + near * Math.Abs(near);
    }
}
