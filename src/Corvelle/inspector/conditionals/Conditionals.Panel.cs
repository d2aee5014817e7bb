/*
 * Runs an inspector page with two views: a list of conditionals and a single view that edits one
 * of them. Create builds both, hidden; ShowPanel and ShowInFront then go through Shown, which
 * reads currentPanel to choose between the layout for one event and that for the whole level, so
 * currentPanel has to be right before either is called. ShowListPanel rebuilds the entries from
 * the editor's conditionals and the event's references. Edit fills the single view for editingId,
 * and UpdateConditional stores the fields back by putting a new object with the same id into the
 * editor's list. Changes to conditionals or references end in EventChanged, which redraws the
 * event's block and asks for the unsaved check.
 */
using System.Globalization;
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Inspector;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Levels;

/// <summary>
/// The inspector's page of conditionals. For one event it lists the global and the level's conditionals, and a click on an
/// entry steps it through attached, attached negated and detached; for the whole level it lists them to edit. Either way a
/// level conditional can be added, cloned, edited in the single view and deleted. None of this takes an undo step.
/// </summary>
public partial class Conditionals : CVEditorBase
{
    /// <summary>
    /// The floor that UpdateContentHeight applies. It also keeps room for the row of globals, which
    /// ends 52 down and is not counted in the height when no level conditional is listed.
    /// </summary>
    public const float MinPanelHeight = 101;
    public const float popupAnimDuration = 0.15f;

    /// <summary>The kinds offered for a conditional, in order; narration and composite ones come only from files.</summary>
    public static readonly ConditionalType[] allConditionalTypes =
    [
        ConditionalType.LastHit, ConditionalType.Custom, ConditionalType.TimesExecuted, ConditionalType.Language,
        ConditionalType.PlayerMode, ConditionalType.Accessibility,
    ];

    public static readonly Color AttachedNameColor = new(0, 1, 1);
    public static readonly Color NegatedNameColor = new(1, 0.5f, 0.5f);

    private const float ButtonHeight = 14;
    private const float AllAddWidth = 160, EventAddWidth = 70;
    private const float AllAddY = -3, EventAddY = -22;
    /// <summary>
    /// Where the first level entry starts. For all conditionals, the add button ends at 3 + 14 =
    /// 17, so entries start at 22. For an event, the row of globals runs from 40 to 52, so they
    /// start at 61.
    /// </summary>
    private const float AllTopPadding = 22, EventTopPadding = 61;
    private const float GlobalRowY = -40;
    private const float EntryButtonSize = 10;
    private const float FieldLine = 12;
    private const float FieldLabelWidth = 60;
    /// <summary>
    /// The fields of a kind start under the three shared lines (tag, description and type): -3 - 3
    /// * 14 = -45. A fourth shared line would need the 3 raised, or it would lie under the kind's
    /// fields.
    /// </summary>
    private const float InspectorsY = -3 - 3 * (FieldLine + 2);
    private const float TooltipHeight = 14;

    /// <summary>For an event, the single view stands one line lower, under the back button that leads to the event's panel.</summary>
    private const float EventSingleTop = ButtonHeight + 2;
    private const string Group = MixerPath.LevelEditorInspectorPanel;
    private const string EntryGroup = MixerPath.LevelEditor;
    private const string EventsPlaceholder = "[eventsNumber]";

    public RectNode rectTransform = null!;
    public ConditionalInspector[] conditionalsInspectors = [];
    public Button backButton = null!;
    public RectNode listContainer = null!;
    public RectNode conditionalButtonsContainer = null!;
    public Button addNewButton = null!;
    public Button detachFromEventButton = null!;
    public RectNode globalConditionalsContainer = null!;
    /// <summary>
    /// One set of buttons serves the whole list: EnterEntry moves it into the hovered entry and
    /// binds the clicks to that entry's id.
    /// </summary>
    public Button clone = null!, edit = null!, delete = null!;
    public float topPadding = AllTopPadding, bottomPadding = 4, leftPadding = 3, rightPadding = 3;
    public float height = ConditionalButton.Height, spacing = 2;
    public Label selectConditional = null!;
    public Button popupButton = null!;
    public RectNode popup = null!;
    public CVInputField duration = null!;
    public Image durationIcon = null!;
    public Color continuousConditionalIconColor = EditorColors.Hit;
    public Label durationPreviewText = null!;
    public RectNode singleContainer = null!;
    public CVInputField tagText = null!, descriptionText = null!;
    public Label namePlaceholder = null!;
    public Dropdown typeDropdown = null!;
    public Button deleteButton = null!;
    public RectNode globalTooltipBubble = null!;
    public Image globalTooltipTriangle = null!;
    public Label globalTooltipName = null!;
    public Image globalTooltipIcon = null!;
    public RectNode globalTooltipNegation = null!;
    /// <summary>
    /// The entries of the present listing, globals first and then the level's. ShowListPanel
    /// destroys and recreates them, so a reference to an entry does not outlive a refresh. The line
    /// that counts the rest is kept apart in moreLine.
    /// </summary>
    public readonly List<ConditionalButton> conditionalButtons = [];

    /// <summary>
    /// The most of the level's conditionals the list shows; a further line tells how many it leaves out. A level of a
    /// hundred thousand would otherwise take seconds and hundreds of megabytes to list.
    /// </summary>
    public const int MostListed = 1000;

    /// <summary>The line that tells how many conditionals the list leaves out, while it shows.</summary>
    public ConditionalButton? moreLine;

    /// <summary>The references of the event whose conditionals are listed, while the list is filled.</summary>
    private readonly HashSet<int> references = [];

    /// <summary>The event panel the conditionals are edited for; none for the list of all of them.</summary>
    public InspectorPanel? currentPanel;

    /// <summary>
    /// The id of the level conditional that the single view shows, or showed last; 0, which no level conditional has,
    /// until one is edited and again once another level is opened.
    /// </summary>
    public int editingId;
    /// <summary>
    /// Set from currentPanel in Shown and not touched elsewhere, so a change of currentPanel counts
    /// for the layout from the next showing on.
    /// </summary>
    public bool showingAllConditionals;
    public bool showingListPanel;
    public ConditionalType[] constantConditionalTypes = [];
    /// <summary>
    /// The kinds chosen for the conditional opened last: the constant ones or all of
    /// allConditionalTypes. Edit sets it before it derives offeredTypes from it.
    /// </summary>
    public ConditionalType[] conditionalsToShow = allConditionalTypes;

