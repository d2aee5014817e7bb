namespace Corvelle.Engine.Text;

/// <summary>Says where a line may end: after spaces and dashes, and nearly anywhere in Chinese and Japanese.</summary>
internal static class LineBreaks
{
    private const string NeverFirst = "!?:;,.)]}»…、。，．：；！？）］｝」』】〕〉》”’・ー～々ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮ";
    private const string NeverLast = "([{«¿¡（［｛「『【〔〈《“‘";

    public static bool AllowedBetween(in Letter before, in Letter after)
    {
        if (after.IsSpace || IsAnyOf(after.CodePoint, NeverFirst) || IsAnyOf(before.CodePoint, NeverLast))
        {
            return false;
        }

        return before.IsSpace
            || (before.CodePoint is '-' or '–' or '—' && after.CodePoint is < '0' or > '9')
            || IsWrittenWithoutSpaces(before.CodePoint)
            || IsWrittenWithoutSpaces(after.CodePoint);
    }

    private static bool IsAnyOf(int codePoint, string characters) =>
        codePoint <= char.MaxValue && characters.Contains((char)codePoint);

    // Han, kana, their punctuation and the full-width forms. Korean has spaces and is broken at them.
    private static bool IsWrittenWithoutSpaces(int codePoint) => codePoint
        is (>= 0x2E80 and <= 0x312F) or (>= 0x3190 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF)
        or (>= 0xFF00 and <= 0xFF9F) or (>= 0x20000 and <= 0x3FFFF);
}
