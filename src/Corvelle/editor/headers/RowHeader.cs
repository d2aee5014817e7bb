/*
 * Builds and refreshes one header in the row list, and turns clicks on it into changes to the
 * level's rows. Create makes the header for a fixed slot and Build adds its parts once; from then
 * on UpdateUI fills them and switches them on or off. A slot counts only the rows of the room
 * shown, so the click handlers first translate it with GetRowDataIndex into a position in the
 * editor's rowsData. The selection lives in the editor as selectedRowIndex, which ShowPanel writes
 * and UpdateBackgroundColor reads.
 */
using System.Globalization;
using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Inspector;
using Corvelle.Levels;
using Corvelle.Stages;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Editor;

/// <summary>
/// The header beside a row's lane on the Rows tab: the row's number, its character, its type and whether its beats are
/// muted. A click opens the row's panel; the header after a room's last row carries the button that adds one.
/// </summary>
public class RowHeader : CVEditorBase
{
    /// <summary>
    /// The marks stand in columns one unit apart: the picture takes 17 to 32, the type icon 33 to
    /// 40 and the mute mark 41 to 48, so widening one means moving those after it.
    /// </summary>
    private const float TypeIconX = 33;
    private const float MuteX = 41;
    private const float MarkSize = 7;
    private static readonly Color SelectedColor = Color.FromRgb(0x00D5FF).WithAlpha(174 / 255f);
    private static readonly Color P1Color = Color.FromRgb(0x00cdff);
    private static readonly Color P2Color = Color.FromRgb(0xff0000);
    private static readonly Color CpuColor = Color.FromRgb(0x808080);

    /// <summary>
    /// The slot in the list, from 0, among the rows of the room shown; it is not a position in
    /// rowsData.
    /// </summary>
    public int index;
    public Image background = null!;
    public Image addButton = null!;
    public Label rowNumberText = null!;
    public TextureImage characterImage = null!;
    public Image rowTypeIcon = null!;
    public Image muteBeats = null!;
    public Sprite? classicIcon, oneshotIcon;

    public static RowHeader Create(RectNode list, int index)
    {
        RectNode box = new RectNode("rowHeader" + index, list);
        box.AnchorMin = new Vector2(0, 1);
        box.AnchorMax = Vector2.One;
        box.Pivot = new Vector2(0, 1);
        // Offsets count down from the list's top edge: slot 2 runs from three cell heights below
        // it to two.
        box.SetOffsets(new Vector2(0, -(index + 1) * Timeline.DefaultCellHeight), new Vector2(0, -index * Timeline.DefaultCellHeight));
        RowHeader header = box.Add<RowHeader>();
        header.index = index;
        header.Build(box);
        return header;
    }

    private void Build(RectNode box)
    {
        background = HeaderLook.AddBackground(box);
        background.OnClick(ShowButtonClick);
        characterImage = HeaderLook.AddPicture(box);
        rowNumberText = HeaderLook.AddNumber(box);
        classicIcon = AssetStore.TrySprite(EditorSprites.HeaderClassic);
        oneshotIcon = AssetStore.TrySprite(EditorSprites.HeaderOneshot);
        rowTypeIcon = box.AddImage(classicIcon, constants.rowHeaderDefaultColor);
        rowTypeIcon.Box.Place(Anchor.MiddleLeft, TypeIconX, 0, MarkSize, MarkSize);
        // The icon lets the pointer through, so that a click on it can still reach the background,
        // which opens the panel.
        rowTypeIcon.CatchesPointer = false;
        muteBeats = box.AddImage(AssetStore.TrySprite(EditorSprites.HeaderMuted), Color.White);
        muteBeats.Box.Place(Anchor.MiddleLeft, MuteX, 0, MarkSize, MarkSize);
        muteBeats.OnClick(MuteBeatsClick);
        addButton = HeaderLook.AddAddButton(box, AddButtonClick);
    }

