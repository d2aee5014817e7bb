/*
 * Arranges the list from the top down and polls the keyboard and the filter each frame.
 * UpdateLayout calls Build first, then passes a running row count through the category row, the
 * filter row and PlaceButtons; that count sets both where each row goes and how tall the content
 * is. OnUpdate works separately and does nothing until Build has succeeded. Both paths read the
 * buttons' selected flags, which the filter's toggle changes in bulk.
 */
using Corvelle.Core;
using Corvelle.Inspector;
using Corvelle.Levels;

namespace Corvelle.Editor;

// Where the rows and buttons go each time the list shows, and what it watches every frame while it does: the shortcut
// keys of its types and, in the Actions filter, the summary of what is chosen.
public partial class SelectLevelEventPanel
{
    /// <summary>
    /// Holding one of these stops the shortcuts and also pauses the filter summary. Shift is left
    /// out because each shortcut states whether it wants it.
    /// </summary>
    private static readonly Key[] BlockingKeys =
    [
        Key.LeftControl, Key.RightAlt, Key.LeftAlt, Key.RightCommand, Key.LeftCommand,
    ];

    private bool inFilterMode => editor?.filterMode ?? false;

    /// <summary>Lays the list out from the top: category row, filter rows, then the visible buttons in a list or a grid.</summary>
    public void UpdateLayout()
    {
        // Must come first: it sets the has... flags and togglesEvents tested below, and returns at
        // once when already built.
        Build();
        int rows = 0;
        if (hasCategories)
        {
            PlaceRow(categorySelect!, YStart);
            rows = 1;
        }

        bool showRooms = hasRoomSelect && inFilterMode && editor?.eventControls_rooms.Count > 0;
        if (hasRoomSelect)
        {
            roomSelect!.Active = showRooms;
            if (showRooms)
            {
                BarBeatPosition.UpdateRoomButtons(roomButtons, rooms);
            }
        }

        if (togglesEvents)
        {
            selectToggle!.Active = inFilterMode;
            if (inFilterMode)
            {
                PlaceRow(selectToggle, rows * YSeparation + YStart);
                // The room squares share this line at its right end, so the toggle stops at -22
                // instead of -7 to leave them space.
                selectToggle.OffsetMax = selectToggle.OffsetMax with { X = showRooms ? ToggleRightOffsetBesideRooms : ToggleRightOffset };
                if (showRooms)
                {
                    PlaceRow(roomSelect!, rows * YSeparation + YStartForRoomSelect);
                }

                rows = hasCategories ? 2 : 1;
            }
        }

        if (hasGridViewButton)
        {
            gridGroup.Enabled = GridView;
            // The grid places its own cells, so the padding must clear the rows above: 23 is one
            // row step of 20 plus the 3 at the top, 43 is two steps plus 3.
            gridGroup.Padding = gridGroup.Padding with { Top = inFilterMode ? GridTopPaddingInFilterMode : GridTopPadding };
        }

        rows = PlaceButtons(rows);
        // PlaceButtons counted one row per button, which a grid must fold into columns. At width
        // 149, (149 - 9) / 20 gives 7 columns; 2 header rows and 16 buttons become 2 + 16 / 7 + 1
        // = 5 rows, so the height is 103. The Max keeps a very narrow column from dividing by
        // zero.
        if (GridView && hasGridViewButton)
        {
            int columns = (int)MathF.Floor((content.Width - GridLeftPadding - GridRightPadding) / (GridCell + GridSpacing));
            int header = (togglesEvents && inFilterMode ? 1 : 0) + (hasCategories ? 1 : 0);
            rows = header + (rows - header) / Math.Max(1, columns) + 1;
        }

        content.Height = MathF.Abs(rows * YSeparation + YStart);
        ipm?.UpdateContentHeight(content);
    }

