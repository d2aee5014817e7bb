/*
 * Walks the strokes of every passage in order, turns each into keys through the chord that sounds
 * at that moment, and adds the sounds to the track buffer. Sounds are cached by note, so loudness
 * and timing are applied while adding and the cached arrays stay untouched.
 */
namespace Corvelle.Content.Audio;

/// <summary>Plays one track of a score. Each distinct note is synthesized once.</summary>
internal sealed class Performer(Score score, Track track)
{
    private const float Unevenness = 0.06f;
    private const int LengthDigits = 2;

    private readonly Dictionary<Note, float[]> _played = [];
    private Noise _touch = new(Noise.SeedOf(track.Name));

    /// <summary>When each stroke of a track starts and for how long it is written, in seconds.</summary>
    public static IEnumerable<(Section Section, Stroke Stroke, double Start, double Length)> Strokes(Score score, string track) =>
        from passage in score.Passages
        from stroke in passage.Section.Patterns.GetValueOrDefault(track)?.Fill(passage.Section.Crotchets) ?? []
        let start = passage.TimeOf(score.Swung(stroke.Start))
        select (passage.Section, stroke, start, passage.TimeOf(score.Swung(stroke.Start + stroke.Length)) - start);

    public void PlayInto(float[] samples)
    {
        foreach ((Section section, Stroke stroke, double start, double length) in Strokes(score, track.Name))
        {
            // The length belongs to the cache key, so it is rounded to let nearly equal notes
            // share a sound, and is 0 for patches that do not follow it.
            double held = track.Patch.FollowsLength ? Math.Round(length * track.Mix.Gate, LengthDigits) : 0;
            foreach ((int index, int key) in stroke.Keys(section.ChordAt(stroke.Start), track.Mix.Low).Index())
            {
                var note = new Note(NoteName.Hz(key + (stroke.IsDrumHit ? 0 : section.Transpose)), held);
                // Strummed keys start one after another; a start past the end is clamped, as
                // slicing there would throw.
                int position = Math.Min(samples.Length, Signal.Samples(start + index * track.Mix.Strum));
                Signal.Add(samples.AsSpan(position), Sound(note), stroke.Gain * (1 + Unevenness * _touch.Next()));
            }
        }
    }

    private float[] Sound(Note note) =>
        _played.TryGetValue(note, out float[]? sound) ? sound : _played[note] = track.Patch.Play(note);
}
