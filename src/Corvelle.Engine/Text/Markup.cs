/*
 * Turns tagged text into a flat list of letters, each carrying the color, size, style and link in
 * force where it stands. Read walks the string once and offers the inside of each possible tag to
 * Apply, which changes the current state and reports whether it knew the tag. A known tag
 * vanishes; an unknown one falls through and becomes letters like other text. Read resets that
 * state first, so one instance can serve many texts, but not two at once.
 */
using System.Globalization;
using System.Text;

namespace Corvelle.Engine.Text;

/// <summary>
/// Reads the tags of rich text: color, size, b, i, u, and links written as link=TARGET or a href="TARGET".
/// Anything else between angle brackets is ordinary text.
/// </summary>
public sealed class Markup
{
    private const float MaxSize = 500;

    private static readonly Dictionary<string, uint> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = 0x00FFFF,
        ["black"] = 0x000000,
        ["blue"] = 0x0000FF,
        ["brown"] = 0xA52A2A,
        ["cyan"] = 0x00FFFF,
        ["gray"] = 0x808080,
        ["green"] = 0x008000,
        ["grey"] = 0x808080,
        ["lightblue"] = 0xADD8E6,
        ["lime"] = 0x00FF00,
        ["magenta"] = 0xFF00FF,
        ["orange"] = 0xFFA500,
        ["purple"] = 0x800080,
        ["red"] = 0xFF0000,
        ["silver"] = 0xC0C0C0,
        ["teal"] = 0x008080,
        ["white"] = 0xFFFFFF,
        ["yellow"] = 0xFFFF00,
    };

    private readonly Stack<Color?> colors = new();
    private readonly Stack<float> sizes = new();
    private Color? color;
    private float size;
    private FontStyle style;
    private string? link;

    internal Markup()
    {
    }

    /// <summary>The text as it reads on the screen.</summary>
    public static string Strip(string text)
    {
        List<Letter> letters = [];
        new Markup().Read(text, true, 1, FontStyle.Normal, letters);
        return string.Concat(letters.Select(letter => char.ConvertFromUtf32(letter.CodePoint)));
    }

    internal void Read(string text, bool readTags, float baseSize, FontStyle baseStyle, List<Letter> letters)
    {
        colors.Clear();
        sizes.Clear();
        (color, size, style, link) = (null, baseSize, FontStyle.Normal, null);
        for (int index = 0; index < text.Length;)
        {
            ReadOnlySpan<char> rest = text.AsSpan(index);
            // The search skips the opening bracket, so adding 1 gives a position in rest and turns
            // "not found" (-1) into 0, which fails. For "<b>" end is 2, the tag is "b" and index
            // moves by 3. Another '<' before the '>' leaves the first one as plain text.
            if (readTags && rest[0] == '<' && rest[1..].IndexOfAny('<', '>') + 1 is > 0 and int end
                && rest[end] == '>' && Apply(rest[1..end]))
            {
                index += end + 1;
                continue;
            }

            // A lone surrogate decodes to the replacement character with length 1, so the loop
            // still advances and Strip gets a code point it can convert.
            Rune.DecodeFromUtf16(rest, out Rune rune, out int length);
            letters.Add(new Letter
            {
                CodePoint = rune.Value,
                Index = index,
                Color = color,
                Size = size,
                Style = style | baseStyle,
                Link = link,
            });
            index += length;
        }
    }

    private static Color? ParseColor(ReadOnlySpan<char> value) =>
        Color.TryParseHex(value, out Color color) ? color
        : NamedColors.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(value, out uint rgb) ? Color.FromRgb(rgb)
        : null;

    private bool Apply(ReadOnlySpan<char> tag)
    {
        int equals = tag.IndexOf('=');
        // Only the first '=' splits, so a link target may contain more of them.
        return equals < 0 ? ApplyBare(tag) : Apply(tag[..equals], tag[(equals + 1)..].Trim("\"' "));
    }

    private bool Apply(ReadOnlySpan<char> name, ReadOnlySpan<char> value)
    {
        switch (name)
        {
            case "color":
                // Pushed even when the color turns out to be unknown, so that the closing tag pops
                // its own entry and not an outer one.
                colors.Push(color);
                color = ParseColor(value) ?? color;
                return true;
            case "size":
                sizes.Push(size);
                size = ParseSize(value);
                return true;
            case "link" or "a href":
                link = value.ToString();
                return true;
            default:
                return false;
        }
    }

    private bool ApplyBare(ReadOnlySpan<char> tag)
    {
        FontStyle flag = tag switch
        {
            "b" or "/b" => FontStyle.Bold,
            "i" or "/i" => FontStyle.Italic,
            "u" or "/u" => FontStyle.Underline,
            _ => FontStyle.Normal,
        };
        switch (tag)
        {
            case "/color":
                // On an empty stack this sets color to null, the state without any color tag.
                colors.TryPop(out color);
                return true;
            case "/size":
                // A failed pop yields 0, so a stray closing tag must keep the current size
                // instead.
                size = sizes.TryPop(out float outer) ? outer : size;
                return true;
            case "/link" or "/a":
                link = null;
                return true;
            default:
                // Styles are flags, not counted: one "/b" ends two nested "b" tags. An unknown tag
                // has no flag and leaves style as it was.
                style = tag.StartsWith('/') ? style & ~flag : style | flag;
                return flag != FontStyle.Normal;
        }
    }

    // A size is absolute (12), relative (+2, -2) or a percentage (150%).
    private float ParseSize(ReadOnlySpan<char> value)
    {
        if (!float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out float number) || !float.IsFinite(number))
        {
            return size;
        }

        // At size 20, "150%" gives 30, "+2" gives 22 and "-2" gives 18. The value cannot be empty
        // here, since parsing would have failed.
        float asked = value.EndsWith('%') ? size * number / 100 : value[0] is '+' or '-' ? size + number : number;
        return Math.Clamp(asked, 0, MaxSize);
    }
}
