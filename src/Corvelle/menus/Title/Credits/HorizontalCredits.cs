using System.Text;
using Corvelle.Core;

namespace Corvelle.Menus;

/// <summary>
/// A wall of names from a built-in table, spread over ten rows that are kept about as long as one another: each name
/// goes to the row that is shortest so far, in the colours taken in turn. Rows 0 to 4 go to the upper text, 5 to 9 to
/// the lower one.
/// </summary>
public sealed class HorizontalCredits : CVBase
{
    public const int RowCount = 10;

    /// <summary>The room a name takes beyond its own letters, for the spaces after it.</summary>
    public const float NameGap = 15;

    public const string RowBreak = "\n\n";

    /// <summary>The letters whose widths are measured; any other letter is taken to be as wide as "a".</summary>
    public const string Sample = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789-_:().,!'\" ";

    private const string NameEnd = "</color>      ";

    public string asset = "";
    public Label topText = null!, bottomText = null!;
    public List<Color> colors = [];

    /// <summary>One row of the wall as it is being filled.</summary>
    public sealed class PreordersRow
    {
        public StringBuilder sb = new();
        public float width;
        public int names;
    }

    public void Populate()
    {
        Dictionary<char, float> widths = MeasureSample(topText);
        (topText.Text, bottomText.Text) = Compose(new CSVReader(asset), colors, widths);
    }

    /// <summary>The advance of each sample letter as the text lays it out in its own font and size.</summary>
    public static Dictionary<char, float> MeasureSample(Label text)
    {
        TextLayout layout = new TextLayout().Build(Sample, text.Style with { Wrap = false }, text.Box.Rect);
        Dictionary<char, float> widths = [];
        foreach (Letter letter in layout.Letters)
        {
            if (letter.CodePoint < char.MaxValue)
                widths.TryAdd((char)letter.CodePoint, letter.Advance);
        }

        return widths;
    }

    /// <summary>
    /// The upper and lower texts of a wall. The table's first line is its heading. Its last line is read only when it
    /// holds a name, so that a table with or without a line feed at its end keeps every name.
    /// </summary>
    public static (string Top, string Bottom) Compose(CSVReader table, IReadOnlyList<Color> colors, IReadOnlyDictionary<char, float> widths)
    {
        string[] tags = [.. colors.Select(color => "<color=#" + color.ToHex() + ">")];
        PreordersRow[] rows = [.. Enumerable.Range(0, RowCount).Select(_ => new PreordersRow())];
        float fallback = widths.GetValueOrDefault('a');
        for (int line = 1; line <= table.lastLine && tags.Length > 0; line++)
        {
            string name = table.Cell(0, line);
            if (line == table.lastLine && name == "")
                break;

            int shortest = ShortestRow(rows);
            PreordersRow row = rows[shortest];
            row.width += name.Sum(letter => widths.TryGetValue(letter, out float width) ? width : fallback) + NameGap;
            row.sb.Append(tags[(shortest + row.names) % tags.Length]).Append(name).Append(NameEnd);
            row.names++;
        }

        string top = string.Join(RowBreak, rows[..5].Select(row => row.sb.ToString())) + RowBreak;
        string bottom = RowBreak + string.Join(RowBreak, rows[5..].Select(row => row.sb.ToString()));
        return (top, bottom);
    }

    /// <summary>The first of the rows that are shortest so far.</summary>
    private static int ShortestRow(PreordersRow[] rows)
    {
        int shortest = 0;
        for (int i = 1; i < rows.Length; i++)
        {
            if (rows[i].width < rows[shortest].width)
                shortest = i;
        }

        return shortest;
    }
}
