namespace Corvelle.Engine.Text;

/// <summary>
/// Says where a line may end: after spaces and dashes, between the words of Japanese, and nearly anywhere in Chinese.
/// </summary>
internal static class LineBreaks
{
    private const string NeverFirst = "!?:;,.)]}»…、。，．：；！？）］｝」』】〕〉》”’・ー～々ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮ";
    private const string NeverLast = "([{«¿¡（［｛「『【〔〈《“‘";

    /// <summary>The most letters of a title shortened with a full stop ("Mr.", "Sra."), and of a short word after a
    /// number ("a.m.", "h", "kg"), which stay on one line with the word beside them.</summary>
    private const int TitleLetters = 3, AfterNumberLetters = 3;

    /// <summary>Whether a line may start at <paramref name="index"/>, the letter before it ending the line above.</summary>
    public static bool AllowedBefore(ReadOnlySpan<Letter> letters, int index)
    {
        Letter before = letters[index - 1], after = letters[index];
        if (after.IsSpace || IsAnyOf(after.CodePoint, NeverFirst) || IsAnyOf(before.CodePoint, NeverLast))
        {
            return false;
        }

        if (before.IsSpace)
        {
            return !KeptTogether(WordBefore(letters, index - 1), WordFrom(letters, index));
        }

        return (before.CodePoint is '-' or '–' or '—' && after.CodePoint is < '0' or > '9')
            || BetweenWordsWrittenWithoutSpaces(before.CodePoint, after.CodePoint);
    }

    /// <summary>
    /// Pairs that a reader takes for one thing, across a space: a shortened title and the name after it ("Mrs.
    /// Halvek"), and a number and the short word that says what it counts ("3 a.m.", "10 kg").
    /// </summary>
    private static bool KeptTogether(ReadOnlySpan<Letter> before, ReadOnlySpan<Letter> after) =>
        IsShortenedTitle(before) || (IsNumber(before) && IsShortWord(after));

    private static bool IsShortenedTitle(ReadOnlySpan<Letter> word) =>
        word.Length is >= 2 and <= TitleLetters + 1 && word[^1].CodePoint == '.'
        && IsUpper(word[0].CodePoint) && AllLetters(word[..^1]);

    private static bool IsNumber(ReadOnlySpan<Letter> word) => word.Length > 0 && IsDigit(word[^1].CodePoint) && IsDigit(word[0].CodePoint);

    private static bool IsShortWord(ReadOnlySpan<Letter> word)
    {
        int letters = 0;
        foreach (Letter letter in word)
        {
            if (IsLetter(letter.CodePoint))
                letters++;
            else if (letter.CodePoint != '.')
                return false;
        }

        return letters is > 0 and <= AfterNumberLetters && IsLetter(word[0].CodePoint);
    }

    /// <summary>The word that ends just before the spaces that end at <paramref name="lastSpace"/>.</summary>
    private static ReadOnlySpan<Letter> WordBefore(ReadOnlySpan<Letter> letters, int lastSpace)
    {
        int end = lastSpace;
        while (end >= 0 && letters[end].IsSpace)
            end--;
        int start = end;
        while (start > 0 && !letters[start - 1].IsSpace)
            start--;
        return end < 0 ? [] : letters[start..(end + 1)];
    }

    private static ReadOnlySpan<Letter> WordFrom(ReadOnlySpan<Letter> letters, int start)
    {
        int end = start;
        while (end < letters.Length && !letters[end].IsSpace)
            end++;
        return letters[start..end];
    }

    /// <summary>
    /// Chinese may break between any two characters. Japanese keeps a word whole: the kana of one script that run on
    /// together, and the kana that end a word written in kanji or katakana, or that follow it as its particle; a line
    /// may start where a word in kanji or katakana begins after kana, or after punctuation.
    /// </summary>
    private static bool BetweenWordsWrittenWithoutSpaces(int before, int after)
    {
        if (!IsWrittenWithoutSpaces(before) && !IsWrittenWithoutSpaces(after))
        {
            return false;
        }

        return !(IsHiragana(after) && (IsHiragana(before) || IsKatakana(before) || IsHan(before)))
            && !(IsKatakana(after) && IsKatakana(before));
    }

    private static bool IsAnyOf(int codePoint, string characters) =>
        codePoint <= char.MaxValue && characters.Contains((char)codePoint);

    private static bool AllLetters(ReadOnlySpan<Letter> word)
    {
        foreach (Letter letter in word)
        {
            if (!IsLetter(letter.CodePoint))
                return false;
        }

        return true;
    }

    private static bool IsLetter(int codePoint) => codePoint <= char.MaxValue && char.IsLetter((char)codePoint);

    private static bool IsUpper(int codePoint) => codePoint <= char.MaxValue && char.IsUpper((char)codePoint);

    private static bool IsDigit(int codePoint) => codePoint is >= '0' and <= '9';

    private static bool IsHiragana(int codePoint) => codePoint is >= 0x3041 and <= 0x309F;

    // The prolonged sound mark and the middle dot belong with the katakana they follow.
    private static bool IsKatakana(int codePoint) => codePoint is >= 0x30A1 and <= 0x30FF or (>= 0x31F0 and <= 0x31FF);

    private static bool IsHan(int codePoint) => codePoint
        is (>= 0x3400 and <= 0x4DBF) or (>= 0x4E00 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or (>= 0x20000 and <= 0x3FFFF)
        or 0x3005;

    // Han, kana, their punctuation and the full-width forms. Korean has spaces and is broken at them.
    private static bool IsWrittenWithoutSpaces(int codePoint) => codePoint
        is (>= 0x2E80 and <= 0x312F) or (>= 0x3190 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF)
        or (>= 0xFF00 and <= 0xFF9F) or (>= 0x20000 and <= 0x3FFFF);
}
