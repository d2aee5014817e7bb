using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>
/// One conditional as an entry: its icon, a mark when negated and its name, over a background, with an outline that tells
/// whether the shown event refers to it (teal) or to its negation (red). The conditionals panel lists these, and the
/// preview of an event's conditionals makes its lines from them.
/// </summary>
public sealed class ConditionalButton : CVBase
{
    /// <summary>The height of an entry, and of a line of the preview.</summary>
    public const float Height = 12;

    public const float IconSize = 10;
    private const float NameGap = 2;

    public static readonly Color AttachedColor = Color.FromBytes(4, 255, 255);
    public static readonly Color NegatedColor = Color.FromBytes(255, 4, 4);

    /// <summary>The colour of a background that tells nothing itself; the preview clears it.</summary>
    public static readonly Color BackgroundColor = EditorColors.PanelEdge;

    public int conditionId;
    public string? conditionGId;
    public Button conditional = null!;
    public Image background = null!;
    public CVEventTrigger eventTrigger = null!;
    public RectNode outline = null!;
    public Image outlineImage = null!;
    public Image icon = null!;
    public RectNode negativeIcon = null!;
    public Label conditionalName = null!;

    private bool selected;
    private bool negated;

    public RectNode rect => (RectNode)Node;

    public bool Selected
    {
        get => selected;
        set
        {
            selected = value;
            outline.Active = value;
        }
    }

    public bool Negated
    {
        get => negated;
        set
        {
            negated = value;
            outlineImage.Color = value ? NegatedColor : AttachedColor;
        }
    }

    public static ConditionalButton Create(RectNode parent, string name = "Conditional")
    {
        var box = new RectNode(name, parent).Place(Anchor.UpperLeft, 0, 0, Height, Height);
        var entry = box.Add<ConditionalButton>();
        entry.outlineImage = box.AddImage(AttachedColor);
        entry.outline = entry.outlineImage.Box.Fill(-1);
        entry.outline.Name = "Outline";
        entry.outlineImage.CatchesPointer = false;
        entry.background = box.AddImage(BackgroundColor);
        entry.background.Node.Name = "Background";
        entry.background.CatchesPointer = false;
        entry.conditional = box.Add(new Button());
        entry.eventTrigger = box.Add<CVEventTrigger>();

        entry.icon = box.AddImage((Sprite?)null, Color.White);
        entry.icon.Box.Place(Anchor.MiddleLeft, 1, 0, IconSize, IconSize);
        entry.icon.CatchesPointer = false;
        entry.icon.Node.Name = "Icon";
        Image mark = entry.icon.Box.AddImage(AssetStore.TrySprite(ConditionalIcons.Negation), Color.White);
        mark.Box.Fill();
        mark.CatchesPointer = false;
        entry.negativeIcon = mark.Box;
        entry.negativeIcon.Name = "Negation";

        entry.conditionalName = box.AddLabel("", Anchor.MiddleLeft, Color.White);
        entry.conditionalName.Wrap = false;
        entry.conditionalName.RichText = false;
        entry.conditionalName.CatchesPointer = false;
        entry.conditionalName.Box.Fill(new Insets(1 + IconSize + NameGap, 0, 1, 0));
        entry.conditionalName.Node.Add<UITextUpdater>();
        entry.Selected = false;
        entry.Negated = false;
        entry.negativeIcon.Active = false;
        return entry;
    }

    /// <summary>Shows a conditional's name and picture.</summary>
    public void Show(Conditional shown, string name)
    {
        conditionId = shown.id;
        conditionGId = shown.gid;
        conditionalName.Text = name;
        CVEditorUtils.UpdateUIText(conditionalName, name, applyOutlines: false);
        icon.Sprite = shown.GetSprite();
    }

    /// <summary>An entry that only shows: it takes no pointer and tells no state.</summary>
    public void MakeInert()
    {
        eventTrigger.Enabled = false;
        conditional.Enabled = false;
        background.CatchesPointer = false;
        Selected = false;
        Negated = false;
        outlineImage.Color = AttachedColor;
        background.Color = Color.Clear;
    }
}

/// <summary>The names of the conditionals' pictures.</summary>
public static class ConditionalIcons
{
    public const string Folder = "ConditionalIcons/";

    /// <summary>The mark laid over a negated conditional's picture.</summary>
    public const string Negation = Folder + "Negation";

    /// <summary>The buttons over a level conditional's entry, the conditional duration and the global tooltip's pointer.</summary>
    public const string Clone = Folder + "Clone";
    public const string Edit = Folder + "Edit";
    public const string Delete = Folder + "Delete";
    public const string Duration = Folder + "Duration";
    public const string TooltipPointer = Folder + "Pointer";
}
