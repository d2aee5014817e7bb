/*
 * Builds a Score from its lines, one statement each: an indented line adds to the open section,
 * and any other line closes that section and is read at the top level. ReadTopLine and
 * ReadSectionLine return the number of words used, which Read hands to the statement's End. The
 * fields gather state as the lines go by, so order matters: a track or section must be written
 * above the lines that name it, and 'tempo' and 'bar' reach only the sections opened below them.
 * Nothing resets the gathered score, so one reader serves one score.
 */
namespace Corvelle.Content.Audio;

/// <summary>Reads the score notation.</summary>
internal sealed class ScoreReader(PatchLibrary library)
{
    private const int MostBars = 1000;
    private const int MostCrotchetsPerBar = 64;
    private const double SlowestTempo = 10;
    private const double FastestTempo = 1000;

    /// <summary>
    /// A track may not take these names, because ReadSectionLine would read its line of steps as
    /// the keyword.
    /// </summary>
    private static readonly string[] SectionKeywords = ["chords", "sweep", "fade", "mute"];

    private readonly Score _score = new();
    private readonly Dictionary<string, Section> _sections = [];
    private readonly Dictionary<string, string> _phrases = [];

    /// <summary>The tracks, and "chords", that the open section has written itself and not inherited.</summary>
    private readonly HashSet<string> _written = [];

    private Section? _section;
    private double? _tempo;
    private int _crotchetsPerBar = 8;

    public Score Read(IReadOnlyList<SourceLine> lines)
    {
        foreach (SourceLine line in Statement.Meaningful(lines))
        {
            var statement = new Statement(line);
            statement.End(char.IsWhiteSpace(line.Text[0]) ? ReadSectionLine(statement) : ReadTopLine(statement));
        }

        return _score.Passages.Count > 0 ? _score : throw lines[^1].Error("the score has no 'play' line");
    }

    /// <summary>Gives the number of words it used, as do the methods it calls.</summary>
    private int ReadTopLine(Statement statement)
    {
        double Value(string what, double min, double max) => statement.Number(statement.Word(1, what), min, max);

        // Even a 'tempo' line ends the open section, so an indented line after it is an error
        // until another section opens.
        _section = null;
        switch (statement.Word(0, "the keyword"))
        {
            case "tempo":
                _tempo = Value("the tempo", SlowestTempo, FastestTempo);
                return 2;
            case "bar":
                _crotchetsPerBar = statement.Integer(statement.Word(1, "the number of crotchets"), 1, MostCrotchetsPerBar);
                return 2;
            case "swing":
                // The written length is that of one note, and the pair is twice as long. 'swing
                // 0.5 0.6' makes pairs of 1 crotchet whose second note, written at 0.5, is played
                // at 0.6.
                _score.Swing = (2 * Value("the note length", 0.1, 4), statement.Number(statement.Word(2, "the share"), 0.2, 0.8));
                return 3;
            case "room":
                _score.RoomSeconds = Value("the time in seconds", 0.1, 10);
                return 2;
            case "echo":
                _score.EchoCrotchets = Value("the time in crotchets", 0.05, 8);
                return 2;
            case "loop":
                _score.LoopDestination = statement.Words.ElementAtOrDefault(1) ?? "";
                return 2;
            case "seamless":
                _score.Seamless = true;
                return 1;
            case "phrase":
                return AddPhrase(statement);
            case "track":
                return AddTrack(statement);
            case "section":
                return OpenSection(statement);
            case "play":
                return AddPassages(statement);
            default:
                throw statement.Error($"no keyword '{statement.Words[0]}'; the lines of a section are indented");
        }
    }

    /// <summary>
    /// Keeps the phrase as text, after reading it once as a check. The name is added last, so the
    /// check sees only the phrases above this one.
    /// </summary>
    private int AddPhrase(Statement statement)
    {
        string name = statement.Word(1, "the phrase's name");
        statement.Word(2, "the phrase");
        string steps = string.Join(' ', statement.Words.Skip(2));

        // Read here as well, so that a mistake is reported on this line and not where the phrase is used.
        new Pattern(_phrases).Append(statement, statement.Words.Skip(2));
        return _phrases.TryAdd(name, steps) ? statement.Words.Count : throw statement.Error($"the name '{name}' is taken");
    }

    private int AddTrack(Statement statement)
    {
        string name = statement.Word(1, "the track's name");
        if (SectionKeywords.Contains(name) || _score.Tracks.Exists(track => track.Name == name))
        {
            throw statement.Error($"the name '{name}' is taken");
        }

        Patch patch = library.Find(statement.Word(2, "the instrument"), statement.Line);
        _score.Tracks.Add(new Track(name, patch, patch.Mix.With(statement)));
        return 3;
    }

