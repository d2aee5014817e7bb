/*
 * Builds the kiosk's credits as a stack of page nodes under a given screen, with one of them
 * active at a time. Build turns the table into marked-up lines, shares them out over the pages in
 * order, and ends by showing the first page. From then on a caller turns pages through Show, which
 * keeps the current index in frame. Texts are looked up while building, and turning a page only
 * switches nodes on and off.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Stages;

namespace Corvelle.Menus;

/// <summary>The kiosk's credits: the game's credits table laid out on seven pages, which a press turns one by one.</summary>
public sealed class ExpoCredits : CVBase
{
    public const int PageCount = 7;
    public const string TableResource = "credits";

    private const float LineHeight = 14, TextSize = 8, PageWidth = 300, HeadingY = 62;
    private static readonly Color HeadingColor = Color.FromRgb(0xFB3C68), NameColor = Color.FromRgb(0xF2F0E5), NoteColor = Color.FromRgb(0x7F93AD);

    public readonly List<Node> pages = [];
    public int frame;

    public static ExpoCredits Build(Node screen)
    {
        ExpoCredits credits = screen.AddChild("Credits").Add(new ExpoCredits());
        List<string> lines = ReadLines();
        // Rounded up so that no line is lost: 50 lines give 8 a page, six full pages and 2 lines
        // on the last, where 7 a page would drop one.
        int perPage = (int)MathF.Ceiling(lines.Count / (float)PageCount);
        for (int page = 0; page < PageCount; page++)
        {
            Node node = credits.Node.AddChild("Page" + page);
            node.AddChild("Heading", 0, HeadingY).Add(new StageText
            {
                Text = CVString.Get("expo.options.credits") + $"  {page + 1}/{PageCount}",
                SortingLayer = nameof(CVSortingLayer.Foreground),
                Color = HeadingColor,
            }).Sized(TextSize, CVString.currentLanguageFont).Outlined(Color.Black);
            // Skipping past the end yields nothing, so with few lines the last pages still exist,
            // with a heading and an empty body.
            IEnumerable<string> shown = lines.Skip(page * perPage).Take(perPage);
            StageText body = node.AddChild("Lines", 0, 0).Add(new StageText
            {
                Text = string.Join('\n', shown),
                BoxSize = new Vector2(PageWidth, 0),
                SortingLayer = nameof(CVSortingLayer.Foreground),
                Color = NameColor,
            }).Sized(TextSize, CVString.currentLanguageFont).Outlined(Color.Black);
            body.Style = body.Style with { LineSpacing = LineHeight / TextSize, Wrap = true };
            credits.pages.Add(node);
        }

        credits.Show(0);
        return credits;
    }

    /// <summary>Shows one page, 0 to 6.</summary>
    public void Show(int page)
    {
        // Out-of-range pages stop at the ends instead of wrapping: 7 shows page 6, -1 shows page
        // 0.
        frame = Math.Clamp(page, 0, PageCount - 1);
        for (int i = 0; i < pages.Count; i++)
            pages[i].Active = i == frame;
    }

    /// <summary>Every row of the table as a line: a heading in its colour, a role with its names, a note in grey.</summary>
    private static List<string> ReadLines()
    {
        CSVReader table = new(TableResource);
        List<string> lines = [];
        // Row 0 is not read, and lastLine is itself a row to read.
        for (int row = 1; row <= table.lastLine; row++)
        {
            string role = Localized(table.Cell(0, row)), name = table.Cell(1, row), note = table.Cell(2, row);
            // A row without a role is dropped, even if it has a name or a note.
            if (role.Length == 0)
                continue;

            string line = name.Length == 0 ? Coloured(role, HeadingColor) : role + ": " + name;
            lines.Add(note.Length == 0 ? line : line + " " + Coloured(note, NoteColor));
        }

        return lines;
    }

    private static string Localized(string cell)
    {
        // A cell that is no known text key is shown as it stands.
        string text = CVString.GetWithCheck(cell, out bool exists);
        return exists ? text : cell;
    }

    private static string Coloured(string text, Color color) => $"<color=#{color.ToHex()}>{text}</color>";
}
