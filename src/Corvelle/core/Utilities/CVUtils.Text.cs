/*
 * Small helpers for text, most of them extension methods: stripping markup, shortening, searching,
 * parsing and formatting. The two patterns are shared and built on first use, and their callers
 * look for the opening character first, so text without it is returned as it is and never starts
 * the regex engine. ToMilliseconds takes its unit from CVString and GetDateOfChineseNewYear takes
 * the year from Clock; the others depend on their arguments alone.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using System.Text.Unicode;

namespace Corvelle.Core;

public static partial class CVUtils
{
    /// <summary>
    /// Three ASCII characters, so its Length is also its size in UTF-8 bytes; TruncateAnyEncoding
    /// relies on that.
    /// </summary>
    private const string Ellipsis = "...";

    // These run in linear time on any input, which is why they need no time limit.
    private static readonly Lazy<Regex> ColorTag =
        new(() => new Regex("<color.*?>|</color>", RegexOptions.IgnoreCase | RegexOptions.NonBacktracking));

    /// <summary>
    /// A match ends at the first closing bracket and needs something inside: "a[b]c" becomes "ac",
    /// "[]" stays, and "[a[b]c]" leaves "c]".
    /// </summary>
    private static readonly Lazy<Regex> Bracketed = new(() => new Regex(@"\[[^]]+\]", RegexOptions.NonBacktracking));

    /// <summary>The identity of a user-made level: stored ranks depend on these exact bytes.</summary>
    public static string GetHash(params string?[] inputs) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(string.Concat(inputs))));

    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? s) => string.IsNullOrEmpty(s);

    /// <summary>
    /// Takes out the tags and keeps what they enclose: "&lt;color=red&gt;Hi&lt;/color&gt;" gives
    /// "Hi". Other tags stay.
    /// </summary>
    public static string RemoveRichTextColorTags(this string input) =>
        input.Contains('<') ? ColorTag.Value.Replace(input, "") : input;

    public static string ExcludeSquareBracketed(this string str) => str.Contains('[') ? Bracketed.Value.Replace(str, "") : str;

    public static string RemoveNewLines(this string value) => value.Replace("\n", "");

    public static string TrimAllSpaces(this string value) => value.Replace(" ", "");

    /// <summary>
    /// Counts UTF-16 units and adds no ellipsis. A null has no length to compare, so it falls
    /// through and comes back as null.
    /// </summary>
    [return: NotNullIfNotNull(nameof(value))]
    public static string? Truncate(this string? value, int maxLength) => value?.Length > maxLength ? value[..maxLength] : value;

    /// <summary>Shortens a text to a number of UTF-8 bytes, ellipsis included, without cutting a character in two.</summary>
    public static string TruncateAnyEncoding(this string input, int maxBytes, Action? onTruncate = null)
    {
        if (Encoding.UTF8.GetByteCount(input) <= maxBytes)
        {
            return input;
        }

        onTruncate?.Invoke();
        // The conversion stops before the first character that does not fit and reports how many
        // it took; the bytes themselves are thrown away. Six "é" are 12 bytes: with a limit of 10,
        // 7 remain for text, three "é" fit in 6, and the result has 9 bytes.
        Utf8.FromUtf16(input, new byte[Math.Max(0, maxBytes - Ellipsis.Length)], out int charsThatFit, out _);
        return input[..charsThatFit] + Ellipsis;
    }

    public static bool Has(this string s, string search, out int index)
    {
        index = s.IndexOf(search, StringComparison.Ordinal);
        return index >= 0;
    }

    /// <summary>Where the occurrences start; they do not overlap.</summary>
    public static IEnumerable<int> AllIndexesOf(this string str, string searchstring)
    {
        int from = 0;
        // An empty search text would match without moving forward and loop for ever, so it yields
        // nothing. "aa" in "aaaa" gives 0 and 2.
        while (searchstring.Length > 0 && str.IndexOf(searchstring, from, StringComparison.Ordinal) is >= 0 and var index)
        {
            yield return index;
            from = index + searchstring.Length;
        }
    }

    public static IEnumerable<int> AllIndexesOf(this string str, char searchchar) => str.AllIndexesOf(searchchar.ToString());

    /// <summary>
    /// The invariant culture keeps "1.5" a number whatever the player's locale; null gives false.
    /// </summary>
    public static bool IsNumeric(this string? text) => double.TryParse(text, CultureInfo.InvariantCulture, out _);

    public static void AppendMany(this StringBuilder builder, params ReadOnlySpan<string?> strings) =>
        builder.AppendJoin("", strings);

    /// <summary>
    /// The end is exclusive: a range from 0 with length 128 holds 0 to 127.
    /// </summary>
    public static bool Contains(this UnicodeRange range, char input) =>
        input >= range.FirstCodePoint && input < range.FirstCodePoint + range.Length;

    /// <summary>Seconds as whole milliseconds with their localized unit.</summary>
    public static string ToMilliseconds(this float s) =>
        ((int)MathF.Round(s * 1000)).ToString(CultureInfo.InvariantCulture) + CVString.Get("editor.unit.ms");

    public static string ToMilliseconds(this double s) => ((float)s).ToMilliseconds();

    public static (int year, int month, int day) GetDateOfChineseNewYear()
    {
        // The first day of the first lunar month, converted to the Gregorian calendar. A year
        // outside the calendar's supported range throws.
        DateTime date = new ChineseLunisolarCalendar().ToDateTime(Clock.Now.ToUniversalTime().Year, 1, 1, 0, 0, 0, 0);
        return (date.Year, date.Month, date.Day);
    }
}
