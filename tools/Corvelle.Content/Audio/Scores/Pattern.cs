/*
 * Compiles the step notation of a track into strokes with a start and a length in crotchets.
 * Append may be called for line after line: Length is the write position and grows with each step,
 * and the step size, the "end" switch and the strokes carry over, while the measure check starts
 * afresh. Words go through AppendWord, which for a phrase leads back into Append with a shift in
 * semitones. Fill then lays the finished round out over a section.
 */
using System.Text.RegularExpressions;

namespace Corvelle.Content.Audio;

/// <summary>What one track plays in a section: a row of steps, repeated until the section is over.</summary>
internal sealed partial class Pattern(IReadOnlyDictionary<string, string> phrases)
{
    /// <summary>Positions closer than this, in crotchets, are the same: thirds do not add up exactly.</summary>
    public const double Tolerance = 1e-6;

    private const float PlainGain = 0.8f;
    private const float SoftGain = 0.4f;
    private const int MostRepeats = 256;

    private readonly List<Stroke> _strokes = [];
    private double _step = 0.5;
    private double _measureStart;
    private double? _measureLength;
    private bool _repeats = true;

    public double Length { get; private set; }

    /// <summary>Appends a line of steps. The end of a line with bar lines in it counts as a bar line too.</summary>
    public void Append(Statement statement, IEnumerable<string> words)
    {
        _measureStart = Length;
        _measureLength = null;
        Append(statement, words, shift: 0);
        // A line that closes with its own bar line has nothing left to close, and a second close
        // would report a measure of 0 crotchets. After "end" the last measure may stay short.
        if (_measureLength is not null && _repeats && Length > _measureStart)
        {
            CloseMeasure(statement);
        }
    }

    /// <summary>The strokes that start within so many crotchets.</summary>
    public IEnumerable<Stroke> Fill(double crotchets)
    {
        // A round of 4 crotchets in a section of 10 is laid down ceil(2.5) = 3 times, and strokes
        // from 10 on are dropped. An empty pattern takes the other branch, which avoids dividing
        // by a zero length.
        int rounds = _repeats && _strokes.Count > 0 ? (int)Math.Ceiling(crotchets / Length) : 1;
        return Enumerable.Range(0, rounds)
            .SelectMany(round => _strokes.Select(stroke => stroke with { Start = stroke.Start + round * Length }))
            .Where(stroke => stroke.Start < crotchets - Tolerance);
    }

    private void Append(Statement statement, IEnumerable<string> words, int shift)
    {
        foreach (string[] parts in words.Select(word => word.Split('*', 2)))
        {
            int times = parts.Length > 1 ? statement.Integer(parts[1], 1, MostRepeats) : 1;
            for (int time = 0; time < times; time++)
            {
                AppendWord(statement, parts[0], shift);
            }
        }
    }

    private void AppendWord(Statement statement, string word, int shift)
    {
        switch (word)
        {
            case "|":
                CloseMeasure(statement);
                break;
            case "end":
                _repeats = false;
                break;
            case ['/', .. string division]:
                _step = 1 / statement.Number(division, 1.0 / MostRepeats, MostRepeats);
                break;
            case ['@', .. string position]:
                // The position can only move forward, give or take the tolerance; the gap stays
                // silent and the measure counts from here.
                Length = _measureStart = statement.Number(position, min: Length - Tolerance);
                break;
            case ['$', ..]:
                AppendPhrase(statement, word, shift);
                break;
            default:
                AppendSteps(statement, word, shift);
                break;
        }
    }

    /// <summary>The bar lines of a phrase were checked where it was defined.</summary>
    private void AppendPhrase(Statement statement, string word, int shift)
    {
        GroupCollection call = PhraseCall().Match(word).Groups;
        string text = phrases.GetValueOrDefault(call[1].Value) ?? throw statement.Error($"no phrase '{word}'");
        // A phrase may change the step size for itself; the caller's is put back afterwards.
        // Shifts of nested phrases add up.
        double step = _step;
        int semitones = call[2].Success ? statement.Integer(call[2].Value, -48, 48) : 0;
        Append(statement, text.Split(' ').Where(part => part != "|"), shift + semitones);
        _step = step;
    }

    private void AppendSteps(Statement statement, string word, int shift)
    {
        MatchCollection steps = Step().Matches(word);
        // The regex skips characters it cannot read, so a shorter sum of matches reveals them.
        if (steps.Sum(step => step.Length) != word.Length)
        {
            throw statement.Error($"'{word}' is not a note, a rest or a step");
        }

        foreach (Match step in steps)
        {
            (string symbol, string marks) = (step.Groups["symbol"].Value, step.Groups["marks"].Value);
            double length = _step * (step.Groups["steps"].Success ? statement.Number(step.Groups["steps"].Value, 0.01) : 1);
            if (symbol == "-")
            {
                // Only the last stroke can end at the current position, so it is the one replaced
                // below. After a rest none does, and the tie fails.
                Stroke tied = _strokes.LastOrDefault(stroke => stroke.Start + stroke.Length > Length - Tolerance)
                    ?? throw statement.Error("'-' has no note to hold");
                _strokes[^1] = tied with { Length = tied.Length + length };
            }
            else if (symbol != ".")
            {
                int octaves = marks.Count(mark => mark == '\'') - marks.Count(mark => mark == ',');
                // The loud marks win over the soft: "o!" plays at full gain.
                float gain = symbol == "X" || marks.Contains('!') ? 1
                    : symbol == "o" || marks.Contains('?') ? SoftGain : PlainGain;
                _strokes.Add(new Stroke(statement.Line, Length, length, symbol, shift + octaves * NoteName.Octave, gain));
            }

            Length += length;
        }
    }

    private void CloseMeasure(Statement statement)
    {
        double length = Length - _measureStart;
        // The first measure of a line sets the length that the others must keep.
        _measureLength ??= length;
        _measureStart = Length;
        if (Math.Abs(length - _measureLength.Value) > Tolerance)
        {
            throw statement.Error($"a measure of {length:0.###} crotchets follows one of {_measureLength:0.###}");
        }
    }

    [GeneratedRegex(@"^\$(\w+)([+-]\d+)?$")]
    private static partial Regex PhraseCall();

    [GeneratedRegex(@"(?<symbol>[A-G][#b]?\d(\+[A-G][#b]?\d)*|[xXocb1-9.-])(?<marks>[',!?]*)(:(?<steps>\d*\.?\d+))?")]
    private static partial Regex Step();
}
