/*
 * Builds two input rows at the same place in one panel, one to move the selected blocks by bars
 * and one to set their shared tag, and shows one at a time. Create builds the controls, and
 * Initialize must run for each new selection to fill them from the blocks' events. User edits then
 * go the other way: the handlers write to every selected block, save it and ask the editor to
 * recheck its unsaved mark. The initializing flag separates the two directions, so that filling
 * the controls is not taken for an edit.
 */
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Inspector;

/// <summary>
/// The panel of several selected blocks: it moves them all by whole bars, or gives them all one tag. A tag set here marks
/// the level as changed but is no undo step, as it spans blocks that are edited one by one.
/// </summary>
public class BulkSelectPanel : CVEditorBase
{
    private const float Line = 14;
    private const float Width = Property.propertySize;

    public RectNode barInput = null!;
    public RectNode tagInput = null!;
    public CVInputField tagText = null!;
    public string tagMixedText = "";
    public Toggle tagRunToggle = null!;
    public Button barPlusButton = null!;
    public Button barMinusButton = null!;
    /// <summary>
    /// True only while Initialize fills the controls; the tag handlers then return at once and
    /// ShowTagInput plays no click.
    /// </summary>
    public bool initializing;

    private Label barCaption = null!;
    private Label tagCaption = null!;

    public static BulkSelectPanel Create(RectNode panel)
    {
        // Build follows at once, so the control fields declared as null! are set before the caller
        // gets the panel.
        BulkSelectPanel bulk = panel.Add<BulkSelectPanel>();
        bulk.Build(panel);
        return bulk;
    }

    private void Build(RectNode panel)
    {
        panel.Height = 2 * Line + 6;
        barInput = new RectNode("barInput", panel).Place(Anchor.UpperLeft, 3, -3, Width, Line);
        barCaption = Caption(barInput, "editor.bulk.moveBars");
        barMinusButton = barInput.AddButton("-").Place(Anchor.UpperLeft, Property.labelSize, 0, 24, Line);
        barPlusButton = barInput.AddButton("+").Place(Anchor.UpperLeft, Property.labelSize + 28, 0, 24, Line);

        // Shares the bar row's position, so the two would overlap if ShowTagInput did not keep
        // exactly one active.
        tagInput = new RectNode("tagInput", panel).Place(Anchor.UpperLeft, 3, -3, Width, Line);
        tagCaption = Caption(tagInput, "editor.tag");
        tagText = tagInput.AddTextField(new CVInputField { CharacterLimit = 40 });
        tagText.Box.Place(Anchor.UpperLeft, 30, 0, 90, Line);
        tagText.Node.Name = "tag";
        tagRunToggle = tagInput.AddToggle("").Place(Anchor.UpperLeft, 124, 0, 26, Line);
        tagRunToggle.Node.Name = "runTagNormally";

        // A click on a caption switches between the two rows, as the event headers do.
        barCaption.OnClick(() => ShowTagInput(true));
        tagCaption.OnClick(() => ShowTagInput(false));
        tagText.EditEnded += UpdateTag;
        tagRunToggle.Changed += UpdateTagRunNormally;
    }

    private static Label Caption(RectNode line, string key)
    {
        Label caption = line.AddLabel(CVString.Get(key), Anchor.MiddleLeft, Color.White);
        caption.Wrap = false;
        caption.Box.Place(Anchor.UpperLeft, 0, 0, Property.labelSize - 4, Line);
        caption.Node.Add<CVColorHoverEventTrigger>();
        CVStringToUIText.Apply(caption);
        return caption;
    }

    protected override void OnStart()
    {
        // The editor is looked up at each click, so a click without one does nothing.
        barPlusButton.Clicked += () => editor?.OffsetSelectedEventsByBar(1);
        barMinusButton.Clicked += () => editor?.OffsetSelectedEventsByBar(-1);
    }

    /// <summary>Fills the panel from the selection: one tag where they share it, the mixed note where they differ.</summary>
    public void Initialize()
    {
        if (editor is not { } open)
            return;

        initializing = true;
        ShowTagInput(open.tagFieldMode);
        List<LevelEvent_Base> events = [.. open.selectedControls.Select(block => block.levelEvent)];
        string? tag = events.FirstOrDefault()?.tag;
        // A missing tag counts as an empty one: null and "" are the same tag, while "a" and "b"
        // are mixed, leaving the field blank with the note as its placeholder.
        bool sameTag = events.TrueForAll(levelEvent => (levelEvent.tag ?? "") == (tag ?? ""));
        // TrueForAll holds for an empty list, so the count check keeps the toggle off when nothing
        // is selected.
        bool allRun = events.Count > 0 && events.TrueForAll(levelEvent => levelEvent.tagRunNormally);
        tagText.SetValue(sameTag && tag is not null ? tag : "");
        tagMixedText = sameTag ? "" : CVString.Get("editor.bulk.mixedTags");
        tagText.Placeholder?.Text = tagMixedText;
        tagRunToggle.IsOn = allRun;
        Color titleColor = ipm?.title.Color ?? Color.White;
        barCaption.Node.Get<CVColorHoverEventTrigger>()!.enterColor = titleColor;
        tagCaption.Node.Get<CVColorHoverEventTrigger>()!.enterColor = titleColor;
        initializing = false;
    }

    /// <summary>
    /// Stores the choice in the editor's tagFieldMode, which Initialize reads back, so the same row
    /// shows for the next selection.
    /// </summary>
    public void ShowTagInput(bool active)
    {
        barInput.Active = !active;
        tagInput.Active = active;
        editor?.tagFieldMode = active;
        if (!initializing)
        {
            LevelEditorPlaySound("sndButtonClick", MixerPath.LevelEditor);
        }
    }

    public void UpdateTag(string tag)
    {
        if (initializing || editor is not { } open)
            return;

        foreach (LevelEventControl_Base block in open.selectedControls)
        {
            block.levelEvent.tag = tag;
            block.SaveAndUpdateUI();
        }

        open.RequestUnsavedIndicatorCheck();
        LevelEditorPlaySound("sndEditorValueChange", MixerPath.LevelEditor);
    }

    /// <summary>
    /// A mixed selection shows as off, so with true, true and false, switching the toggle on sets
    /// all three to true.
    /// </summary>
    public void UpdateTagRunNormally(bool active)
    {
        if (initializing || editor is not { } open)
            return;

        foreach (LevelEventControl_Base block in open.selectedControls)
        {
            block.levelEvent.tagRunNormally = active;
            block.SaveAndUpdateUI();
        }

        open.RequestUnsavedIndicatorCheck();
        LevelEditorPlaySound("sndButtonRadio", MixerPath.LevelEditor);
    }
}
