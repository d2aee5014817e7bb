
namespace Corvelle.Core;

/// <summary>Outlines the label on its node with four other labels, siblings that lie behind it.</summary>
public class FourSidedOutlineCheap : CVBase
{
    public const int CopiesCount = 4;

    private static readonly Vector2[] Directions = [Vector2.UnitX, Vector2.UnitY, -Vector2.UnitX, -Vector2.UnitY];

    public RectNode[] outlines = [];
    public Label? text;
    public Color effectColor = new(0, 0, 0, 0.5f);
    public Vector2 effectDistance = Vector2.One;

    public Label[] textComponents { get; private set; } = [];

    /// <summary>Makes the four copies of a label that no layout places, and outlines it with them.</summary>
    public static FourSidedOutlineCheap Create(Label text)
    {
        RectNode[] copies = [.. Directions.Select(_ => CopyBehind(text))];
        return text.Node.Add(new FourSidedOutlineCheap { text = text, outlines = copies });
    }

    /// <summary>Sets the text of the copies; the label's own is left to the caller.</summary>
    public void SetText(string newText)
    {
        foreach (Label copy in textComponents)
            copy.Text = newText;
    }

    protected override void OnCreate() => textComponents = [.. outlines.Select(outline => outline.GetOrAdd<Label>())];

    protected override void OnLateUpdate()
    {
        if (text is null)
            return;

        for (int i = 0; i < CopiesCount; i++)
        {
            Label copy = textComponents[i];
            copy.Box.AnchoredPosition = text.Box.AnchoredPosition + Directions[i] * effectDistance;
            copy.Color = effectColor * text.Color.A;
            copy.Style = copy.Style with { Alignment = text.Alignment, Size = text.FontSize };
        }
    }

    private static RectNode CopyBehind(Label text)
    {
        RectNode box = text.Box;
        var copy = new RectNode("Outline", box.Parent)
        {
            AnchorMin = box.AnchorMin,
            AnchorMax = box.AnchorMax,
            Pivot = box.Pivot,
            SizeDelta = box.SizeDelta,
            SiblingIndex = box.SiblingIndex,
        };
        return copy.Add(new Label { Text = text.Text, Style = text.Style }).Box;
    }
}
