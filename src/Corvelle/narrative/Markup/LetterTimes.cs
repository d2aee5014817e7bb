using System.Globalization;
using Corvelle.Core;

namespace Corvelle.Narrative;

/// <summary>How long the typewriter takes over each letter, pausing after punctuation.</summary>
public static class LetterTimes
{
    private static readonly Dictionary<char, float> punctuationDelay =
        ((Dictionary<string, object?>)Json.Deserialize(AssetStore.Text("punctuationMarks"))!)
        .ToDictionary(mark => mark.Key[0], mark => Convert.ToSingle(mark.Value, CultureInfo.InvariantCulture));

    /// <summary>Abbreviations of every language, whose full stop does not end a sentence.</summary>
    private static readonly string[] delayExceptions =
    [
        .. Enum.GetValues<LangCode>()
            .Select(language => Localization.Client.GetLocalizedString("dialogue.punctuationDelayExceptions", LangSection.Translations, language))
            .SelectMany(list => list.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
            .Distinct(),
    ];

    public static bool IsAnyPunctuationMark(string text, int index) =>
        punctuationDelay.ContainsKey(text[index]) && !(text[index] == '.' && FollowsAbbreviation(text, index));

    /// <summary>The time before each letter, and one more for after the last.</summary>
    public static float[] Of(DialogueLine line, float timePerChar)
    {
        string text = line.colorlessText;
        float[] times = new float[text.Length + 1];
        for (int i = 0; i < text.Length; i++)
            times[i + 1] = timePerChar + (PausesAfter(text, i) ? punctuationDelay[text[i]] : 0);

        foreach (InlineAction noPause in line.inlineActions.Where(action => action.action == "0"))
            times[noPause.position] = timePerChar;
        return times;
    }

    private static bool FollowsAbbreviation(string text, int index)
    {
        foreach (string word in delayExceptions)
        {
            if (text.AsSpan(0, index).EndsWith(word, StringComparison.Ordinal))
                return true;
        }

        return false;
    }

    // A run of marks pauses once, at its end, and an ellipsis that runs into a word not at all.
    private static bool PausesAfter(string text, int index)
    {
        if (!IsAnyPunctuationMark(text, index))
            return false;
        if (index + 1 == text.Length)
            return true;

        bool endsEllipsis = index >= 2 && text.AsSpan(0, index + 1) is [.., '.', '.', '.'] or [.., '…', '…'];
        return !IsAnyPunctuationMark(text, index + 1) && !(endsEllipsis && text[index + 1] != ' ');
    }
}
