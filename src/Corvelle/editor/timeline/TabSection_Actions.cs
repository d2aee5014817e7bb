using Corvelle.Core;

namespace Corvelle.Editor;

/// <summary>
/// The Actions tab. Beside its lanes stand the actions that concern the whole level rather than one block: the filter
/// of the blocks shown, the list of all the level's conditionals, and attaching the conditional last edited to the
/// selected blocks.
/// </summary>
public class TabSection_Actions : TabSection
{
    private const float ButtonHeight = 12;
    private const float ButtonGap = 2;
    private const float ButtonInset = 2;

    public Button showActionsButton = null!, allConditionalsButton = null!, attachConditionalButton = null!;

    public override bool HasPanel => true;

    public override string DefaultControlName() => "Action";

    public override void Setup()
    {
        base.Setup();
        if (tabPanel is null)
            return;

        showActionsButton = AddButton(tabPanel, "Show actions", "editor.actionsTab.show", 0, () => editor?.ActionsShowClick());
        allConditionalsButton = AddButton(tabPanel, "All conditionals", "editor.Conditionals", 1, () => editor?.AllConditionalsClick());
        attachConditionalButton = AddButton(tabPanel, "Attach conditional", "editor.actionsTab.attach", 2,
            () => editor?.SetLastConditionalToSelectedEvents());
    }

    // Stacked under the bar numbers' strip, one a line, as wide as the column leaves.
    private static Button AddButton(RectNode panel, string name, string key, int index, Action clicked)
    {
        Button button = panel.AddButton(CVString.Get(key), clicked);
        button.Node.Name = name;
        button.Box.Place(Anchor.UpperLeft, ButtonInset, -(Timeline.NumbersHeight + ButtonGap + index * (ButtonHeight + ButtonGap)),
            Timeline.HeaderWidth - 2 * ButtonInset, ButtonHeight);
        if (button.Caption is { } caption)
        {
            caption.Sized(6, PixelFont.Load("Fonts/Caption"));
            caption.Wrap = false;
            caption.RichText = false;
            CVStringToUIText.Apply(caption);
        }

        return button;
    }
}
