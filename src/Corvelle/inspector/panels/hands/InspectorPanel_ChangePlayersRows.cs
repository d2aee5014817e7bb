/*
 * Builds the whole panel by hand once, with a fixed pool of lines, one for each possible row slot,
 * then shows or hides lines to fit the level. BuildHandMade must run first, since it creates the
 * controls that the other methods use. UpdateUIInternal copies an event into the controls;
 * SaveInternal copies the controls back and then calls UpdateUIInternal to redraw from what was
 * stored. Line i, level row i and entry i of the event's two lists belong together, and a list may
 * be shorter than the level's rows, which At covers on reading and Store on writing.
 */
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Events;
using Corvelle.Levels;
using GC = Corvelle.Core.GC;

namespace Corvelle.Inspector;

/// <summary>
/// The inspector's panel of the ChangePlayersRows event: one line a row of the level with who plays it from here on (or
/// no change) and the character a CPU row's marker shows, and the level's player mode from here on.
/// </summary>
public partial class InspectorPanel_ChangePlayersRows : InspectorPanel
{
    public const float LineHeight = 19;
    public const float LineStep = 21;
    public const float NoRowsHeight = 100;
    /// <summary>
    /// Height of everything but the lines: with three rows the panel is 21 * 3 + 67 = 130 high.
    /// </summary>
    public const float HeightAroundLines = 67;

    private const float Line = 14;
    private const float RowTextWidth = 48;
    private const float ToggleWidth = 15;
    private const float ToggleGap = 1;
    private const float MarkerGap = 1;
    private const float MarkerWidth = 21;
    /// <summary>
    /// The names serve as the toggles' values, so they must match the enum's member names: they are
    /// compared with player.ToString() on showing and parsed back on saving. NoChange has no
    /// toggle; it is the state with none on.
    /// </summary>
    private static readonly string[] PlayerToggles = [nameof(CVPlayer.P1), nameof(CVPlayer.P2), nameof(CVPlayer.CPU)];

    public Dropdown playerMode = null!;
    public RectNode playerModeRow = null!;
    public Label noRowsDescription = null!;
    public RectNode rowsContainer = null!;
    public RowAndPlayer[] rows = [];
    /// <summary>
    /// Filled by BuildLine in index order, so entry i here and in cpuCharacterPickers belongs to
    /// rows[i].
    /// </summary>
    public readonly List<ToggleGroup> toggleGroups = [];
    public readonly List<CharacterPicker> cpuCharacterPickers = [];

    public override bool isHandMade => true;

    /// <summary>The lines that stand for rows of the level: one a row, at most one a row slot.</summary>
    private int shownLines => Math.Min(editor?.rowsData.Count ?? 0, rows.Length);

    protected override void BuildHandMade()
    {
        // The children are placed by coordinates and SetHeight sets the panel's height, so
        // automatic layout and sizing have to be off or they would compete with both.
        rect.Get<StackLayout>()!.Enabled = false;
        rect.Get<SizeFitter>()!.Enabled = false;
        position = BarBeatPosition.Create(rect);
        float y = BarBeatPosition.HeaderHeight + PanelRows.Gap;

        // Placed at the same y as the player mode row below; the two can overlap because
        // UpdateUIInternal shows only one of them at a time.
        noRowsDescription = rect.AddLabel(CVString.Get("editor.noRowsDescription"), Anchor.UpperLeft, EditorColors.Shortcut);
        noRowsDescription.Node.Name = "noRowsDescription";
        noRowsDescription.Wrap = true;
        noRowsDescription.RichText = false;
        noRowsDescription.Box.Place(Anchor.UpperLeft, PanelRows.Inset, -y, Property.propertySize, 2 * Line);

        playerModeRow = PanelRows.Add(rect, "playerMode", ref y, Line);
        playerMode = PanelRows.AddDropdown(playerModeRow, "playerModeDropdown");
        playerMode.AddOptionsWithEnumValues<PlayerMode>(localize: true);
        AddOnEditListeners(null, playerMode);

        rowsContainer = new RectNode("rowsContainer", rect).Place(Anchor.UpperLeft, PanelRows.Inset, -y, Property.propertySize, LineStep * GC.MaxRowCount);
        // Needs rowsContainer, which is the parent of each line. All slots are built here, so
        // later updates only switch lines on or off.
        rows = [.. Enumerable.Range(0, GC.MaxRowCount).Select(BuildLine)];
        rect.Height = NoRowsHeight;
    }

