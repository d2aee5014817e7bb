/*
 * Turns a value into JSON text by walking it recursively and appending to one StringBuilder.
 * WriteValue picks the form from the runtime type; WriteObject and WriteArray call back into it
 * for each item they hold, one level deeper. The order of its cases matters, since several types
 * match more than one.
 */
using System.Collections;
using System.Globalization;
using System.Text;

namespace Corvelle.Core;

/// <summary>Writes plain values as compact, ASCII-only JSON. A value of any other type is written as its text.</summary>
internal static class JsonWriter
{
    public static string Write(object? value)
    {
        var output = new StringBuilder();
        WriteValue(output, value, depth: 0);
        return output.ToString();
    }

    private static void WriteValue(StringBuilder output, object? value, int depth)
    {
        switch (value)
        {
            case null:
                output.Append("null");
                break;
            // A string is also an IEnumerable, so it must be matched before the cases below or it
            // would become an array of characters.
            case string text:
                WriteText(output, text);
                break;
            case bool truth:
                output.Append(truth ? "true" : "false");
                break;
            // JSON has no form for these, so they must be caught before the general number case.
            case float.NaN or float.PositiveInfinity or float.NegativeInfinity:
            case double.NaN or double.PositiveInfinity or double.NegativeInfinity:
                output.Append('0');
                break;
            case int or float or double or long or short or byte or sbyte or uint or ulong or ushort or decimal:
                // The type is not kept: 1.0 is written as 1, which JsonReader reads back as an
                // int.
                output.Append(TextOf(value));
                break;
            // Depth counts the containers around this one, as JsonReader counts them, so even an
            // empty container at the limit throws. This also ends the recursion on a cycle.
            case IEnumerable when depth >= Json.MaxDepth:
                throw new ArgumentException("The value nests too deeply to be read back, or contains itself.", nameof(value));
            // Dictionaries are enumerable too, and would be written as arrays of pairs if the next
            // case came first.
            case IDictionary members:
                WriteObject(output, members, depth + 1);
                break;
            case IEnumerable items:
                WriteArray(output, items, depth + 1);
                break;
            default:
                WriteText(output, TextOf(value));
                break;
        }
    }

    private static void WriteObject(StringBuilder output, IDictionary members, int depth)
    {
        string separator = "";
        output.Append('{');
        foreach (DictionaryEntry member in members)
        {
            WriteText(output.Append(separator), TextOf(member.Key));
            WriteValue(output.Append(':'), member.Value, depth);
            separator = ",";
        }
        output.Append('}');
    }

    private static void WriteArray(StringBuilder output, IEnumerable items, int depth)
    {
        string separator = "";
        output.Append('[');
        foreach (object? item in items)
        {
            WriteValue(output.Append(separator), item, depth);
            separator = ",";
        }
        output.Append(']');
    }

    private static void WriteText(StringBuilder output, string text)
    {
        output.Append('"');
        foreach (char c in text)
        {
            _ = c switch
            {
                '"' or '\\' => output.Append('\\').Append(c),
                '\b' => output.Append("\\b"),
                '\f' => output.Append("\\f"),
                '\n' => output.Append("\\n"),
                '\r' => output.Append("\\r"),
                '\t' => output.Append("\\t"),
                >= ' ' and <= '~' => output.Append(c),
                _ => output.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}"),
            };
        }
        output.Append('"');
    }

    /// <summary>
    /// The invariant culture keeps 0.5 from becoming 0,5, whose comma would end the number when
    /// read.
    /// </summary>
    private static string TextOf(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
