namespace Corvelle.Content.Pictures;

/// <summary>The names in force. A part sees its caller's names, which is how it is recoloured and how a rig is dressed.</summary>
internal sealed class Scope
{
    private readonly Scope? _outer;
    private readonly Dictionary<string, object> _values = [];

    public Scope()
    {
        Palette = new Palette();
        Dice = new Dice(0);
    }

    public Scope(Scope outer)
    {
        _outer = outer;
        Palette = outer.Palette;
        Dice = outer.Dice;
    }

    public Palette Palette { get; }

    public Dice Dice { get; set; }

    public object this[string name]
    {
        get => Find(name) ?? throw new NotationException($"'{name}' is not defined");
        set => _values[name] = value;
    }

    /// <summary>The value of a name, where a ramp's name followed by a digit is a colour of that ramp.</summary>
    /// <remarks>A shifted ramp repeats its ends, but a digit past the tones that the ramp has is a slip of the pen.</remarks>
    public object? Find(string name)
    {
        if (FindExactly(name) is { } value)
        {
            return value;
        }

        if (!char.IsAsciiDigit(name[^1]) || FindExactly(name[..^1]) is not Ramp ramp)
        {
            return null;
        }

        int tone = name[^1] - '0';
        return tone < ramp.Colors.Length
            ? ramp[tone]
            : throw new NotationException($"'{name}': '{name[..^1]}' has the tones 0 to {ramp.Colors.Length - 1}");
    }

    public object Evaluate(string expression) => ExpressionParser.Parse(expression)(this);

    private object? FindExactly(string name) => _values.TryGetValue(name, out object? value) ? value : _outer?.FindExactly(name);
}