    /// <summary>The kinds that the type list offers now: those to show, and the edited conditional's own when they lack it.</summary>
    public ConditionalType[] offeredTypes = allConditionalTypes;

    public RectNode rect => (RectNode)Node;

    /// <summary>The picture of each kind of conditional, loaded the first time it is asked for.</summary>
    public static Dictionary<ConditionalType, Sprite?> typeIconsDict => field ??=
        CVEditorUtils.GetAllValuesFromEnum<ConditionalType>().ToDictionary(kind => kind, kind => AssetStore.TrySprite(ConditionalIcons.Folder + kind));

    /// <summary>The event whose conditionals are edited; none while all of them are listed.</summary>
    public LevelEvent_Base? editedEvent => currentPanel?.currentLevelEvent;

    /// <summary>The level conditional that the single view shows.</summary>
    public Conditional? Editing => LevelList.Find(conditional => conditional.id == editingId);

    /// <summary>An event that may take only conditionals that cannot change during play.</summary>
    public bool ShowOnlyConstantConditionals => editedEvent?.info?.attribute.constantConditionalsOnly ?? false;

    /// <summary>
    /// Without an open editor this is a new empty list at each call, so something added to it would
    /// be lost. Methods that change the conditionals take the editor's own list instead.
    /// </summary>
    private static List<Conditional> LevelList => editor?.conditionals ?? [];

    /// <summary>Builds the page in the inspector's content, hidden.</summary>
    public static Conditionals Create(RectNode content)
    {
        var node = new RectNode("Conditionals", content).DockTop(MinPanelHeight);
        Conditionals panel = node.Add<Conditionals>();
        // The page is built before it is hidden, because OnDisable reads popup, which is null
        // until BuildPopup has run.
        panel.Build();
        node.Active = false;
        return panel;
    }

    private void Build()
    {
        rectTransform = rect;
        rect.AddImage(EditorColors.Panel).CatchesPointer = false;
        listContainer = rect.AddRect("List");
        singleContainer = rect.AddRect("Single");
        BuildListView();
        BuildSingleView();
        BuildTooltip();

        // Picks from allConditionalTypes the kinds marked constant, in the same order, looking
        // each up by its enum name. Edit offers these when an event takes constant conditionals
        // alone.
        constantConditionalTypes = [.. allConditionalTypes.Where(kind => GC.conditionalsInfo[kind.ToString()].attribute.isConstant)];
        if (editor is { } open)
        {
            open.globalConditionals = GetGlobalConditionals();
        }

        globalTooltipBubble.Active = false;
        singleContainer.Active = false;
    }

    private void BuildListView()
    {
        // The back button stands over both views, so that the single view of an event's conditional leads back too.
        backButton = AddTextButton(rect, "back", "editor.Conditionals.back", ShowCurrentPanel);
        backButton.Box.Place(Anchor.UpperLeft, leftPadding, -3, 30, ButtonHeight);
        selectConditional = listContainer.AddLabel(CVString.Get("editor.Conditionals.selectConditional"), Anchor.MiddleLeft, EditorColors.Shortcut);
        selectConditional.Wrap = false;
        selectConditional.RichText = false;
        selectConditional.Box.Place(Anchor.UpperLeft, leftPadding + 33, -3, 130, ButtonHeight);
        selectConditional.Node.Add<UITextUpdater>();

        // It gets no place here, as Shown gives it another position and width in each of the two
        // modes.
        addNewButton = AddTextButton(listContainer, "addNew", "editor.Conditionals.new", AddNew);
        detachFromEventButton = AddTextButton(listContainer, "detach", "editor.Conditionals.detach", DetachFromEvent);
        detachFromEventButton.Box.Place(Anchor.UpperLeft, leftPadding + EventAddWidth + 2, EventAddY, EventAddWidth, ButtonHeight);

        popupButton = listContainer.AddButton("", () => TogglePopup(!popup.Active));
        popupButton.Node.Name = "durationButton";
        // The width is 2 * 14 - 4 = 24. With 11 kept for the icon and 1 at the right, 12 are left
        // for the number, which is why UpdateDurationButton shortens what is longer than two
        // digits.
        popupButton.Box.Place(Anchor.UpperRight, -rightPadding, EventAddY, 2 * ButtonHeight - 4, ButtonHeight);
        durationIcon = popupButton.Box.AddImage(AssetStore.TrySprite(ConditionalIcons.Duration), Color.White);
        durationIcon.Box.Place(Anchor.MiddleLeft, 1, 0, 10, 10);
        durationIcon.CatchesPointer = false;
        durationPreviewText = popupButton.Box.AddLabel("", Anchor.MiddleRight, Color.White).Sized(6, PixelFont.Load("Fonts/Caption"));
        durationPreviewText.Box.Fill(new Insets(11, 0, 1, 0));
        durationPreviewText.CatchesPointer = false;
        durationPreviewText.Wrap = false;
        BuildPopup();

        globalConditionalsContainer = listContainer.AddRow(spacing).Place(Anchor.UpperLeft, leftPadding, GlobalRowY, 0, height);
        globalConditionalsContainer.Name = "Globals";
        globalConditionalsContainer.FitContent(width: true, height: false);

        // Three buttons of 10 at x = 1, 12 and 23, with a gap of 1 around each, make 3 * 11 + 1 =
        // 34. A fourth button needs the factor raised.
        conditionalButtonsContainer = new RectNode("Entry buttons", rect).Place(Anchor.UpperRight, 0, 0, 3 * (EntryButtonSize + 1) + 1, height);
        clone = AddIconButton(conditionalButtonsContainer, "clone", ConditionalIcons.Clone, 0);
        edit = AddIconButton(conditionalButtonsContainer, "edit", ConditionalIcons.Edit, 1);
        delete = AddIconButton(conditionalButtonsContainer, "delete", ConditionalIcons.Delete, 2);
        conditionalButtonsContainer.Active = false;
    }

