using System.Text;
using Corvelle.Core;

namespace Corvelle.Menus;

/// <summary>
/// One page of the game's credits, laid out from the built-in credits table: section headers, role titles in rotating
/// colours with their names, and grey notes, in the current language's font. Built when first shown and again only
/// after the language changed; a logo stands beside the line that names its owner, or below the last line.
/// </summary>
public sealed class Credits : CVBase
{
    public const string HeaderColor = "#FB3C68";
    public const string NoteColor = "#aaa";
    public const string SubHeaderMark = "::";
    public const string ToolsSection = "credits.tools";
    public const string LocalizationSection = "credits.localization";
    public const string LogoOwner = "Quorvane";

    // The outline face, which the languages without pixel letters and the reduced pixel letters use, reads larger
    // than the pixel face: its page is drawn smaller, with more room between lines, and raised a little.
    private const float OutlineExtraY = 1.8f, OutlineExtraYInLevel = 1.5f;
    private const float OutlineScale = 0.83f;
    private const float OutlineLineSpacing = 1.27f, OutlineLineSpacingInLevel = 1.04f;
    // The logo's top stands a little above its line's top.
    private const float LogoTop = -3;

    public string asset = "credits";
    public List<Color> colors = [];
    public RectNode? quorvaneLogo;
    public float extraY;
    public bool isAllTogether;
    public RectNode? rect;
    public Label? text;
    public StringBuilder sb = new(10000);
    public CSVReader? grid;
    public Language lastLanguage = Language.English;
    public bool firstTime;
    public Vector2 initialPosition;
    public float initialLineSpacing = 1;

    /// <summary>Makes a page in a text of the scene, from a table, in those colours.</summary>
    public static Credits Build(Label text, List<Color> colors, RectNode? logo, string asset = "credits")
    {
        Credits credits = text.Node.Add(new Credits { asset = asset, colors = colors, quorvaneLogo = logo });
        credits.Create();
        return credits;
    }

    private void Create()
    {
        rect = (RectNode)Node;
        text = Node.Get<Label>();
        sb = new StringBuilder(10000);
        grid = new CSVReader(asset);
        initialPosition = rect.LocalXY;
        initialLineSpacing = text!.Style.LineSpacing;
        if (Node.IsActive)
        {
            RebuildIfLanguageChanged();
        }
    }

    protected override void OnEnable() => RebuildIfLanguageChanged();

    /// <summary>Builds the page the first time, and again only in another language.</summary>
    public void RebuildIfLanguageChanged()
    {
        if (grid is null)
        {
            return;
        }

        Language language = Persistence.GetLanguage();
        if (firstTime && language == lastLanguage)
        {
            return;
        }

        firstTime = true;
        lastLanguage = language;
        UpdateCredits();
    }

    public void UpdateCredits()
    {
        text!.Text = Compose(grid!, colors, sb);
        UpdateFont();
    }

    /// <summary>The page's rich text, made from the table's rows after its heading.</summary>
    public static string Compose(CSVReader table, IReadOnlyList<Color> colors, StringBuilder sb)
    {
        sb.Clear();
        string header = "";
        int laidOut = 0;
        for (int row = 1; row <= table.lastLine; row++)
        {
            (string a, string b, string c) = (table.Cell(0, row), table.Cell(1, row), table.Cell(2, row));
            if (a == "")
            {
                continue;
            }

            bool subHeader = a.StartsWith(SubHeaderMark, StringComparison.Ordinal);
            if (b == "" && !subHeader)
            {
                sb.Append("\n\n\n<color=").Append(HeaderColor).Append('>').Append(Shown(a).ToUpperInvariant()).Append("</color>");
                if (a is ToolsSection or LocalizationSection)
                {
                    sb.Append('\n');
                }

                header = a;
                continue;
            }

            if (subHeader && b == "")
            {
                header = a;
            }

            string color = colors[laidOut++ % colors.Count].ToHex();
            if (header is ToolsSection or LocalizationSection || (header.StartsWith(SubHeaderMark, StringComparison.Ordinal) && !subHeader))
            {
                sb.Append('\n').Append(Shown(a)).Append(" <color=").Append(NoteColor).Append('>').Append(b).Append("</color>");
            }
            else if (a == table.Cell(0, row - 1))
            {
                sb.Append('\n').Append(b);
                if (c != "")
                {
                    sb.Append(" <color=").Append(NoteColor).Append('>').Append(c).Append("</color>");
                }
            }
            else
            {
                sb.Append("\n\n<color=#").Append(color).Append('>').Append(Shown(a.Replace(SubHeaderMark, "", StringComparison.Ordinal))).Append("</color>");
                if (b != "")
                {
                    sb.Append('\n').Append(b);
                }
            }
        }

        return sb.ToString();
    }

    /// <summary>A cell that names a text key shows that text; any other cell shows itself.</summary>
    private static string Shown(string cell)
    {
        string localized = CVString.GetWithCheck(cell, out bool exists);
        return exists ? localized : cell;
    }

    public void UpdateFont()
    {
        Label page = text!;
        CVStringToUIText.Apply(page, changeFontForLanguage: true, isStatusText: false, scale: 0);
        rect!.LocalScale = new Vector3(1, 1, 0);
        rect.LocalPosition = new Vector3(initialPosition, 0);
        page.Style = page.Style with { LineSpacing = initialLineSpacing };
        quorvaneLogo?.LocalPosition = new Vector3(quorvaneLogo.LocalX, 0, 0);
        bool outline = page.Font is OutlineFont;
        if (outline)
        {
            extraY = isAllTogether ? OutlineExtraYInLevel : OutlineExtraY;
            float scale = isAllTogether ? 1 : OutlineScale;
            rect.LocalScale = new Vector3(scale, scale, 0);
            page.Style = page.Style with { LineSpacing = isAllTogether ? OutlineLineSpacingInLevel : OutlineLineSpacing };
            rect.LocalY += extraY;
        }

        // The logo lies on the page itself, scaled with it, and the line height is measured from the laid-out text, so
        // one rule places it in either face.
        quorvaneLogo?.LocalY = LogoY(page.Text, page.Style.LineSpacing, LineHeight(page));
    }

    /// <summary>The height of one line at a line spacing of 1, as the text is laid out: the font's size in its own measure.</summary>
    private static float LineHeight(Label page)
    {
        int lines = page.Text.Split('\n').Length;
        return page.Text == "" ? page.SizeInUse : page.PreferredHeight / lines / page.Style.LineSpacing;
    }

    /// <summary>The logo's height on the page: at the first line that names its owner, or below the last line.</summary>
    public static float LogoY(string text, float lineSpacing, float lineHeight)
    {
        string[] lines = text.Split('\n');
        int found = Array.FindIndex(lines, line => line.Contains(LogoOwner, StringComparison.Ordinal));
        int line = found < 0 ? lines.Length + 1 : found + 1;
        return -(LogoTop + (lineSpacing * lineHeight * (line - 1)));
    }
}
