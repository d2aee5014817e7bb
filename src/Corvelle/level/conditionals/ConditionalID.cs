using System.Globalization;

namespace Corvelle.Levels;

/// <summary>An event's reference to a conditional: one of the level's by its id, or a built-in one by its name.</summary>
public readonly record struct ConditionalID
{
    public const char Negation = '~';

    /// <summary>A number refers to a level's conditional, any other text to a built-in one.</summary>
    public ConditionalID(string text)
    {
        str = text;
        global = !int.TryParse(text, CultureInfo.InvariantCulture, out int number);
        negated = global ? text.StartsWith(Negation) : number < 0;
        numID = number < 0 ? ~number : number;
        id = global ? text[(negated ? 1 : 0)..] : numID.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A negative number is the complement of the id, and negates it.</summary>
    public ConditionalID(int number) : this(number.ToString(CultureInfo.InvariantCulture))
    {
    }

    public string str { get; }

    public string id { get; }

    public int numID { get; }

    public bool negated { get; }

    public bool global { get; }
}
