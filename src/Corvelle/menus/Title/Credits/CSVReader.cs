using System.Text;
using Corvelle.Core;

namespace Corvelle.Menus;

/// <summary>
/// Reads a built-in comma-separated table into a grid of cells. A cell is plain text up to the next comma, text in
/// double quotes (where two double quotes stand for one), or empty. A carriage return at a line's end only ends it.
/// </summary>
public sealed class CSVReader : CVClass
{
    /// <summary>Cell at column, row; null where a line has fewer cells.</summary>
    public readonly string?[,] grid;

    public CSVReader(string resource)
        : this(SplitCsvGrid(AssetStore.Text(resource)))
    {
    }

    private CSVReader(string?[,] grid) => this.grid = grid;

    /// <summary>A table from text of its own rather than from a built-in resource.</summary>
    public static CSVReader Parse(string text) => new(SplitCsvGrid(text));

    /// <summary>One column and one row more than the text has, every pair of double quotes made one.</summary>
    public static string?[,] SplitCsvGrid(string text)
    {
        string[] lines = text.Split('\n');
        string[][] cells = [.. lines.Select(SplitCsvLine)];
        int width = cells.Max(line => line.Length) + 1;
        var grid = new string?[width, lines.Length + 1];
        for (int row = 0; row < cells.Length; row++)
        {
            for (int column = 0; column < cells[row].Length; column++)
            {
                grid[column, row] = cells[row][column].Replace("\"\"", "\"", StringComparison.Ordinal);
            }
        }

        return grid;
    }

    /// <summary>The cells of one line, from left to right, quotes still doubled.</summary>
    public static string[] SplitCsvLine(string line)
    {
        var cells = new List<string>();
        int at = 0;
        while (at < line.Length)
        {
            if (line[at] == '\r')
            {
                // A line that ends with a comma and a carriage return ends with an empty cell.
                if (at == 0 || line[at - 1] == ',')
                {
                    cells.Add("");
                }

                break;
            }

            cells.Add(line[at] == '"' ? ReadQuoted(line, ref at) : ReadPlain(line, ref at));
            if (at < line.Length && line[at] == ',')
            {
                at++;
            }
        }

        return [.. cells];
    }

    private static string ReadPlain(string line, ref int at)
    {
        int start = at;
        while (at < line.Length && line[at] is not (',' or '\r' or '\n'))
        {
            at++;
        }

        return line[start..at];
    }

    /// <summary>From an opening quote to its closing one; a quote that is never closed runs to the line's end.</summary>
    private static string ReadQuoted(string line, ref int at)
    {
        var cell = new StringBuilder();
        at++;
        while (at < line.Length)
        {
            if (line[at] != '"')
            {
                cell.Append(line[at++]);
            }
            else if (at + 1 < line.Length && line[at + 1] == '"')
            {
                cell.Append("\"\"");
                at += 2;
            }
            else
            {
                at++;
                return cell.ToString();
            }
        }

        return cell.ToString().TrimEnd('\r');
    }

    /// <summary>A cell, empty where the grid has none.</summary>
    public string Cell(int column, int row) =>
        column < grid.GetLength(0) && row < grid.GetLength(1) ? grid[column, row] ?? "" : "";

    /// <summary>The rows that hold a line after the heading.</summary>
    public int lastLine => grid.GetLength(1) - 2;
}
