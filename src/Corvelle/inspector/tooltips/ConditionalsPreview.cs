using System.Globalization;
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>
/// The bubble beside a block, or under the header's conditionals button, that lists the conditionals of an event: the
/// global ones first, each with its picture and a mark when negated. Past seven it says how many more there are.
/// </summary>
public sealed class ConditionalsPreview : CVEditorBase
{
    /// <summary>The most conditionals the bubble lists; a further line tells how many it leaves out.</summary>
    public const int MostLines = 7;

    public const float Width = 110;
    private const float Padding = 4;
    private const float PointerLength = 4, PointerWidth = 7;
    private const float PointerTurn = 90;

    /// <summary>The bubble stands out from the dark timeline it floats over.</summary>
    public static readonly Color BubbleColor = EditorColors.Menu;

    public RectNode container = null!;
    public RectNode box = null!;
    public RectNode triangle = null!;
    public int conditionalsCounter;

    private Image triangleShadow = null!;

    public static ConditionalsPreview Create(RectNode parent)
    {
        var holder = new RectNode("Conditions", parent).Place(Anchor.LowerLeft, 0, 0, Width, 0);
        var preview = holder.Add<ConditionalsPreview>();
        preview.box = holder.AddPanel(BubbleColor).Box.Place(Anchor.UpperLeft, 0, 0, Width, Padding * 2);
        preview.box.Name = "Bubble";
        preview.box.AnchorMin = new Vector2(0, 1);
        preview.box.AnchorMax = new Vector2(0, 1);
        preview.box.Get<Image>()!.CatchesPointer = false;
        preview.container = new RectNode("Lines", preview.box).Fill();

        // The pointer is a small wedge under or over the bubble, with a dark copy behind it as its shadow.
        // The wedge points left as drawn; Move turns it to point up or down.
        preview.triangle = new RectNode("Pointer", preview.box).Place(Anchor.LowerCenter, 0, 0, PointerLength, PointerWidth);
        preview.triangleShadow = preview.triangle.AddImage(AssetStore.TrySprite(ConditionalIcons.TooltipPointer), EditorColors.Shade);
        preview.triangleShadow.Box.Place(Anchor.MiddleCenter, -1, -1, PointerLength, PointerWidth);
        preview.triangleShadow.CatchesPointer = false;
        Image pointer = preview.triangle.AddImage(AssetStore.TrySprite(ConditionalIcons.TooltipPointer), BubbleColor);
        pointer.Box.Fill();
        pointer.CatchesPointer = false;
        preview.box.Active = false;
        return preview;
    }

    /// <summary>Lists the event's conditionals at a point of the world; with none the bubble stays hidden.</summary>
    public void Show(LevelEvent_Base levelEvent, Vector2 position, bool topToBottom, float pivotX)
    {
        foreach (Node line in container.Children.ToList())
        {
            line.Destroy();
        }

        List<(Conditional conditional, bool negated)> pairs = Collect(levelEvent, MostLines + 1, out long count);
        float sign = topToBottom ? -1 : 1;
        // The lines keep the same margin from the bubble's edge at either end.
        float y = sign * Padding;
        conditionalsCounter = 0;
        foreach ((Conditional conditional, bool negated) in pairs)
        {
            ConditionalButton line = AddLine(topToBottom, y);
            if (conditionalsCounter == MostLines)
            {
                line.conditionalName.Text = string.Format(CultureInfo.InvariantCulture, "+ {0} {1}", count - MostLines,
                    CVString.Get("editor.Conditionals.more"));
                line.conditionalName.Color = Color.White;
                line.icon.Node.Active = false;
                conditionalsCounter++;
                break;
            }

            bool global = conditional.IsGlobal();
            string name = !global ? conditional.description ?? ""
                : negated ? Conditionals.globalNegatedDescriptions.GetValueOrDefault(conditional.gid!, conditional.description ?? "")
                : conditional.description ?? "";
            line.Show(conditional, name);
            line.conditionalName.Color = !global ? Color.White : negated ? Conditionals.NegatedNameColor : Conditionals.AttachedNameColor;
            line.icon.Color = Color.White;
            line.negativeIcon.Active = negated;
            conditionalsCounter++;
            y += sign * line.rect.Height;
        }

        box.Active = conditionalsCounter > 0;
        if (conditionalsCounter == 0)
            return;

        box.Height = ConditionalButton.Height * conditionalsCounter + 2 * Padding;
        Move(position, topToBottom, pivotX);
    }

    /// <summary>How many of events' references this thread's collections have walked, for the tests.</summary>
    [ThreadStatic]
    internal static long referencesWalked;