    private void BuildPopup()
    {
        // Its top is at -22 - 14 - 1 = -37, one unit under the duration button, which ends at -36.
        // RaiseOverBackground repeats this placement, so the two must change together.
        popup = rect.AddPanel(EditorColors.Menu).Box.Place(Anchor.UpperRight, -rightPadding, EventAddY - ButtonHeight - 1, 112, 30);
        popup.Name = "Duration popup";
        // The pivot is the upper right corner, so the scaling in TogglePopup grows the pop-up out
        // of the corner next to its button.
        popup.Pivot = new Vector2(1, 1);
        Label label = popup.AddLabel(CVString.Get("editor.Conditionals.duration"), Anchor.UpperLeft, Color.White);
        label.Wrap = true;
        label.RichText = false;
        // The 40 kept free at the right hold the field, which is 34 wide and stands 3 from the
        // edge, so the wrapped text does not run under it.
        label.Box.Fill(new Insets(3, 2, 40, 2));
        label.Node.Add<UITextUpdater>();
        duration = popup.AddTextField<CVInputField>(new CVInputField());
        duration.Node.Name = "duration";
        duration.Content = FieldContent.Decimal;
        duration.Box.Place(Anchor.MiddleRight, -3, 0, 34, FieldLine);
        duration.Changed += DurationChanged;
        popup.Active = false;
    }

    private void BuildSingleView()
    {
        tagText = AddSingleField("tag", 0);
        descriptionText = AddSingleField("description", 1);
        namePlaceholder = descriptionText.Box.AddLabel("", Anchor.MiddleLeft, EditorColors.Shortcut);
        namePlaceholder.Wrap = false;
        namePlaceholder.RichText = false;
        namePlaceholder.Box.Fill(new Insets(2, 0, 2, 0));
        namePlaceholder.Node.Add<UITextUpdater>();
        descriptionText.Placeholder = namePlaceholder;
        // A named method rather than a lambda, since Edit and TagChanged itself have to detach it
        // while they set the text.
        tagText.Changed += TagChanged;
        descriptionText.Changed += _ => UpdateConditional();

        RectNode typeLine = AddSingleLine("type", 2);
        typeDropdown = typeLine.AddDropdown([]);
        typeDropdown.Node.Name = "typeDropdown";
        typeDropdown.Node.Add<EditorDropdown>();
        typeDropdown.Box.Fill();
        typeDropdown.AddOptionsWithEnumArray(conditionalsToShow, localize: true);
        // offeredTypes is read when the choice is made, not when the list is built, because Edit
        // replaces the array for each conditional it opens. The options and the array must keep
        // the same order, as the index is all that links them.
        typeDropdown.Changed += index =>
        {
            UpdateType(offeredTypes[Math.Clamp(index, 0, offeredTypes.Length - 1)]);
            LevelEditorPlaySound("sndListClick", Group);
        };

        var inspectors = new RectNode("Inspectors", singleContainer).Place(Anchor.UpperLeft, leftPadding, InspectorsY, 0, 0);
        inspectors.AnchorMax = new Vector2(1, 1);
        inspectors.OffsetMax = new Vector2(-rightPadding, InspectorsY);
        // The width has to be set before the inspectors are created: each takes its own width from
        // this parent at creation.
        inspectors.Width = LeftColumnWidth - leftPadding - rightPadding;
        // Includes the narration and composite kinds, which allConditionalTypes lacks, so that
        // conditionals of those kinds read from files can be edited. UpdateType and
        // UpdateConditional find an inspector by its typeName, so the order here is free, but a
        // kind without an inspector would be neither shown nor stored.
        conditionalsInspectors =
        [
            ConditionalInspector.Create<ConditionalInspector_LastHit>(this, inspectors, ConditionalType.LastHit),
            ConditionalInspector.Create<ConditionalInspector_Language>(this, inspectors, ConditionalType.Language),
            ConditionalInspector.Create<ConditionalInspector_Custom>(this, inspectors, ConditionalType.Custom),
            ConditionalInspector.Create<ConditionalInspector_TimesExecuted>(this, inspectors, ConditionalType.TimesExecuted),
            ConditionalInspector.Create<ConditionalInspector_PlayerMode>(this, inspectors, ConditionalType.PlayerMode),
            ConditionalInspector.Create<ConditionalInspector_Narration>(this, inspectors, ConditionalType.Narration),
            ConditionalInspector.Create<ConditionalInspector_Composite>(this, inspectors, ConditionalType.Composite),
            ConditionalInspector.Create<ConditionalInspector_Accessibility>(this, inspectors, ConditionalType.Accessibility),
        ];

        deleteButton = AddTextButton(singleContainer, "deleteConditional", "editor.Conditionals.delete", EditDelete);
        // The y of 0 is provisional: UpdateType moves the button under the fields of the kind it
        // shows.
        deleteButton.Box.Place(Anchor.UpperLeft, leftPadding, 0, EventAddWidth, ButtonHeight);
    }

