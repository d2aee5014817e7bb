/*
 * Shapes samples by running them through three band-passes side by side and summing the results,
 * each at its own gain. The constructor turns the named vowels into one frequency curve per band,
 * and Apply traces those curves over the length of the sound.
 */
namespace Corvelle.Content.Audio;

/// <summary>The resonances of a mouth, which make a buzz say "a", "e", "i", "o" or "u".</summary>
internal sealed class Vowels
{
    private const float Resonance = 7;

    private static readonly float[] FormantGains = [1, 0.8f, 0.5f];
    private static readonly Dictionary<string, int[]> FormantHz = new()
    {
        ["a"] = [780, 1200, 2700],
        ["e"] = [500, 1900, 2600],
        ["i"] = [310, 2350, 3050],
        ["o"] = [480, 850, 2650],
        ["u"] = [340, 720, 2450],
    };

    private readonly Curve[] _formants;

    /// <summary>Reads one vowel, or a glide such as "u>a".</summary>
    public Vowels(Statement statement, string text)
    {
        int[][] vowels =
            [.. text.Split('>').Select(name => FormantHz.GetValueOrDefault(name) ?? throw statement.Error($"no vowel '{name}'"))];
        // Each gain picks one column of the table: "u>a" gives the curves 340>780, 720>1200 and
        // 2450>2700.
        _formants = [.. FormantGains.Select((_, n) => Curve.Parse(statement, string.Join('>', vowels.Select(hz => hz[n]))))];
    }

    public float[] Apply(float[] samples)
    {
        float[] voiced = new float[samples.Length];
        foreach ((Curve formant, float gain) in _formants.Zip(FormantGains))
        {
            // Filtering works in place, so every band needs a fresh copy.
            float[] band = [.. samples];
            Filter.Apply(band, FilterKind.BandPass, formant.Trace(band.Length, 0), Resonance);
            Signal.Add(voiced, band, gain);
        }

        return voiced;
    }
}
