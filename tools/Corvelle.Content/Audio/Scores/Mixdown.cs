/*
 * Builds the stereo song in buffers that the steps share, so their order matters. Render takes the
 * tracks one after another: each is played into the one scratch buffer, measured, shaped by
 * sweeps, fades and ducking, then added to both channels and to the mono sends for room and echo.
 * Only when the sends hold all tracks are the effects added to the channels. Mastering sets the
 * loudness and ends with the limiter, either with a faded tail or, for a seamless score, with the
 * tail folded onto the start.
 */
namespace Corvelle.Content.Audio;

/// <summary>Renders a score to stereo: every track at its measured level, the shared room and echo, then the mastering.</summary>
internal sealed class Mixdown
{
    /// <summary>Every song is this loud, which leaves the cues on top.</summary>
    public const double LoudnessLufs = -19;

    private const float Ceiling = 0.42f;
    private const double TrackLufs = -24;
    private const double TailSeconds = 2.5;
    private const double TailFadeSeconds = 1;
    private const float RumbleHz = 28;
    private const float SendBassCutHz = 220;
    private const float EchoFeedback = 0.45f;
    private const float SweepResonance = 1.2f;
    private const string DuckingTrack = "kick";
    private const double DuckAttackSeconds = 0.004;
    private const double DuckSeconds = 0.22;

    private readonly Score _score;
    private readonly float[] _left;
    private readonly float[] _right;
    private readonly float[] _toRoom;
    private readonly float[] _toEcho;
    private readonly float[] _track;

    private Mixdown(Score score)
    {
        int length = Signal.Samples(score.Passages[^1].End + TailSeconds);
        _score = score;
        (_left, _right, _track) = (new float[length], new float[length], new float[length]);
        (_toRoom, _toEcho) = (new float[length], new float[length]);
    }

    /// <summary>The left and right channels. The first beat is the first sample; the last notes ring on past the end.</summary>
    public static float[][] Render(Score score)
    {
        var mixdown = new Mixdown(score);
        score.Tracks.ForEach(mixdown.AddTrack);
        mixdown.AddSpace();
        if (score.Seamless)
        {
            return mixdown.MasterWrapped();
        }

        mixdown.Master();
        return [mixdown._left, mixdown._right];
    }

    private void AddTrack(Track track)
    {
        Array.Clear(_track);
        new Performer(_score, track).PlayInto(_track);
        Mix mix = track.Mix;
        // The level is measured before the sweeps, fades and ducking, so that the gain does not
        // make up for what they take away.
        float gain = Signal.Gain(TrackLufs + mix.Level - Meter.WhilePlaying(_track));
        // An infinite or undefined gain would spoil the shared buffers, so such a track adds
        // nothing.
        if (!float.IsFinite(gain))
        {
            return;
        }

        _score.Passages.ForEach(passage => Automate(track, passage));
        Duck((float)mix.Duck);
        // A pan of -1 is left only, 1 is right only, and 0 gives both sides 0.707, which keeps the
        // summed power the same.
        double angle = (mix.Pan + 1) * Math.PI / 4;
        Signal.Add(_left, _track, gain * (float)Math.Cos(angle));
        Signal.Add(_right, _track, gain * (float)Math.Sin(angle));
        Signal.Add(_toRoom, _track, gain * (float)mix.Reverb);
        Signal.Add(_toEcho, _track, gain * (float)mix.Echo);
        if (mix.Wide > 0)
        {
            Chorus.Add(_track, gain * (float)mix.Wide / 2, _left, _right);
        }
    }

    private void Automate(Track track, Passage passage)
    {
        // The last passage also covers the tail, so that notes ringing on stay under its sweep and
        // fade.
        int end = passage == _score.Passages[^1] ? _track.Length : Signal.Samples(passage.End);
        Span<float> samples = _track.AsSpan(Signal.Samples(passage.Start)..end);
        int length = Signal.Samples(passage.End - passage.Start);
        if (passage.Section.Sweeps.TryGetValue(track.Name, out Curve? sweep))
        {
            Filter.Apply(samples, FilterKind.LowPass, sweep.Trace(length, 1), SweepResonance);
        }

        if (passage.Section.Fades.TryGetValue(track.Name, out Curve? fade))
        {
            float[] gains = fade.Trace(length, 1);
            for (int i = 0; i < samples.Length; i++)
            {
                // There is one gain per block, traced over the written passage; samples in the
                // tail keep the last gain.
                samples[i] *= gains[Math.Min(i / Signal.Block, gains.Length - 1)];
            }
        }
    }

    private void Duck(float depth)
    {
        int attack = Signal.Samples(DuckAttackSeconds);
        int length = depth > 0 ? Signal.Samples(DuckSeconds) : 0;
        foreach (int start in Performer.Strokes(_score, DuckingTrack).Select(stroke => Signal.Samples(stroke.Start)))
        {
            for (int i = 0; i < length; i++)
            {
                float recovered = (float)i / length;
                // The gain falls within the attack and climbs back along a parabola: with a depth
                // of 0.5 it is 0.625 halfway through. Dips of strokes close together multiply. A
                // dip may run into the tail, so TailSeconds must stay above DuckSeconds.
                _track[start + i] *= 1 - depth * Math.Min(1, (float)i / attack) * (1 - recovered * recovered);
            }
        }
    }

    private void AddSpace()
    {
        Filter.Apply(_toRoom, FilterKind.HighPass, SendBassCutHz);
        Filter.Apply(_toEcho, FilterKind.HighPass, SendBassCutHz);
        Reverb.Add(_toRoom, _score.RoomSeconds, _left, _right);
        // TimeOf counts from the start of the song, which equals the echo's delay as long as the
        // first passage starts at 0. The tempo of that passage sets the delay for the whole song.
        Echo.Add(_toEcho, _score.Passages[0].TimeOf(_score.EchoCrotchets), EchoFeedback, _left, _right);
    }

    /// <summary>The part that rings on past the last beat is added to the first beats, so that the file, played round
    /// and round, sounds as if it had never stopped; it is cut on the last beat, and nothing fades.</summary>
    private float[][] MasterWrapped()
    {
        int length = Signal.Samples(_score.Passages[^1].End);
        float[][] channels = [new float[length], new float[length]];
        float[][] rendered = [_left, _right];
        for (int c = 0; c < channels.Length; c++)
        {
            Filter.Apply(rendered[c], FilterKind.HighPass, RumbleHz);
            for (int i = 0; i < rendered[c].Length; i++)
            {
                // With 10 seconds of song and 2.5 of tail, the sample at 11 seconds lands on the
                // one at 1. The modulo also copes with a song shorter than its tail.
                channels[c][i % length] += rendered[c][i];
            }
        }

        float gain = Signal.Gain(LoudnessLufs - Meter.Overall(channels[0], channels[1]));
        foreach (float[] channel in channels)
        {
            Signal.Scale(channel, float.IsFinite(gain) ? gain : 0);
        }

        Limiter.Apply(channels[0], channels[1], Ceiling);
        return channels;
    }

    private void Master()
    {
        float gain = Signal.Gain(LoudnessLufs - Meter.Overall(_left, _right));
        foreach (float[] channel in new[] { _left, _right })
        {
            Filter.Apply(channel, FilterKind.HighPass, RumbleHz);
            Signal.Scale(channel, float.IsFinite(gain) ? gain : 0);
            Signal.FadeOut(channel, TailFadeSeconds);
        }

        Limiter.Apply(_left, _right, Ceiling);
    }
}
