/*
 * Builds and drives one row of the dialogue's choice list, an arrow beside a label. Create docks
 * the row by its index and hands back the control; its owner then reads preferredWidth to size the
 * list and sets selected to move the highlight.
 */
using Corvelle.Core;

namespace Corvelle.Narrative;

/// <summary>One answer in the list of a dialogue's choices.</summary>
public sealed class CVChoiceControl : Component
{
    public const float Height = 13;
    public const float Padding = 5;

    private const float ArrowWidth = 9;

    private static readonly Color Chosen = Color.FromRgb(0xffd454);
    private static readonly Color Other = Color.FromRgb(0xa3aec0);

    public required Node arrow { get; init; }

    public required Label text { get; init; }

    /// <summary>
    /// Rounds the text up to whole units: a label 40.2 wide gives 9 + 41 = 50. Padding isn't
    /// included.
    /// </summary>
    public float preferredWidth => ArrowWidth + MathF.Ceiling(text.PreferredWidth);

    /// <summary>
    /// The arrow's Active flag is the only record of the selection.
    /// </summary>
    public bool selected
    {
        get => arrow.Active;
        set => (arrow.Active, text.Color) = (value, value ? Chosen : Other);
    }

    public static CVChoiceControl Create(RectNode list, string answer, int index)
    {
        // Row 2 starts at 5 + 2 * 13 = 31.
        RectNode row = list.AddRect("Choice").DockTop(Height, gap: Padding + index * Height);
        Image arrow = row.AddImage(AssetStore.Sprite("Sprites/Dialogue/choiceArrow")).Place(Anchor.MiddleLeft, Padding);
        Label text = row.AddLabel(answer).Fill(new Insets(Left: Padding + ArrowWidth));
        (text.Font, text.Wrap) = (CVString.GetAppropiateFontForString(answer), false);
        return row.Add(new CVChoiceControl { arrow = arrow.Node, text = text });
    }
}
