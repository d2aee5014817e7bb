using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Editor;

/// <summary>
/// One event of the open level as a block on the timeline. The editor makes, files, selects and deletes blocks; a block
/// holds its event, knows the tab section that shows it, and draws itself once a frame when it has been marked.
/// </summary>
public partial class LevelEventControl_Base : CVEditorBase
{
    /// <summary>What every block's name starts with; the rest is the block name of its kind.</summary>
    public const string TemplatePrefix = "LevelEventControl_";

    public const float DefaultSelectedAlpha = 0.75f;
    public const float DefaultDeselectedAlpha = 0.35f;

    /// <summary>The classes of the block kinds, by block name.</summary>
    private static readonly Dictionary<string, Func<LevelEventControl_Base>> Kinds = new(StringComparer.Ordinal)
    {
        ["AddClassicBeat"] = () => new LevelEventControl_AddClassicBeat(),
        ["AddOneshotBeat"] = () => new LevelEventControl_AddClassicBeat(),
        ["FreeTimeBeat"] = () => new LevelEventControl_AddClassicBeat(),
        ["SetRowXs"] = () => new LevelEventControl_SetRowXs(),
        ["RowAction"] = () => new LevelEventControl_RowAction(),
        ["Action"] = () => new LevelEventControl_Action(),
        ["Comment"] = () => new LevelEventControl_Action(),
        ["Room"] = () => new LevelEventControl_Room(),
        ["ShowRooms"] = () => new LevelEventControl_ShowRooms(),
        ["Song"] = () => new LevelEventControl_Song(),
        ["Sprite"] = () => new LevelEventControl_Sprite(),
        ["Window"] = () => new LevelEventControl_Window(),
    };

    /// <summary>Index into the game's colour palette of the block's base colour: its tab's, or its event's before it is filed.</summary>
    public int paletteColor => Math.Clamp(tab != Tab.None ? (int)tab : (int)levelEvent.tab, 0, EditorColors.TabColors.Length - 1);

    /// <summary>
    /// The block's body colour at full opacity: a colour of the kind's own where it has one (a comment's, a free-time
    /// beat's), else its tab's. Worked out from the event as it is asked for, so that a block keeps no copy of it.
    /// </summary>
    public Color initialColor => (OwnColor ?? EditorColors.TabColors[paletteColor]).WithAlpha(1);

    /// <summary>A body colour of the kind's own for its event; none for the tab's colour.</summary>
    protected virtual Color? OwnColor => null;

    /// <summary>The block's object, made as it is first asked for: a block that has never been in view has none.</summary>
    public Node go => ObjectOfBlock();
    public Image? image { get => Part<Image>(ImagePart); set => SetPart(ImagePart, value); }
    public Image? border { get => Part<Image>(BorderPart); set => SetPart(BorderPart, value); }
    public Image? conditional { get => Part<Image>(ConditionalPart); set => SetPart(ConditionalPart, value); }
    public Image? tagIndicator { get => Part<Image>(TagPart); set => SetPart(TagPart, value); }

    // The marks of conditions are coloured alike on every block; a long level keeps no copy of them in each.
    public Color anyConditionsColor => EditorColors.Trace;
    public Color negatedConditionsColor => EditorColors.Unsaved;
    public Color mixedConditionsColor => EditorColors.Mixed;
    public Node? paletteIndicators { get => Part<Node>(PaletteIndicatorsPart); set => SetPart(PaletteIndicatorsPart, value); }
    public Image[] paletteIndicatorImgs { get => Parts<Image>(PaletteImagesPart); set => SetParts(PaletteImagesPart, value); }
    public RectNode? leftBorder { get => Part<RectNode>(LeftBorderPart); set => SetPart(LeftBorderPart, value); }
    public RectNode? rightBorder { get => Part<RectNode>(RightBorderPart); set => SetPart(RightBorderPart, value); }
    public RectNode? topLeftCorner { get => Part<RectNode>(CornerPart); set => SetPart(CornerPart, value); }
    public Image? durationBorder { get => Part<Image>(DurationBorderPart); set => SetPart(DurationBorderPart, value); }
    public Image? durationFill { get => Part<Image>(DurationFillPart); set => SetPart(DurationFillPart, value); }
    // Every block is as opaque as the next; a long level keeps no copy of these in each.
    public float selectedAlpha => DefaultSelectedAlpha;
    public float deselectedAlpha => DefaultDeselectedAlpha;

