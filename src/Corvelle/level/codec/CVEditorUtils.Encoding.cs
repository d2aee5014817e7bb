using System.Buffers;
using System.Globalization;
using System.Text;
using Corvelle.Timing;

namespace Corvelle.Levels;

/// <summary>Helpers of the level format and its editor. This file writes the members of a level file.</summary>
public static partial class CVEditorUtils
{
    /// <summary>What follows every member but the last.</summary>
    public const string Separator = ", ";

    /// <summary>Whole numbers below this need no exponent in seven digits.</summary>
    private const float SmallestWithExponent = 1e7f;

    private static readonly SearchValues<char> CharactersToEscape = SearchValues.Create("\\\n\t\"");

    /// <summary>The tabs that every member and bracket begins with.</summary>
    public static string Indentation { get; private set; } = "\t";

    public static int IndentationLevel
    {
        get => Indentation.Length;
        set => Indentation = value < Indentations.Length ? Indentations[value] : new string('\t', value);
    }

    // The depths a level's text reaches, made once: the writer and every fingerprint set them again and again.
    private static readonly string[] Indentations = ["", "\t", "\t\t", "\t\t\t", "\t\t\t\t", "\t\t\t\t\t"];

    public static string OpenDictionary() => "{" + Environment.NewLine;

    public static string OpenDictionary(string header, bool isFirstMember = false) => Open(header, '{', isFirstMember);

    public static string OpenArray(string header, bool isFirstMember = false) => Open(header, '[', isFirstMember);

    public static string CloseDictionary(bool isLastMember = false) => Close('}', isLastMember);

    public static string CloseArray(bool isLastMember = false) => Close(']', isLastMember);

    /// <summary>One member of an object, whose value is already in its written form.</summary>
    public static string EncodeKeyValue(string key, string output, bool lastValue = false) =>
        string.Concat(Indentation, "\"", key, "\": ", output, lastValue ? "" : Separator);

    /// <summary>For the game's own words, such as member names and colours, which need no escaping.</summary>
    public static string EncodeString(string key, string? value, bool lastValue = false) =>
        string.Concat(Indentation, "\"", key, "\": \"", value, lastValue ? "\"" : "\"" + Separator);

    /// <summary>For every text that an author can have typed.</summary>
    public static string EncodeUnicodeString(string key, string? value, bool lastValue = false) =>
        EncodeString(key, EscapeTextForJSON(value), lastValue);

    public static string EncodeInt(string key, int value, bool lastValue = false) =>
        EncodeKeyValue(key, IntToText(value), lastValue);

    public static string EncodeFloat(string key, float value, bool lastValue = false) =>
        EncodeKeyValue(key, FloatToText(value), lastValue);

    public static string EncodeBool(string key, bool value, bool lastValue = false) =>
        EncodeKeyValue(key, BoolToText(value), lastValue);

    public static string EncodeVector2(string key, Vector2 value, bool lastValue = false) =>
        EncodeFloat2(key, new Float2(value), lastValue);

    public static string EncodeFloat2(string key, Float2 value, bool lastValue = false) =>
        EncodeKeyValue(key, Float2ToText(value), lastValue);

    public static string EncodeFloatExpression(string key, FloatExpression value, bool lastValue = false) =>
        EncodeKeyValue(key, value.ToJsonValue(), lastValue);

    public static string EncodeFloatExpression2(string key, FloatExpression2 value, bool lastValue = false) =>
        EncodeKeyValue(key, $"[{value.x.ToJsonValue()}, {value.y.ToJsonValue()}]", lastValue);

    public static string EncodeIntArray(string key, int[] values, bool lastValue = false) =>
        EncodeArray(key, values, IntToText, lastValue);

    public static string EncodeFloatArray(string key, float[] values, bool lastValue = false) =>
        EncodeArray(key, values, FloatToText, lastValue);

    public static string EncodeBoolArray(string key, bool[] values, bool lastValue = false) =>
        EncodeArray(key, values, BoolToText, lastValue);

    public static string EncodeFloat2Array(string key, Float2[] values, bool lastValue = false) =>
        EncodeArray(key, values, Float2ToText, lastValue);

    public static string EncodeStringArray(string key, string?[] values, bool lastValue = false) =>
        EncodeArray(key, values, Quote, lastValue);

    public static string EncodeStringArrayForMods(string key, string[] mods, bool lastValue = false) =>
        EncodeArray(key, mods, mod => Quote(mod.Trim()), lastValue);

    public static string EncodeSoundArray(string key, SoundData[] sounds, bool lastValue = false) =>
        EncodeArray(key, sounds, sound => "{" + sound.Encode(isLastValue: true) + "}", lastValue);

    public static string EncodeArray<T>(string key, T[] values, Func<T, string> toText, bool lastValue = false) =>
        EncodeKeyValue(key, values is [var only] ? $"[{toText(only)}]" : $"[{string.Join(Separator, values.Select(toText))}]",
            lastValue);

    // The writers below put a member straight into the text being built, as the ones above return it, so that a long
    // level's members are not each made a text of their own first.

    /// <summary>What begins a member: its indentation and its key.</summary>
    internal static StringBuilder AppendKey(this StringBuilder text, string key) =>
        text.Append(Indentation).Append('"').Append(key).Append("\": ");

