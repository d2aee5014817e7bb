using Corvelle.Core;


namespace Corvelle.Menus;

/// <summary>
/// The page that the notice, the credits and calibration share: a centred panel with a heading, a body that takes the
/// room that is left, and a footer line. Screens that need more put it between the body and the footer.
/// </summary>
public sealed class MenuPage
{
    public const float Width = 280;
    public const float Height = 150;

    private MenuPage(Image panel, RectNode column, Label heading, Label body, Label footer)
    {
        (Panel, Column, Heading, Body, Footer) = (panel, column, heading, body, footer);
    }

    public Image Panel { get; }

    /// <summary>The column of the page, heading first and footer last.</summary>
    public RectNode Column { get; }

    public Label Heading { get; }

    public Label Body { get; }

    public Label Footer { get; }

    public static MenuPage Build(
        RectNode parent, float width = Width, float height = Height, float headingLines = 1.5f, float footerSize = MenuStyle.SmallSize,
        float spacing = MenuStyle.Unit * 2)
    {
        Image panel = parent.AddPanel(Theme.Panel).Place(Anchor.MiddleCenter, 0, 0, width, height);
        RectNode column = panel.Box.AddColumn(spacing, padding: MenuStyle.Unit * 3);
        Label heading = column.AddMenuText("", MenuStyle.TitleSize);
        heading.Color = MenuStyle.Focused;
        heading.Prefer(height: MenuStyle.TitleSize * headingLines);
        Label body = column.AddMenuText("");
        body.Prefer(stretch: 1);
        Label footer = column.AddMenuText("", footerSize);
        footer.Color = Theme.Accent;
        footer.Prefer(height: footerSize * 2.5f);
        return new MenuPage(panel, column, heading, body, footer);
    }

    /// <summary>A rectangle of the given height between the body and the footer.</summary>
    public RectNode AddAboveFooter(string name, float height)
    {
        RectNode box = Column.AddRect(name).Prefer(height: height);
        box.SiblingIndex = Footer.Node.SiblingIndex;
        return box;
    }

    public void SetTexts(string heading, string body, string footer)
    {
        Heading.Text = heading;
        Body.Text = body;
        Footer.Text = footer;
    }
}