    /// <summary>The event shown: a shared blank one until the editor binds the block to its event, as it does at once.</summary>
    public LevelEvent_Base levelEvent = Unbound;

    private static readonly LevelEvent_Base Unbound = new();

    /// <summary>The tab section that holds the block; set when the editor files it.</summary>
    public TabSection tabSection = null!;

    /// <summary>The block's rectangle: anchored position is its top-left corner in its page, size its width and height.</summary>
    public RectNode rt => ObjectOfBlock();

    /// <summary>The block's object once made: the node the block is on, which it keeps no second reference to.</summary>
    private RectNode? node => IsAttached ? (RectNode)Node : null;

    /// <summary>Where the block's object goes once it is made: the page of its tab section at this place.</summary>
    private sbyte page;

    private RectNode home => tabSection.container[page];

    /// <summary>The place among its tab section's pages of the one the block stands on.</summary>
    internal int pageShown => page;

    /// <summary>The place among <see cref="KindNameList"/> of the block name of its kind, which its object is named after.</summary>
    private byte kind;

    /// <summary>Whether the block has its object yet; until it has, it is only its event and a few marks.</summary>
    public bool hasObject => node is not null;

    /// <summary>Set as the editor deletes the block; its object, if it had one, goes with it.</summary>
    public bool discarded { get => Has(Marks.Discarded); private set => Set(Marks.Discarded, value); }

    public LevelEventControlEventTrigger? trigger
    {
        get => Part<LevelEventControlEventTrigger>(TriggerPart);
        set => SetPart(TriggerPart, value);
    }

    /// <summary>A block that is not visible is kept switched off by the timeline.</summary>
    public bool visible { get => !Has(Marks.Hidden); set => Set(Marks.Hidden, !value); }

    /// <summary>The fingerprint of the event when the editor's history last recorded its text; null before it has.</summary>
    internal int? recordedFingerprint
    {
        get => Has(Marks.Recorded) ? fingerprint : null;
        set
        {
            Set(Marks.Recorded, value is not null);
            fingerprint = value ?? 0;
        }
    }

    private int fingerprint;

    public bool selected { get => Has(Marks.Selected); set => Set(Marks.Selected, value); }
    public bool isShownAsSelected { get => Has(Marks.ShownAsSelected); set => Set(Marks.ShownAsSelected, value); }
    public bool shouldUpdateUI { get => Has(Marks.ToDraw); set => Set(Marks.ToDraw, value); }
    public bool showingBorders { get => Has(Marks.Borders); set => Set(Marks.Borders, value); }

    /// <summary>
    /// The block's yes-or-no states, in one small field: a long level has tens of thousands of blocks, nearly all out of
    /// view, and each keeps only what places and finds it.
    /// </summary>
    [Flags]
    private enum Marks : ushort
    {
        None = 0,
        Discarded = 1,
        Hidden = 2,
        Recorded = 4,
        Selected = 8,
        ShownAsSelected = 16,
        ToDraw = 32,
        Borders = 64,
        Assembled = 128,
        DrawWhenShown = 256,
        LeftOut = 512,
    }

    private Marks marks;

    private bool Has(Marks mark) => (marks & mark) != 0;

    private void Set(Marks mark, bool on) => marks = on ? marks | mark : marks & ~mark;

    /// <summary>The block kinds there are, by block name.</summary>
    public static IEnumerable<string> KindNames => Kinds.Keys;

    /// <summary>The block names in a fixed order, so that a block keeps the place of its own rather than a reference to it.</summary>
    private static readonly string[] KindNameList = [.. Kinds.Keys];

    public int bar
    {
        get => levelEvent.bar;
        set => levelEvent.bar = value;
    }

    public float beat
    {
        get => levelEvent.beat;
        set => levelEvent.beat = value;
    }

