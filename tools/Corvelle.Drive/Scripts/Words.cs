using System.Globalization;

namespace Corvelle.Drive;

/// <summary>The unread part of a script's line. Reading what is not there is a <see cref="UsageException"/>.</summary>
internal sealed class Words(string line)
{
    private string unread = line.Trim();

    public bool Any => unread.Length > 0;

    public string Word()
    {
        int length = unread.AsSpan().IndexOfAny(' ', '\t');
        return Take(length < 0 ? unread.Length : length);
    }

    /// <summary>All that is left, spaces included: a text or a path.</summary>
    public string Rest() => Take(unread.Length);

    public double Number(double min = double.MinValue) =>
        Word() is var word && double.TryParse(word, CultureInfo.InvariantCulture, out double number)
            && double.IsFinite(number) && number >= min
            ? number
            : throw new UsageException($"\"{word}\" is not a number that fits here.");

    public int Integer(int min = 0) =>
        Word() is var word && int.TryParse(word, CultureInfo.InvariantCulture, out int number) && number >= min
            ? number
            : throw new UsageException($"\"{word}\" is not a whole number from {min} up.");

    public Vector2 Point() => new((float)Number(), (float)Number());

    /// <summary>A member of an enumeration, by its name in any case.</summary>
    public T Member<T>()
        where T : struct, Enum => Choice(Enum.GetValues<T>().ToDictionary(member => member.ToString()));

    /// <summary>The entry that the next word names, in any case.</summary>
    public T Choice<T>(IReadOnlyDictionary<string, T> choices)
    {
        string word = Word();
        return choices.Keys.FirstOrDefault(name => name.Equals(word, StringComparison.OrdinalIgnoreCase)) is { } key
            ? choices[key]
            : throw new UsageException($"\"{word}\" is none of: {string.Join(", ", choices.Keys)}.");
    }

    public void End()
    {
        if (Any)
            throw new UsageException($"\"{unread}\" is not expected here.");
    }

    private string Take(int length)
    {
        if (!Any)
            throw new UsageException("An argument is missing.");

        string taken = unread[..length];
        unread = unread[length..].TrimStart();
        return taken;
    }
}