    /// <summary>
    /// Only chords and patterns come from the 'from' section; bars, bar length, tempo,
    /// transposition, sweeps and fades do not. A tempo on the line itself wins over the last
    /// 'tempo' line, and one of the two must exist.
    /// </summary>
    private int OpenSection(Statement statement)
    {
        Section? model = statement.Take("from") is { } from ? FindSection(statement, from) : null;
        _written.Clear();
        _section = new Section(
            statement.Word(1, "the section's name"),
            statement.Integer(statement.Word(2, "the number of bars"), 1, MostBars),
            statement.Take("bar") is { } bar ? statement.Integer(bar, 1, MostCrotchetsPerBar) : _crotchetsPerBar,
            statement.TakeNumber("tempo", SlowestTempo, FastestTempo) ?? _tempo ?? throw statement.Error("no tempo is set"),
            statement.Take("transpose") is { } semitones ? statement.Integer(semitones, -24, 24) : 0)
        {
            // The list and the dictionary are copies, but the Pattern objects inside are the
            // model's own. AddSteps therefore puts in a new Pattern before its first append, or
            // the model's steps would grow too.
            Chords = [.. model?.Chords ?? []],
            Patterns = new(model?.Patterns ?? []),
        };
        return _sections.TryAdd(_section.Name, _section) ? 3 : throw statement.Error($"the name '{_section.Name}' is taken");
    }

    /// <summary>
    /// Lays the named sections end to end, carrying on from earlier 'play' lines. Sections of 4, 8
    /// and 4 bars get the first bars 1, 5 and 13.
    /// </summary>
    private int AddPassages(Statement statement)
    {
        foreach (string name in statement.Words.Skip(1))
        {
            Passage? last = _score.Passages.LastOrDefault();
            int firstBar = last is null ? 1 : last.FirstBar + last.Section.Bars;
            _score.Passages.Add(new Passage(FindSection(statement, name), firstBar, last?.End ?? 0));
        }

        return statement.Words.Count;
    }

    private int ReadSectionLine(Statement statement)
    {
        Section section = _section ?? throw statement.Error("an indented line must follow a 'section' line");
        switch (statement.Word(0, "the track"))
        {
            case "chords":
                AddChords(statement, section);
                return statement.Words.Count;
            case "sweep" or "fade":
                Dictionary<string, Curve> curves = statement.Words[0] == "sweep" ? section.Sweeps : section.Fades;
                string track = TrackName(statement, statement.Word(1, "the track"));
                curves[track] = Curve.Parse(statement, statement.Word(2, "the curve"));
                return 3;
            case "mute":
                // Drops inherited patterns, and also steps written higher up in this section.
                // Steps written below the 'mute' start a fresh pattern.
                foreach (string name in statement.Words.Skip(1))
                {
                    section.Patterns.Remove(TrackName(statement, name));
                }

                return statement.Words.Count;
            default:
                AddSteps(statement, section, TrackName(statement, statement.Words[0]));
                return statement.Words.Count;
        }
    }

    private void AddChords(Statement statement, Section section)
    {
        // The first 'chords' line of a section replaces the inherited progression; later ones
        // continue it.
        if (_written.Add("chords"))
        {
            section.Chords.Clear();
        }

        // A bar of the game is usually two measures of the music.
        double measure = section.CrotchetsPerBar is 6 or 8 ? section.CrotchetsPerBar / 2 : section.CrotchetsPerBar;
        foreach (string[] parts in statement.Words.Skip(1).Where(word => word != "|").Select(word => word.Split(':', 2)))
        {
            // A chord without a length lasts one measure: 4 crotchets in a bar of 8, 3 in a bar of
            // 6, 5 in a bar of 5. With ':2' after it, it lasts 2.
            section.Chords.Add((Chord.Parse(statement, parts[0]), parts.Length > 1 ? statement.Number(parts[1], 0.1) : measure));
        }
    }

    private void AddSteps(Statement statement, Section section, string track)
    {
        // A fresh pattern is needed on the track's first line here, to replace inherited steps,
        // and after a 'mute', which removes the entry though the track still counts as written.
        // Otherwise the line continues the pattern.
        if (_written.Add(track) || !section.Patterns.ContainsKey(track))
        {
            section.Patterns[track] = new Pattern(_phrases);
        }

        Pattern pattern = section.Patterns[track];
        pattern.Append(statement, statement.Words.Skip(1));
        // The length covers the track's earlier lines too, so the line that overflows the section
        // is the one blamed. A shorter pattern is accepted.
        if (pattern.Length > section.Crotchets + Pattern.Tolerance)
        {
            throw statement.Error($"'{track}' has {pattern.Length:0.###} crotchets in a section of {section.Crotchets}");
        }
    }

    private string TrackName(Statement statement, string name) =>
        _score.Tracks.Exists(track => track.Name == name) ? name : throw statement.Error($"no track '{name}'");

    private Section FindSection(Statement statement, string name) =>
        _sections.GetValueOrDefault(name) ?? throw statement.Error($"no section '{name}'");
}
