using System.Globalization;
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Platforms;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Inspector;

/// <summary>
/// The panel of a row: its type, player and patient, the CPU's marker, its room, its pulse sound and, with the advanced
/// tools, its length. The row headers show it without a block; its edits save through the row's own event.
/// </summary>
public partial class InspectorPanel_MakeRow : InspectorPanel
{
    /// <summary>Rooms hold this many rows at most.</summary>
    public const int RowsPerRoom = 4;

    public const float ContainerY = -54;
    public const float ContainerYWithError = -69;

    private const string OneshotColor = "<color=#1161FFFF>";
    private const string RowTypePlaceholder = "[rowType]";

    public ToggleGroup rowTypeToggleGroup = null!;
    public ToggleGroup playerToggleGroup = null!;
    public ToggleGroup visibilityToggleGroup = null!;
    public CharacterPicker character = null!;
    public CharacterPicker cpuMarker = null!;
    public Dropdown pulseSound = null!;
    public Dropdown room = null!;
    public TextField volume = null!, offset = null!, pitch = null!, pan = null!;
    public Slider volumeSlider = null!, pitchSlider = null!, panSlider = null!;
    public Label pulseSoundStatus = null!;
    public RectNode container = null!;
    public TextField length = null!;
    public Label characterErrorText = null!;
    public Image cpuMarkerImage = null!;
    public RectNode cpuLabelTrans = null!;
    public float rectSize;
    public bool updateRoomDropdown = true;

    /// <summary>Whether the panel offers the row's length, which only the advanced tools allow.</summary>
    public bool lengthPickerShown;

    private RectNode lengthRow = null!;

    public override bool isHandMade => true;

    private LevelEvent_MakeRow? shownRow => currentLevelEvent as LevelEvent_MakeRow;

    private int shownRowIndex => shownRow is { } row ? editor?.rowsData.IndexOf(row) ?? -1 : -1;

    protected override void BuildHandMade()
    {
        BuildLayout();
        character.availableCharacters = CVEditorConstants.AvailableCharacters;
        character.includesNew = character.includesCustomChars = true;
        cpuMarker.availableCharacters = CVEditorConstants.AvailableCPUCharacters;
        cpuMarker.includesCustomChars = false;
        pulseSound.Options = [];
        pulseSound.AddOptionsWithEnumArray(CVEditorConstants.BeatSounds, localize: true);

        AddOnEditListeners(RedrawRows, rowTypeToggleGroup, playerToggleGroup, visibilityToggleGroup, character, cpuMarker, pulseSound, length);
        AddOnEditListeners(() =>
        {
            RedrawRows();
            PlayPulseSound();
        }, offset, volume);
        AddOnEditListeners(() =>
        {
            if (Node.IsActive && playSoundOnEdit)
                PlayPulseSound();
        }, pitch, pan, volumeSlider, pitchSlider, panSlider);
        AddOnEditListeners(RoomDropdownWasUpdated, room);
        ListenToRoomList();

        character.onEndEdit += (picked, _, custom) =>
        {
            if (picked == Character.New)
                OpenTemplateGenerator();
            else if (picked == Character.Custom && custom is { Length: > 0 })
                LoadCustomCharacterFromCharactersFolder(custom);
        };
        ShowDodeHeart.AttachTo(cpuMarker);

        Layout.Rebuild(rect);
        rectSize = rect.Height;
        ToggleLengthPicker(lengthPickerShown);
    }

    private static void RedrawRows() => editor?.TabSectionOf(Tab.Rows)?.UpdateUI();

    private void PlayPulseSound()
    {
        if (shownRow is { } row && shownRowIndex is >= 0 and var index && index < MixerPath.BeatsoundsRows.Length)
            row.pulseSound.PlayImmediately(MixerPath.BeatsoundsRows[index]);
    }

