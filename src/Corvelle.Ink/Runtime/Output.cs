using System.Text;
using Corvelle.Ink.Format;

namespace Corvelle.Ink.Runtime;

/// <summary>The text of the line being made, with the glue and the markers of strings and tags between its pieces.</summary>
internal sealed class Output
{
    private const string Newline = "\n";

    private List<object> pieces = [];

    public int Count => pieces.Count;

    /// <summary>Whether the text is going into a string value or a choice, instead of to the reader.</summary>
    public bool IsInString => pieces.Contains(Command.BeginString);

    public bool EndsInNewline
    {
        get
        {
            int newline = pieces.LastIndexOf(Newline);
            return newline > pieces.FindLastIndex(EndsBlanks);
        }
    }

    /// <summary>Collapses runs of spaces and tabs, and drops those at the ends of lines.</summary>
    public static string Tidy(string text) =>
        string.Join('\n', text.Split('\n').Select(line => string.Join(' ', line.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries))));

    public Output Copy() => new() { pieces = [.. pieces] };

    /// <summary>
    /// Ends the last line of a story that stopped in the middle of it, at an END, so that it reads like every other;
    /// glue at its end keeps it open, as glue does everywhere.
    /// </summary>
    public void EndLine(Frame frame)
    {
        if (!IsInString && pieces.Exists(IsInked))
            AddNewline(frame);
    }

    public (string Text, List<string> Tags) Read()
    {
        var text = new StringBuilder();
        StringBuilder? tag = null;
        List<string> tags = [];
        foreach (object piece in pieces.Append(Command.EndTag))
        {
            if (piece is string words)
                (tag ?? text).Append(words);
            if (piece is Tag whole)
                tags.Add(whole.Text);
            if (piece is not (Command.BeginTag or Command.EndTag))
                continue;

            if (tag?.Length > 0)
                tags.Add(Tidy(tag.ToString()));
            tag = piece is Command.BeginTag ? new StringBuilder() : null;
        }

        return (Tidy(text.ToString()), tags);
    }

    public void AddMarker(object marker)
    {
        if (marker is Command.Glue)
            RemoveTrailingNewlines();
        pieces.Add(marker);
    }

    public void AddText(string text, List<Frame> frames)
    {
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            if (i > 0)
                AddNewline(frames[^1]);
            if (lines[i].Length > 0)
                AddWords(lines[i], frames);
        }
    }

    /// <summary>Removes all since the last such marker and returns its text.</summary>
    public string TakeSince(Command marker)
    {
        int start = Math.Max(pieces.LastIndexOf(marker), 0);
        string text = string.Concat(pieces.Skip(start).OfType<string>());
        pieces.RemoveRange(start, pieces.Count - start);
        return text;
    }

    /// <summary>A function's output does not end its caller's line.</summary>
    public void TrimEndOfFunction(Frame function)
    {
        for (int i = pieces.Count - 1; i >= Math.Max(function.OutputStart, 0) && !IsInked(pieces[i]); i--)
        {
            if (pieces[i] is string)
                pieces.RemoveAt(i);
        }
    }

    private static bool IsInked(object piece) => piece is string text && text.AsSpan().ContainsAnyExcept(" \t\n");

    private static bool EndsBlanks(object piece) => IsInked(piece) || piece is Command and not Command.Glue;

    private void AddNewline(Frame frame)
    {
        int marker = pieces.FindLastIndex(piece => piece is Command.Glue or Command.BeginString);
        bool glued = marker >= 0 && pieces[marker] is Command.Glue;
        bool atStartOfFunction = frame.OutputStart > marker;
        if (!glued && !atStartOfFunction && !EndsInNewline && pieces.Exists(piece => piece is string))
            pieces.Add(Newline);
    }

    private void AddWords(string words, List<Frame> frames)
    {
        if (IsInked(words))
        {
            for (int i = pieces.Count - 1; i >= 0 && pieces[i] is not (Command and not Command.Glue); i--)
            {
                if (pieces[i] is Command.Glue)
                    pieces.RemoveAt(i);
            }

            int stringStart = pieces.LastIndexOf(Command.BeginString);
            for (int i = frames.Count - 1; frames[i].OutputStart > stringStart; i--)
                frames[i].OutputStart = -1;
        }

        pieces.Add(words);
    }

    private void RemoveTrailingNewlines()
    {
        int first = pieces.IndexOf(Newline, pieces.FindLastIndex(EndsBlanks) + 1);
        for (int i = pieces.Count - 1; first >= 0 && i >= first; i--)
        {
            if (pieces[i] is string)
                pieces.RemoveAt(i);
        }
    }
}
