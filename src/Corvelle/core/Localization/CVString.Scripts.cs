/*
 * Tests for Chinese, Japanese and Korean by Unicode block, one UTF-16 unit at a time; a string
 * passes as soon as one character does, and an empty one fails. Ideographs beyond the Basic
 * Multilingual Plane come as surrogate pairs and match no block here.
 */
using static System.Text.Unicode.UnicodeRanges;

namespace Corvelle.Core;

public static partial class CVString
{
    /// <summary>
    /// Also true for the Han characters in Japanese or Korean text, so test for those scripts first
    /// where it matters.
    /// </summary>
    public static bool IsCharacterChinese(char c) =>
        CjkUnifiedIdeographs.Contains(c) || CjkUnifiedIdeographsExtensionA.Contains(c) || CjkCompatibilityIdeographs.Contains(c);

    /// <summary>Kana only: the Han characters of Japanese count as Chinese.</summary>
    public static bool IsCharacterJapanese(char c) =>
        Katakana.Contains(c) || KatakanaPhoneticExtensions.Contains(c) || Hiragana.Contains(c);

    public static bool IsCharacterKorean(char c) =>
        HangulSyllables.Contains(c) || HangulCompatibilityJamo.Contains(c) || HangulJamo.Contains(c)
        || HangulJamoExtendedA.Contains(c) || HangulJamoExtendedB.Contains(c);

    public static bool IsCharacterCJK(char c) => IsCharacterChinese(c) || IsCharacterJapanese(c) || IsCharacterKorean(c);

    public static bool StringHasChineseCharacters(string s) => s.Any(IsCharacterChinese);

    public static bool StringHasJapaneseCharacters(string s) => s.Any(IsCharacterJapanese);

    public static bool StringHasKoreanCharacters(string s) => s.Any(IsCharacterKorean);

    public static bool StringHasCJKCharacters(string s) => s.Any(IsCharacterCJK);
}
