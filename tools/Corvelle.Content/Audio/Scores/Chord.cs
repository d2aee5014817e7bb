namespace Corvelle.Content.Audio;

/// <summary>A chord symbol such as "F#m7" or "C/E": its root and bass as semitones above C, and its intervals.</summary>
internal sealed record Chord(int Root, int Bass, int[] Intervals)
{
    /// <summary>The first three intervals stand for the root, third and fifth; a fourth for the seventh.</summary>
    private static readonly Dictionary<string, int[]> Kinds = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["5"] = [0, 7, 7],
        ["dim"] = [0, 3, 6],
        ["aug"] = [0, 4, 8],
        ["sus2"] = [0, 2, 7],
        ["sus4"] = [0, 5, 7],
        ["6"] = [0, 4, 7, 9],
        ["m6"] = [0, 3, 7, 9],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["m7b5"] = [0, 3, 6, 10],
        ["dim7"] = [0, 3, 6, 9],
        ["7sus4"] = [0, 5, 7, 10],
        ["add9"] = [0, 4, 7, 14],
        ["madd9"] = [0, 3, 7, 14],
        ["9"] = [0, 4, 7, 10, 14],
        ["m9"] = [0, 3, 7, 10, 14],
        ["maj9"] = [0, 4, 7, 11, 14],
        ["7b9"] = [0, 4, 7, 10, 13],
        ["13"] = [0, 4, 7, 10, 21],
    };

    public static Chord Parse(Statement statement, string text)
    {
        string[] parts = text.Split('/', 2);
        if (NoteName.Leading(parts[0]) is not (int root, string kind) || !Kinds.TryGetValue(kind, out int[]? intervals))
        {
            throw statement.Error($"'{text}' is not a chord; the kinds are {string.Join(' ', Kinds.Keys)}");
        }

        return parts.Length == 1 ? new Chord(root, root, intervals)
            : NoteName.Leading(parts[1]) is (int bass, "") ? new Chord(root, bass, intervals)
            : throw statement.Error($"'{parts[1]}' is not a bass note");
    }

    /// <summary>The chord folded into one octave, so that its voices move little. Rich chords drop their root.</summary>
    public IEnumerable<int> Voicing(int low) =>
        Intervals.Skip(Intervals.Length > 4 ? 1 : 0).Select(interval => Above(low, Root + interval)).Distinct().Order();

    public int BassKey(int low) => Above(low, Bass);

    /// <summary>The key of a step from 1 to 9 above the root. A triad's seventh is its octave.</summary>
    public int Degree(int degree, int low) => Above(low, Root) + degree switch
    {
        1 => 0,
        2 => 2,
        3 => Intervals[1],
        4 => 5,
        5 => Intervals[2],
        6 => 9,
        7 when Intervals.Length > 3 => Intervals[3],
        7 or 8 => NoteName.Octave,
        _ => NoteName.Octave + 2,
    };

    private static int Above(int low, int semitone) =>
        low + ((semitone - low) % NoteName.Octave + NoteName.Octave) % NoteName.Octave;
}
