using System.Text;
using Corvelle.Core;

namespace Corvelle.Menus;

/// <summary>A single column of names laid out over several texts, one name after another, in rotating colours.</summary>
public sealed class Preorders : CVBase
{
    public string assetName = "";
    public Label[] texts = [];
    public List<Color> colors = [];
    public string[] hexColors = [];

    public static Preorders Build(Node node, string assetName, Label[] texts, List<Color> colors)
    {
        Preorders names = node.Add(new Preorders { assetName = assetName, texts = texts, colors = colors });
        names.Create();
        return names;
    }

    private void Create()
    {
        string[] columns = Columns(new CSVReader(assetName), texts.Length, colors);
        for (int i = 0; i < texts.Length; i++)
        {
            texts[i].Text = columns[i];
        }
    }

    /// <summary>
    /// Row r goes to column (r - 1) mod the column count. A row without a name, such as the one after the table's last
    /// line feed, adds nothing; a table of no names leaves every column empty.
    /// </summary>
    public static string[] Columns(CSVReader table, int columnCount, IReadOnlyList<Color> colors)
    {
        string[] hexColors = [.. colors.Select(color => "<color=#" + color.ToHex() + ">")];
        var builders = Enumerable.Range(0, columnCount).Select(_ => new StringBuilder()).ToArray();
        if (columnCount == 0 || hexColors.Length == 0)
        {
            return [.. builders.Select(builder => builder.ToString())];
        }

        for (int row = 1; row <= table.lastLine; row++)
        {
            if (table.Cell(0, row) == "")
            {
                continue;
            }

            builders[(row - 1) % columnCount].Append(hexColors[row % hexColors.Length]).Append(table.Cell(0, row)).Append("</color>\n\n");
        }

        return [.. builders.Select(builder => builder.ToString())];
    }
}