    private RowAndPlayer BuildLine(int index)
    {
        var box = new RectNode("row" + index, rowsContainer).Place(Anchor.UpperLeft, 0, -LineStep * index - 1, Property.propertySize, LineHeight);
        RowAndPlayer line = box.Add<RowAndPlayer>();
        line.text = box.AddLabel("", Anchor.MiddleLeft, Color.White);
        line.text.Wrap = false;
        line.text.RichText = false;
        line.text.Box.Place(Anchor.UpperLeft, 0, 0, RowTextWidth, LineHeight);
        line.text.Node.Add<UITextUpdater>();

        var groupBox = new RectNode("players", box).Place(Anchor.UpperLeft, RowTextWidth, -(LineHeight - Line) / 2,
            PlayerToggles.Length * (ToggleWidth + ToggleGap), Line);
        // Allowing none is what lets a line express "no change".
        line.toggleGroup = groupBox.Add(new ToggleGroup { AllowsNone = true });
        for (int i = 0; i < PlayerToggles.Length; i++)
        {
            PropertyControl_Toggle option = PropertyControl_Toggle.Create(line.toggleGroup, PlayerToggles[i],
                CVString.Get("editor.MakeRow." + PlayerToggles[i]));
            option.rect.Place(Anchor.UpperLeft, i * (ToggleWidth + ToggleGap), 0, ToggleWidth, Line);
        }

        // The three toggles take 3 * (15 + 1) = 48 after the 48 of the text, so with the gap of 2
        // the CPU part starts at 98.
        float cpuX = RowTextWidth + PlayerToggles.Length * (ToggleWidth + ToggleGap) + 2;
        line.cpuLabelTrans = new RectNode("cpu", box).Place(Anchor.UpperLeft, cpuX, 0, Property.propertySize - cpuX, LineHeight);
        // Anchors the right edge to the line's right end, so the offset below counts from there;
        // UpdateCPUMarkerImage later changes that same offset.
        line.cpuLabelTrans.AnchorMax = line.cpuLabelTrans.AnchorMax with { X = 1 };
        line.cpuLabelTrans.OffsetMax = line.cpuLabelTrans.OffsetMax with { X = RowAndPlayer.MarkerRoom };
        float pickerWidth = Property.propertySize - cpuX - MarkerWidth - MarkerGap;
        line.cpuCharacterPicker = CharacterPicker.Create(line.cpuLabelTrans, pickerWidth, "cpuPicker", Line);
        line.cpuCharacterPicker.availableCharacters = CVEditorConstants.AvailableCPUCharacters;
        line.cpuCharacterPicker.includesCustomChars = false;
        line.cpuMarkerImage = box.AddImage((Sprite?)null);
        line.cpuMarkerImage.Box.Place(Anchor.MiddleRight, 0, 0, MarkerWidth, LineHeight);
        line.cpuMarkerImage.CatchesPointer = false;
        // May be null; the line then keeps its previous marker when the character is None.
        line.cpuNoChangeSprite = AssetStore.TrySprite(InspectorSprites.NoChangeMarker);

        AddOnEditListeners(null, line.toggleGroup, line.cpuCharacterPicker);
        toggleGroups.Add(line.toggleGroup);
        cpuCharacterPickers.Add(line.cpuCharacterPicker);
        line.cpuCharacterPicker.onEndEdit += (_, _, _) => line.UpdateCPUMarkerImage();
        ShowDodeHeart.AttachTo(line.cpuCharacterPicker);
        return line;
    }

