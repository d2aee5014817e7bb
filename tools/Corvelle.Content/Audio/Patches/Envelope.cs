/*
 * Works out how long a layer sounds and shapes its samples to match. Parse reads the times from a
 * statement, Length gives the number of samples to make, and Apply multiplies them by a level that
 * LevelAt computes once per block. Both depend on the note's length only when there is a release.
 */
namespace Corvelle.Content.Audio;

/// <summary>How a layer's loudness moves. Without a release it rings out, however short the note.</summary>
internal sealed record Envelope(double Attack, double Hold, double Decay, double Sustain, double? Release)
{
    private const double LongestSeconds = 30;
    private const double ShortestSeconds = 0.0002;
    private const double SustainedRelease = 0.05;

    public static Envelope Parse(Statement statement)
    {
        // Read first because it decides the default release: a sustained sound needs one to end at
        // all, while one that decays to nothing gets null.
        double sustain = statement.TakeNumber("s", 0, 1) ?? 0;
        return new Envelope(
            statement.TakeNumber("a", ShortestSeconds, LongestSeconds) ?? ShortestSeconds,
            statement.TakeNumber("h", 0, LongestSeconds) ?? 0,
            statement.TakeNumber("d", ShortestSeconds, LongestSeconds) ?? 0.2,
            sustain,
            statement.TakeNumber("r", ShortestSeconds, LongestSeconds) ?? (sustain > 0 ? SustainedRelease : null));
    }

    public int Length(Note note)
    {
        double ringing = Sustain > 0 ? double.MaxValue : Attack + Hold + Decay;
        // The sum is taken before the ??, so a null release gives the ringing time. The defaults
        // last 0.2002 s, or 9610 samples; with s=0.5 and a note of 0.25 s the result is 0.3 s.
        return Signal.Samples(Math.Min(ringing, note.Seconds + Release ?? ringing));
    }

    /// <summary>Shapes the samples; a tremolo is a rate in hertz and a depth from 0 to 1.</summary>
    public void Apply(float[] samples, Note note, double[]? tremolo)
    {
        float level = 0;
        for (int start = 0; start < samples.Length; start += Signal.Block)
        {
            double seconds = (double)(start + Signal.Block) / Signal.Rate;
            double dip = tremolo is [double rate, double depth] ? depth * (1 - Math.Cos(Math.Tau * rate * seconds)) / 2 : 0;
            // The level moves in a straight line to its value at the block's end. Starting from 0
            // and carrying it across blocks avoids steps, which would click.
            float step = ((float)(LevelAt(seconds, note) * (1 - dip)) - level) / Signal.Block;
            foreach (ref float sample in samples.AsSpan(start, Math.Min(Signal.Block, samples.Length - start)))
            {
                sample *= level;
                level += step;
            }
        }
    }

    /// <summary>
    /// Falls from 1 to 0.001 over the decay time, and stays at 1 while seconds is negative, which
    /// is what makes the hold.
    /// </summary>
    private static double Fall(double seconds, double decay) => Math.Exp(-Signal.DecayConstants * Math.Max(0, seconds) / decay);

    private double LevelAt(double seconds, Note note)
    {
        double held = seconds < Attack
            ? Math.Pow(seconds / Attack, 1.5)
            : Sustain + (1 - Sustain) * Fall(seconds - Attack - Hold, Decay);
        // The release multiplies whatever level the attack or decay has reached, so a note that
        // ends early does not jump.
        return Release is double release && seconds > note.Seconds ? held * Fall(seconds - note.Seconds, release) : held;
    }
}