    /// <summary>The position in the level's rows of a room's header-th row; the number of rows when the room has no such row.</summary>
    public static int GetRowDataIndex(int rowHeaderIndex, int page)
    {
        // Without an editor the list is empty and the result is 0, which equals the row count.
        List<LevelEvent_MakeRow> rows = editor?.rowsData ?? [];
        int seen = 0;
        for (int i = 0; i < rows.Count; i++)
        {
            if (rows[i].room != page)
                continue;

            // With rows in rooms 0, 1, 0, 1, header 1 of room 1 gives position 3, and header 2
            // finds no row and gives 4.
            if (seen == rowHeaderIndex)
                return i;

            seen++;
        }

        return rows.Count;
    }

    private static int rowsPage => editor?.TabSectionOf(Tab.Rows)?.pageIndex ?? 0;

    public void Select() => ShowPanel(GetRowDataIndex(index, rowsPage));

    public void ShowButtonClick() => Select();

    /// <summary>Opens a row's panel; a position past the level's rows opens the panel without a row.</summary>
    public static void ShowPanel(int rowIndex)
    {
        if (editor is not { } open)
            return;

        // The index is stored even when it is past the rows; UpdateBackgroundColor then finds no
        // row equal to it, and no header of a listed row is highlighted.
        open.selectedRowIndex = rowIndex;
        open.lastUsedRow = rowIndex;
        InspectorPanel? panel = open.inspectorPanelManager?.Get("InspectorPanel_MakeRow");
        if (rowIndex >= 0 && rowIndex < open.rowsData.Count && panel is not null)
        {
            InspectorPanel.ShowPanel(panel.rect, CVString.Get("editor.MakeRow"), Tab.Rows);
            (panel.currentLevelEvent, panel.currentEventControl) = (open.rowsData[rowIndex], null);
            panel.UpdateUI(open.rowsData[rowIndex]);
        }
        else if (open.inspectorPanelManager is { } manager)
        {
            // Reached for a position without a row, and also when the row exists but its panel
            // does not.
            manager.ShowBlankPanel("");
            manager.SetTitle(CVString.Get("editor.MakeRow"), EditorColors.TabColors[(int)Tab.Rows]);
        }

        // Comes last, so that the tab is refreshed with the new selection already stored.
        open.TabSectionOf(Tab.Rows)?.UpdateUI();
    }

    /// <summary>Mutes or unmutes the row's beats at once; this takes no undo step.</summary>
    public void MuteBeatsClick()
    {
        // A slot without a row resolves to the row count, where ElementAtOrDefault gives null, so
        // the click does nothing.
        if (editor?.rowsData.ElementAtOrDefault(GetRowDataIndex(index, rowsPage)) is not { } row)
            return;

        row.muteBeats = !row.muteBeats;
        muteBeats.Color = MuteColor(row.muteBeats);
        editor.RequestUnsavedIndicatorCheck();
    }

    /// <summary>
    /// An unmuted row keeps a faint mark instead of none, which leaves something to click for
    /// muting it.
    /// </summary>
    private static Color MuteColor(bool muted) => muted ? Color.White : Color.White.WithAlpha(0.25f);

    /// <summary>Adds a row to the room shown, with a character and pulse sound picked at random, and opens its panel.</summary>
    public void AddButtonClick()
    {
        if (editor is not { } open)
            return;

        Character character = CVEditorConstants.AvailableRandomCharacters.GetRandomItem();
        string pulse = CVUtils.GetDefaultPulseSoundForCharacter(character, removePrefix: true);
        // A character without a default pulse gets a random beat sound; a draw of None becomes
        // Shaker, so the draw never leaves the row without a named sound.
        if (pulse.Length == 0)
        {
            string sound = CVEditorConstants.BeatSounds.GetRandomItem().ToString();
            pulse = sound == "None" ? "Shaker" : sound;
        }

        var row = new LevelEvent_MakeRow { rooms = [rowsPage], character = character, pulseSound = SoundData.PulseSound(pulse) };
        open.DeselectAllEventControls(updateInspectorUI: true, sound: false);
        open.AddNewRow(row);
        open.TabSectionOf(Tab.Rows)?.UpdateUI();
        LevelEditorPlaySound("sndEditorPanelCreate", MixerPath.LevelEditorActive);
        // The slot is looked up again only after the row is added; before that, the slot after the
        // room's last row has no position of its own.
        Select();
    }

