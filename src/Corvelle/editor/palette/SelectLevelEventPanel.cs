using Corvelle.Core;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Editor;

/// <summary>
/// A tab's list of event types in the inspector column. Picking one gives the selected blank block its type; in the
/// editor's filter mode the buttons instead choose which types the Actions tab shows, with a row of rooms to filter by.
/// A list can offer a category dropdown and a grid of icons in place of the list.
/// </summary>
public partial class SelectLevelEventPanel : CVEditorBase
{
    public const float YStart = -3;
    public const float YSeparation = -20;
    public const float YStartForRoomSelect = -5;
    public const string SelectAllKey = "editor.selectAll";
    public const string SelectNoneKey = "editor.selectNone";
    public const string ShowAllKey = "editor.showAll";
    public const string ShowManyKey = "editor.showMany";
    public const string ShowNoneKey = "editor.showNone";

    /// <summary>The filter's summary shows the icons of up to this many chosen types.</summary>
    public const int SummaryIconCount = 4;

    public const float GridCell = 18;
    public const float GridSpacing = 2;
    public const float GridLeftPadding = 2;
    public const float GridRightPadding = 7;
    public const float GridTopPadding = 23;
    public const float GridTopPaddingInFilterMode = 43;
    private const float RowHeight = 18;
    private const float GridToggleSize = 16;
    private const float ToggleRightOffset = -7;
    private const float ToggleRightOffsetBesideRooms = -22;
    private const float RoomSquare = 7;

    public int willDisplayLevelEventsFromTab;
    public RectNode content = null!;
    public RectNode? selectToggle;
    public RectNode? categorySelect;
    public RectNode? roomSelect;
    public Label? showText;
    public readonly List<Image> showIcons = [];
    public readonly List<Image> roomButtons = [];
    public GridLayout gridGroup = null!;
    public RectNode? gridViewToggle;
    public readonly List<SelectLevelEventButton> events = [];
    public int lastSelectedEventsNumber = -1;

    /// <summary>The rooms whose events the Actions filter shows.</summary>
    public int[] rooms = [0, 1, 2, 3, 4];

    public Button? selectToggleButton;
    public Label? selectToggleText;
    public Dropdown? categorySelectDropdown;
    public Button? gridViewButton;
    public Image? gridViewIcon;
    public EventCategory currentCategory = EventCategory.All;
    public bool togglesEvents, hasCategories, hasRoomSelect, hasGridViewButton;
    public Dictionary<int, EventCategory> categoryIds = [];

    /// <summary>The shortcut colour: the tab's own.</summary>
    public Color shortcutColor = Color.White;

    private bool built;
    private bool _setSelectButtonToAll;
    private bool _gridView;

    /// <summary>The categories that each tab's dropdown offers, in order; a tab without an entry has no dropdown.</summary>
    public static Dictionary<Tab, EventCategory[]>? categoriesForTab;

    /// <summary>The toggle offers to select every type (true) or none (false).</summary>
    public bool SetSelectButtonToAll
    {
        get => _setSelectButtonToAll;
        set
        {
            _setSelectButtonToAll = value;
            UpdateSelectToggle();
        }
    }

    /// <summary>Icons only, in a grid; remembered for the Song and Actions lists.</summary>
    public bool GridView
    {
        get => _gridView;
        set
        {
            _gridView = value;
            if (willDisplayLevelEventsFromTab == (int)Tab.Actions)
            {
                Persistence.SetLevelEditorCollapseActionEventList(value);
            }
            else if (willDisplayLevelEventsFromTab == (int)Tab.Song)
            {
                Persistence.SetLevelEditorCollapseSoundEventList(value);
            }

            UpdateGridViewToggle();
        }
    }

    private Tab tab => (Tab)willDisplayLevelEventsFromTab;

    public static void CategoryDictInit() => categoriesForTab ??= new()
    {
        [Tab.Actions] =
        [
            EventCategory.All, EventCategory.Gameplay, EventCategory.Environment, EventCategory.RowFX, EventCategory.CamFX,
            EventCategory.VisualFX, EventCategory.Text, EventCategory.Utility,
        ],
        [Tab.Song] = [EventCategory.All, EventCategory.Song, EventCategory.Gameplay, EventCategory.Sounds],
        [Tab.Rooms] = [EventCategory.All],
        [Tab.Sprites] = [EventCategory.All],
        [Tab.Windows] = [EventCategory.All],
    };