    public override void UpdateUIInternal(LevelEvent_Base levelEvent)
    {
        if (levelEvent is not LevelEvent_ChangePlayersRows change)
            return;

        // Also limited by the number of built lines, and 0 without an editor, which takes the
        // no-rows path.
        int count = shownLines;
        bool noRows = count == 0;
        noRowsDescription.Node.Active = noRows;
        rowsContainer.Active = playerModeRow.Active = !noRows;
        // Set even when there are no rows, because SaveInternal stores the mode in that case too
        // and would otherwise write the mode of the event shown before.
        playerMode.SetSilently((int)change.playerMode);
        if (noRows)
        {
            SetHeight(NoRowsHeight);
            return;
        }

        for (int i = 0; i < rows.Length; i++)
        {
            RowAndPlayer line = rows[i];
            line.Node.Active = i < count;
            if (i >= count)
                continue;

            string label = editor?.rowsData[i].GetRowString(shortName: true) ?? "";
            line.text.Text = label;
            CVPlayer player = At(change.players, i, CVPlayer.NoChange);
            // Lines are reused between events, so a player without a toggle must clear the
            // previous event's choice explicitly.
            if (player == CVPlayer.NoChange || !line.toggleGroup.SetValueIfPresent(player.ToString()))
                SwitchOff(line.toggleGroup);

            line.cpuCharacterPicker.SetCharacter(At(change.cpuMarkers, i, Character.Dode), null);
            line.UpdateCPUMarkerImage();
        }

        SetHeight(LineStep * count + HeightAroundLines);
    }

    // The inspector's content follows, so that a list of many rows scrolls to its last line.
    private void SetHeight(float height)
    {
        rect.Height = height;
        ipm?.UpdateLevelEventHeight(height, scrollToTop: false);
    }

    protected override void SaveInternal(LevelEvent_Base levelEvent)
    {
        if (levelEvent is not LevelEvent_ChangePlayersRows change)
            return;

        // While the lines are hidden they may still hold another event's choices, so the event's
        // lists are left alone.
        if (rowsContainer.Active)
        {
            // Entries beyond this count are not touched, so values stored for further rows survive
            // a save.
            int count = shownLines;
            CVPlayer[] players = change.players;
            Character[] markers = change.cpuMarkers;
            for (int i = 0; i < count; i++)
            {
                string? active = rows[i].toggleGroup.GetValueFromActiveToggle();
                CVPlayer player = active is null ? CVPlayer.NoChange : CVUtils.ParseEnum(active, CVPlayer.P1);
                // A list that a file gave shorter than the level's rows grows only where the user chose something.
                Store(ref players, i, player, CVPlayer.NoChange);
                Store(ref markers, i, rows[i].cpuCharacterPicker.character, Character.Dode);
            }

            // Store writes into the event's own array while the index fits, but growing replaces
            // the local with a new array, which reaches the event only through these assignments.
            change.players = players;
            change.cpuMarkers = markers;
        }

        // The option's position is taken as the enum's number, which relies on the modes being
        // numbered from 0 without gaps; a value of -1 becomes 0.
        change.playerMode = (PlayerMode)Math.Clamp(playerMode.Value, 0, Enum.GetValues<PlayerMode>().Length - 1);
        UpdateUIInternal(change);
    }

    private static T At<T>(T[] values, int index, T otherwise) => index < values.Length ? values[index] : otherwise;

    /// <summary>
    /// Writes one entry, growing the list only for a value other than the padding. With two
    /// entries, storing P1 at index 4 resizes to five, fills indexes 2 and 3 with the padding and
    /// puts P1 last; storing the padding there changes nothing, as At already reads a missing entry
    /// that way.
    /// </summary>
    private static void Store<T>(ref T[] values, int index, T value, T padding)
    {
        if (index >= values.Length)
        {
            if (EqualityComparer<T>.Default.Equals(value, padding))
                return;

            // The old length has to be read before the resize, as it marks where the padding
            // starts; the new slots would otherwise hold the type's default value.
            int start = values.Length;
            Array.Resize(ref values, index + 1);
            Array.Fill(values, padding, start, index - start);
        }

        values[index] = value;
    }

    /// <summary>
    /// Clears each toggle under the group, leaving none on, which SaveInternal reads back as
    /// NoChange.
    /// </summary>
    private static void SwitchOff(ToggleGroup group)
    {
        foreach (Toggle toggle in group.Node.GetAllInChildren<Toggle>())
        {
            toggle.SetSilently(false);
        }
    }
}
