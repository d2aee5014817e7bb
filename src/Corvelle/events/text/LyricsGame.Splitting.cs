using System.Text.RegularExpressions;

namespace Corvelle.Events;

// Cutting a lyric or a floating text into the pieces that it shows one by one; the text events read it too.
public sealed partial class LyricsGame
{
    /// <summary>A slash of either width that is not escaped and does not close a colour.</summary>
    [GeneratedRegex(@"(?<!\\)(?:／|(?<!<)/|/(?!color>))")]
    private static partial Regex Separator { get; }

    /// <summary>Cuts at slashes, and with <paramref name="useLinebreak"/> at the ends of lines too.</summary>
    public static string[] SplitLyricsLines(string line, bool useLinebreak = false) =>
    [
        .. (useLinebreak ? line.Split('\n') : [line]).SelectMany(part => Separator.Split(part))
            .Select(piece => piece.Replace(@"\/", "/").Replace(@"\／", "／").Replace(@"\n", "\n")),
    ];
}