    /// <summary>
    /// The first <paramref name="most"/> of the event's references in the order of the global list, then of the level's
    /// list, whatever order it keeps them in, and in <paramref name="count"/> how many there are in all. Each list and the
    /// event's references are walked once, and the references again only for a conditional whose lines are taken, since a
    /// file of a few kilobytes can hold a hundred thousand conditionals and an event tens of thousands of references.
    /// </summary>
    public static List<(Conditional conditional, bool negated)> Collect(LevelEvent_Base levelEvent, int most, out long count)
    {
        referencesWalked += levelEvent.globalConditionals.Count + levelEvent.conditionals.Count;
        List<(Conditional, bool)> pairs = [];
        count = 0;
        if (levelEvent.globalConditionals.Count > 0)
        {
            Dictionary<string, int> uses = Uses(levelEvent.globalConditionals);
            foreach (Conditional global in Conditionals.GetGlobalConditionals())
            {
                string? gid = global.gid;
                string negated = ConditionalID.Negation + gid;
                int matches = (gid is null ? 0 : uses.GetValueOrDefault(gid)) + uses.GetValueOrDefault(negated);
                count += matches;
                for (int i = 0; matches > 0 && pairs.Count < most && i < levelEvent.globalConditionals.Count; i++)
                {
                    string reference = levelEvent.globalConditionals[i];
                    referencesWalked++;
                    if (reference == gid || reference == negated)
                        pairs.Add((global, reference != gid));
                }
            }
        }

        if (levelEvent.conditionals.Count > 0)
        {
            Dictionary<int, int> uses = Uses(levelEvent.conditionals);
            List<Conditional> levelList = editor?.conditionals ?? CVLevelData.current?.conditionals ?? [];
            foreach (Conditional conditional in levelList)
            {
                int matches = uses.GetValueOrDefault(conditional.id) + uses.GetValueOrDefault(~conditional.id);
                count += matches;
                for (int i = 0; matches > 0 && pairs.Count < most && i < levelEvent.conditionals.Count; i++)
                {
                    int reference = levelEvent.conditionals[i];
                    referencesWalked++;
                    if (reference == conditional.id || reference == ~conditional.id)
                        pairs.Add((conditional, reference != conditional.id));
                }
            }
        }

        return pairs;
    }

    /// <summary>How many times each reference stands in the list.</summary>
    private static Dictionary<T, int> Uses<T>(List<T> references)
        where T : notnull
    {
        Dictionary<T, int> uses = [];
        foreach (T reference in references)
        {
            uses[reference] = uses.GetValueOrDefault(reference) + 1;
        }

        return uses;
    }

    private ConditionalButton AddLine(bool topToBottom, float y)
    {
        float edge = topToBottom ? 1 : 0;
        ConditionalButton line = ConditionalButton.Create(container, "Line");
        RectNode rect = line.rect;
        rect.AnchorMin = new Vector2(0, edge);
        rect.AnchorMax = new Vector2(1, edge);
        rect.Pivot = new Vector2(0.5f, edge);
        rect.SizeDelta = new Vector2(-4, ConditionalButton.Height);
        rect.AnchoredPosition = new Vector2(0, y);
        line.MakeInert();
        line.negativeIcon.Active = false;
        return line;
    }

    /// <summary>Hangs the bubble below the point with its pointer on top, or stands it above the point with its pointer below.</summary>
    public void Move(Vector2 position, bool topToBottom, float pivotX)
    {
        var holder = (RectNode)Node;
        float pivotY = topToBottom ? 1 : 0;
        holder.Pivot = holder.Pivot with { Y = pivotY };
        holder.Position = new Vector3(position.X, position.Y, 0);
        box.Pivot = new Vector2(pivotX, pivotY);
        box.AnchorMin = box.AnchorMin with { Y = topToBottom ? 0 : 1 };
        box.AnchorMax = box.AnchorMax with { Y = topToBottom ? 0 : 1 };
        box.AnchoredPosition = Vector2.Zero;

        // The pointer sticks out of the bubble's edge that faces the point, at the point's place across the bubble.
        triangle.AnchorMin = triangle.AnchorMax = new Vector2(pivotX, topToBottom ? 1 : 0);
        triangle.Pivot = new Vector2(0.5f, 0.5f);
        triangle.AnchoredPosition = new Vector2(pivotX == 0 ? PointerWidth : 0, (topToBottom ? 1 : -1) * PointerLength / 2);
        triangle.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (topToBottom ? -PointerTurn : PointerTurn) * MathF.PI / 180);
        Vector2 offset = triangleShadow.Box.AnchoredPosition;
        triangleShadow.Box.AnchoredPosition = topToBottom
            ? new Vector2(MathF.Abs(offset.X), MathF.Abs(offset.Y))
            : new Vector2(-MathF.Abs(offset.X), -MathF.Abs(offset.Y));
        triangle.SiblingIndex = topToBottom ? 0 : int.MaxValue;
    }

    public void Hide() => box.Active = false;
}