    /// <summary>The tab of the section that holds the block, or none before it is filed.</summary>
    public Tab tab => tabSection?.tab ?? Tab.None;

    /// <summary>The block of a blank event, which offers the chooser of event types.</summary>
    public bool isBase => levelEvent.type == LevelEventType.None;

    public float rightPosition => rt.AnchoredX + rt.Width;

    public float bottomPosition => rt.AnchoredY - rt.Height;

    /// <summary>
    /// The editor's list that holds the block: the tab's own list, or on the Rows and Sprites tabs the list of the event's
    /// row or sprite. None when the editor is closed or the row does not exist.
    /// </summary>
    public List<LevelEventControl_Base>? container => editor?.ContainerOf(tab, levelEvent.row);

    /// <summary>Makes a block of the kind with that block name on the page a tab section shows, still unbound to an event.</summary>
    public static LevelEventControl_Base Create(string blockName, TabSection section)
    {
        if (!Kinds.TryGetValue(blockName, out Func<LevelEventControl_Base>? make))
        {
            throw new KeyNotFoundException($"There is no block \"{TemplatePrefix}{blockName}\".");
        }

        // The object and its parts are made as the block first comes into view: a block out of view costs little more than
        // its event.
        LevelEventControl_Base block = make();
        block.kind = (byte)Array.IndexOf(KindNameList, blockName);
        block.tabSection = section;
        block.page = (sbyte)section.container.IndexOf(section.containerTransform);
        return block;
    }

    private RectNode ObjectOfBlock()
    {
        if (node is { } made)
            return made;

        var built = new RectNode(TemplatePrefix + KindNameList[kind], home, active: false);
        built.Add(this);
        timeline?.NoteObjectMade(this);
        return built;
    }

    /// <summary>Puts the block on a page; one without its object yet goes there once it is made.</summary>
    public void PlaceUnder(RectNode page)
    {
        // Pages are those of the block's own tab section, one a room.
        int at = tabSection.container.IndexOf(page);
        if (at >= 0)
        {
            this.page = (sbyte)at;
        }

        node?.SetParent(page);
    }

    /// <summary>Takes the block off the timeline for good, with its object if it has one.</summary>
    public void Discard()
    {
        discarded = true;
        node?.Destroy();
        timeline?.NoteObjectGone(this);
    }

    /// <summary>
    /// Lets go of the block's object and its parts, as the block lies far out of view, so that a block passed by costs no
    /// more than one never seen; they are made again as it comes back, its selection drawn again with them. The one block
    /// selected, whose panel the inspector shows, a block shown selected by a box being drawn and a block being dragged keep
    /// them; a block of a larger selection does not, or a selection of a whole long level would keep every block scrolled
    /// past. A block left out of the picture keeps them only while it is dragged.
    /// </summary>
    public void ReleaseObject()
    {
        bool keptSelected = (isShownAsSelected || (selected && editor?.selectedControl == this)) && !leftOutOfPile;
        if (node is not { } made || keptSelected || levelEvent.isDragging || trigger is { isDragging: true })
            return;

        TakeOffNode();
        made.Destroy();
        timeline?.NoteObjectGone(this);
        assembled = false;

        // Like a block of a level being read, it is drawn again only as it comes into view, not by a redraw of every block.
        drawWhenShown = true;
        ForgetLook();
    }

    /// <summary>Forgets the parts of the look, the base's and the kind's, which went with the block's object.</summary>
    private void ForgetLook() => parts = null;

    /// <summary>Whether the block is drawn and switched on; one without its object is not.</summary>
    public bool isShown => node is { IsActive: true };

    /// <summary>Switches the block's object on or off; one that has none stays without.</summary>
    public void SetShown(bool on)
    {
        if (node is { } made && made.Active != on)
        {
            made.Active = on;
        }
    }

    /// <summary>Whether the block's parts are built; a block that has never been in view has none.</summary>
    public bool assembled { get => Has(Marks.Assembled); private set => Set(Marks.Assembled, value); }

