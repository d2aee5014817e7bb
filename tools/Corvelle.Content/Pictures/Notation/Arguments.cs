namespace Corvelle.Content.Pictures;

/// <summary>A statement's arguments and options, evaluated once and checked against how the command is written.</summary>
internal sealed class Arguments
{
    private readonly object[] _values;
    private readonly Dictionary<string, object> _options = [];

    /// <param name="usage">Such as "x y [paint] width=": optional arguments in brackets, "…" for any number more.</param>
    /// <param name="skip">How many leading arguments are names rather than expressions.</param>
    public Arguments(Statement statement, Scope scope, string usage, int skip = 0)
    {
        string[] words = usage.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        int most = words.Contains("…") ? int.MaxValue : words.Count(word => word[^1] != '=');
        int least = words.Count(word => word[^1] is not ('=' or ']' or '…'));
        int given = statement.Arguments.Count;
        if (given < least || given > most || statement.Options.Any(option => !words.Contains($"{option.Name}=")))
        {
            throw new NotationException($"write it as: {statement.Word} {usage}");
        }

        _values = [.. statement.Arguments.Skip(skip).Select(scope.Evaluate)];
        foreach ((string name, string text) in statement.Options)
        {
            _options[name] = scope.Evaluate(text);
        }
    }

    public int Count => _values.Length;

    public object this[Index index] => _values[index];

    public object? Option(string name) => _options.GetValueOrDefault(name);

    public double Number(int index, double fallback = 0) => index < Count ? Value.Number(_values[index]) : fallback;

    public double Number(string option, double fallback = 0) => Option(option) is { } value ? Value.Number(value) : fallback;

    public int Whole(int index, int fallback = 0) => Value.Whole(Number(index, fallback));

    public int Whole(string option, int fallback = 0) => Value.Whole(Number(option, fallback));

    public bool Flag(string option) => Number(option) != 0;

    public Box Box(int first) => new(Whole(first), Whole(first + 1), Whole(first + 2), Whole(first + 3));

    /// <summary>The last argument, which is the paint of every shape.</summary>
    public Paint Paint => Value.Paint(_values[^1]);

    /// <summary>Every argument before the paint, as pairs of coordinates.</summary>
    public (int X, int Y)[] Points => Count % 2 == 1
        ? [.. Enumerable.Range(0, Count / 2).Select(point => (Whole(point * 2), Whole(point * 2 + 1)))]
        : throw new NotationException("expected pairs of coordinates and then a paint");
}
