namespace Corvelle.Content.Audio;

/// <summary>Names of notes, such as C4 (middle C, key 60), F#2 and Bb5.</summary>
internal static class NoteName
{
    public const int Octave = 12;
    public const int MiddleC = 60;

    private const string Letters = "C D EF G A B";
    private const int ConcertA = 69;
    private const double ConcertAHz = 440;

    public static double Hz(int key) => ConcertAHz * Math.Pow(2, (key - ConcertA) / (double)Octave);

    /// <summary>The key of a name with its octave; null for any other text.</summary>
    public static int? Key(string text) =>
        Leading(text) is (int semitone, [>= '0' and <= '9' and char octave]) ? semitone + (octave - '0' + 1) * Octave : null;

    /// <summary>The semitones above C of the letter and accidental that a text starts with, and the rest of the text.</summary>
    public static (int Semitone, string After)? Leading(string text) => text switch
    {
        [>= 'A' and <= 'G', '#', ..] => (Letters.IndexOf(text[0]) + 1, text[2..]),
        [>= 'A' and <= 'G', 'b', ..] => (Letters.IndexOf(text[0]) - 1, text[2..]),
        [>= 'A' and <= 'G', ..] => (Letters.IndexOf(text[0]), text[1..]),
        _ => null,
    };
}
