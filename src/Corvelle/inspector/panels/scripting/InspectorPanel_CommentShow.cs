using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>
/// Shows a comment that is marked to appear while the level is tried out: its text in the comment's colours, and where it
/// stands. It belongs to no event; the next block selected shows its own panel instead.
/// </summary>
public partial class InspectorPanel_CommentShow : InspectorPanel
{
    private const float CaptionHeight = 12;
    private const float CommentHeight = 84;
    private const float LineHeight = 10;

    public TextField comment = null!;
    public Label bar = null!;
    public Label beat = null!;
    public Label labelText = null!;

    public override bool isHandMade => true;

    protected override void BuildHandMade()
    {
        rect.Get<StackLayout>()!.Enabled = false;
        rect.Get<SizeFitter>()!.Enabled = false;
        float y = PanelRows.Gap;
        RectNode caption = PanelRows.Add(rect, "text", ref y, CaptionHeight);
        labelText = caption.Get<Label>()!;
        InspectorPanel_Comment.OutlineOf(labelText);

        comment = rect.AddTextField(new TextField { Lines = FieldLines.Many, ReadOnly = true, Navigable = false });
        comment.Node.Name = "comment";
        comment.Box.Place(Anchor.UpperLeft, PanelRows.Inset, -y, Property.propertySize, CommentHeight);
        comment.Face?.Color = Color.White;
        y += CommentHeight + PanelRows.Gap;

        // The position lines stand in a box of their own, which the panel's naming of rows leaves alone.
        RectNode lines = new RectNode("position lines", rect).Place(Anchor.UpperLeft, PanelRows.Inset, -y, Property.propertySize, 2 * LineHeight);
        bar = AddLine(lines, "bar", 0);
        beat = AddLine(lines, "beat", LineHeight);
        y += 2 * LineHeight;
        rect.Height = y + BottomMargin;
    }

    private static Label AddLine(RectNode parent, string name, float y)
    {
        Label line = parent.AddLabel("", Anchor.MiddleLeft, EditorColors.Paper);
        line.Box.Place(Anchor.UpperLeft, 0, -y, Property.propertySize, LineHeight);
        line.Node.Name = name;
        line.Wrap = false;
        line.RichText = false;
        return line;
    }

    /// <summary>Fills the panel with one comment; the editor shows the panel first.</summary>
    public void Fill(string text, string barLine, string beatLine, CommentColors colors)
    {
        comment.SetSilently(text);
        SetText(comment.Caption, text);
        SetText(bar, barLine);
        SetText(beat, beatLine);
        UpdateTextColor(colors);
    }

    private static void SetText(Label? label, string text)
    {
        if (label is null)
            return;
        label.Text = text;
        CVEditorUtils.UpdateUIText(label, text, applyOutlines: false);
    }

    /// <summary>
    /// Paints the text in the comment's colours. The field only shows, so it looks the same under the pointer; a disabled
    /// field would tint its text as well, so it stays enabled and read-only.
    /// </summary>
    public void UpdateTextColor(CommentColors colors)
    {
        Color background = colors.backgroundColor;
        comment.Tints = new ControlTints(background, background, background, background);
        comment.Caption?.Color = colors.textColor;
        labelText.Color = colors.backgroundColor;
        InspectorPanel_Comment.OutlineOf(labelText).Color = colors.outlineColor;
    }
}
