/*
 * Reads one sounding line of a patch and adds its strikes to the sound built so far. The
 * constructor takes the layer's own options and leaves the rest to a Tone, or finds the patch that
 * "play" names. AddTo then walks through the steps, makes each pitch with whichever source was
 * set, and mixes it in at its time and gain.
 */
namespace Corvelle.Content.Audio;

/// <summary>One line of a patch that adds sound: a tone or another patch, struck once, in a run of notes or repeatedly.</summary>
internal sealed class Layer
{
    private const double LongestSeconds = 30;
    private const int MostRepeats = 200;

    /// <summary>
    /// Exactly one of _tone and _patch is set, which AddTo and FollowsLength rely on.
    /// </summary>
    private readonly Tone? _tone;
    private readonly Patch? _patch;
    private readonly float _gain;
    private readonly double _start;
    private readonly double _step;
    private readonly double _fade;
    private readonly double? _seconds;
    private readonly int _repeats;

    /// <summary>The pitches struck at each step: none for a rest, several for a chord.</summary>
    private readonly Curve[][] _notes;

    public Layer(Statement statement, PatchLibrary library)
    {
        // These options are taken before the branch below, because End fails on any that are left.
        _gain = (float)(statement.TakeNumber("g", 0, 10) ?? 1);
        _start = statement.TakeNumber("at", 0, LongestSeconds) ?? 0;
        _step = statement.TakeNumber("step", 0, LongestSeconds) ?? 0;
        _fade = statement.TakeNumber("fade", 0, 10) ?? 1;
        _seconds = statement.TakeNumber("len", 0.001, LongestSeconds);
        _repeats = statement.Take("times") is { } times ? statement.Integer(times, 1, MostRepeats) : 1;
        _notes = statement.Take("notes") is { } notes
            ? [.. notes.Split(',').Select(step => ParseStep(statement, step))]
            : [[Curve.OfNote]];
        if (statement.Words[0] == "play")
        {
            _patch = library.Find(statement.Word(1, "the patch to play"), statement.Line);
            statement.End(2);
        }
        else
        {
            _tone = new Tone(statement);
        }
    }

    /// <summary>Whether the sound depends on how long its note is held.</summary>
    public bool FollowsLength => _seconds is null && (_tone?.FollowsLength ?? _patch!.FollowsLength);

    public float[] AddTo(float[] mix, Note note, uint seed)
    {
        // One generator is shared by ref through all the strikes instead of starting again from
        // the seed at each.
        var noise = new Noise(seed);
        // Two notes with times=2 make four steps, which use notes 0, 1, 0, 1. A rest adds nothing
        // but still takes up its step.
        for (int step = 0; step < _notes.Length * _repeats; step++)
        {
            foreach (Curve pitch in _notes[step % _notes.Length])
            {
                // Only the start of the curve counts, so "300>200" strikes at 300. "x1.5" under a
                // 440 Hz note strikes at 660.
                var struck = new Note(pitch.Trace(0, note.Hz)[0], _seconds ?? note.Seconds);
                float[] sound = _tone?.Play(struck, ref noise) ?? _patch!.Play(struck);
                // With at=.1, step=.2 and fade=.5, step 3 lands at 0.7 s, sample 33600, with an
                // eighth of the gain. The mix may be replaced by a longer array, so the caller has
                // to use the one returned.
                mix = Signal.AddGrowing(mix, Signal.Samples(_start + step * _step), sound, _gain * (float)Math.Pow(_fade, step));
            }
        }

        return mix;
    }

    /// <summary>
    /// "x1+x1.5" gives a chord of two pitches, and "." an empty step.
    /// </summary>
    private static Curve[] ParseStep(Statement statement, string text) =>
        text == "." ? [] : [.. text.Split('+').Select(pitch => Curve.Parse(statement, pitch))];
}