    public void UpdateUI(LevelEvent_MakeRow? rowData, bool isActive, bool isNextToLastRow)
    {
        // The number shown is the row's place in the whole level, from 1, not in its room; a row
        // missing from the list gives 0.
        int n = rowData is null ? 0 : (editor?.rowsData.IndexOf(rowData) ?? -1) + 1;
        if (isActive && rowData is not null)
        {
            muteBeats.Color = MuteColor(rowData.muteBeats);
            rowTypeIcon.Sprite = rowData.rowType == RowType.Oneshot ? oneshotIcon : classicIcon;
            HeaderLook.ShowBackground(background, rowData.hideAtStart);
            string name = DrawCharacter(rowData);
            // The fourth row, mimicking the row at position 1, reads "4.(2)"; a name follows only
            // when DrawCharacter had no data for a custom character.
            rowNumberText.Text = n.ToString(CultureInfo.InvariantCulture) + "." + Bracket(rowData, n) + (name.Length > 0 ? " " + name : "");
            rowNumberText.Color = NumberColor(rowData.player);
        }

        background.Node.Active = isActive;
        rowNumberText.Node.Active = isActive;
        rowTypeIcon.Node.Active = isActive;
        muteBeats.Node.Active = isActive;
        characterImage.Node.Active = isActive;
        addButton.Node.Active = isNextToLastRow;
        // The slot with only the add button must stay active itself, though its other parts are
        // off.
        Node.Active = isActive || isNextToLastRow;
        UpdateBackgroundColor(rowData);
    }

    /// <summary>The picture of the row's character; without the data of a custom character, its name for the text instead.</summary>
    private string DrawCharacter(LevelEvent_MakeRow row)
    {
        CustomAnimationData? data = row.character == Character.Custom
            ? editor?.customCharacterData.GetValueOrDefault(row.customCharacterName ?? "")
            : scrChar.baseCharacterAnimations.GetValueOrDefault(row.character);
        if (data is null)
        {
            // Clears the picture that an earlier row may have left in this reused header.
            characterImage.Texture = null;
            return row.character == Character.Custom ? row.customCharacterName ?? "" : "";
        }

        HeaderLook.DrawCharacter(characterImage, data);
        return "";
    }

    /// <summary>A shadow row of the running preview names its host; otherwise a row that mimics another names that one.</summary>
    private static string Bracket(LevelEvent_MakeRow row, int n)
    {
        // The running game's row takes precedence over the event's mimic setting. For n = 0 the
        // position is -1, which ElementAtOrDefault answers with null, so the mimic setting
        // decides.
        if (editor is { scrubbing: false } && scnEditor.gameInstance is { } game && game.rows.ElementAtOrDefault(n - 1) is { isShadow: true } shadow)
            return $"({shadow.shadowOrHostID + 1})";

        return row.mimicsRow ? $"({row.rowToMimic + 1})" : "";
    }

    /// <summary>
    /// Outside two-player mode only the CPU's rows are set apart, in grey; P1 and P2 both show
    /// white.
    /// </summary>
    private static Color NumberColor(CVPlayer player) => GC.twoPlayerMode
        ? player switch { CVPlayer.P1 => P1Color, CVPlayer.P2 => P2Color, _ => CpuColor }
        : player == CVPlayer.CPU ? CpuColor : Color.White;

    public void UpdateBackgroundColor(LevelEvent_MakeRow? rowData)
    {
        bool selected = rowData is not null && editor is { } open && open.rowsData.IndexOf(rowData) == open.selectedRowIndex;
        background.Color = selected ? SelectedColor : HeaderLook.Unselected;
    }
}
