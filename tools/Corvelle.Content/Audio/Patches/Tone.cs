/*
 * Turns one statement of a patch into a playable voice. The constructor takes the options out of
 * the statement once; Play then renders any number of notes from them, and what varies between
 * calls comes in through the note and the noise. Pitch and cutoff curves hold one value per block
 * of samples, while the sound itself runs at the full sample rate. The order is pitch, unison
 * voices, vowels, filters, envelope, peak.
 */
namespace Corvelle.Content.Audio;

/// <summary>One synthesized voice: a waveform through filters and an envelope.</summary>
internal sealed class Tone
{
    private const double VibratoOnsetCycles = 1.5;
    private const double CentsInOctave = 1200;

    private static readonly (string Key, FilterKind Kind)[] FilterOptions =
        [("hp", FilterKind.HighPass), ("bp", FilterKind.BandPass), ("lp", FilterKind.LowPass)];

    private readonly Waveform _waveform;
    private readonly Curve _pitch;
    private readonly Envelope _envelope;
    private readonly List<(FilterKind Kind, Curve Cutoff)> _filters = [];
    private readonly float _resonance;
    private readonly Vowels? _vowels;
    private readonly double[] _unison;
    private readonly double[]? _vibrato;
    private readonly double[]? _tremolo;

    public Tone(Statement statement)
    {
        // The envelope comes first because the waveform parser needs its decay.
        _envelope = Envelope.Parse(statement);
        _waveform = Waveforms.Parse(statement, _envelope.Decay)
            ?? throw statement.Error($"'{statement.Words[0]}' is neither a waveform nor an effect");
        _pitch = statement.Words.Count > 1 ? Curve.Parse(statement, statement.Words[1]) : Curve.OfNote;
        _resonance = (float)(statement.TakeNumber("q", 0.1, 100) ?? Filter.Flat);
        _vowels = statement.Take("vowel") is { } vowels ? new Vowels(statement, vowels) : null;
        _unison = statement.TakeNumbers("unison", 2) ?? [1, 0];
        _vibrato = statement.TakeNumbers("vib", 2);
        _tremolo = statement.TakeNumbers("trem", 2);
        foreach ((string key, FilterKind kind) in FilterOptions)
        {
            if (statement.Take(key) is { } cutoff)
            {
                _filters.Add((kind, Curve.Parse(statement, cutoff)));
            }
        }

        statement.End(2);
    }

    public bool FollowsLength => _envelope.Release is not null;

    /// <summary>Plays a note with a peak of 1, so that a layer's gain means the same whatever its filters take away.</summary>
    public float[] Play(Note note, ref Noise noise)
    {
        float[] samples = new float[_envelope.Length(note)];
        float[] hz = TracePitch(samples.Length, note);
        int voices = (int)_unison[0];
        for (int voice = 0; voice < voices; voice++)
        {
            // The voices spread evenly from minus to plus the given cents: three voices at 10 play
            // at -10, 0 and 10. A lone voice is handled apart, as voices - 1 would divide by zero.
            double cents = voices == 1 ? 0 : _unison[1] * (2.0 * voice / (voices - 1) - 1);
            // Scaling works in place, so each voice bends its own copy and the next starts from
            // the true pitch.
            float[] detuned = [.. hz];
            Signal.Scale(detuned, (float)Math.Pow(2, cents / CentsInOctave));
            _waveform(samples, detuned, ref noise);
        }

        samples = _vowels?.Apply(samples) ?? samples;
        foreach ((FilterKind kind, Curve cutoff) in _filters)
        {
            Filter.Apply(samples, kind, cutoff.Trace(samples.Length, note.Hz), _resonance);
        }

        _envelope.Apply(samples, note, _tremolo);
        Signal.Normalize(samples);
        return samples;
    }

    private float[] TracePitch(int length, Note note)
    {
        float[] hz = _pitch.Trace(length, note.Hz);
        if (_vibrato is [double rate, double semitones])
        {
            for (int block = 0; block < hz.Length; block++)
            {
                double cycles = rate * block * Signal.Block / Signal.Rate;
                // The bend grows in over the first cycles: at 6 a second, it reaches its full
                // depth after 1.5 / 6 = 0.25 seconds.
                double bend = semitones * Math.Min(1, cycles / VibratoOnsetCycles) * Math.Sin(Math.Tau * cycles);
                hz[block] *= MathF.Pow(2, (float)bend / NoteName.Octave);
            }
        }

        return hz;
    }
}