    /// <summary>A block of a level being read: it is drawn, and its parts built, only once it comes into view.</summary>
    public bool drawWhenShown { get => Has(Marks.DrawWhenShown); set => Set(Marks.DrawWhenShown, value); }

    /// <summary>
    /// A block in view that the timeline leaves out of the picture, as so many others lie at its place that no one could
    /// tell them apart: it stays a block of the level, without an object of its own.
    /// </summary>
    public bool leftOutOfPile
    {
        get => Has(Marks.LeftOut) || (!hasObject && timeline is { } lanes && lanes.LiesInLeftOutRun(this));
        internal set => Set(Marks.LeftOut, value);
    }

    /// <summary>Builds the block's parts, once.</summary>
    public void EnsureAssembled()
    {
        if (assembled)
            return;

        assembled = true;
        Assemble();
    }

    /// <summary>Draws the block now, unless it waits to come into view: then it stays marked, to be drawn as it does.</summary>
    public void DrawIfAssembled()
    {
        if (assembled || !drawWhenShown)
        {
            UpdateUIInternal();
        }
        else
        {
            shouldUpdateUI = true;
        }
    }

    /// <summary>Draws the block now if it has never been drawn or was marked since, so that its place can be read.</summary>
    public void EnsureDrawn()
    {
        if (!assembled || shouldUpdateUI)
        {
            UpdateUIInternal();
        }
    }

    /// <summary>Builds the block's look on its new object; the kinds add their own parts.</summary>
    protected virtual void Assemble()
    {
    }

    /// <summary>Marks the block for redrawing; its tab section draws it once, after the frame's changes.</summary>
    public void UpdateUI()
    {
        MarkForDrawing();
        editor?.NoteBlockChanged(this);
    }

    /// <summary>Marks the block for drawing after the frame's changes, without counting it as changed.</summary>
    public void MarkForDrawing()
    {
        shouldUpdateUI = true;
        editor?.QueueForDrawing(this);
    }

    /// <summary>Draws the block now, building its parts first if it has none yet.</summary>
    public void UpdateUIInternal()
    {
        EnsureAssembled();
        Draw();
    }

    /// <summary>How the block's kind draws it.</summary>
    protected virtual void Draw() => shouldUpdateUI = false;

    /// <summary>The selected look; a block only shown selected by a box selection is not brought to the front.</summary>
    public virtual void ShowAsSelected(bool notBeingActuallySelected = false)
    {
        selected = !notBeingActuallySelected;
        isShownAsSelected = notBeingActuallySelected;
        if (!notBeingActuallySelected)
        {
            node?.SiblingIndex = int.MaxValue;
        }

        ColorSelected();
    }

    public virtual void ShowAsDeselected()
    {
        selected = false;
        isShownAsSelected = false;
        ColorDeselected();
    }

    public virtual void ShowBorders(bool show) => showingBorders = show;

    /// <summary>Called as the block is deleted.</summary>
    public virtual void OnDelete()
    {
    }

    public virtual void OnDoubleClick()
    {
    }

    /// <summary>Rounds the event's beat to the editor's snap.</summary>
    public void SnapBeatToGrid()
    {
        int steps = editor?.denominator ?? 1;
        levelEvent.beat = 1 + MathF.Round((levelEvent.beat - 1) * steps) / steps;
    }

    /// <summary>Saves the inspector's values as <see cref="SaveData"/> does, and redraws the block once the frame's changes are in.</summary>
    public void SaveAndUpdateUI()
    {
        SaveData();
        UpdateUI();
    }

    /// <summary>Takes the inspector's values into the event, while the block is the one selected and no undo is applied.</summary>
    public void SaveData()
    {
        if (editor is { selectedControls.Count: 1, changingState: 0 } && !isBase)
        {
            levelEvent.SaveData();
        }
    }

    /// <summary>A blank event opens the chooser of event types; a typed one shows its own panel.</summary>
    public void ShowDataOnInspector()
    {
        if (editor?.inspectorPanelManager is not { } manager)
            return;

        if (isBase)
        {
            editor.ShowLevelEventSelectorPanel(filterMode: false);
        }
        else
        {
            manager.ShowEventPanel(this);
        }
    }
}
