using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>
/// The little list beside a block of the conditions its event waits on, one line each: plain ones in teal, negated ones
/// in red, as the block's own mark shows them.
/// </summary>
public sealed class ConditionalsPreview : CVEditorBase
{
    /// <summary>The most lines the list shows; an event with more ends the list with a line of dots.</summary>
    public const int MostLines = 6;

    private const float Width = 90, LineHeight = 8, Padding = 2;
    private const string More = "...";

    /// <summary>The list's frame.</summary>
    public RectNode box = null!;

    /// <summary>How many conditions the list shows now.</summary>
    public int conditionalsCounter;

    private readonly Label[] lines = new Label[MostLines];

    public static ConditionalsPreview Create(RectNode parent)
    {
        RectNode box = parent.AddPanel(EditorColors.Panel).Box.Place(Anchor.LowerLeft, 0, 0, Width, LineHeight + 2 * Padding);
        box.Name = "Conditions";
        var preview = box.Add<ConditionalsPreview>();
        preview.box = box;
        for (int i = 0; i < MostLines; i++)
        {
            Label line = box.AddLabel("", Anchor.MiddleLeft, EditorColors.TagRunsNormally).Sized(6, PixelFont.Load("Fonts/Caption"));
            line.RichText = false;
            line.CatchesPointer = false;
            line.Box.Place(Anchor.UpperLeft, Padding, -Padding - i * LineHeight, Width - 2 * Padding, LineHeight);
            preview.lines[i] = line;
        }

        box.Active = false;
        return preview;
    }

    /// <summary>Lists the event's conditions at a point of the world; the list stays hidden when it has none.</summary>
    public void Show(LevelEvent_Base levelEvent, Vector2 position, bool topToBottom, float pivotX)
    {
        List<ConditionalID> references = levelEvent.GetAllConditionals();
        conditionalsCounter = references.Count;
        int shown = Math.Min(references.Count, MostLines);
        for (int i = 0; i < MostLines; i++)
        {
            lines[i].Node.Active = i < shown;
            if (i >= shown)
                continue;

            bool last = i == MostLines - 1 && references.Count > MostLines;
            ConditionalID reference = references[i];
            lines[i].Text = last ? More : NameOf(reference);
            lines[i].Color = reference.negated ? EditorColors.TagOnly : EditorColors.TagRunsNormally;
        }

        box.Height = Math.Max(shown, 1) * LineHeight + 2 * Padding;
        box.Active = conditionalsCounter > 0;
        Move(position, topToBottom, pivotX);
    }

    /// <summary>Puts the list at a point of the world, growing down from it or up, with the point at pivotX across.</summary>
    public void Move(Vector2 position, bool topToBottom, float pivotX)
    {
        box.Pivot = new Vector2(pivotX, topToBottom ? 1 : 0);
        box.XY = position;
    }

    public void Hide() => box.Active = false;

    /// <summary>A condition's own description, else what it tests; one that no longer exists shows its reference.</summary>
    private static string NameOf(ConditionalID reference)
    {
        Conditional? conditional = editor is { } open
            ? open.allConditionals.Find(candidate => candidate.Matches(reference))
            : LevelEvent_Base.FetchConditional(reference).conditional;
        string name = conditional is null ? "#" + reference.id
            : !string.IsNullOrEmpty(conditional.description) ? conditional.description : conditional.ToString();
        return (reference.negated ? ConditionalID.Negation.ToString() : "") + name;
    }
}
