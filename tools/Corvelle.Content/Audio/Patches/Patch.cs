namespace Corvelle.Content.Audio;

/// <summary>A recipe for a sound: an instrument when it is played at many pitches, an effect when it is played once.</summary>
internal sealed class Patch
{
    private readonly List<Func<float[], Note, float[]>> _steps = [];

    public Patch(PatchSource source, PatchLibrary library)
    {
        foreach (Statement statement in source.Steps.Select(line => new Statement(line)))
        {
            if (statement.Word(0, "the waveform or effect") == "mix")
            {
                Mix = Mix.With(statement);
                statement.End(1);
            }
            else
            {
                _steps.Add(Effects.Parse(statement) ?? AddLayer(statement, library, source.Name));
            }
        }
    }

    /// <summary>How the patch sits in a mix unless a score says otherwise. A sound effect uses only the level.</summary>
    public Mix Mix { get; } = new();

    /// <summary>Whether the sound depends on how long its note is held.</summary>
    public bool FollowsLength { get; private set; }

    /// <summary>Plays a note with a peak of 1.</summary>
    public float[] Play(Note note)
    {
        float[] samples = Signal.Trim(_steps.Aggregate(Array.Empty<float>(), (sound, step) => step(sound, note)));
        Signal.Normalize(samples);
        return samples;
    }

    private Func<float[], Note, float[]> AddLayer(Statement statement, PatchLibrary library, string name)
    {
        var layer = new Layer(statement, library);
        uint seed = Noise.SeedOf(name) + (uint)_steps.Count;
        FollowsLength |= layer.FollowsLength;
        return (sound, note) => layer.AddTo(sound, note, seed + (uint)note.Hz);
    }
}
