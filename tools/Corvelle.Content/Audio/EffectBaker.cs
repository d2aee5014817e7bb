/*
 * Turns the text of one .sfx file into levelled WAV clips. Bake puts all its patches in one
 * library, then renders them in turn. Render plays a patch at Note.Default, and SetLevel changes
 * those samples in place before they are encoded.
 */
namespace Corvelle.Content.Audio;

/// <summary>Bakes each patch of a ".sfx" file to a WAV file beside it. Names that start with "_" are left out.</summary>
public sealed class EffectBaker : Baker
{
    private const double LoudnessLufs = -15;

    /// <summary>Low enough that a cue on top of a song does not clip.</summary>
    private const float Ceiling = 0.56f;

    private const float RumbleHz = 20;
    private const double SilenceSeconds = 0.01;

    public override bool Accepts(string path) => Path.GetExtension(path) == ".sfx";

    public override void Bake(BakeContext context)
    {
        var library = new PatchLibrary(context, context.Path);
        List<PatchSource> sources = PatchSource.ReadAll(context.ReadLines());
        // Patches whose names start with "_" go in too, so that the others can play them as
        // layers.
        library.Add(sources);
        foreach (PatchSource source in sources.Where(source => !source.Name.StartsWith('_')))
        {
            // A patch without steps gives 480 zero samples here, because Render would reject it as
            // silent.
            float[] samples = source.Steps.Count == 0 ? new float[Signal.Samples(SilenceSeconds)] : Render(source, library);
            context.Write($"{context.Folder}{source.Name}.wav", WavFile.Encode(samples));
        }
    }

    private static float[] Render(PatchSource source, PatchLibrary library)
    {
        Patch patch = library.Find(source.Name, source.Heading);
        float[] samples = patch.Play(Note.Default);
        if (!(Signal.Peak(samples) > 0))
        {
            throw source.Heading.Error($"'{source.Name}' is silent");
        }

        SetLevel(samples, patch.Mix.Level);
        return samples;
    }

    private static void SetLevel(float[] samples, double level)
    {
        // The filter changes the peak, so it has to run before the peak and loudness are measured.
        Filter.Apply(samples, FilterKind.HighPass, RumbleHz);
        Signal.FadeOut(samples, Signal.EndFadeSeconds);
        float loudest = Ceiling / Signal.Peak(samples);
        float standard = Math.Min(loudest, Signal.Gain(LoudnessLufs - Meter.Loudest(samples)));
        // With a peak of 1 and a loudness of -9 LUFS, standard is 0.50; a level of 3 dB asks for
        // 0.71 and is held at 0.56.
        Signal.Scale(samples, Math.Min(loudest, standard * Signal.Gain(level)));
    }
}