    /// <summary>Makes the hidden list of a tab under the inspector's content; its buttons are made before it first shows.</summary>
    public static SelectLevelEventPanel Create(Tab tab, RectNode parent)
    {
        RectNode node = new RectNode("Events " + tab, parent).DockTop(0);
        SelectLevelEventPanel panel = node.Add<SelectLevelEventPanel>();
        panel.willDisplayLevelEventsFromTab = (int)tab;
        panel.content = node;
        panel.gridGroup = node.Add(new GridLayout
        {
            CellSize = new Vector2(GridCell),
            Spacing = new Vector2(GridSpacing),
            Padding = new Insets(GridLeftPadding, GridTopPadding, GridRightPadding, 0),
        });
        panel.gridGroup.Enabled = false;
        // Only the Actions and Song lists are long enough to want categories and a grid; the Actions list also filters.
        if (tab is Tab.Actions or Tab.Song)
        {
            panel.BuildCategoryRow(node);
        }

        if (tab == Tab.Actions)
        {
            panel.BuildSelectToggle(node);
            panel.BuildRoomRow(node);
        }

        node.Active = false;
        return panel;
    }

    private void BuildCategoryRow(RectNode node)
    {
        categorySelect = TopRow(node, "Category");
        categorySelectDropdown = categorySelect.AddDropdown([]);
        categorySelectDropdown.Box.Span(Vector2.Zero, Vector2.One, new Insets(GridLeftPadding, 0, GridToggleSize - ToggleRightOffset + 2, 0));
        Image gridIcon = categorySelect.AddImage(AssetStore.TrySprite(EditorSprites.PaletteGridView), Color.White);
        gridViewToggle = gridIcon.Box.Place(Anchor.MiddleRight, ToggleRightOffset, 0, GridToggleSize, GridToggleSize);
        gridViewToggle.Name = "Grid view";
        gridViewIcon = gridIcon;
        gridViewButton = gridViewToggle.Add(new Button { Navigable = false, Face = gridIcon });
    }

    private void BuildSelectToggle(RectNode node)
    {
        selectToggle = TopRow(node, "Select toggle");
        selectToggleButton = selectToggle.AddButton("");
        selectToggleButton.Box.Span(Vector2.Zero, new Vector2(0.5f, 1), new Insets(GridLeftPadding, 0, 1, 0));
        selectToggleText = selectToggleButton.Caption;
        showText = selectToggle.AddLabel("", Anchor.MiddleLeft, EditorColors.Paper);
        showText.Wrap = false;
        showText.Box.Span(new Vector2(0.5f, 0), Vector2.One, new Insets(2, 0, 0, 0));
        RectNode icons = selectToggle.AddRow(spacing: 1).Span(new Vector2(0.5f, 0), Vector2.One, new Insets(2, 3, 0, 3));
        for (int i = 0; i < SummaryIconCount; i++)
        {
            Image icon = icons.AddImage(null, Color.White).Prefer(width: 12, height: 12);
            icon.Node.Active = false;
            showIcons.Add(icon);
        }
    }

    private void BuildRoomRow(RectNode node)
    {
        roomSelect = TopRow(node, "Rooms");
        roomSelect.SetOffsets(new Vector2(-20, roomSelect.OffsetMin.Y), new Vector2(ToggleRightOffset, roomSelect.OffsetMax.Y));
        roomSelect.AnchorMin = new Vector2(1, 1);
        // Four rooms in a square, as the stage lays them out, and the layer over all of them in the middle.
        for (int room = 0; room < 5; room++)
        {
            Image square = roomSelect.AddImage(EditorColors.ButtonOff);
            (float x, float y) = room < 4 ? (room % 2 * (RoomSquare + 1), -(room / 2) * (RoomSquare + 1)) : (RoomSquare / 2, -RoomSquare / 2);
            square.Box.Place(Anchor.UpperLeft, x, y - 1, RoomSquare, RoomSquare);
            square.OnClick(ShowRoomsSelectionPopup);
            roomButtons.Add(square);
        }
    }

    private static RectNode TopRow(RectNode node, string name)
    {
        RectNode row = new RectNode(name, node).OutOfLayout();
        row.AnchorMin = new Vector2(0, 1);
        row.AnchorMax = new Vector2(1, 1);
        row.Pivot = new Vector2(0, 1);
        row.SetOffsets(new Vector2(0, -RowHeight), new Vector2(0, 0));
        return row;
    }

    protected override void OnStart() => Build();

