namespace Corvelle.Content.Audio;

/// <summary>One playing of a section: the bar, counted from 1, and the second at which it starts.</summary>
internal sealed record Passage(Section Section, int FirstBar, double Start)
{
    public double End => TimeOf(Section.Crotchets);

    /// <summary>Seconds from the song's start to a crotchet of this passage.</summary>
    public double TimeOf(double crotchet) => Start + crotchet * 60 / Section.Tempo;
}
