namespace Corvelle.Content.Audio;

/// <summary>A stretch of a song with one tempo and one length of bar, which may be played any number of times.</summary>
internal sealed record Section(string Name, int Bars, int CrotchetsPerBar, double Tempo, int Transpose)
{
    public int Crotchets => Bars * CrotchetsPerBar;

    /// <summary>The progression, which repeats to the section's end; lengths are in crotchets.</summary>
    public List<(Chord Chord, double Length)> Chords { get; init; } = [];

    public Dictionary<string, Pattern> Patterns { get; init; } = [];

    /// <summary>The cut-off of a low-pass filter over the section, by track.</summary>
    public Dictionary<string, Curve> Sweeps { get; } = [];

    /// <summary>A gain over the section, by track.</summary>
    public Dictionary<string, Curve> Fades { get; } = [];

    public Chord? ChordAt(double crotchet)
    {
        double left = (crotchet + Pattern.Tolerance) % Chords.Sum(chord => chord.Length);
        foreach ((Chord chord, double length) in Chords)
        {
            left -= length;
            if (left < 0)
            {
                return chord;
            }
        }

        return null;
    }
}