    private void BuildTooltip()
    {
        // The top is at -40 - 12 - 4 = -56, four units under the row of globals, which leaves room
        // for the pointer between them.
        globalTooltipBubble = rect.AddPanel(EditorColors.Ink).Box.Place(Anchor.UpperLeft, leftPadding, GlobalRowY - height - 4, 0, TooltipHeight);
        globalTooltipBubble.Name = "Global tooltip";
        globalTooltipBubble.AnchorMax = new Vector2(1, 1);
        globalTooltipBubble.OffsetMax = globalTooltipBubble.OffsetMax with { X = -rightPadding };
        globalTooltipTriangle = globalTooltipBubble.AddImage(AssetStore.TrySprite(ConditionalIcons.TooltipPointer), EditorColors.Ink);
        // The wedge points left as drawn: turned, it points up at the entry.
        globalTooltipTriangle.Box.Place(Anchor.UpperLeft, 0, 2, 4, 7);
        globalTooltipTriangle.Box.Pivot = new Vector2(0.5f, 0.5f);
        globalTooltipTriangle.Box.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2);
        globalTooltipIcon = globalTooltipBubble.AddImage((Sprite?)null, Color.White);
        globalTooltipIcon.Box.Place(Anchor.MiddleLeft, 2, 0, ConditionalButton.IconSize, ConditionalButton.IconSize);
        globalTooltipNegation = globalTooltipIcon.Box.AddImage(AssetStore.TrySprite(ConditionalIcons.Negation), Color.White).Box.Fill();
        globalTooltipName = globalTooltipBubble.AddLabel("", Anchor.MiddleLeft, Color.White);
        globalTooltipName.Wrap = false;
        globalTooltipName.RichText = false;
        globalTooltipName.Box.Fill(new Insets(4 + ConditionalButton.IconSize, 0, 2, 0));
        // The bubble spans 56 to 70 down and so covers part of the first level entry, which starts
        // at 61. With no graphic catching the pointer, that entry still gets it while the bubble
        // shows.
        foreach (Graphic graphic in globalTooltipBubble.GetAllInChildren<Graphic>())
        {
            graphic.CatchesPointer = false;
        }
    }

    private static float LeftColumnWidth => scnEditor.LeftPanelWidth - Widgets.ScrollbarWidth;

    /// <summary>
    /// Makes one of the shared lines of the single view and returns the part right of the label,
    /// where the control goes. The label's own box is the line, so the control is its child.
    /// </summary>
    private RectNode AddSingleLine(string key, int index)
    {
        Label label = singleContainer.AddLabel(CVString.Get("editor.Conditionals." + key), Anchor.MiddleLeft, Color.White);
        label.Wrap = false;
        label.RichText = false;
        label.Node.Add<UITextUpdater>();
        // Positions grow downward as negative numbers: index 0 is at -3, 1 at -17 and 2 at -31.
        float y = -3 - index * (FieldLine + 2);
        RectNode line = label.Box.Place(Anchor.UpperLeft, leftPadding, y, LeftColumnWidth - leftPadding - rightPadding, FieldLine);
        line.Name = key;
        return new RectNode("controls", line).Fill(new Insets(FieldLabelWidth, 0, 0, 0));
    }

    private CVInputField AddSingleField(string key, int index)
    {
        CVInputField field = AddSingleLine(key, index).AddTextField<CVInputField>(new CVInputField());
        field.Node.Name = key + "Field";
        field.Box.Fill();
        field.Node.Add<UITextUpdater>();
        return field;
    }

    private static Button AddTextButton(RectNode parent, string name, string key, Action clicked)
    {
        Button button = parent.AddButton(CVString.Get(key), clicked);
        button.Node.Name = name;
        if (button.Caption is { } caption)
        {
            caption.Wrap = false;
            caption.RichText = false;
            caption.Node.Add<UITextUpdater>();
        }

        return button;
    }

    /// <summary>
    /// The button is made without a click handler; EnterEntry binds one when the pointer enters an
    /// entry.
    /// </summary>
    private static Button AddIconButton(RectNode parent, string name, string sprite, int index)
    {
        Button button = parent.AddButton("");
        button.Node.Name = name;
        button.Box.Place(Anchor.MiddleLeft, 1 + index * (EntryButtonSize + 1), 0, EntryButtonSize, EntryButtonSize);
        // The picture lies over the button, so it must not catch the pointer in the button's
        // place.
        button.Box.AddImage(AssetStore.TrySprite(sprite), Color.White).Box.Place(Anchor.MiddleCenter, 0, 0, 8, 8).Get<Image>()!.CatchesPointer = false;
        return button;
    }

    /// <summary>Shows the page of all conditionals in the inspector, titled and coloured as a tab's page.</summary>
    public void ShowPanel(string title, Tab tab)
    {
        // The mode comes from currentPanel, which is not cleared here: it has to be null already
        // for the list of all conditionals to show.
        InspectorPanel.ShowPanel(rect, title, tab);
        Shown();
    }

    /// <summary>Shows the page in front of the event panel it edits for.</summary>
    public void ShowInFront()
    {
        rect.SiblingIndex = int.MaxValue;
        // The page is activated before Shown runs, because SetTitle and UpdateContentHeight reach
        // the inspector just while the page is active.
        Node.Active = true;
        Shown();
    }

    /// <summary>
    /// Puts the page into the mode of currentPanel and then fills the list. Both showing methods
    /// end here, so what differs between the modes is set in this one place, and each setting is
    /// given for both modes because the same nodes serve them in turn.
    /// </summary>
    private void Shown()
    {
        showingAllConditionals = currentPanel is null;
        bool eventMode = !showingAllConditionals;
        if (eventMode)
        {
            // The page takes the place of the event's panel, which ShowCurrentPanel brings back
            // through the event's block.
            currentPanel!.Node.Active = false;
        }

        addNewButton.Box.Place(Anchor.UpperLeft, leftPadding, eventMode ? EventAddY : AllAddY, eventMode ? EventAddWidth : AllAddWidth, ButtonHeight);
        detachFromEventButton.Node.Active = eventMode;
        selectConditional.Node.Active = eventMode;
        topPadding = eventMode ? EventTopPadding : AllTopPadding;
        backButton.Node.Active = eventMode;
        // For an event the top of the single view moves down by 14 + 2 = 16, clear of the back
        // button. UpdateType adds this offset back when it works out the height.
        singleContainer.OffsetMax = singleContainer.OffsetMax with { Y = eventMode ? -EventSingleTop : 0 };
        popupButton.Node.Active = eventMode;
        globalConditionalsContainer.Active = eventMode;
        popup.Active = false;
        ShowListPanel(true);
    }

    /// <summary>
    /// Switches between the two views. Showing the list always rebuilds it from the current data,
    /// so Clone and Delete call this as their refresh even when the list is already visible.
    /// </summary>
    public void ShowListPanel(bool visible)
    {
        showingListPanel = visible;
        listContainer.Active = visible;
        singleContainer.Active = !visible;
        globalTooltipBubble.Active = false;
        if (!visible)
        {
            conditionalButtonsContainer.Active = false;
            SetTitle(CVString.Get("editor.Conditionals.editCondition"));
            return;
        }

        popup.Active = false;
        SetTitle(CVString.Get("editor.Conditionals"));
        if (editedEvent is { } shown)
        {
            // Written with the invariant culture because DurationChanged reads the text with it; a
            // decimal comma would not come back as the same number.
            duration.SetValue(shown.conditionalDuration.ToString(CultureInfo.InvariantCulture));
            UpdateDurationButton(shown.conditionalDuration);
        }

        float x = leftPadding, y = -topPadding;
        float width = LeftColumnWidth - (leftPadding + rightPadding);
        // The shared buttons may still sit inside a hovered entry. They go back to the page first,
        // or they would be destroyed along with that entry.
        conditionalButtonsContainer.SetParent(rect);
        foreach (ConditionalButton entry in conditionalButtons)
        {
            entry.Node.Destroy();
        }

        moreLine?.Node.Destroy();
        moreLine = null;
        conditionalButtons.Clear();
        // The lowest edge used so far, as a positive distance from the top: 3 + 14 = 17 for all
        // conditionals, 22 + 14 = 36 for an event. Each level entry then moves it on: the first
        // one of an event gives 61 + 12 = 73.
        float bottom = -addNewButton.Box.AnchoredY + ButtonHeight;
        if (!showingAllConditionals)
        {
            // The globals stand in a row of their own, so they leave y as it is and do not count
            // towards MostListed.
            foreach (Conditional global in GetGlobalConditionals())
            {
                ListConditional(global, isGlobal: true, x, ref y, width);
            }
        }

        // The event's references are looked up once each here rather than walked for every conditional of the level: a
        // file of a few kilobytes can hold a hundred thousand conditionals and an event tens of thousands of references.
        references.Clear();
        // An event stores a plain reference as the id and a negated one as its complement: 3 means
        // attached, ~3 = -4 attached negated. ReferenceTo reads this set, so it has to be filled
        // before the level's conditionals are walked. With no edited event it stays empty.
        references.UnionWith(editedEvent?.conditionals ?? []);
        int listed = 0, left = 0;
        foreach (Conditional conditional in LevelList)
        {
            // From here on entries are counted instead of made, by the same test that
            // ListConditional uses, so conditionals hidden from the event are not counted as left
            // out. With 1003 that may be listed, 1000 entries are made and left ends at 3.
            if (listed == MostListed)
            {
                left += Listable(conditional, ReferenceTo(conditional, isGlobal: false)) ? 1 : 0;
            }
            else if (ListConditional(conditional, isGlobal: false, x, ref y, width) is { } entry)
            {
                listed++;
                bottom = -entry.rect.AnchoredY + height;
            }
        }

        if (left > 0)
        {
            // As the bubble of an event's conditionals does, the last line tells how many the list leaves out.
            ConditionalButton more = ConditionalButton.Create(listContainer, "More");
            more.rect.Place(Anchor.UpperLeft, x, y, width, height);
            // Takes away the pointer and the background, so the line reads as text and has no
            // click or hover buttons.
            more.MakeInert();
            more.negativeIcon.Active = false;
            more.icon.Node.Active = false;
            more.conditionalName.Text = string.Format(CultureInfo.InvariantCulture, "+ {0} {1}", left, CVString.Get("editor.Conditionals.more"));
            more.conditionalName.Color = Color.White;
            moreLine = more;
            bottom = -more.rect.AnchoredY + height;
        }

        // Each is sent to the end in turn, so the pop-up ends up last among the page's children,
        // after the tooltip, and the tooltip after the entry buttons. The order of these three
        // lines decides which covers which.
        conditionalButtonsContainer.SiblingIndex = int.MaxValue;
        globalTooltipBubble.SiblingIndex = int.MaxValue;
        popup.SiblingIndex = int.MaxValue;
        UpdateContentHeight(bottom + bottomPadding);
    }

    private void SetTitle(string title)
    {
        // Hidden behind another event's panel, the page leaves that panel's title alone.
        if (ipm is { } manager && Node.IsActive)
        {
            manager.SetTitle(title, manager.title.Color);
        }
    }

    /// <summary>Null when the edited event does not refer to the conditional, else whether the reference is negated.</summary>
    private bool? ReferenceTo(Conditional conditional, bool isGlobal) =>
        editedEvent is not { } shown ? null
            : isGlobal ? shown.HasGlobalConditional(conditional.gid!)
            : references.Contains(conditional.id) ? false : references.Contains(~conditional.id) ? true : null;

    /// <summary>
    /// An event limited to constant conditionals still lists a changing one that it already refers
    /// to, since a click on its entry is how the reference can be seen and detached. With no edited
    /// event there is no limit.
    /// </summary>
    private bool Listable(Conditional conditional, bool? reference) =>
        !ShowOnlyConstantConditionals || reference is not null || conditional.info.attribute.isConstant;

    /// <summary>
    /// Makes the entry of one conditional and adds it to conditionalButtons. For one that may not
    /// be listed it returns null and leaves y alone, so no gap stays in the list.
    /// </summary>
    private ConditionalButton? ListConditional(Conditional conditional, bool isGlobal, float x, ref float y, float width)
    {
        bool? reference = ReferenceTo(conditional, isGlobal);
        if (!Listable(conditional, reference))
            return null;

        ConditionalButton entry = ConditionalButton.Create(isGlobal ? globalConditionalsContainer : listContainer);
        if (isGlobal)
        {
            // A global entry is an icon alone, centred in a square; its name appears in the
            // tooltip instead.
            entry.conditionalName.Node.Active = false;
            entry.icon.Box.AnchorMin = entry.icon.Box.AnchorMax = entry.icon.Box.Pivot = new Vector2(0.5f, 0.5f);
            entry.icon.Box.AnchoredPosition = Vector2.Zero;
            entry.rect.Prefer(height, height);
        }
        else
        {
            entry.rect.Place(Anchor.UpperLeft, x, y, width, height);
            // Moves down by 12 + 2 = 14 for the next entry. Globals skip this, as their row lays
            // them out by the preferred size.
            y -= height + spacing;
        }

        entry.Show(conditional, conditional.description ?? "");
        entry.Selected = reference is not null;
        entry.Negated = reference == true;
        // In the list negation is told by the outline's colour, so the mark over the icon stays
        // off.
        entry.negativeIcon.Active = false;
        entry.eventTrigger.onPointerEnter = _ => EnterEntry(entry, isGlobal);
        entry.eventTrigger.onPointerExit = _ =>
        {
            conditionalButtonsContainer.Active = false;
            globalTooltipBubble.Active = false;
        };
        // Clicking steps the reference of an event, so without one the entry takes no clicks and
        // serves for its hover buttons.
        entry.conditional.Enabled = editedEvent is not null;
        if (editedEvent is not null)
        {
            entry.conditional.Clicked += () => ToggleConditionalButton(entry, forceDisable: false);
        }

        conditionalButtons.Add(entry);
        return entry;
    }

    /// <summary>
    /// For a global entry this fills and places the tooltip. For a level entry it moves the shared
    /// buttons into it. Globals get no buttons, as they are not the level's to clone, edit or
    /// delete.
    /// </summary>
    private void EnterEntry(ConditionalButton entry, bool isGlobal)
    {
        if (isGlobal)
        {
            conditionalButtonsContainer.Active = false;
            Conditional? global = GetGlobalConditionals().Find(candidate => candidate.gid == entry.conditionGId);
            string gid = entry.conditionGId ?? "";
            // A negated global has a description of its own, looked up by gid; where that is
            // missing, the plain description is shown.
            globalTooltipName.Text = entry.Selected && entry.Negated
                ? globalNegatedDescriptions.GetValueOrDefault(gid, global?.description ?? "")
                : global?.description ?? "";
            CVEditorUtils.UpdateUIText(globalTooltipName, globalTooltipName.Text, applyOutlines: false);
            globalTooltipName.Color = entry.Selected && entry.Negated ? NegatedNameColor : entry.Selected ? AttachedNameColor : Color.White;
            globalTooltipIcon.Sprite = entry.icon.Sprite;
            globalTooltipNegation.Active = entry.Selected && entry.Negated;
            // The row's layout sets where the entries stand, so it is brought up to date before
            // the entry's centre is measured. Otherwise the pointer could be set from an old
            // position.
            Layout.Rebuild(globalConditionalsContainer);
            float centre = entry.rect.RectIn(globalTooltipBubble).Center.X;
            globalTooltipTriangle.Box.AnchoredX = centre;
            globalTooltipBubble.Active = true;
            return;
        }

        // The parent is changed before placing, because the placement is relative to the parent.
        conditionalButtonsContainer.SetParent(entry.rect);
        conditionalButtonsContainer.Place(Anchor.MiddleRight, 0, 0);
        conditionalButtonsContainer.Active = true;
        // The clicks keep the id and not the entry: cloning and deleting rebuild the list, and a
        // delete may wait for a dialog's answer, by which time the entry can be gone.
        int id = entry.conditionId;
        Rebind(clone, () =>
        {
            Clone(id);
            LevelEditorPlaySound("sndEditorPanelCreate", EntryGroup);
        });
        Rebind(edit, () =>
        {
            Edit(id);
            LevelEditorPlaySound("sndButtonClick", EntryGroup);
        });
        Rebind(delete, () => CheckDelete(id));
        // Applied at once, so that the buttons do not show the wrong set until the next update.
        ShowShiftButtons();
    }

    private static void Rebind(Button button, Action clicked)
    {
        // The buttons are shared, so without this a click would also act on the entries hovered
        // before.
        button.RemoveClickHandlers();
        button.Clicked += clicked;
    }

    // The pop-up stands outside the page while it shows, so it goes with the page.
    protected override void OnDisable()
    {
        if (popup.Active)
        {
            popup.Active = false;
            PopupAnimation.ShowBackground(false);
        }
    }

    protected override void OnUpdate()
    {
        // Checked on each update, since Shift can be pressed or released while the pointer rests
        // on the same entry.
        if (conditionalButtonsContainer.Active)
        {
            ShowShiftButtons();
        }
    }

    // Shift turns the entry's buttons into the one that deletes, so that a quick click does not delete by mistake.
    private void ShowShiftButtons()
    {
        bool shift = Keyboard.Held(Key.LeftShift);
        delete.Node.Active = shift;
        clone.Node.Active = edit.Node.Active = !shift;
    }

    /// <summary>
    /// Steps the entry from detached to attached, to attached negated and back to detached, and
    /// then stores the state it shows into the event. With forceDisable it goes straight to
    /// detached, without a sound, so that DetachFromEvent can play one sound for the lot.
    /// </summary>
    public void ToggleConditionalButton(ConditionalButton conditionalButton, bool forceDisable)
    {
        if (forceDisable)
        {
            conditionalButton.Selected = false;
            conditionalButton.Negated = false;
        }
        else if (!conditionalButton.Selected)
        {
            conditionalButton.Selected = true;
            conditionalButton.Negated = false;
            LevelEditorPlaySound("sndButtonClickOn", Group);
        }
        else if (!conditionalButton.Negated)
        {
            conditionalButton.Negated = true;
            LevelEditorPlaySound("sndButtonClick", Group);
        }
        else
        {
            conditionalButton.Selected = false;
            conditionalButton.Negated = false;
            LevelEditorPlaySound("sndButtonClick", Group);
        }

        // Three states in one value: null removes the reference, false attaches it and true
        // attaches it negated.
        bool? negated = conditionalButton.Selected ? conditionalButton.Negated : null;
        editedEvent?.SetConditional(conditionalButton.conditionId, conditionalButton.conditionGId, negated);
        EventChanged();
        // The pointer is still over a clicked global, and the tooltip tells its state by text and
        // colour, so the tooltip is filled again.
        if (!string.IsNullOrEmpty(conditionalButton.conditionGId) && conditionalButton.Node.Parent == globalConditionalsContainer)
        {
            EnterEntry(conditionalButton, isGlobal: true);
        }
    }

    public void DetachFromEvent()
    {
        // The selected entries are gathered before the loop, because each toggle clears the
        // Selected by which they are picked.
        foreach (ConditionalButton entry in conditionalButtons.Where(entry => entry.Selected).ToList())
        {
            ToggleConditionalButton(entry, forceDisable: true);
        }

        LevelEditorPlaySound("sndButtonClick", Group);
    }

    /// <summary>The smallest id from 1 up that no level conditional has.</summary>
    public int GetUniqueId()
    {
        // Ids 1, 2 and 4 give 3: gaps are filled, so the id of a deleted conditional can come
        // back. Collecting the ids in a set first keeps the search to one pass over the list.
        HashSet<int> used = [.. LevelList.Select(conditional => conditional.id)];
        int id = 1;
        while (used.Contains(id))
        {
            id++;
        }

        return id;
    }

    /// <summary>
    /// Adds a conditional to the level, attaches it to the edited event if there is one, and opens
    /// it. It has to be in the editor's list before Edit is called, because Edit finds it there by
    /// id.
    /// </summary>
    public void AddNew()
    {
        if (editor is not { } open)
            return;

        editingId = GetUniqueId();
        Conditional made = ShowOnlyConstantConditionals ? new Conditional_Language(editingId) : new Conditional_LastHit(editingId);
        made.tag = editingId.ToString(CultureInfo.InvariantCulture);
        // Left empty just until Edit runs: UpdateConditional then stores the conditional's own
        // text as its description.
        made.description = "";
        open.conditionals.Add(made);
        LevelEditorPlaySound("sndEditorPanelCreate", Group);
        if (editedEvent is { } shown)
        {
            shown.SetConditional(editingId, null, false);
        }

        EventChanged();
        Edit(editingId);
    }

    /// <summary>
    /// Opens a level conditional in the single view. An id that the level does not have leaves the
    /// view as it is, though editingId has changed by then.
    /// </summary>
    public void Edit(int id)
    {
        editingId = id;
        if (Editing is not { } conditional)
            return;

        // The single view has to be active before the fields are filled, since UpdateConditional
        // does nothing while it is hidden and the last step here stores through it.
        ShowListPanel(false);
        // Detached during the fill, so that setting the tag cannot start a store while the other
        // fields still hold an earlier conditional's values.
        tagText.Changed -= TagChanged;
        tagText.SetValue(conditional.tag ?? "");
        tagText.Changed += TagChanged;
        descriptionText.SetValue(conditional.description ?? "");

        ConditionalType kind = conditional.type;
        // The constant kinds are offered when the event demands them and the conditional is
        // already one of them. If it is of a changing kind, the full list is offered instead.
        conditionalsToShow = ShowOnlyConstantConditionals && constantConditionalTypes.Contains(kind) ? constantConditionalTypes : allConditionalTypes;
        // A kind that the list does not offer (one that only files hold) is offered too, so that editing keeps it.
        offeredTypes = conditionalsToShow.Contains(kind) ? conditionalsToShow : [.. conditionalsToShow, kind];
        // Emptied first, so that no kind offered for an earlier conditional stays in the list.
        typeDropdown.Options = [];
        typeDropdown.AddOptionsWithEnumArray(offeredTypes, localize: true);
        // The selection must agree with offeredTypes, as UpdateConditional reads the kind from it.
        // A narration conditional added after the six usual kinds gets index 6. Set silently, so
        // that the list's handler does not run UpdateType without the values to fill.
        typeDropdown.SetSilently(Array.IndexOf(offeredTypes, kind));

        // The object fetched at the start is passed on. Storing replaces the object in the list
        // and does not alter this one, so it still holds the values to show.
        UpdateType(kind, fill: conditional);
    }

    /// <summary>
    /// Shows another kind's fields with their starting values and stores a conditional of that kind
    /// under the same id. The type list has to stand on this kind already, because
    /// UpdateConditional takes the kind from there and not from the argument.
    /// </summary>
    public void UpdateType(ConditionalType currentType) => UpdateType(currentType, fill: null);

    // A conditional being opened is put into its inspector's fields before it is stored again from them.
    private void UpdateType(ConditionalType currentType, Conditional? fill)
    {
        ConditionalInspector? shown = null;
        foreach (ConditionalInspector inspector in conditionalsInspectors)
        {
            bool show = inspector.typeName == currentType;
            // Showing an inspector resets its fields and refills its lists, so UpdateData has to
            // come after this loop or its values would be wiped.
            inspector.Toggle(show);
            shown = show ? inspector : shown;
        }

        if (shown is null)
            return;

        if (fill is not null)
        {
            shown.UpdateData(fill);
        }

        RectNode area = shown.rectTransform;
        // Works out the button's place from the height of the fields. The last hit kind has two
        // lines, 2 * 14 = 28, so the button goes to -45 - 28 - 4 = -77. The page then needs 77 +
        // 14 + 4 = 95, or 111 for an event with its offset of 16.
        float deleteY = area.Parent is RectNode inspectors ? inspectors.AnchoredY - area.Height - bottomPadding : InspectorsY;
        deleteButton.Box.AnchoredY = deleteY;
        UpdateContentHeight(-singleContainer.OffsetMax.Y - deleteY + ButtonHeight + bottomPadding);
        UpdateConditional();
        // Looked up again, as the store above has put a new object in the list. The placeholder is
        // thus set from what is stored even when the fields could not be read.
        if (Editing is { } conditional)
        {
            namePlaceholder.Text = conditional.ToString();
        }
    }

    /// <summary>Stores the single view's fields into the conditional being edited.</summary>
    public void UpdateConditional()
    {
        // editingId outlives the single view, so without the test for visibility a value put into
        // a field while the list shows could overwrite the conditional edited last.
        if (editor is not { } open || !singleContainer.Active)
            return;

        int index = open.conditionals.FindIndex(conditional => conditional.id == editingId);
        ConditionalType kind = offeredTypes[Math.Clamp(typeDropdown.Value, 0, offeredTypes.Length - 1)];
        // Save gives null when a field does not read as its value, such as letters in the count of
        // times executed. The conditional then keeps what was stored last, until the text can be
        // read again.
        if (index < 0 || conditionalsInspectors.FirstOrDefault(inspector => inspector.typeName == kind)?.Save(editingId) is not { } made)
            return;

        // An empty tag becomes the id as text, and an empty description the conditional's own
        // text, while the fields themselves stay empty.
        made.tag = tagText.Text.Length > 0 ? tagText.Text : editingId.ToString(CultureInfo.InvariantCulture);
        made.description = descriptionText.Text.Length > 0 ? descriptionText.Text : made.ToString();
        // Replaced at the same index, so the order of the list holds, and under the same id, so
        // the events' references still fit. Objects fetched earlier are out of date from here on,
        // which is why Editing searches by id.
        open.conditionals[index] = made;
        namePlaceholder.Text = made.ToString();
        EventChanged();
    }

    private void TagChanged(string text)
    {
        // Takes spaces out of a tag as it is typed: "my tag" becomes "mytag". The handler is off
        // while the text is corrected, so that the correction does not call it again.
        if (text.Contains(' ', StringComparison.Ordinal))
        {
            tagText.Changed -= TagChanged;
            tagText.SetValue(text.Replace(" ", "", StringComparison.Ordinal));
            tagText.Changed += TagChanged;
        }

        UpdateConditional();
    }

    private void DurationChanged(string text)
    {
        if (editedEvent is not { } shown)
            return;

        // The parse just tests that the text is a number; the stored value comes from DecodeFloat.
        // Text that is no number, an empty field included, stores 0.
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out _))
        {
            shown.conditionalDuration = CVEditorUtils.DecodeFloat(text);
            UpdateDurationButton(shown.conditionalDuration);
        }
        else
        {
            shown.conditionalDuration = 0;
        }

        EventChanged();
    }

    public void Clone(int id)
    {
        if (editor is not { } open)
            return;

        int index = open.conditionals.FindIndex(conditional => conditional.id == id);
        if (index < 0)
            return;

        // The copy gets a free id, so the events' references stay with the one it was made from,
        // and it is not attached to the edited event. It goes in right after its source, where the
        // rebuilt list shows it.
        Conditional copy = open.conditionals[index].CopyWithId(GetUniqueId());
        copy.description = copy.description + " " + CVString.Get("editor.Conditionals.clone");
        open.conditionals.Insert(index + 1, copy);
        EventChanged();
        ShowListPanel(true);
    }

    public void EditDelete() => CheckDelete(editingId);

    /// <summary>
    /// Deletes at once when no event refers to the conditional, and asks first when some do. The
    /// entry's button and the single view's button both come through here.
    /// </summary>
    public void CheckDelete(int id)
    {
        if (editor is not { } open)
            return;

        // HasConditional gives null for no reference and otherwise tells whether it is negated, so
        // negated users count too. The list is built now and handed to Delete once the dialog is
        // answered.
        List<LevelEventControl_Base> users = [.. open.eventControls.Where(block => block.levelEvent.HasConditional(id) is not null)];
        if (users.Count == 0)
        {
            Delete(users, id);
            LevelEditorPlaySound("sndEditorPanelDelete", Group);
            return;
        }

        string message = users.Count == 1
            ? CVString.Get("editor.Conditionals.deleteDialogSingle")
            : CVString.Get("editor.Conditionals.deleteDialog").Replace(EventsPlaceholder, users.Count.ToString(CultureInfo.InvariantCulture));
        open.dialog.Show(message, [CVString.Get("editor.dialog.cancel"), CVString.Get("editor.Conditionals.delete")],
            answer => open.dialog.Hide(() =>
            {
                // Answers follow the order of the captions: 0 is cancel and 1 is delete. The work
                // runs in the callback of Hide, not while the answer is being handled.
                if (answer == 1)
                {
                    Delete(users, id);
                    LevelEditorPlaySound("sndEditorPanelDelete", Group);
                }
            }));
    }

    /// <summary>
    /// Removes a level conditional and the references to it in the events given. The caller has to
    /// pass the events that use it, as they are not searched for here.
    /// </summary>
    public void Delete(List<LevelEventControl_Base> eventsWithCondition, int id)
    {
        editor?.conditionals.RemoveAll(conditional => conditional.id == id);
        foreach (LevelEventControl_Base block in eventsWithCondition)
        {
            // Takes the reference out of the event. GetUniqueId hands freed ids out again, so a
            // reference left behind would attach the event to some later conditional.
            block.levelEvent.SetConditional(id, null, null);
            block.UpdateUIInternal();
        }

        conditionalButtonsContainer.SetParent(rect);
        conditionalButtonsContainer.Active = false;
        EventChanged();
        ShowListPanel(true);
    }

    /// <summary>The back button: the event's own panel again.</summary>
    public void ShowCurrentPanel()
    {
        // Read before currentPanel is cleared, since it is reached through it.
        LevelEventControl_Base? block = currentPanel?.currentEventControl;
        currentPanel = null;
        Node.Active = false;
        block?.ShowDataOnInspector();
        LevelEditorPlaySound("sndButtonClick", Group);
    }

    /// <summary>
    /// Opens or closes the duration pop-up with a scaling tween. The opening steps come in order:
    /// it is made active, moved over the dimming at full size, and then shrunk to start growing.
    /// </summary>
    public void TogglePopup(bool show)
    {
        if (show)
        {
            popup.Active = true;
            RaiseOverBackground();
            PopupAnimation.ShowBackground(true);
            LevelEditorPlaySound("sndEditorPopupSmall", Group);
        }
        else if (popup.Active)
        {
            LevelEditorPlaySound("sndEditorPopdownSmall", Group);
        }

        // Stops a tween still running, so that an opening and a closing do not pull the scale both
        // ways when the button is clicked quickly.
        Tweens.Kill(popup);
        popup.LocalScale = show ? Vector3.Zero : Vector3.One;
        var tween = popup.TweenScale(show ? 1 : 0, popupAnimDuration).Eased(show ? Ease.OutBack : Ease.InBack).Unscaled()
            .WithId(PopupAnimation.NoKillOnReload);
        if (!show)
        {
            // Hidden once it has shrunk, so popup.Active stays true while the closing tween runs.
            tween.OnComplete(() => popup.Active = false);
        }
    }

    // The pop-up opens under its button but stands over the editor's dimming, which lies over the whole inspector.
    private void RaiseOverBackground()
    {
        if (editor?.popupBackground.Node.Parent is not { } screen)
            return;

        // Back in the page first, because the placement is measured from the page. It then moves
        // to the dimming's parent with its world pose kept, so it stays under its button. Without
        // an open editor it stays in the page.
        popup.SetParent(rect);
        popup.Place(Anchor.UpperRight, -rightPadding, EventAddY - ButtonHeight - 1);
        popup.Pivot = new Vector2(1, 1);
        popup.SetParent(screen, keepWorldPose: true);
        popup.SiblingIndex = int.MaxValue;
    }

    public void UpdateDurationButton(float duration)
    {
        durationIcon.Color = duration > 0 ? continuousConditionalIconColor : Color.White;
        // Rounds to a whole number, halves to the even one: 2.5 shows 2, 99.4 shows 99, and 99.5
        // rounds to 100 and shows "...". The colour goes by the exact value, so 0.4 shows 0 in the
        // continuous colour.
        double rounded = Math.Round((double)duration, MidpointRounding.ToEven);
        durationPreviewText.Text = rounded <= 99 ? rounded.ToString(CultureInfo.InvariantCulture) : "...";
        durationPreviewText.Color = durationIcon.Color;
    }

    public void UpdateContentHeight(float height)
    {
        // The parameter hides the field of the same name, which is the height of an entry. The
        // page's own height is set even while it is hidden, but the inspector is told just when
        // the page is active.
        rect.Height = Math.Max(height, MinPanelHeight);
        if (Node.Active)
        {
            ipm?.UpdateContentHeight(rect);
        }
    }

    /// <summary>The edited event's block and header show its conditionals anew, and the level counts as changed.</summary>
    private void EventChanged()
    {
        // While all conditionals are listed there is no panel to refresh, and the unsaved check
        // alone is asked for.
        if (currentPanel is { } panel)
        {
            panel.currentEventControl?.UpdateUIInternal();
            panel.position?.UpdateConditionalsButton();
        }

        editor?.RequestUnsavedIndicatorCheck();
    }
}
