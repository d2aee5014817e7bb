namespace Corvelle.Content.Audio;

/// <summary>A song as written. Its passages are the one source of timing for both its sound and its charts.</summary>
internal sealed class Score
{
    public const string Extension = ".score";

    public List<Track> Tracks { get; } = [];

    public List<Passage> Passages { get; } = [];

    /// <summary>The song that follows when this one loops: empty for itself, null when it does not loop.</summary>
    public string? LoopDestination { get; set; }

    /// <summary>Baked exactly as long as its passages, with the ringing tail laid over the start, for a player that loops
    /// the file itself and never restarts it.</summary>
    public bool Seamless { get; set; }

    /// <summary>The length in crotchets of the pairs of notes that swing, and the share that the first of a pair takes.</summary>
    public (double Pair, double Share) Swing { get; set; } = (1, 0.5);

    public double RoomSeconds { get; set; } = 1.8;

    public double EchoCrotchets { get; set; } = 0.75;

    public int Crotchets => Passages.Sum(passage => passage.Section.Crotchets);

    public static Score Read(BakeContext context, string path) =>
        new ScoreReader(new PatchLibrary(context, path)).Read(context.Sources.ReadLines(path));

    /// <summary>Where a written position is played once the swing has moved it.</summary>
    public double Swung(double crotchet)
    {
        double pairs = Math.Floor(crotchet / Swing.Pair + Pattern.Tolerance);
        double within = crotchet / Swing.Pair - pairs;
        double moved = within < 0.5 ? within * 2 * Swing.Share : 1 - (1 - within) * 2 * (1 - Swing.Share);
        return (pairs + moved) * Swing.Pair;
    }
}
