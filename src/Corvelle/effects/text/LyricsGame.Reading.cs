using System.Globalization;
using Corvelle.Core;
using Corvelle.Effects;

namespace Corvelle.Events;

// Cutting a text into its pieces.
public sealed partial class LyricsGame
{
    /// <summary>Joins a line to the next without ending the piece.</summary>
    private const string SoftBreak = "[linebreak]";

    /// <summary>For each piece, all of its line up to and with it.</summary>
    public List<string> textSnapshots = [];

    /// <summary>For each piece, the second of the song at which it appears.</summary>
    public List<double> timeSnapshots = [];

    public readonly List<string> narrationText = [];

    /// <summary>For each narrated line, its first piece.</summary>
    public readonly List<int> narrationTimeIndex = [];

    /// <summary>The letters of the lines it was given, tags and expressions as written.</summary>
    public int letters { get; private set; }

    /// <summary>Reads the times from "Lyrics/" and the file name, and the words from the text that its last part names.</summary>
    public void Setup(string lyricsFileName, bool multilineMode, float offset = 0)
    {
        this.offset = offset;
        string[] parts = lyricsFileName.Split('_');
        string song = parts is [_, "dog", ..] ? "CorvellePup" : "Razizu";
        Node.Name = "Lyrics " + parts[^1];
        LoadLinesAndTimes(CVString.Get($"level.{song}.{parts[^1]}"), AssetStore.Text("Lyrics/" + lyricsFileName), multilineMode);
        if (scrVfxControl.playedGame()?.currentLevel is { isRazizu: true })
            textDisplay.Font = CVString.currentLanguageFont;
    }

    /// <param name="multilineMode">Earlier lines stay as the text grows, instead of each line replacing the last.</param>
    public void LoadLinesAndTimes(string linesString, string? timesString, bool multilineMode)
    {
        letters += linesString.Length;
        string[] lines = multilineMode
            ? [linesString.Replace("\n", "\n/").Replace(SoftBreak + "\n/", "\n").Replace(SoftBreak, "\n")]
            : linesString.Split('\n');
        foreach (string line in lines)
            AddLine(line, multilineMode);

        foreach (string time in timesString?.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries) ?? [])
            timeSnapshots.Add(double.Parse(time, CultureInfo.InvariantCulture));
    }

    public void ResetSnapshots() => (textSnapshots, timeSnapshots) = ([], []);

    private void AddLine(string line, bool narratesEachBreak)
    {
        narrationTimeIndex.Add(textSnapshots.Count);
        string shown = "";
        string spoken = "";
        foreach (string piece in SplitLyricsLines(line))
        {
            textSnapshots.Add(shown += piece);
            spoken += piece;
            if (narratesEachBreak && piece.EndsWith('\n'))
            {
                narrationTimeIndex.Add(textSnapshots.Count);
                narrationText.Add(spoken);
                spoken = "";
            }
        }

        narrationText.Add(spoken);
    }
}