    public override void UpdateUIInternal(LevelEvent_Base levelEvent)
    {
        if (levelEvent is not LevelEvent_MakeRow row)
            return;

        rowTypeToggleGroup.SetValue(row.rowType.ToString());
        playerToggleGroup.SetValue(row.player.ToString());
        visibilityToggleGroup.SetValue(row.hideAtStart ? "hide" : "show");
        character.SetCharacter(row.character, row.customCharacterName);
        cpuMarker.SetCharacter(row.cpuMarker, null);
        UpdateCPUMarkerImage();

        bool failed = row.failedLoadingCustomCharacter;
        string error = failed ? CVString.Get("editor.MakeRow.customCharacter.failedLoading") + " " + row.customCharacterName : "";
        characterErrorText.Text = error;
        CVEditorUtils.UpdateUIText(characterErrorText, error, applyOutlines: false);
        characterErrorText.Node.Active = failed;
        container.AnchoredY = failed ? ContainerYWithError : ContainerY;

        SoundData sound = row.pulseSound;
        volume.SetSilently(Number(sound.volume));
        offset.SetSilently(Number(sound.offset));
        pitch.SetSilently(Number(sound.pitch));
        pan.SetSilently(Number(sound.pan));
        volumeSlider.SetSilently(sound.volume);
        pitchSlider.SetSilently(sound.pitch);
        panSlider.SetSilently(sound.pan);
        // The offset moves only a clip of the level's own, so the settings box offers it for those alone.
        editor?.soundSettingsPopup?.ToggleOffset(sound.IsExternalClip());
        pulseSound.SetValueForEnumArray(CVEditorConstants.BeatSounds, sound.filename ?? "");
        pulseSoundStatus.Text = "";

        if (updateRoomDropdown)
            UpdateRoomDropdown();
        updateRoomDropdown = true;
        length.SetSilently(Number(row.length ?? LevelEvent_AddClassicBeat.FullLength));
        FitHeight();
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Four rooms, each marked when it already holds its four rows.</summary>
    public void UpdateRoomDropdown()
    {
        if (editor is not { } open || shownRow is not { } row)
            return;

        room.Options = [.. Enumerable.Range(0, GC.RoomsCount).Select(index =>
            CVString.Get("editor.roomIndex").Replace("[index]", Number(index + 1))
            + (open.RowsOfRoom(index) == RowsPerRoom ? " " + CVString.Get("editor.MakeRow.fullRoomSuffix") : ""))];
        PaintRoomEntries();
        room.SetSilently(row.room);
    }

    /// <summary>Moves the row to the room picked, as its last row; a full room refuses it and the list goes back.</summary>
    public void RoomDropdownWasUpdated()
    {
        if (editor is not { } open || shownRow is not { } row)
            return;

        int target = room.Value, old = row.room;
        if (target == old)
            return;

        using var step = new SaveStateScope(clearRedo: true);
        if (open.RowsOfRoom(target) >= RowsPerRoom)
        {
            room.SetSilently(old);
            return;
        }

        row.rooms = [target];
        open.MoveToRoomPage(Tab.Rows, open.eventControls_rows, open.rowsData.IndexOf(row), target,
            () => open.MoveRowVertically(row, VerticalDirection.Down));
        UpdateRoomDropdown();
    }

    protected override void SaveInternal(LevelEvent_Base levelEvent)
    {
        if (!Node.IsActive || levelEvent is not LevelEvent_MakeRow row || editor is not { } open)
            return;

        SaveRowType(open, row);
        row.player = playerToggleGroup.GetEnumValueFromActiveToggle(CVPlayer.P1);
        row.hideAtStart = visibilityToggleGroup.GetValueFromActiveToggle() == "hide";
        row.cpuMarker = cpuMarker.character;

        Character before = row.character;
        if (character.character != Character.Custom)
            row.character = character.character;
        else if (!string.IsNullOrEmpty(row.customCharacterName))
            row.character = Character.Custom;

        SavePulseSound(row, before);
        SaveLength(row);
        updateRoomDropdown = false;
        isUpdatingUI = true;
        try
        {
            UpdateUIInternal(row);
        }
        finally
        {
            isUpdatingUI = false;
        }
    }

    /// <summary>A row with beats asks before it changes its type, since its beats then go; the answer comes once the dialog has closed.</summary>
    private void SaveRowType(scnEditor open, LevelEvent_MakeRow row)
    {
        RowType picked = rowTypeToggleGroup.GetEnumValueFromActiveToggle(RowType.Classic);
        if (picked == row.rowType)
            return;

        int index = open.rowsData.IndexOf(row);
        List<LevelEventControl_Base> blocks = open.eventControls_rows.ElementAtOrDefault(index) ?? [];
        if (blocks.Count == 0)
        {
            row.rowType = picked;
            return;
        }

        string named = OneshotColor + CVString.Get(picked == RowType.Classic ? "editor.MakeRow.classic" : "editor.MakeRow.oneshot") + "</color>";
        open.dialog.Show(CVString.Get("editor.MakeRow.dialog.changeRowType").Replace(RowTypePlaceholder, named),
            [CVString.Get("editor.dialog.cancel"), CVString.Get("editor.MakeRow.dialog.change").Replace(RowTypePlaceholder, named)],
            answer => open.dialog.Hide(() => AnswerRowType(open, row, picked, answer)));
    }

    private void AnswerRowType(scnEditor open, LevelEvent_MakeRow row, RowType picked, int answer)
    {
        if (answer != 1)
        {
            rowTypeToggleGroup.SetValue(row.rowType.ToString());
            return;
        }

        using (new SaveStateScope(clearRedo: true))
        {
            int index = open.rowsData.IndexOf(row);
            List<LevelEventControl_Base> blocks = open.eventControls_rows.ElementAtOrDefault(index) ?? [];
            while (blocks.Count > 0)
            {
                int before = blocks.Count;
                open.DeleteEventControl(blocks[0], sound: false);
                if (blocks.Count == before)
                    blocks.RemoveAt(0);
            }

            row.rowType = picked;
        }

        // Deleting the blocks shows what the timeline has selected; the row's own panel stays, now with its new type.
        RowHeader.ShowPanel(open.rowsData.IndexOf(row));
    }

    /// <summary>
    /// The dropdown's sound, unless the character changed: then a row that kept the old character's own sound takes the new
    /// one's. Typed numbers win over the sliders; text that is no number leaves the offset as it was.
    /// </summary>
    private void SavePulseSound(LevelEvent_MakeRow row, Character before)
    {
        SoundData sound = row.pulseSound;
        if (before == row.character)
        {
            sound.filename = CVEditorUtils.GetCurrentSound(pulseSound, CVEditorConstants.BeatSounds);
        }
        else
        {
            string oldDefault = DefaultPulseSound(before), newDefault = DefaultPulseSound(row.character);
            if (sound.filename == oldDefault && oldDefault != newDefault)
            {
                sound.filename = newDefault;
                ShowPulseSoundWithoutSaving(newDefault);
            }
        }

        if (int.TryParse(offset.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int typedOffset))
            sound.offset = typedOffset;
        sound.volume = GetNewValue(sound.volume, volume, volumeSlider);
        sound.pitch = GetNewValue(sound.pitch, pitch, pitchSlider);
        sound.pan = GetNewValue(sound.pan, pan, panSlider);
        sound.Validate();
    }

    /// <summary>The dropdown reports every change it is given; this one is the save's own and must not save again.</summary>
    private void ShowPulseSoundWithoutSaving(string sound)
    {
        bool wasUpdating = isUpdatingUI;
        isUpdatingUI = true;
        try
        {
            pulseSound.SetValueForEnumArray(CVEditorConstants.BeatSounds, sound);
        }
        finally
        {
            isUpdatingUI = wasUpdating;
        }
    }

    /// <summary>A character's own pulse sound without its "snd".</summary>
    public static string DefaultPulseSound(Character character) =>
        GC.defaultCharacterPulseSounds.GetValueOrDefault(character, GC.ShakerSound)[3..];

    /// <summary>One to six beats are kept; seven or more, or none, mean the full row. Text that is no number changes nothing.</summary>
    private void SaveLength(LevelEvent_MakeRow row)
    {
        if (!int.TryParse(length.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int beats))
            return;

        row.length = beats is >= 1 and < LevelEvent_AddClassicBeat.FullLength ? beats : null;
    }

    /// <summary>The CPU's marker beside its caption, at the picture's own size.</summary>
    public void UpdateCPUMarkerImage()
    {
        Sprite? marker = RowEntity.markersDict.GetValueOrDefault(cpuMarker.character + "1");
        cpuMarkerImage.Sprite = marker;
        cpuMarkerImage.Node.Active = marker is not null;
        if (marker is not null)
            cpuMarkerImage.Box.Size = marker.Size;
        float inset = cpuMarker.character == Character.BlankCPU ? 0 : CpuMarkerRoom;
        cpuLabelTrans.OffsetMax = cpuLabelTrans.OffsetMax with { X = -inset };
    }

    /// <summary>Shows or hides the length's row; the panel is as tall as what shows.</summary>
    public void ToggleLengthPicker(bool active)
    {
        lengthPickerShown = active;
        if (lengthRow is null)
            return;

        lengthRow.Active = active;
        FitHeight();
    }

    public void LoadCustomCharacterFromCharactersFolder(string name)
    {
        string folder = LevelValidation.CustomCharactersPath;
        if (ConfinedPath.Resolve(folder, name) is { } sub && CVDirectory.Exists(sub))
            LoadCustomCharacterFromPath(Path.Combine(sub, name + "." + GC.JSONFileExtension), placeFilesInSubFolder: true, fromCustomCharactersFolder: true);
    }

    /// <summary>Brings a custom character into the level and gives it to the row; one that will not import changes nothing.</summary>
    public void LoadCustomCharacterFromPath(string ccJsonPath, bool placeFilesInSubFolder, bool fromCustomCharactersFolder)
    {
        if (shownRow is not { } row || editor is not { } open)
            return;

        if (!CVEditorUtils.InitializeCustomCharacterFromPath(ccJsonPath, placeFilesInSubFolder, fromCustomCharactersFolder, askForSecondaryTextures: true))
            return;

        row.character = Character.Custom;
        row.customCharacterName = Path.GetFileNameWithoutExtension(ccJsonPath);
        row.failedLoadingCustomCharacter = false;
        open.customCharacterData.Remove(row.customCharacterName);
        row.UpdateCustomCharacter(justReturnErrors: false, editorRowHeader: true);
        if (row.failedLoadingCustomCharacter)
            row.character = Character.Samurai;
        row.muteBeats = false;
        open.RequestUnsavedIndicatorCheck();
        RedrawRows();
        UpdateUI(row);
    }

    public void ShowSelectorForCustomCharacter()
    {
        if (editor is not { } open)
            return;

        if (open.openedFilePath.Length == 0)
        {
            CVEditorUtils.AskUserToSaveLevel("editor.dialog.saveBeforeImporting");
            return;
        }

        scnEditor.PauseIfUnpaused();
        if (FileBrowser.PickFile(scnEditor.GetLastUsedFolder(), CVString.Get("editor.dialog.jsonFileFormat"), GC.SupportedJSONFiles,
                CVString.Get("editor.dialog.selectCustomCharacter")) is { Length: > 0 } path)
            LoadCustomCharacterFromPath(CVUtils.FreedOfFileScheme(path), placeFilesInSubFolder: false, fromCustomCharactersFolder: false);
    }

    /// <summary>A sound of the level's own for the pulse; this takes no undo step, but the level shows as changed.</summary>
    public void ShowSelectorForPulseSound()
    {
        if (shownRow is not { } row)
            return;

        if (CVEditorUtils.ShowFileSelectorForAudio(CVString.Get("editor.dialog.selectBeatSound"), CVEditorUtils.NoSizeLimit) is { Length: > 0 } name)
        {
            row.pulseSound.filename = name;
            editor?.RequestUnsavedIndicatorCheck();
            UpdateUI(row);
        }
    }

    /// <summary>The New entry: a level that was never saved is saved first; then the template generator serves this row.</summary>
    private void OpenTemplateGenerator()
    {
        if (editor is not { } open)
            return;

        if (open.openedFilePath.Length == 0)
        {
            CVEditorUtils.AskUserToSaveLevel("editor.dialog.saveBeforeImporting");
            return;
        }

        if (ipm?.Get<InspectorPanel_CharacterTemplateGenerator>() is not { } generator)
            return;

        ShowPanel(generator.rect, CVString.Get("editor.CharacterTemplateGenerator"), Tab.Rows);
        generator.generator.targetRow = shownRowIndex;
        generator.UpdateUI();
    }
}