    /// <summary>Makes a button for every type the tab lists and does not hide, and wires the optional rows.</summary>
    public void Build()
    {
        if (built || editor?.TabSectionOf(tab) is not { } section)
            return;

        built = true;
        CategoryDictInit();
        shortcutColor = section.color;
        List<LevelEventType> hidden = CVEditorConstants.hiddenEvents.GetValueOrDefault(tab, []);
        List<LevelEventType> advanced = CVEditorConstants.advancedEvents.GetValueOrDefault(tab, []);
        for (int i = 0; i < section.availableEvents.Length; i++)
        {
            LevelEventType type = section.availableEvents[i];
            if (hidden.Contains(type))
                continue;

            SelectLevelEventButton button = SelectLevelEventButton.Create(content, type);
            string name = CVString.Get("editor." + type);
            button.label.Text = name;
            CVStringToUIText.Apply(button.label);
            CVEditorUtils.UpdateUIText(button.label, name, applyOutlines: false);
            button.shortcut.Text = section.shortcuts[i].label.Replace("Alpha", "", StringComparison.Ordinal);
            button.shortcutColor = shortcutColor;
            button.shortcut.Color = shortcutColor;
            button.button.Clicked += () => Click(type);
            button.isAdvanced = advanced.Contains(type);
            events.Add(button);
            button.selected = true;
        }

        togglesEvents = selectToggle is not null && showText is not null && showIcons.Count > 0;
        if (togglesEvents)
        {
            UpdateSelectToggle();
            lastSelectedEventsNumber = -1;
        }

        hasCategories = categorySelect is not null;
        if (hasCategories && categorySelectDropdown is { } dropdown && categoriesForTab!.TryGetValue(tab, out EventCategory[]? categories))
        {
            categoryIds = dropdown.AddOptionsWithEnumArray(categories, localize: true);
            dropdown.Changed += index =>
            {
                currentCategory = categoryIds.GetValueOrDefault(index, EventCategory.All);
                UpdateLayout();
            };
        }

        hasGridViewButton = gridViewToggle is not null;
        if (hasGridViewButton)
        {
            _gridView = tab switch
            {
                Tab.Actions => Persistence.GetLevelEditorCollapseActionEventList(),
                Tab.Song => Persistence.GetLevelEditorCollapseSoundEventList(),
                _ => false,
            };
            gridViewButton!.Clicked += () =>
            {
                GridView = !GridView;
                UpdateLayout();
            };
            UpdateGridViewToggle();
        }

        hasRoomSelect = roomSelect is not null;
    }

    /// <summary>The toggle's caption follows what it offers, and its click selects all or none.</summary>
    public void UpdateSelectToggle()
    {
        if (selectToggleButton is not { } toggle || selectToggleText is not { } caption)
            return;

        string text = CVString.Get(SetSelectButtonToAll ? SelectAllKey : SelectNoneKey);
        caption.Text = text;
        CVEditorUtils.UpdateUIText(caption, text, applyOutlines: false);
        toggle.RemoveClickHandlers();
        bool selectAll = SetSelectButtonToAll;
        toggle.Clicked += () =>
        {
            foreach (SelectLevelEventButton button in events)
            {
                button.selected = selectAll;
            }
        };
    }

    public void UpdateGridViewToggle()
    {
        if (gridViewIcon is { } icon)
        {
            icon.Sprite = AssetStore.TrySprite(GridView ? EditorSprites.PaletteGridView : EditorSprites.PaletteRowView);
            icon.Color = icon.Sprite is null ? EditorColors.Paper : Color.White;
        }
    }

    /// <summary>Every type shows: the toggle offers to select none, and the summary says so in words.</summary>
    public void ShowAllEvents()
    {
        if (!togglesEvents)
            return;

        SetSelectButtonToAll = false;
        showText!.Text = CVString.Get(ShowAllKey);
        CVEditorUtils.UpdateUIText(showText, showText.Text, applyOutlines: false);
        foreach (Image icon in showIcons)
        {
            icon.Node.Active = false;
        }
    }

    /// <summary>A type hidden on the tab, or advanced while the advanced features are off, gets no button or shortcut.</summary>
    public static bool ShouldUnlistEvent(Tab tab, LevelEventType type)
    {
        if (CVEditorConstants.hiddenEvents.GetValueOrDefault(tab)?.Contains(type) == true)
            return true;

        return CVEditorConstants.advancedEvents.GetValueOrDefault(tab)?.Contains(type) == true && !CVBase.isAdvanced;
    }

    /// <summary>The room buttons open the rooms chooser for the Actions filter's own rooms.</summary>
    public void ShowRoomsSelectionPopup() => editor?.roomsSelectionPopup?.ShowForActionFilter(this, roomSelect);

    private void Click(LevelEventType type)
    {
        if (editor is not { } open)
            return;

        if (type == LevelEventType.NewWindowDance && tab == Tab.Actions && !open.filterMode)
        {
            open.MoveToWindowTab(createWindowDance: true);
            return;
        }

        PickType(open, type);
    }

    private void PickType(scnEditor open, LevelEventType type)
    {
        open.conditionalsPanel?.currentPanel = null;
        open.SetLevelEventControlType(type, copyRow: tab == Tab.Sprites);
        LevelEditorPlaySound("sndEditorEventSetType", MixerPath.LevelEditor);
    }
}