    /// <summary>What <see cref="EncodeInt"/> gives, as a member that is not the last.</summary>
    internal static StringBuilder AppendIntMember(this StringBuilder text, string key, int value) =>
        text.AppendKey(key).AppendInt(value).Append(Separator);

    /// <summary>What <see cref="EncodeFloat"/> gives, as a member that is not the last.</summary>
    internal static StringBuilder AppendFloatMember(this StringBuilder text, string key, float value) =>
        text.AppendKey(key).AppendFloat(value).Append(Separator);

    /// <summary>What <see cref="EncodeBool"/> gives, as a member that is not the last.</summary>
    internal static StringBuilder AppendBoolMember(this StringBuilder text, string key, bool value) =>
        text.AppendKey(key).Append(BoolToText(value)).Append(Separator);

    /// <summary>What <see cref="EncodeString"/> gives, as a member that is not the last.</summary>
    internal static StringBuilder AppendStringMember(this StringBuilder text, string key, string? value) =>
        text.AppendKey(key).Append('"').Append(value).Append('"').Append(Separator);

    /// <summary>What <see cref="EncodeUnicodeString"/> gives, as a member that is not the last.</summary>
    internal static StringBuilder AppendUnicodeStringMember(this StringBuilder text, string key, string? value) =>
        text.AppendStringMember(key, EscapeTextForJSON(value));

    /// <summary>What <see cref="EncodeFloatExpression"/> gives, as a member that is not the last.</summary>
    internal static StringBuilder AppendFloatExpressionMember(this StringBuilder text, string key, FloatExpression value) =>
        (value.isLiteral ? text.AppendKey(key).AppendFloat(value.num) : text.AppendKey(key).Append(value.ToJsonValue()))
            .Append(Separator);

    /// <summary>What <see cref="EncodeIntArray"/> gives, as a member that is not the last.</summary>
    internal static StringBuilder AppendIntArrayMember(this StringBuilder text, string key, int[] values)
    {
        text.AppendKey(key).Append('[');
        for (int i = 0; i < values.Length; i++)
        {
            if (i > 0)
            {
                text.Append(Separator);
            }
            text.AppendInt(values[i]);
        }
        return text.Append(']').Append(Separator);
    }

    /// <summary>A whole number as <see cref="IntToText"/> writes it.</summary>
    internal static StringBuilder AppendInt(this StringBuilder text, int value)
    {
        Span<char> digits = stackalloc char[11];
        value.TryFormat(digits, out int written, default, CultureInfo.InvariantCulture);
        return text.Append(digits[..written]);
    }

    /// <summary>A float as <see cref="FloatToText"/> writes it.</summary>
    internal static StringBuilder AppendFloat(this StringBuilder text, float value)
    {
        if (float.IsInteger(value) && MathF.Abs(value) < SmallestWithExponent)
        {
            return text.AppendInt((int)value);
        }
        Span<char> digits = stackalloc char[32];
        return Finite(value).TryFormat(digits, out int written, "G7", CultureInfo.InvariantCulture)
            ? text.Append(digits[..written])
            : text.Append(FloatToText(value));
    }

    /// <summary>An array of texts, one to a line, as the last member of its object.</summary>
    public static string EncodeTextLines(string key, string?[] texts) =>
        OpenArray(key)
        + string.Join("," + Environment.NewLine, texts.Select(text => Indentation + '\t' + Quote(text))) + Environment.NewLine
        + CloseArray(isLastMember: true);

    /// <summary>Escapes what would end or break a text. Line ends become line feeds; other control characters stay.</summary>
    public static string EscapeTextForJSON(string? text)
    {
        if (!text.AsSpan().ContainsAny(CharactersToEscape))
        {
            return text ?? "";
        }
        string[] lines = text!.Replace("\\", "\\\\").Replace("\t", "\\t").Replace("\"", "\\\"").Split('\n');
        for (int i = 0; i < lines.Length - 1; i++)
        {
            // All of them, or the next save would find another Windows line end here and change the text again.
            lines[i] = lines[i].TrimEnd('\r');
        }
        return string.Join("\\n", lines);
    }

    /// <summary>A text as the file holds it: escaped, between double quotes.</summary>
    public static string Quote(string? text) => string.Concat("\"", EscapeTextForJSON(text), "\"");

    /// <summary>A float as the file holds it: at most seven significant digits, always finite, never "-0".</summary>
    public static string FloatToText(float value) => float.IsInteger(value) && MathF.Abs(value) < SmallestWithExponent
        ? IntToText((int)value)
        : Finite(value).ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>The nearest finite float; 0 for not-a-number.</summary>
    public static float Finite(float value) => float.IsNaN(value) ? 0 : Math.Clamp(value, float.MinValue, float.MaxValue);

    private static string IntToText(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string BoolToText(bool value) => value ? "true" : "false";

    private static string Float2ToText(Float2 value) =>
        $"[{(value.xUsed ? FloatToText(value.x) : "null")}, {(value.yUsed ? FloatToText(value.y) : "null")}]";

    private static string Open(string header, char bracket, bool isFirstMember) =>
        (isFirstMember ? OpenDictionary() : "")
        + $"{Indentation}\"{header}\":{Environment.NewLine}{Indentation}{bracket}{Environment.NewLine}";

    private static string Close(char bracket, bool isLastMember) =>
        $"{Indentation}{bracket}{(isLastMember ? "" : ",")}{Environment.NewLine}";
}
