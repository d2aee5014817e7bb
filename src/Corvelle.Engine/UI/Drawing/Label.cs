namespace Corvelle.Engine.UI;

/// <summary>A text in a rectangle of the interface. It wraps unless told not to.</summary>
public class Label : Graphic, IText, IHasPreferredSize
{
    private readonly LayoutCache cache = new();

    public string Text
    {
        get;
        set
        {
            if (field == value)
                return;

            Change(ref field, value);
            MarkChanged();
        }
    } = "";

    public TextStyle Style
    {
        get;
        set
        {
            Change(ref field, value);
            MarkChanged();
        }
    } = new(Font.Default) { Wrap = true };

    public TextLayout Layout => cache.Get(Text, Style, Box.Rect);

    /// <summary>The width of the text when it is not wrapped.</summary>
    public float PreferredWidth => cache.Measure(Text, Style, float.PositiveInfinity).X;

    /// <summary>The height of the text at the rectangle's present width.</summary>
    public float PreferredHeight => cache.Measure(Text, Style, Style.Wrap ? Box.Width : float.PositiveInfinity).Y;

    public float PreferredSize(Axis axis) => axis == Axis.Horizontal ? PreferredWidth : PreferredHeight;

    /// <summary>The target of the link under a point of the window, if any.</summary>
    public string? LinkAt(Vector2 screenPoint) => Layout.LinkAt(Box.FromScreen(screenPoint));

    protected override void AddQuads(List<Quad> quads, in PixelGrid grid) => Layout.AddQuads(quads, Color, grid);
}
