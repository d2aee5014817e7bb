/*
 * Turns the statements of a chart into a Chart, line by line and in one pass. Read sends a line
 * that starts with a digit to ReadEvents and any other to Declare, and passes the number of words
 * they used to Statement.End. Declarations fill _chart, and an 'in' line sets _scope for the
 * indented lines below it. Since later lines look things up in both, a song must come before its
 * sections are named, and a row before its events.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Corvelle.Content.Audio;

namespace Corvelle.Content.Charts;

/// <summary>Reads the chart notation: the declarations here, and the timed lines in the other half.</summary>
internal sealed partial class ChartReader(BakeContext context)
{
    private const string BuiltInSongs = "Music/";

    /// <summary>The rows a level can have, as the game counts them.</summary>
    private const int MostRows = 16;

    private readonly Chart _chart = new();
    /// <summary>
    /// Loads the vocabulary through the context's tracked files, so a change to it also bakes the
    /// chart again.
    /// </summary>
    private readonly Vocabulary _vocabulary = new(context);

    /// <summary>The passages to which the indented lines apply.</summary>
    private Passage[]? _scope;

    public Chart Read()
    {
        foreach (SourceLine line in Statement.Meaningful(context.ReadLines()))
        {
            var statement = new Statement(line);
            if (!char.IsWhiteSpace(line.Text[0]))
            {
                // An unindented line closes the block before it is read itself, so an 'in' line
                // can then open a new one in ReadScope.
                _scope = null;
            }
            else if (_scope is null)
            {
                throw line.Error("an indented line must follow an 'in' line");
            }

            bool timed = char.IsDigit(statement.Word(0, "the keyword or position")[0]);
            statement.End(timed ? ReadEvents(statement) : Declare(statement));
        }

        return _chart;
    }

    /// <summary>Gives the number of words it used, as do the methods it calls.</summary>
    private int Declare(Statement statement)
    {
        switch (statement.Words[0])
        {
            case "song":
                return ReadSong(statement, played: true);
            case "follow":
                return ReadSong(statement, played: false);
            case "settings":
                _chart.Settings.WithOptions(statement);
                return 1;
            case "row":
                return ReadRow(statement);
            case "decoration":
                string id = NewName(statement);
                var decoration = new JsonObject { ["id"] = id, ["row"] = _chart.Decorations.Count, ["rooms"] = new JsonArray(0) };
                _chart.Decorations.Add(id, _vocabulary.Check(statement, "MakeSprite", decoration.WithOptions(statement)));
                return 2;
            case "condition":
                return ReadCondition(statement);
            case "palette":
                _chart.Palette = new JsonArray([.. statement.Words.Skip(1).Select(word => ChartValue.Parse(statement, word))]);
                return statement.Words.Count;
            case "in":
                return ReadScope(statement);
            default:
                throw statement.Error($"no keyword '{statement.Words[0]}'");
        }
    }

    /// <summary>A song that the level plays, or one that its code plays and whose sections and tempo the chart follows.</summary>
    private int ReadSong(Statement statement, bool played)
    {
        string name = statement.Word(1, "the song's name");
        // A song beside the chart wins over a built-in one. Exists notes the question even when
        // the answer is no, so adding such a file later bakes the chart again.
        bool beside = context.Sources.Exists(context.Folder + name + Score.Extension);
        string path = (beside ? context.Folder : BuiltInSongs) + name + Score.Extension;
        if (_chart.Passages.Count > 0 || !context.Sources.Exists(path))
        {
            throw statement.Error(_chart.Passages.Count > 0
                ? "the chart has a song already"
                : $"there is no {name}{Score.Extension} beside the chart or in {BuiltInSongs}");
        }

        if (!played)
        {
            _chart.FollowSong(Score.Read(context, path));
            return 2;
        }

        var song = new JsonObject { ["filename"] = beside ? name + ".ogg" : name };
        _chart.PlaySong(Score.Read(context, path), song.WithOptions(statement));
        return 2;
    }

    private int ReadRow(Statement statement)
    {
        string name = NewName(statement);
        var row = new JsonObject
        {
            ["row"] = _chart.Rows.Count,
            ["rooms"] = new JsonArray(0),
            ["rowType"] = "Classic",
            ["player"] = "P1",
            ["character"] = statement.Word(2, "the character"),
            ["pulseSound"] = "Shaker",
        };
        // WithOptions and Check hand back the same object, so the number read from row below
        // already reflects a "row=" option.
        _chart.Rows.Add(name, _vocabulary.Check(statement, "MakeRow", row.WithOptions(statement)));

        // A row may be given its number ("row=12"); the others are numbered in the order they are declared.
        int number = RowNumber(row);
        // RowNumber rounds 1.5 down to 1, which then differs from the value itself and is refused.
        // Both sides parse the JSON text because the default number is stored as an int and one
        // from an option as a decimal.
        if (number is < 0 or >= MostRows || number != decimal.Parse(row["row"]!.ToJsonString(), CultureInfo.InvariantCulture))
        {
            throw statement.Error($"a row's number is a whole number from 0 to {MostRows - 1}");
        }

        // The new row is in Rows by now and counts itself once. A default number can clash too:
        // after a first row with "row=1", the second row also gets 1 and fails.
        if (_chart.Rows.Values.Count(other => RowNumber(other) == number) > 1)
        {
            throw statement.Error($"row {number} is taken");
        }

        return 3;
    }

    /// <summary>The number that a row's events name it by.</summary>
    public static int RowNumber(JsonObject row) =>
        (int)Math.Floor(decimal.Parse(row["row"]!.ToJsonString(), CultureInfo.InvariantCulture));

    /// <summary>
    /// The kind doubles as the name, and the number as the tag, unless options replace them.
    /// </summary>
    private int ReadCondition(Statement statement)
    {
        int id = statement.Integer(statement.Word(1, "the condition's number"), 1, int.MaxValue);
        var condition = new JsonObject
        {
            ["type"] = statement.Word(2, "the kind of condition"),
            ["id"] = id,
            ["tag"] = statement.Words[1],
            ["name"] = statement.Words[2],
        };
        _chart.Conditionals.Add(condition.WithOptions(statement));
        return 3;
    }

    /// <summary>
    /// "in chorus" takes every passage of that section, "in chorus 1 3" only its first and third.
    /// The result is never empty, which Positions relies on when it reads the first passage's
    /// length.
    /// </summary>
    private int ReadScope(Statement statement)
    {
        string name = statement.Word(1, "the section");
        Passage[] all = [.. _chart.Passages.Where(passage => passage.Section.Name == name)];
        _scope = all.Length == 0 ? throw statement.Error($"the song does not play a section '{name}'")
            : statement.Words.Count == 2 ? all
            : [.. statement.Words.Skip(2).Select(nth => all[statement.Integer(nth, 1, all.Length) - 1])];
        return statement.Words.Count;
    }

    /// <summary>
    /// Rows and decorations share one set of names, because a timed line looks its word up in both.
    /// The caller still has to add the name.
    /// </summary>
    private string NewName(Statement statement)
    {
        string name = statement.Word(1, "the name");
        return _chart.Rows.ContainsKey(name) || _chart.Decorations.ContainsKey(name)
            ? throw statement.Error($"the name '{name}' is taken")
            : name;
    }
}
