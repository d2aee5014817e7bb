using System.Globalization;
using Corvelle.Core;

namespace Corvelle.Levels;

/// <summary>
/// A level that the reader refuses for a reason of its own. The message stays in English for the log; <see cref="Localized"/>
/// gives the same sentence in the player's language, for the level maker.
/// </summary>
public sealed class LevelReadingException : FormatException
{
    private readonly string key;
    private readonly (string Name, object Value)[] values;

    /// <param name="key">The sentence's text, whose [name] marks take the values.</param>
    public LevelReadingException(string key, string english, params (string Name, object Value)[] values)
        : base(english)
    {
        this.key = key;
        this.values = values;
    }

    /// <summary>The reason in the current language, its numbers and names filled in.</summary>
    public string Localized
    {
        get
        {
            string text = CVString.Get(key);
            foreach (var (name, value) in values)
                text = text.Replace("[" + name + "]", Convert.ToString(value, CultureInfo.InvariantCulture));
            return text;
        }
    }

    /// <summary>What to tell the level maker of a failed reading: ours in their language, anything else as it was raised.</summary>
    public static string ReasonOf(Exception error) => error is LevelReadingException ours ? ours.Localized : error.Message;
}