    /// <summary>
    /// Takes the number of rows already used and returns it plus the visible buttons. Hidden ones
    /// are not counted, so they leave no gaps.
    /// </summary>
    private int PlaceButtons(int rows)
    {
        bool grid = GridView && hasGridViewButton;
        foreach (SelectLevelEventButton button in events)
        {
            // Outside filter mode every button looks chosen, but its selected flag is kept for the
            // filter. SetGridMode redraws this same look after swapping sprites, so the order
            // matters.
            button.ShowAsSelected(!inFilterMode || button.selected);
            bool inCategory = !hasCategories || currentCategory == EventCategory.All
                || CVEditorConstants.eventCategories.GetValueOrDefault(currentCategory)?.Contains(button.type) == true;
            bool visible = inCategory && (CVBase.isAdvanced || !button.isAdvanced);
            button.Node.Active = visible;
            if (!visible)
                continue;

            if (!grid)
            {
                button.PlaceInList(rows * YSeparation + YStart);
            }

            button.SetGridMode(grid);
            rows++;
        }

        return rows;
    }

    /// <summary>
    /// The y is the row's top edge; the horizontal offsets stay as they were.
    /// </summary>
    private static void PlaceRow(RectNode row, float y) =>
        row.SetOffsets(new Vector2(row.OffsetMin.X, y - RowHeight), new Vector2(row.OffsetMax.X, y));

    protected override void OnUpdate()
    {
        if (!built || BlockingKeys.Any(Keyboard.Held))
            return;

        ActOnShortcut();
        if (togglesEvents)
        {
            UpdateFilterSummary();
        }
    }

    /// <summary>The first shortcut whose key went down with the Shift state it asks for picks its type.</summary>
    private void ActOnShortcut()
    {
        if (editor is not { } open || open.TabSectionOf(tab) is not { } section || open.userIsEditingAnInputField)
            return;

        bool shift = Keyboard.Shift;
        for (int i = 0; i < section.shortcuts.Length; i++)
        {
            CVEditorKeycode shortcut = section.shortcuts[i];
            if (shortcut.key == Key.None || !Keyboard.Pressed(shortcut.key) || shortcut.shift != shift)
                continue;

            // The two arrays run in parallel: shortcut i belongs to event type i.
            LevelEventType type = section.availableEvents[i];
            // Moving on rather than returning lets a later listed type with the same key still be
            // picked.
            if (ShouldUnlistEvent(tab, type))
                continue;

            if (type == LevelEventType.NewWindowDance && tab == Tab.Actions)
            {
                open.MoveToWindowTab(createWindowDance: true);
            }
            else
            {
                PickType(open, type);
            }

            return;
        }
    }

    /// <summary>The filter says in words or icons which types it lets through, and its toggle offers the other way.</summary>
    private void UpdateFilterSummary()
    {
        int chosen = events.Count(button => button.selected);
        bool all = chosen == events.Count;
        SetSelectButtonToAll = !all;
        // Build resets the last count to -1, which no real count equals, so the first pass always
        // fills the summary.
        if (chosen == lastSelectedEventsNumber)
            return;

        lastSelectedEventsNumber = chosen;
        if (all)
        {
            ShowAllEvents();
            return;
        }

        // With 3 chosen the text is empty and three icons show; with 6 the text speaks and all the
        // icons are hidden.
        string text = chosen switch
        {
            > SummaryIconCount => CVString.Get(ShowManyKey),
            0 => CVString.Get(ShowNoneKey),
            _ => "",
        };
        showText!.Text = text;
        CVEditorUtils.UpdateUIText(showText, text, applyOutlines: false);
        List<SelectLevelEventButton> picked = [.. events.Where(button => button.selected)];
        for (int j = 0; j < showIcons.Count; j++)
        {
            bool shown = chosen <= SummaryIconCount && j < chosen;
            showIcons[j].Node.Active = shown;
            if (shown)
            {
                Sprite? icon = LevelEventControl_Base.GetIconFromName(picked[j].type.ToString(), tryGetPrimary: false);
                showIcons[j].Sprite = icon;
            }
        }
    }
}
